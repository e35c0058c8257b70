/*
 * Plays the balance simulation from the command line: options are parsed, the runs played, and
 * their records then go to files and a console summary. A bad option or a content error ends the
 * program early, with its message on standard error and its own exit code, so BalanceRun.Write is
 * reached only with a full set of records.
 */
using System.Globalization;
using Gullcrest.Balance;
using Gullcrest.Balance.Output;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

const int BadOptionExitCode = 2;
const int ContentErrorExitCode = 4;

BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args, Path.Join(RepositoryFolder(), "content"));
}
catch (OptionException exception)
{
    Console.Error.WriteLine(exception.Message);
    return BadOptionExitCode;
}
if (options.ShowHelp)
{
    Console.WriteLine(BalanceOptions.Usage);
    return 0;
}

Log.SetSink(new ErrorLogSink());
IReadOnlyList<RunRecord> records;
try
{
    records = BalanceRun.Play(options);
}
catch (ContentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return ContentErrorExitCode;
}
BalanceRun.Write(records, options.OutputFolder);

Console.WriteLine(MilestoneTable.Write(records));
foreach (var record in records)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{record.Strategy}: {MilestoneTable.Duration(record.SimulatedSeconds)} played in {record.WallTime.TotalSeconds:0.0} s, {record.SpeedUp:N0}x real time"));
Console.WriteLine($"Wrote the CSV files, progress.png and milestones.png to {Path.GetFullPath(options.OutputFolder)}.");
return 0;

// Climbs from the working directory first, then from the program's own folder, to the nearest
// folder holding the solution file; when neither climb finds it, the working directory is
// returned.
static string RepositoryFolder()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
    return Environment.CurrentDirectory;
}
