using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Tells how a boss fight ended, on a ribbon that sweeps through like the entrance one: a mini boss defeated, a
/// boss's time up, or the player retreated.
/// </summary>
public sealed class BossFightEndAnimation : Component
{
    private const string termTimeUp = "Boss_6";
    private const string termDefeated = "Boss_8";
    private const string termRetreated = "Boss_9";

    public RectTransform? band;
    public Text? text;
    /// <summary>
    /// The entrance ribbons: the ending sweeps with their timing and stops them, since a boss beaten at once must
    /// not be announced on top of its ending.
    /// </summary>
    public BossFightEnterAnimation? entrance;

    private ClickerEnemyManager? enemyManager;
    private ClickerLevelManager? levelManager;
    private Sequence animation;

    public bool IsPlaying => animation.IsActive;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        enemyManager.onEnemyKilled += OnEnemyKilled;
        enemyManager.onEnemySpawned += OnEnemySpawned;
        levelManager.OnRetreated += OnRetreated;
        Hide();
    }

    protected override void OnDestroy()
    {
        enemyManager!.onEnemyKilled -= OnEnemyKilled;
        enemyManager.onEnemySpawned -= OnEnemySpawned;
        levelManager!.OnRetreated -= OnRetreated;
    }

    // A world boss's defeat is told by the world transition, which covers the battle at that moment.
    private void OnEnemyKilled()
    {
        if (enemyManager!.CurrentEnemyType == ClickerEnemyManager.EnemyType.MiniBoss) Show(termDefeated);
    }

    // The enemy after a retreat is a regular one, which leaves the boss timer as the boss left it: at 0 only when time ran out.
    private void OnRetreated() => Show(enemyManager!.BossFightTime == 0 ? termTimeUp : termRetreated);

    // A new boss fight takes the stage from the last one's ending.
    private void OnEnemySpawned()
    {
        if (enemyManager!.IsBoss) Hide();
    }

    private BossFightEnterAnimation Entrance =>
        entrance ?? throw new InvalidOperationException("The boss ending ribbon needs the entrance banner it sweeps like.");

    private void Show(string term)
    {
        Entrance.Stop();
        Hide();
        if (text != null) text.Content = LM.GetText(term);
        animation = RibbonSweep.Play(Runtime.Tweens, band, text, -Entrance.textTravel, Entrance.animationTime);
    }

    private void Hide()
    {
        animation.Kill();
        RibbonSweep.Hide(band, text, -Entrance.textTravel);
    }
}
