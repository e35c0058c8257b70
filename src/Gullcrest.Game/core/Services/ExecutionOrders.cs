namespace Gullcrest.Game.Core.Services;

/// <summary>
/// Every scene object kind that must run before or after the others, in one place. Within each phase (creation,
/// first frame, every frame…) lower numbers run first, ties by creation order; everything not listed runs at 0.
/// </summary>
public static class ExecutionOrders
{
    /// <summary>Project and scene contexts install their services before any other object of the scene wakes and looks one up.</summary>
    public const int ServiceContext = -10_000;

    /// <summary>
    /// The hub's first-frame step measures the time away and loads the playthrough (levels, money) that later start
    /// steps read; every frame, its step moves the fight on before the screens read the new state.
    /// </summary>
    public const int Hub = -100;

    /// <summary>The boss timer hold follows the open pop-ups just before the hub's frame step counts the boss time down.</summary>
    public const int BossTimerPopupHold = Hub - 1;

    /// <summary>The alert pools exist before any object of the scene starts an alert as it wakes.</summary>
    public const int MenuAlerts = -50;

    /// <summary>The offline reward check reads the time away that the hub's first-frame step has just measured.</summary>
    public const int OfflineRewardCheck = -50;

    /// <summary>Prepares the screens after the hub's first-frame step has loaded the levels and money they read.</summary>
    public const int PreparableCaller = 100;

    /// <summary>A menu loader wakes after the objects built with it, so its menus' contents have woken before it closes them.</summary>
    public const int MenuLoader = 100;
}
