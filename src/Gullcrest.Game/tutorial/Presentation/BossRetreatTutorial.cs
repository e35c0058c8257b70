using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Explains bosses and retreating at the first boss fight that offers a retreat, before the first world reset,
/// with any menu open; the boss timer waits while it talks.
/// </summary>
public sealed class BossRetreatTutorial : Tutorial
{
    public ClickerLevelManager? clickerLevelManager;
    public ClickerEnemyManager? clickerEnemyManager;

    private bool listening;

    public override bool ActiveCondition =>
        GameObject.ActiveInHierarchy && !Completed && !tutorialsManager!.AnyTutorialActive && !popupManager!.AnyPopUpActive
        && Statistics.worldResets == 0 && clickerLevelManager!.CanRetreat;

    public override void Construct()
    {
        base.Construct();
        var registry = ServiceLocator.Current!;
        clickerLevelManager = registry.Get<ClickerLevelManager>();
        clickerEnemyManager = registry.Get<ClickerEnemyManager>();
        clickerEnemyManager.onNewEnemyInitialized += CheckStartTutorial;
        listening = true;
    }

    public override void Terminate()
    {
        if (listening) clickerEnemyManager!.onNewEnemyInitialized -= CheckStartTutorial;
        listening = false;
        base.Terminate();
    }
}
