namespace Gullcrest.Engine.Storage;

/// <summary>
/// Runs the writes of save files. A write names its file; <paramref name="finished"/> of
/// <see cref="Write"/> always runs on the thread that calls <see cref="ReportFinished"/> or
/// <see cref="WaitUntilWritten"/>, the game's own, so that a failure reaches the screens from there.
/// </summary>
public abstract class SaveWriter : IDisposable
{
    /// <summary>Writes at once on the caller's thread: tools and tests that read a file right after saving it.</summary>
    public static SaveWriter Immediate { get; } = new ImmediateSaveWriter();

    /// <summary>Writes <paramref name="file"/> with <paramref name="write"/>; <paramref name="finished"/> hears the failure, or null.</summary>
    public abstract void Write(string file, Action write, Action<Exception?> finished);

    /// <summary>Tells the writes finished since the last call; cheap when there are none.</summary>
    public abstract void ReportFinished();

    /// <summary>Blocks until every write asked for so far is on disk, then reports them.</summary>
    public abstract void WaitUntilWritten();

    /// <summary>Finishes every write asked for, then stops.</summary>
    public abstract void Dispose();

    private sealed class ImmediateSaveWriter : SaveWriter
    {
        public override void Write(string file, Action write, Action<Exception?> finished) => finished(Run(write));

        public override void ReportFinished()
        {
        }

        public override void WaitUntilWritten()
        {
        }

        // Shared and never stopped.
        public override void Dispose()
        {
        }
    }

    private protected static Exception? Run(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
