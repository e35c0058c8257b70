/*
 * Checks which notifications stand in the schedule file after the game starts, goes to the
 * background or quits, and what the settings switch does to them. The tests call NotifyPause or
 * NotifyQuit on the runtime and then read the file back. Id 2 is the repeating reminder, and id 0
 * is the full storage notice, expected here once the crew deals damage.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Services.Notifications;
using Gullcrest.Game.Settings.Presentation;

namespace Gullcrest.Game.Tests.Settings;

public sealed class NotificationScheduleTests
{
    [Fact]
    public void Start_cancels_everything_and_the_background_without_crew_schedules_only_the_reminder()
    {
        using var game = new GameTestHost();
        // The old entry is there before the game starts, so an empty schedule afterwards shows
        // that starting cleared it.
        File.WriteAllText(Path.Join(game.DataPath, NotificationScheduleFile.FileName),
            """[{"Id":0,"Title":"old","Text":"old","FirstFireTime":"2026-12-01T00:00:00","RepeatSeconds":null}]""");
        game.StartToMainScene();
        Assert.Empty(NotificationScheduleFile.Read(game.Runtime.DataFolder));

        game.Runtime.NotifyPause(true);

        // 48 hours are 172800 seconds, so the reminder repeats at the same distance as its first
        // firing.
        var reminder = Assert.Single(NotificationScheduleFile.Read(game.Runtime.DataFolder));
        Assert.Equal(new ScheduledNotification(2, LM.GetText("Notifications_48H"), LM.GetText("Notifications_48H_Description"),
            game.Runtime.LocalNow.AddHours(48), 172800), reminder);
    }

    /// <summary>
    /// Storage is full after two hours, 7200 seconds, or after eight, 28800 seconds, when the
    /// offline time item is owned.
    /// </summary>
    [Theory]
    [InlineData(false, 7200)]
    [InlineData(true, 28800)]
    public void With_crew_quitting_also_schedules_the_full_storage_after_the_longest_offline_time(bool longerOfflineTime, int seconds)
    {
        using var settings = new SettingsHost();
        var registry = settings.Registry;
        registry.Get<ClickerPlayerAttributes>().CrewDamagePerSecond.SetBaseSum(5);
        // Has to be added before the quit, since the schedule under test is written then.
        if (longerOfflineTime) registry.Get<InventoryDataManager>().Data.storeItems.Add(NotificationsController.OfflineTimeStoreItem);

        settings.Host.Runtime.NotifyQuit();

        var schedule = NotificationScheduleFile.Read(settings.Host.Runtime.DataFolder);
        Assert.Equal([0, 2], schedule.Select(notification => notification.Id).Order());
        var storage = schedule.Single(notification => notification.Id == 0);
        Assert.Equal(("Gullcrest", LM.GetText("PopUp_24"), settings.Host.Runtime.LocalNow.AddSeconds(seconds), (long?)null),
            (storage.Title, storage.Text, storage.FirstFireTime, storage.RepeatSeconds));
    }

    [Fact]
    public void Switching_notifications_off_cancels_them_and_nothing_is_scheduled_until_switched_on_again()
    {
        using var settings = new SettingsHost();
        var folder = settings.Host.Runtime.DataFolder;
        // Returning to the foreground leaves the schedule filled, which gives the switch something
        // to cancel.
        settings.Host.Runtime.NotifyPause(true);
        settings.Host.Runtime.NotifyPause(false);
        Assert.NotEmpty(NotificationScheduleFile.Read(folder));
        settings.OpenSettings();

        settings.Click(SettingsWindowBuilder.NotificationsButtonName);
        Assert.Empty(NotificationScheduleFile.Read(folder));
        settings.Host.Runtime.NotifyPause(true);
        Assert.Empty(NotificationScheduleFile.Read(folder));
        // A new manager reads the record from disk, so this shows that the click saved the choice
        // and didn't only change it in memory.
        Assert.False(new SettingsDataManager(folder, SettingsDataManager.FileName).Data.showNotifications);
        Assert.Equal(LM.GetText("Options_9"), settings.Host.Driver.TextOf(SettingsWindowBuilder.NotificationsButtonName));

        settings.Click(SettingsWindowBuilder.NotificationsButtonName);
        settings.Host.Runtime.NotifyPause(true);
        Assert.NotEmpty(NotificationScheduleFile.Read(folder));
        Assert.Equal(1, settings.Host.Runtime.Preferences.GetInt(NotificationSettings.PreferencesKey));
    }
}
