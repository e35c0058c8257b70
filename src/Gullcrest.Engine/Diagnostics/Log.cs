namespace Gullcrest.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, DateTimeOffset Time)
{
    /// <summary>The line as the terminal and the log file show it: local time to the millisecond, level, message.</summary>
    public string ToLine() => $"{Time:yyyy-MM-dd HH:mm:ss.fff} [{Level}] {Message}";
}

public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>
/// The engine log. Everything the game reports goes here; tests capture it per test flow
/// so parallel tests never see each other's lines.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> capture = new();
    private static ILogSink sink = new ConsoleLogSink();

    public static void SetSink(ILogSink newSink) => sink = newSink;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Collects every line written on the current flow until disposed.</summary>
    public static LogCapture Capture()
    {
        var created = new LogCapture(capture.Value);
        capture.Value = created;
        return created;
    }

    internal static void EndCapture(LogCapture ended) => capture.Value = ended.Outer;

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTimeOffset.Now);
        var captured = capture.Value;
        if (captured != null) captured.Add(entry);
        else sink.Write(entry);
    }
}

public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();

    internal LogCapture(LogCapture? outer) => Outer = outer;

    internal LogCapture? Outer { get; }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    internal void Add(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public void Dispose() => Log.EndCapture(this);
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToLine());
    }
}

/// <summary>Hands every line to each of several sinks, e.g. the terminal and the log file.</summary>
public sealed class TeeLogSink(params ILogSink[] sinks) : ILogSink
{
    public void Write(LogEntry entry)
    {
        foreach (var sink in sinks) sink.Write(entry);
    }
}
