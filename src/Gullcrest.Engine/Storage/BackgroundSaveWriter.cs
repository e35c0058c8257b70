namespace Gullcrest.Engine.Storage;

/// <summary>
/// One thread that writes and flushes save files, so that a frame only pays for encoding its record. Files are
/// written in the order first asked for; a file asked for again before its write started is written once,
/// with the latest bytes, and one asked for during its write is written again after it.
/// </summary>
public sealed class BackgroundSaveWriter : SaveWriter
{
    private readonly object gate = new();
    private readonly Queue<string> order = new();
    private readonly Dictionary<string, Request> waiting = new();
    private readonly Queue<(Action<Exception?> Finished, Exception? Failure)> finished = new();
    private readonly Thread thread;
    private bool writing;
    private bool stopping;

    public BackgroundSaveWriter()
    {
        thread = new Thread(WriteUntilStopped) { Name = "Save writer", IsBackground = true };
        thread.Start();
    }

    public override void Write(string file, Action write, Action<Exception?> finished)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (!waiting.ContainsKey(file)) order.Enqueue(file);
            // The replaced request's bytes are older than these; only the latest reaches the disk.
            waiting[file] = new Request(write, finished);
            Monitor.Pulse(gate);
        }
    }

    public override void ReportFinished()
    {
        while (NextFinished() is { } done) done.Finished(done.Failure);
    }

    public override void WaitUntilWritten()
    {
        lock (gate)
        {
            while (order.Count > 0 || writing) Monitor.Wait(gate);
        }
        ReportFinished();
    }

    public override void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        ReportFinished();
    }

    private (Action<Exception?> Finished, Exception? Failure)? NextFinished()
    {
        lock (gate)
        {
            return finished.Count > 0 ? finished.Dequeue() : null;
        }
    }

    private void WriteUntilStopped()
    {
        while (true)
        {
            Request request;
            lock (gate)
            {
                while (order.Count == 0 && !stopping) Monitor.Wait(gate);
                if (order.Count == 0) return;
                var file = order.Dequeue();
                request = waiting[file];
                waiting.Remove(file);
                writing = true;
            }
            var failure = Run(request.Write);
            lock (gate)
            {
                finished.Enqueue((request.Finished, failure));
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private sealed record Request(Action Write, Action<Exception?> Finished);
}
