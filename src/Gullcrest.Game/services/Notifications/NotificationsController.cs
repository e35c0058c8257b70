namespace Gullcrest.Game.Services.Notifications;

/// <summary>Schedules the local notifications when the game goes to the background or quits.</summary>
public sealed class NotificationsController
{
    public int TimesScheduled { get; private set; }

    public void ScheduleNotifications() => TimesScheduled++;
}
