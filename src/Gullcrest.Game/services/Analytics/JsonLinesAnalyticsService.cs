/*
 * Appends analytics events to a file chosen by local day. LogEvent reads the clock once and uses
 * that reading both for the file name and for the time inside the line, so the two agree even
 * around midnight. The file is opened and closed again for each event.
 * CheckAndFixDependenciesAsync is the step that creates the folder; LogEvent does not, so the
 * check belongs before the first event.
 */
using System.Text;
using System.Text.Json;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Services.Analytics;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON line in a file per local day, under the data
/// folder, with its parameters in the order they were sent and each value under its kind.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    private readonly string folder;
    private readonly TimeProvider clock;

    public JsonLinesAnalyticsService(string folder, TimeProvider clock)
    {
        this.folder = folder;
        this.clock = clock;
    }

    private string FileFor(DateTime localDay) => Path.Join(folder, $"events-{localDay:yyyy-MM-dd}.jsonl");

    // The one thing this service needs is a folder it can write to.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Append mode creates a missing file and keeps existing lines, so this probes the same
            // file that today's events go to. It can leave an empty file behind.
            using (File.Open(FileFor(clock.GetLocalNow().DateTime), FileMode.Append, FileAccess.Write)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The analytics folder {folder} cannot be written: {e.Message}");
            return DependencyStatus.UnavailableOther;
        }
    });

    public void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters)
    {
        var now = clock.GetLocalNow();
        try
        {
            // A failed write is logged and the event is dropped; the caller is not told.
            File.AppendAllText(FileFor(now.DateTime), Line(now, eventName, parameters) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The analytics event \"{eventName}\" was not written: {e.Message}");
        }
    }

    private static string Line(DateTimeOffset time, string eventName, IReadOnlyList<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("event", eventName);
            json.WriteStartArray("parameters");
            foreach (var parameter in parameters) WriteParameter(json, parameter);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteParameter(Utf8JsonWriter json, EventParameter parameter)
    {
        json.WriteStartObject();
        json.WriteString("name", parameter.Name);
        // The kind of the value picks the key: Integer("captain_level", 5) becomes
        // {"name":"captain_level","integer":5}. A null text matches no case and leaves only the
        // name.
        switch (parameter.Value)
        {
            case long integer: json.WriteNumber("integer", integer); break;
            case double floating: json.WriteNumber("double", floating); break;
            case string text: json.WriteString("text", text); break;
        }
        json.WriteEndObject();
    }
}
