using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Holds the boss timer while a pop-up window is open or a tutorial leads the player: the time to beat a boss is
/// not spent answering a window over it, or reading a dialog that blocks the taps.
/// </summary>
public sealed class BossTimerPopupHold : Component
{
    private ClickerEnemyManager? enemyManager;
    private PopupManager? popupManager;
    private TutorialsManager? tutorialsManager;

    public override int ExecutionOrder => ExecutionOrders.BossTimerPopupHold;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        popupManager = registry.Get<PopupManager>();
        tutorialsManager = registry.Get<TutorialsManager>();
    }

    // Opening a pop-up raises nothing, so the hold follows the open list every frame.
    protected override void Update() => enemyManager!.BossTimerHeld = popupManager!.AnyPopUpActive || tutorialsManager!.AnyTutorialActive;

    protected override void OnDisable() => enemyManager!.BossTimerHeld = false;
}
