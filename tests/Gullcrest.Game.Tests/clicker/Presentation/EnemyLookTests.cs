/*
 * Checks which look an enemy gets and how the scene shows it. `EnemyLookPickerTests` works on
 * `EnemyLooks` and `EnemyLookPicker` alone with scripted draws, so each choice can be foretold.
 * `EnemyDisplayTests` plays the real main scene and checks size, facing, animations, name and
 * death effect. In both, look 0 of a world is its boss, and a mini boss keeps its look through a
 * retreat.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using EnemyType = Gullcrest.Game.Clicker.Enemies.ClickerEnemyManager.EnemyType;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class EnemyLookPickerTests
{
    private readonly EnemyLooks looks = new();

    /// <summary>
    /// For a regular enemy the first draw picks the group and the second the look. A draw has to
    /// exceed the chance of 0.5 to give a world enemy: 0.51 does, 0.5 falls to the common looks.
    /// The second draw spans looks 1 to 5 of the world or 1 to 3 of the common ones, both ends
    /// included; look 0 is left to the world boss and the chest.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.WorldBoss, false, new[] { 0.9f }, "enemies/3/0")]
    [InlineData(EnemyType.Regular, true, new[] { 0.9f }, "enemies/common/0")]
    [InlineData(EnemyType.Regular, false, new[] { 0.51f, 0f }, "enemies/3/1")]
    [InlineData(EnemyType.Regular, false, new[] { 0.51f, 1f }, "enemies/3/5")]
    [InlineData(EnemyType.Regular, false, new[] { 0.5f, 0f }, "enemies/common/1")]
    [InlineData(EnemyType.Regular, false, new[] { 0.2f, 1f }, "enemies/common/3")]
    public void Each_kind_of_enemy_draws_its_look_from_the_world_or_the_common_looks(EnemyType type, bool chest, float[] draws, string expected)
    {
        looks.LoadWorld(3);

        var look = new EnemyLookPicker(new ScriptedRandom(draws)).Pick(looks, type, chest, worldEnemyChance: 0.5f);

        Assert.Equal(expected, look.SpriteKey);
    }

    [Fact]
    public void A_mini_boss_keeps_its_look_until_a_boss_is_beaten()
    {
        // A draw of 0 gives look 1 and a draw of 1 gives look 5. The regular enemy picked in
        // between must not disturb the remembered mini boss, and only `ForgetMiniBoss` makes the
        // picker draw afresh. No world is loaded here, so the looks are those of world 0.
        var picker = new EnemyLookPicker(new ScriptedRandom(0f, 0.6f, 1f));

        var first = picker.Pick(looks, EnemyType.MiniBoss, false, 0.5f);
        picker.Pick(looks, EnemyType.Regular, false, 0.5f);
        var again = picker.Pick(looks, EnemyType.MiniBoss, false, 0.5f);
        picker.ForgetMiniBoss();
        var next = picker.Pick(looks, EnemyType.MiniBoss, false, 0.5f);

        Assert.Equal("enemies/0/1", first.SpriteKey);
        Assert.Same(first, again);
        Assert.Equal("enemies/0/5", next.SpriteKey);
    }

    [Fact]
    public void A_world_has_six_looks_with_its_boss_first_and_names_that_exist()
    {
        looks.LoadWorld(9);

        // The boss's name key carries the world number itself, as in `EnemyNames_9`, while the
        // other looks use numbers of their own.
        Assert.Equal(EnemyLooks.EnemiesPerWorld, looks.WorldLooks.Count);
        Assert.Equal("EnemyNames_9", looks.WorldLooks[0].NameKey);
        Assert.Equal("EnemyNames_195", looks.WorldLooks[5].NameKey);
        Assert.Equal("EnemyNames_200", looks.Common[0].NameKey);
        Assert.All(looks.WorldLooks.Concat(looks.Common), look =>
        {
            Assert.True(look.Skeleton.HasAnimation(EnemyRig.Idle));
            Assert.True(look.Skeleton.HasAnimation(EnemyRig.Damage));
        });
    }
}

public class EnemyDisplayTests : BattleScene
{
    private EnemyDisplay Display => Component<EnemyDisplay>("Enemy");

    [Fact]
    public void Retreating_from_a_mini_boss_and_returning_shows_the_same_mini_boss()
    {
        GoTo(15);
        Assert.Equal(ClickerEnemyManager.EnemyType.MiniBoss, Enemy.CurrentEnemyType);
        var miniBoss = Display.CurrentLook;

        // A mini boss has five possible looks, so one fresh even draw could match by luck. Four
        // rounds in a row bring that down to 1 in 625.
        for (var i = 0; i < 4; i++)
        {
            Host.Driver.Click("RetreatButton");
            WaitForSpawn();
            Assert.False(Enemy.IsBoss);
            Host.Driver.Click("ReturnToBossButton");
            WaitForSpawn();
            Assert.Same(miniBoss, Display.CurrentLook);
        }
    }

    [Fact]
    public void A_new_enemy_grows_to_its_size_in_the_spawn_time_and_a_despawned_one_is_hidden()
    {
        var enemy = Find("Enemy").Transform;
        Enemy.TakeDamage(double.MaxValue);
        Assert.Equal(Vector2.Zero, enemy.LocalScale);

        Host.Driver.RunFor(Attributes.timeToSpawnEnemy / 2);
        // The upper bound lies above 1, so the growth may overshoot before it settles at full
        // size.
        Assert.InRange(enemy.LocalScale.X, 0.05f, 1.2f);
        Host.Driver.RunFor(Attributes.timeToSpawnEnemy);
        Assert.Equal(Vector2.One, enemy.LocalScale);

        // Setting up a new enemy must hide the old one at once; no frame runs before the check.
        Enemy.InitializeNewEnemy(Levels.WorldLevel);
        Assert.Equal(Vector2.Zero, enemy.LocalScale);
    }

    [Fact]
    public void Enemies_face_either_way_at_random()
    {
        var skeleton = Display.skeleton!.Skeleton;
        var facings = new HashSet<bool>();
        // Stops as soon as both facings have been seen. The limit of 40 kills only keeps a
        // skeleton that does not turn from looping for ever.
        for (var i = 0; i < 40 && facings.Count < 2; i++)
        {
            KillEnemy();
            facings.Add(skeleton.FlipX);
        }

        Assert.Equal(2, facings.Count);
    }

    [Fact]
    public void A_tap_that_hurts_plays_the_damage_animation_on_a_second_track_with_idle_queued_after_it()
    {
        var state = Display.skeleton!.AnimationState;
        // A critical tap would kill the first enemy, and a dead enemy does not flinch.
        Attributes.CriticalTapChance.SetBaseValue(0);

        Tap();

        var damage = state.GetCurrent(1);
        Assert.Equal(EnemyRig.Damage, damage?.Animation.Name);
        Assert.Equal(EnemyRig.Idle, damage!.Next?.Animation.Name);
        Assert.Equal(EnemyRig.Idle, state.GetCurrent(0)?.Animation.Name);
        // After the flinch the queued idle takes over track 1 and loops there, while track 0 has
        // been idling throughout.
        Host.Driver.RunFor(0.5f);
        Assert.Equal(EnemyRig.Idle, state.GetCurrent(1)?.Animation.Name);
        Assert.True(state.GetCurrent(1)!.Loop);
    }

    [Fact]
    public void Every_look_of_every_world_has_a_name_in_the_texts()
    {
        var looks = new EnemyLooks();
        for (var world = 0; world < Attributes.worldCount; world++)
        {
            looks.LoadWorld(world);
            // A text equal to its own key is treated as missing, so every name key has to give
            // something else.
            Assert.All(looks.WorldLooks.Concat(looks.Common), look => Assert.NotEqual(look.NameKey, LM.GetText(look.NameKey)));
        }
        Assert.Equal(LM.GetText(Display.CurrentLook!.NameKey), Host.Driver.TextOf("EnemyName"));
    }

    [Fact]
    public void The_death_effect_plays_once_per_kill_and_hides_when_done()
    {
        var effect = Find("DeathEffect");
        Assert.False(effect.ActiveSelf);

        KillEnemy();

        Assert.True(effect.ActiveSelf);
        Assert.Equal(EffectRigs.Death, effect.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)?.Animation.Name);
        // One second is enough for the death animation to finish and switch its object off.
        Host.Driver.RunFor(1f);
        Assert.False(effect.ActiveSelf);
    }
}
