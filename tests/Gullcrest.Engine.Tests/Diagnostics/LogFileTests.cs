/*
 * Checks the log and crash report files against a real temporary folder. Each test writes through
 * RollingLogFile or CrashReport, then lists the folder by prefix and extension and reads the text
 * back. Times are passed in rather than taken from the system clock, so file names and line stamps
 * can be predicted.
 */
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Tests.Diagnostics;

/// <summary>The files a player sends: one log per run, the last few kept, each capped, and crash reports beside them.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The milliseconds show up in file names and stamps, and the one-hour offset would reveal a
    /// conversion to UTC.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 26, 53, 589, TimeSpan.FromHours(1));

    private readonly LogFolder folder = new(Directory.CreateTempSubdirectory("gullcrest-logs-").FullName);

    [Fact]
    public void A_run_log_holds_each_line_with_its_local_time_and_level()
    {
        // The file is closed before it is read back.
        using (var file = new RollingLogFile(folder, Start))
        {
            file.Write(new LogEntry(LogLevel.Info, "Font loaded.", Start.AddSeconds(1)));
            file.Write(new LogEntry(LogLevel.Warning, "No sound device", Start.AddMinutes(2)));
        }

        var path = Assert.Single(folder.FilesOf(RollingLogFile.Prefix, RollingLogFile.Extension));
        Assert.Equal("run-20260314-092653-589.log", Path.GetFileName(path));
        Assert.Equal(["2026-03-14 09:26:54.589 [Info] Font loaded.", "2026-03-14 09:28:53.589 [Warning] No sound device"], File.ReadAllLines(path));
    }

    [Fact]
    public void Only_the_most_recent_runs_are_kept_and_runs_in_the_same_millisecond_get_their_own_file()
    {
        var paths = new List<string>();
        // Halving the run number in whole numbers pairs the runs: 0 and 1 share a time, as do 2
        // and 3. Each file is closed at the end of its pass, before the next run opens.
        for (var run = 0; run < RollingLogFile.RunsKept + 2; run++)
        {
            // Two runs start at each time, as two quick starts in the same millisecond would.
            using var file = new RollingLogFile(folder, Start.AddHours(run / 2));
            file.Write(new LogEntry(LogLevel.Info, $"run {run}", Start));
            paths.Add(file.Path);
        }

        // The order counts too: the listing must give the oldest kept run first, also for two runs
        // with the same time.
        Assert.Equal(paths.TakeLast(RollingLogFile.RunsKept), folder.FilesOf(RollingLogFile.Prefix, RollingLogFile.Extension));
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.EndsWith("run 6", File.ReadAllText(paths[^1]).Trim());
    }

    [Fact]
    public void A_run_that_logs_too_much_stops_at_the_cap_and_says_so()
    {
        const long cap = 1000;
        using (var file = new RollingLogFile(folder, Start, maxBytes: cap))
        {
            for (var i = 0; i < 100; i++)
                file.Write(new LogEntry(LogLevel.Error, $"Same failure again, number {i}", Start));
        }

        var path = Assert.Single(folder.FilesOf(RollingLogFile.Prefix, RollingLogFile.Extension));
        var lines = File.ReadAllLines(path);
        // A line here is about 60 bytes, so the file stops less than 100 below the cap; the
        // closing notice may take it somewhat over.
        Assert.InRange(new FileInfo(path).Length, cap - 100, cap + 200);
        Assert.Contains("later lines of this run are left out", lines[^1]);
        // Entries count from 0 and the notice comes last. With 12 lines the entries are 0 to 10,
        // so the last one before the notice is number 10, and none was skipped.
        Assert.EndsWith($"number {lines.Length - 2}", lines[^2]);
    }

    [Fact]
    public void A_crash_report_names_the_program_the_error_and_the_run_log_and_old_reports_make_room()
    {
        // The exception is really thrown because only then does it carry a stack trace, which the
        // check for this method's name needs.
        Exception thrown;
        try
        {
            throw new InvalidOperationException("The captain fell overboard.");
        }
        catch (InvalidOperationException exception)
        {
            thrown = exception;
        }

        // One report more than is kept is written, a day apart, so only the first must go. ToList
        // writes them once, before the folder is listed.
        var reports = Enumerable.Range(0, CrashReport.ReportsKept + 1)
            .Select(i => CrashReport.Write(folder, thrown, "Gullcrest 1.2.3", "/data/logs/run-1.log", Start.AddDays(i)))
            .ToList();

        Assert.Equal(reports.Skip(1), folder.FilesOf(CrashReport.Prefix, CrashReport.Extension));
        var text = File.ReadAllText(reports[^1]);
        Assert.StartsWith("Gullcrest 1.2.3 stopped because of an error.", text);
        Assert.Contains("/data/logs/run-1.log", text);
        Assert.Contains("System.InvalidOperationException: The captain fell overboard.", text);
        Assert.Contains(nameof(A_crash_report_names_the_program_the_error_and_the_run_log_and_old_reports_make_room), text);
        // Reports share the folder with run logs but must not be listed as such, or they would
        // count towards the runs kept.
        Assert.Empty(folder.FilesOf(RollingLogFile.Prefix, RollingLogFile.Extension));
    }

    public void Dispose() => Directory.Delete(folder.Path, recursive: true);
}
