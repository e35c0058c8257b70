using System.Text.Json;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Notifications;

/// <summary>
/// The desktop's stand-in for local notifications: the schedule is kept in a file of the data folder, where a
/// reminder service of the desktop (or a test) can read it. Nothing is ever shown while the game runs.
/// </summary>
public sealed class NotificationScheduleFile(DataFolder folder) : ILocalNotifications
{
    public const string FileName = "notifications.json";
    private const long SizeLimit = 64 * 1024;
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly List<ScheduledNotification> scheduled = new();

    public string Path => folder.PathFor(FileName);

    public bool Initialized { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void Initialize() => Initialized = true;

    public void CancelAll()
    {
        scheduled.Clear();
        Write();
    }

    public void Schedule(int id, string title, string text, DateTime fireTime) => Add(new ScheduledNotification(id, title, text, fireTime, null));

    public void ScheduleRepeating(int id, string title, string text, DateTime firstFireTime, long intervalSeconds) =>
        Add(new ScheduledNotification(id, title, text, firstFireTime, intervalSeconds));

    /// <summary>The schedule as the file holds it; an unreadable file holds nothing.</summary>
    public static IReadOnlyList<ScheduledNotification> Read(DataFolder folder)
    {
        var path = folder.PathFor(FileName);
        if (folder.Files.KindOf(path) != FileKind.Regular) return [];
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(folder.Files.Read(path, SizeLimit)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"Could not read the notification schedule {path}: {e.Message}");
            return [];
        }
    }

    private void Add(ScheduledNotification notification)
    {
        scheduled.RemoveAll(other => other.Id == notification.Id);
        scheduled.Add(notification);
        Write();
    }

    private void Write()
    {
        try
        {
            folder.Files.Replace(Path, JsonSerializer.SerializeToUtf8Bytes(scheduled, JsonOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the notification schedule {Path}: {e.Message}");
        }
    }
}
