using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Holds the boss timer while a pop-up window is open: the time to beat a boss is not spent answering a window over it.</summary>
public sealed class BossTimerPopupHold : Component
{
    private ClickerEnemyManager? enemyManager;
    private PopupManager? popupManager;

    public override int ExecutionOrder => ExecutionOrders.BossTimerPopupHold;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        popupManager = registry.Get<PopupManager>();
    }

    // Opening a pop-up raises nothing, so the hold follows the open list every frame.
    protected override void Update() => enemyManager!.BossTimerHeld = popupManager!.AnyPopUpActive;

    protected override void OnDisable() => enemyManager!.BossTimerHeld = false;
}
