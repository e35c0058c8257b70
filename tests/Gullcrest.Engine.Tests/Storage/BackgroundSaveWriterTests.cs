/*
 * Checks the order, merging and reporting of saves that are written on a background thread. Write
 * actions append to the written queue from that thread, while outcome callbacks fill the plain
 * lists on the thread that asks for them. The tests therefore have to call WaitUntilWritten,
 * ReportFinished or Dispose before they can expect reports.
 */
using System.Collections.Concurrent;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Engine.Tests.Storage;

public sealed class BackgroundSaveWriterTests
{
    /// <summary>
    /// Has to be a concurrent collection, because the writer's thread adds to it while the test
    /// reads its count.
    /// </summary>
    private readonly ConcurrentQueue<string> written = new();
    private readonly List<string> reported = new();
    private readonly List<int> reportingThreads = new();

    [Fact]
    public void A_file_asked_for_again_before_its_write_starts_is_written_once_with_the_latest_bytes_in_first_asked_order()
    {
        using var writer = new BackgroundSaveWriter();
        using var firstWriteHeld = new ManualResetEventSlim();
        using var firstWriteStarted = new ManualResetEventSlim();
        writer.Write("a", () =>
        {
            firstWriteStarted.Set();
            firstWriteHeld.Wait();
            written.Enqueue("a1");
        }, Finished("a1"));
        // Without this wait, a1 could still be queued when a2 arrives and would be replaced
        // instead of written.
        firstWriteStarted.Wait();

        Ask(writer, "a", "a2");
        Ask(writer, "b", "b1");
        Ask(writer, "a", "a3");
        Ask(writer, "c", "c1");
        Ask(writer, "b", "b2");
        // Must come before the wait below, which could otherwise never end. The queue then holds
        // a3 in the place a2 took ahead of b, then b2 and c1; the replaced a2 and b1 are neither
        // written nor reported.
        firstWriteHeld.Set();
        writer.WaitUntilWritten();

        Assert.Equal(["a1", "a3", "b2", "c1"], written);
        Assert.Equal(["a1", "a3", "b2", "c1"], reported);
    }

    [Fact]
    public void Outcomes_are_told_only_when_asked_on_the_asking_thread_and_a_failure_does_not_stop_later_writes()
    {
        using var writer = new BackgroundSaveWriter();
        var failures = new List<Exception?>();
        writer.Write("a", () => throw new IOException("disk full"), failure =>
        {
            failures.Add(failure);
            reportingThreads.Add(Environment.CurrentManagedThreadId);
        });
        Ask(writer, "b", "b1");
        // Once b1 is written, the failing write ahead of it has been passed, yet no outcome may
        // have been told so far.
        SpinWait.SpinUntil(() => written.Count == 1, TimeSpan.FromSeconds(10));

        Assert.Empty(failures);
        Assert.Empty(reported);
        writer.ReportFinished();

        Assert.IsType<IOException>(Assert.Single(failures));
        Assert.Equal(["b1"], reported);
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], reportingThreads);
    }

    [Fact]
    public void Stopping_finishes_every_write_asked_for_and_refuses_new_ones()
    {
        var writer = new BackgroundSaveWriter();
        for (var file = 0; file < 20; file++) Ask(writer, $"file-{file}", $"file-{file}");

        // Called directly because the checks follow it; it also delivers the outcomes, with no
        // ReportFinished needed.
        writer.Dispose();

        Assert.Equal(20, written.Count);
        Assert.Equal(20, reported.Count);
        Assert.Throws<ObjectDisposedException>(() => Ask(writer, "late", "late"));
    }

    private void Ask(SaveWriter writer, string file, string content) =>
        writer.Write(file, () => written.Enqueue(content), Finished(content));

    /// <summary>
    /// Builds the callback for a write that must succeed; a failure passed to it breaks the test.
    /// </summary>
    private Action<Exception?> Finished(string content) => failure =>
    {
        Assert.Null(failure);
        reported.Add(content);
        reportingThreads.Add(Environment.CurrentManagedThreadId);
    };
}
