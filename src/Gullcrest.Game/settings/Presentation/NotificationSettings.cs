/*
 * Flips the saved showNotifications flag on each click and redraws the button from it. Start hooks
 * the click, initialises the notifications controller and draws the first state.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Services.Notifications;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>The notifications switch of the settings window; switching off cancels whatever is scheduled at once.</summary>
public sealed class NotificationSettings(Button button, SettingsDataManager settingsDataManager, ILocalNotifications notifications,
    Preferences preferences)
{
    public const string PreferencesKey = "NOTIFICATIONS";

    public void Start()
    {
        button.OnClick += Toggle;
        NotificationsController.InitializeIfNeeded(notifications);
        // Writes 1 only when the key is absent, so a value stored earlier is kept.
        if (!preferences.HasKey(PreferencesKey)) preferences.SetInt(PreferencesKey, 1);
        Show();
    }

    public void Destroy()
    {
    }

    public void Toggle()
    {
        var data = settingsDataManager.Data;
        data.showNotifications = !data.showNotifications;
        // Only switching off acts on the notifications; switching on schedules nothing here.
        if (!data.showNotifications) notifications.CancelAll();
        Show();
    }

    private void Show() => SwitchLook.Show(button, settingsDataManager.Data.showNotifications);
}
