using System.Text;

namespace Gullcrest.Engine.Diagnostics;

/// <summary>
/// The log of one run as a file a player can send: one file per run in the log folder, the last few runs kept, and
/// each file capped in size so a run that logs in a loop cannot fill the disk. Lines are flushed as they are written,
/// so a crash loses nothing.
/// </summary>
public sealed class RollingLogFile : ILogSink, IDisposable
{
    public const string Prefix = "run";
    public const string Extension = "log";
    public const int RunsKept = 5;
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly object gate = new();
    private readonly long maxBytes;
    private StreamWriter? writer;
    private long written;

    public RollingLogFile(LogFolder folder, DateTimeOffset started, long maxBytes = DefaultMaxBytes)
    {
        this.maxBytes = maxBytes;
        var stream = folder.CreateFile(Prefix, Extension, started, RunsKept);
        Path = stream.Name;
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (writer == null) return;
            var line = entry.ToLine();
            var size = Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (written + size > maxBytes)
                {
                    writer.WriteLine(new LogEntry(LogLevel.Warning, $"The log reached {maxBytes / 1024} KiB; later lines of this run are left out.", entry.Time).ToLine());
                    Close();
                    return;
                }
                writer.WriteLine(line);
                written += size;
            }
            catch (IOException)
            {
                // A full or vanished disk must not stop the game; the terminal still gets every line.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
        }
        writer = null;
    }
}
