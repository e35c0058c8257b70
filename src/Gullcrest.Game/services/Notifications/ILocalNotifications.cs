using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Notifications;

/// <summary>One notification waiting to be shown; a repeating one fires again every <see cref="RepeatSeconds"/>.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, DateTime FirstFireTime, long? RepeatSeconds);

/// <summary>The device's local notifications: what the game may ask of them.</summary>
public interface ILocalNotifications : IService
{
    bool Initialized { get; }

    void Initialize();

    void CancelAll();

    void Schedule(int id, string title, string text, DateTime fireTime);

    void ScheduleRepeating(int id, string title, string text, DateTime firstFireTime, long intervalSeconds);
}
