using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Ends when the player has beaten a number of enemies. Coins stay where they fall meanwhile, for a later step to
/// teach collecting them; a "tap here" tooltip shows until the player has tapped a few times.
/// </summary>
public sealed class KillEnemiesTutorialStep : GuidedTutorialStep
{
    public int enemyAmount = 1;
    public int tapsToRemoveToolTip = 3;
    public Prefab? tapToolTipTemplate;
    public GameObject? toolTipParent;
    /// <summary>What the hand points at and the dimming leaves clear, if anything.</summary>
    public RectTransform? pointAt;

    private ClickerEnemyManager? enemies;
    private ClickerTapManager? taps;
    private GameObject? toolTip;
    private int killed;
    private int tapped;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        var registry = ServiceLocator.Current!;
        registry.Get<CoinManager>().canPickUpCoins = false;
        enemies = registry.Get<ClickerEnemyManager>();
        taps = registry.Get<ClickerTapManager>();
        killed = 0;
        tapped = 0;
        enemies.onEnemyKilled += OnEnemyKilled;
        taps.OnEnemyTapped += OnEnemyTapped;
        if (tapToolTipTemplate != null) toolTip = Runtime.Instantiate(tapToolTipTemplate, toolTipParent);
        if (pointAt == null) return;
        TakeGuidance();
        Guide(pointAt, pointAt);
    }

    public override void Terminate()
    {
        enemies!.onEnemyKilled -= OnEnemyKilled;
        taps!.OnEnemyTapped -= OnEnemyTapped;
        RemoveToolTip();
        if (pointAt != null) StopGuiding();
        base.Terminate();
    }

    private void OnEnemyKilled()
    {
        if (++killed >= enemyAmount) Terminate();
    }

    private void OnEnemyTapped(bool critical, double damage)
    {
        if (++tapped < tapsToRemoveToolTip) return;
        taps!.OnEnemyTapped -= OnEnemyTapped;
        RemoveToolTip();
    }

    private void RemoveToolTip()
    {
        toolTip?.Destroy();
        toolTip = null;
    }
}
