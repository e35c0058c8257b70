using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Balance.Output;

/// <summary>The game's log, errors only: a week of play writes its start-up notes once a day.</summary>
public sealed class ErrorLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Console.Error.WriteLine(entry.ToLine());
    }
}
