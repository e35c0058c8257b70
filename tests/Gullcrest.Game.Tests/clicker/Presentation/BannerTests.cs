/*
 * Plays the real main scene to check the boss entrance banner and the screen shown between worlds.
 * `GoTo` returns once the enemy has spawned, so the banner is then at its start, and the tests
 * move on from there with `Host.Driver.RunFor` using the durations the components themselves
 * expose. Levels come in worlds of ten: 5 and 15 are mini bosses, 10 and 20 are world bosses.
 * Worlds count from 0 while the `Maps_` names shown for them count from 1.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class BossBannerTests : BattleScene
{
    private BossFightEnterAnimation Banner => Component<BossFightEnterAnimation>("BossBanner");
    private string TextOf(string name) => Component<Text>(name).Content;
    private float BandHeight(string name) => Find(name).Transform.LocalScale.Y;

    [Fact]
    public void A_regular_enemy_gets_no_banner()
    {
        // `KillEnemy` returns one frame after the blow, so the second wait is needed to have the
        // next regular enemy on screen before looking for a banner.
        KillEnemy();
        WaitForSpawn();

        Assert.False(Banner.IsPlaying);
        Assert.Equal(0, BandHeight("CategoryBand"));
    }

    [Fact]
    public void A_mini_boss_is_announced_by_its_category_alone()
    {
        GoTo(5);
        // One `animationTime` is half the banner's run: the band is fully open and the text has
        // reached the centre. The height is compared to two decimals and the position to whole
        // units, which leaves room for frame rounding.
        Host.Driver.RunFor(Banner.animationTime);

        Assert.True(Banner.IsPlaying);
        Assert.Equal(LM.GetText("Boss_4").ToUpperInvariant(), TextOf("CategoryText"));
        Assert.Equal(1, BandHeight("CategoryBand"), 2);
        Assert.Equal(0, Find("CategoryText").Transform.AnchoredPosition.X, 0);
        Assert.Equal(0, BandHeight("NameBand"));
    }

    [Fact]
    public void A_world_boss_is_announced_by_category_and_name_sliding_through_from_opposite_sides()
    {
        // Level 20 closes world 1, counted from 0, hence `EnemyNames_1` for its boss.
        GoTo(20);
        // Both start positions must be read before time moves on, because the end of the test
        // expects the texts at the mirrored points: a text that starts at -x has to finish at +x.
        var categoryStart = Find("CategoryText").Transform.AnchoredPosition.X;
        var nameStart = Find("BossNameText").Transform.AnchoredPosition.X;
        Host.Driver.RunFor(Banner.animationTime);

        Assert.Equal(LM.GetText("Boss_5").ToUpperInvariant(), TextOf("CategoryText"));
        Assert.Equal(LM.GetText("EnemyNames_1"), TextOf("BossNameText"));
        Assert.Equal(1, BandHeight("NameBand"), 2);
        Assert.True(categoryStart < -1000 && nameStart > 1000, $"texts start at {categoryStart} and {nameStart}");

        // The second half of the run, with 0.1 s to spare so that the closing frame is surely
        // included.
        Host.Driver.RunFor(Banner.animationTime + 0.1f);

        Assert.False(Banner.IsPlaying);
        Assert.Equal(0, BandHeight("CategoryBand"));
        Assert.Equal(-nameStart, Find("BossNameText").Transform.AnchoredPosition.X);
        Assert.Equal(-categoryStart, Find("CategoryText").Transform.AnchoredPosition.X);
    }

    [Fact]
    public void A_boss_appearing_while_the_banner_runs_does_not_restart_it()
    {
        GoTo(5);
        Host.Driver.RunFor(Banner.animationTime / 2);
        var halfway = Find("CategoryText").Transform.AnchoredPosition;

        // Level 10 would announce a world boss with `Boss_5`, so a category text still reading
        // `Boss_4` shows that the first banner kept running. The category text travels from left
        // to right; a restart would throw it back to the left of its halfway point.
        Levels.SetWorldLevel(10, 1);
        Host.Driver.RunUntil(() => Enemy.HasSpawned, 2f);

        Assert.Equal(LM.GetText("Boss_4").ToUpperInvariant(), TextOf("CategoryText"));
        Assert.True(Find("CategoryText").Transform.AnchoredPosition.X > halfway.X);
    }
}

public class WorldTransitionTests : BattleScene
{
    private WorldTransitionScreen Screen => Component<WorldTransitionScreen>("WorldTransition");
    private string TextOf(string name) => Component<Text>(name).Content;

    [Fact]
    public void Beating_a_world_boss_names_the_world_the_ship_sails_into()
    {
        // Level 10 is the boss of world 0, so the kill leads into world 1, whose name is `Maps_2`.
        GoTo(10);

        KillEnemy();

        Assert.True(Screen.IsShowing);
        Assert.Equal(LM.GetText("Maps_0"), TextOf("TransitionHeading"));
        Assert.Equal(LM.GetText("Maps_2"), TextOf("TransitionLine"));
        Assert.Equal(1, Levels.CurrentWorld);
    }

    [Fact]
    public void Beating_a_mini_boss_shows_no_transition()
    {
        GoTo(15);

        KillEnemy();

        Assert.False(Screen.IsShowing);
    }

    [Fact]
    public void After_the_last_world_the_transition_names_the_first_world_again()
    {
        // The product is the level of the last world's boss; beating it wraps the name round to
        // `Maps_1`.
        GoTo(Attributes.worldCount * Attributes.WorldSize.ValueInt);

        KillEnemy();

        Assert.Equal(LM.GetText("Maps_1"), TextOf("TransitionLine"));
    }

    [Fact]
    public void A_world_reset_greets_the_new_voyage()
    {
        Service<ClickerPlayer>().ResetWorld();

        Assert.True(Screen.IsShowing);
        Assert.Equal(LM.GetText("ResetScreen_5"), TextOf("TransitionHeading"));
        Assert.Equal(LM.GetText("ResetScreen_6"), TextOf("TransitionLine"));
    }

    [Fact]
    public void A_transition_asked_for_while_one_runs_is_ignored()
    {
        GoTo(10);
        KillEnemy();
        // One second leaves the first transition still running. An accepted second request would
        // have changed the line to `ResetScreen_6`.
        Host.Driver.RunFor(1f);

        Service<ClickerPlayer>().ResetWorld();

        Assert.Equal(LM.GetText("Maps_2"), TextOf("TransitionLine"));
    }

    [Fact]
    public void The_texts_cross_rest_and_sail_on_then_the_screen_fades_out_and_closes()
    {
        GoTo(10);
        KillEnemy();
        var heading = Find("TransitionHeading").Transform;
        var line = Find("TransitionLine").Transform;

        // The texts take `textMovementTime` to reach the centre and rest there for
        // `stoppedTextsTime`. Stopping halfway through the rest keeps the check clear of both
        // edges.
        Host.Driver.RunFor(Screen.textMovementTime + Screen.stoppedTextsTime / 2);
        Assert.Equal(0, heading.AnchoredPosition.X);
        Assert.Equal(0, line.AnchoredPosition.X);

        // The rest of the pause plus the way out: heading and line end one `textTravel` from the
        // centre on opposite sides.
        Host.Driver.RunFor(Screen.textMovementTime + Screen.stoppedTextsTime / 2);
        Assert.Equal(Screen.textTravel, heading.AnchoredPosition.X);
        Assert.Equal(-Screen.textTravel, line.AnchoredPosition.X);
        Assert.True(Screen.IsShowing);
        // `KillEnemy` already ran a frame after the transition began, so the fade may have just
        // started; the range allows for that instead of asking for exactly 1.
        Assert.InRange(Find("WorldTransition").GetComponent<CanvasGroup>()!.Alpha, 0.85f, 1f);

        Host.Driver.RunFor(Screen.fadeAnimationTime);
        Assert.False(Screen.IsShowing);
    }

    [Fact]
    public void The_transition_counts_as_an_open_pop_up_until_it_closes()
    {
        var popups = Service<PopupManager>();
        var closings = 0;
        // The handler is attached before the screen opens, so the final count of 1 covers the
        // opening and the closing together.
        popups.OnPopUpsChanged += () => closings++;
        var screen = Find("WorldTransition");
        Assert.DoesNotContain(screen, popups.activePopUps);

        Service<ClickerPlayer>().ResetWorld();
        Assert.Contains(screen, popups.activePopUps);
        // This is the whole course of the texts without the fade, during which the screen must
        // still be listed as open.
        Host.Driver.RunFor(2 * Screen.textMovementTime + Screen.stoppedTextsTime);
        Assert.Contains(screen, popups.activePopUps);

        Host.Driver.RunFor(Screen.fadeAnimationTime + 0.1f);
        Assert.False(Screen.IsShowing);
        Assert.DoesNotContain(screen, popups.activePopUps);
        Assert.Equal(1, closings);
    }
}
