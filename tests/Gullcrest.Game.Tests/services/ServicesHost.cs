using System.Text.Json.Nodes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Services.Purchases;

namespace Gullcrest.Game.Tests.Services;

/// <summary>One analytics event as the desktop's analytics file holds it.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<(string Name, object Value)> Parameters)
{
    public object this[string parameter] => Parameters.Single(p => p.Name == parameter).Value;
}

/// <summary>The game's project services on a headless runtime, with the files they write in the data folder.</summary>
public static class ServicesHost
{
    public static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    public static DesktopVideoNetwork VideoNetwork => (DesktopVideoNetwork)Service<AdsManager>().sdk;

    /// <summary>Starts the game until its project services are installed and analytics is ready.</summary>
    public static void StartServices(this GameTestHost host, VideoOutcome videoOutcome = VideoOutcome.Watched)
    {
        host.Start(videoOutcome);
        host.AwaitAnalyticsCheck();
    }

    /// <summary>Plays frames until the analytics service has answered its check, which it does on a thread of its own.</summary>
    public static void AwaitAnalyticsCheck(this GameTestHost host) =>
        host.PlayUntil(() => ServiceLocator.Current?.IsRegistered<AnalyticsManager>() == true && Service<AnalyticsManager>().initialized,
            "the analytics service");

    /// <summary>Plays frames until a condition that another thread makes true holds, within ten seconds of real time.</summary>
    public static void PlayUntil(this GameTestHost host, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Waited in vain for {what}.");
            host.Driver.Frame();
            Thread.Sleep(1);
        }
    }

    public static IReadOnlyList<LoggedEvent> AnalyticsEvents(this GameTestHost host)
    {
        var file = Path.Join(host.DataPath, "analytics", $"events-{host.Clock.GetLocalNow():yyyy-MM-dd}.jsonl");
        if (!File.Exists(file)) return Array.Empty<LoggedEvent>();
        return File.ReadAllLines(file).Select(line => JsonNode.Parse(line)!).Select(ToEvent).ToList();
    }

    private static LoggedEvent ToEvent(JsonNode line) =>
        new(line["event"]!.GetValue<string>(), line["parameters"]!.AsArray().Select(ToParameter).ToList());

    private static (string, object) ToParameter(JsonNode? parameter)
    {
        var name = parameter!["name"]!.GetValue<string>();
        if (parameter["integer"] is { } integer) return (name, integer.GetValue<long>());
        if (parameter["double"] is { } floating) return (name, floating.GetValue<double>());
        return (name, parameter["text"]!.GetValue<string>());
    }

    public static IReadOnlyList<JsonNode> AttributionReports(this GameTestHost host)
    {
        var file = Path.Join(host.DataPath, JsonLinesAttributionService.FileName);
        return File.Exists(file) ? File.ReadAllLines(file).Select(line => JsonNode.Parse(line)!).ToList() : Array.Empty<JsonNode>();
    }
}

/// <summary>Plays videos as the test says: the test closes each one, watched to the end or not.</summary>
public sealed class ScriptedVideoPresenter : IVideoPresenter
{
    private Action<bool>? close;

    public List<string> Placements { get; } = new();

    public void Present(string placementName, float videoSeconds, Action<bool> closed)
    {
        Placements.Add(placementName);
        close = closed;
    }

    public void Close(bool watchedToEnd)
    {
        var closing = close ?? throw new InvalidOperationException("No video is playing.");
        close = null;
        closing(watchedToEnd);
    }
}
