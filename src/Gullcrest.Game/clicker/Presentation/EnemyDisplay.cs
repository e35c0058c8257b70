/*
 * Puts the current enemy on screen by following events of the enemy, level and tap managers. A
 * world change reloads the set of looks; a new enemy gets a look from the picker, a name and a
 * growing scale; despawning shrinks it to nothing. Taps play over the idle loop on a separate
 * animation track. OnDestroy removes every subscription made in OnCreate, so keep the two lists
 * matched.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Shows the current enemy: a look for its kind and world, facing a random way, growing in as it spawns,
/// hidden once gone, and flinching on a second track when a tap hurts it.
/// </summary>
public sealed class EnemyDisplay : Component
{
    /// <summary>
    /// Track 0 carries the idle loop, so a hit on this track does not restart the breathing.
    /// </summary>
    private const int DamageTrack = 1;
    private const float MiniBossSize = 1.08f;
    private const float WorldBossSize = 1.16f;

    /// <summary>
    /// Despite the name, a higher value means fewer world looks for regular enemies: the picker
    /// takes one only when its draw is above this, so 0.8 gives them about a fifth of the time.
    /// </summary>
    public float worldEnemyChance = 0.5f;
    public SkeletonAnimation? skeleton;
    public Text? nameText;

    /// <summary>
    /// Its constructor already loads world 0, so there are looks to pick from before any world
    /// change is reported.
    /// </summary>
    private readonly EnemyLooks looks = new();
    private EnemyLookPicker? picker;
    private ClickerEnemyManager? enemyManager;
    private ClickerLevelManager? levelManager;
    private ClickerTapManager? tapManager;
    private ClickerPlayerAttributes? attributes;

    /// <summary>The look the current enemy wears.</summary>
    public EnemyLook? CurrentLook { get; private set; }

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        tapManager = registry.Get<ClickerTapManager>();
        attributes = registry.Get<ClickerPlayerAttributes>();
        picker = new EnemyLookPicker(Runtime.Random);
        levelManager.OnWorldChanged += looks.LoadWorld;
        enemyManager.onNewEnemyInitialized += ShowNewEnemy;
        enemyManager.onEnemyDespawned += Hide;
        enemyManager.onEnemyKilled += OnKilled;
        tapManager.OnEnemyTapped += Flinch;
        // Hidden by scale rather than deactivated; it stays at zero until the first enemy is
        // announced.
        Transform.LocalScale = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        levelManager!.OnWorldChanged -= looks.LoadWorld;
        enemyManager!.onNewEnemyInitialized -= ShowNewEnemy;
        enemyManager.onEnemyDespawned -= Hide;
        enemyManager.onEnemyKilled -= OnKilled;
        tapManager!.OnEnemyTapped -= Flinch;
    }

    private void ShowNewEnemy()
    {
        CurrentLook = picker!.Pick(looks, enemyManager!.CurrentEnemyType, enemyManager.IsChestEnemy, worldEnemyChance);
        if (nameText != null) nameText.Content = LM.GetText(CurrentLook.NameKey);
        if (skeleton != null)
        {
            skeleton.SkeletonData = CurrentLook.Skeleton;
            skeleton.AnimationState.SetAnimation(0, EnemyRig.Idle, loop: true);
            // The XOR toggles the present facing on half of the draws, so either side is equally
            // likely whichever way the last enemy faced.
            skeleton.Skeleton.FlipX ^= Runtime.Random.Value < 0.5f;
        }
        // A grow tween left over from the previous enemy would fight the new one over the scale,
        // so it is killed before the scale is reset.
        Runtime.Tweens.Kill(GameObject);
        Transform.LocalScale = Vector2.Zero;
        Transform.ScaleTo(FullSize(enemyManager.CurrentEnemyType), attributes!.timeToSpawnEnemy).SetEase(Ease.OutBack);
    }

    private void Hide()
    {
        // The tween must go first, or an enemy that despawns while still growing would reappear.
        Runtime.Tweens.Kill(GameObject);
        Transform.LocalScale = Vector2.Zero;
    }

    private void OnKilled()
    {
        // Needs IsBoss to still describe the beaten enemy when the kill is reported. Regular kills
        // leave the mini boss's look alone.
        if (enemyManager!.IsBoss) picker!.ForgetMiniBoss();
    }

    private void Flinch(bool critical, double damage)
    {
        // A tap that killed the enemy is told after the next one was made; that one has not been hit.
        if (skeleton == null || !enemyManager!.HasSpawned) return;
        skeleton.AnimationState.SetAnimation(DamageTrack, EnemyRig.Damage, loop: false);
        // Queued behind the flinch, so the track goes on to the idle loop instead of ending on the
        // hit. Another tap replaces both entries and starts the flinch again.
        skeleton.AnimationState.AddAnimation(DamageTrack, EnemyRig.Idle, loop: true);
    }

    private static float FullSize(ClickerEnemyManager.EnemyType type) => type switch
    {
        ClickerEnemyManager.EnemyType.WorldBoss => WorldBossSize,
        ClickerEnemyManager.EnemyType.MiniBoss => MiniBossSize,
        _ => 1f,
    };
}
