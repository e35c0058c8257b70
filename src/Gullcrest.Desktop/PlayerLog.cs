using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game;

namespace Gullcrest.Desktop;

/// <summary>
/// Where a run's log goes: the terminal and a file under logs/ in the data folder. An error nothing else caught ends
/// in a crash report beside the log, and the player is told where both are.
/// </summary>
public sealed class PlayerLog : IDisposable
{
    public const string FolderName = "logs";

    private readonly LogFolder? folder;
    private readonly RollingLogFile? file;

    private PlayerLog(LogFolder? folder, RollingLogFile? file)
    {
        this.folder = folder;
        this.file = file;
    }

    public static string ProgramName => $"{CommandLineOptions.ApplicationName} {GameVersion.Informational}";

    public static PlayerLog Start(DataFolder dataFolder)
    {
        LogFolder? folder = null;
        RollingLogFile? file = null;
        try
        {
            folder = new LogFolder(dataFolder.PathFor(FolderName));
            file = new RollingLogFile(folder, DateTimeOffset.Now);
            Log.SetSink(new TeeLogSink(new ConsoleLogSink(), file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file can be written in {dataFolder.PathFor(FolderName)} ({exception.Message}); the log goes to the terminal only.");
        }
        RaylibLogBridge.Route();
        var playerLog = new PlayerLog(folder, file);
        // Errors on other threads (music, art warm-up) end the process without passing the main loop's handler.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) playerLog.ReportCrash(exception);
        };
        Log.Info($"{ProgramName} started; data folder {dataFolder.Path}.");
        return playerLog;
    }

    public void ReportCrash(Exception exception)
    {
        Log.Exception(exception);
        if (folder == null)
        {
            Log.Error("The game stopped because of an error; no crash report could be written, the lines above say what happened.");
            return;
        }
        try
        {
            var report = CrashReport.Write(folder, exception, ProgramName, file?.Path, DateTimeOffset.Now);
            Log.Error($"The game stopped because of an error. A crash report is in {report}"
                + (file == null ? "; please send it to us." : $"; please send it to us with the log {file.Path}."));
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game stopped because of an error; the crash report could not be written ({writeError.Message}).");
        }
    }

    public void Dispose()
    {
        Log.SetSink(new ConsoleLogSink());
        file?.Dispose();
    }
}
