/*
 * Plans what the player is told while away. Construction initializes the notification service if
 * needed and clears its schedule; SendNotifications then builds a new schedule from the settings,
 * the crew's damage and the owned store items. Both fire times are counted from a single clock
 * reading.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Notifications;

/// <summary>
/// Schedules the local notifications when the game goes to the background or quits, and cancels them all at
/// start, so that none fires while the game runs.
/// </summary>
public sealed class NotificationsController : IService
{
    /// <summary>
    /// The numbers are the ids handed to the notification service. They must differ, since
    /// NotificationScheduleFile replaces an entry that has the same id.
    /// </summary>
    public enum NOTIFICATION_TYPE
    {
        ID_WAREHOUSE_FULL = 0,
        ID_48_HOURS = 2,
    }

    /// <summary>
    /// 172,800 seconds, used both as the delay before the first reminder and as the gap between
    /// repeats.
    /// </summary>
    public const long ReminderIntervalSeconds = 48 * 60 * 60;
    public const string OfflineTimeStoreItem = "offline-reward-time-increase";
    private const string StorageTitle = "Gullcrest";
    private const string termReminderTitle = "Notifications_48H";
    private const string termReminderText = "Notifications_48H_Description";
    private const string termStorageText = "PopUp_24";

    private readonly SettingsDataManager settingsDataManager;
    private readonly ClickerPlayerAttributes attributes;
    private readonly InventoryDataManager inventoryDataManager;
    private readonly ILocalNotifications notifications;
    private readonly TimeProvider clock;

    public NotificationsController(SettingsDataManager settingsDataManager, ClickerPlayerAttributes attributes,
        InventoryDataManager inventoryDataManager, ILocalNotifications notifications, TimeProvider clock)
    {
        this.settingsDataManager = settingsDataManager;
        this.attributes = attributes;
        this.inventoryDataManager = inventoryDataManager;
        this.notifications = notifications;
        this.clock = clock;
        InitializeIfNeeded(notifications);
        notifications.CancelAll();
    }

    /// <summary>
    /// Can be called repeatedly: once the service reports itself initialized, this does nothing.
    /// </summary>
    public static void InitializeIfNeeded(ILocalNotifications notifications)
    {
        if (notifications.Initialized) return;
        notifications.Initialize();
        Log.Info("Notifications initialized");
    }

    public void SendNotifications()
    {
        if (!settingsDataManager.Data.showNotifications) return;
        // Makes repeated calls start from an empty schedule. Without it, a storage notification
        // from an earlier call would remain when the damage per second has since dropped to 0.
        notifications.CancelAll();
        var now = clock.GetLocalNow().DateTime;
        notifications.ScheduleRepeating((int)NOTIFICATION_TYPE.ID_48_HOURS, LM.GetText(termReminderTitle), LM.GetText(termReminderText),
            now.AddSeconds(ReminderIntervalSeconds), ReminderIntervalSeconds);
        // This one fires once, when the longest offline earning time is over; a crew without
        // damage gets none.
        if (attributes.CrewDamagePerSecond.Value > 0)
            notifications.Schedule((int)NOTIFICATION_TYPE.ID_WAREHOUSE_FULL, StorageTitle, LM.GetText(termStorageText),
                now.AddSeconds(LongestOfflineEarningSeconds()));
        Log.Info("Notifications sent");
    }

    /// <summary>
    /// Owning the store item selects the paid limit instead of the free one. The result is used as
    /// seconds: 7200 at 10:00 would schedule the notification for 12:00.
    /// </summary>
    private double LongestOfflineEarningSeconds() =>
        inventoryDataManager.Data.storeItems.Contains(OfflineTimeStoreItem)
            ? attributes.maxRewardWhileAwayPaidTime
            : attributes.maxRewardWhileAwayFreeTime;
}
