/*
 * Takes the process from its arguments to the running game and turns each way of ending into an
 * exit code. Options come first, then content and the data folder, because the save-editing
 * switches need both. Archive commands and those switches run before the display check, so they
 * also work where no window can open. Only then do the log, the audio device and the engine start,
 * and DesktopHost.Run holds control until the game ends.
 */
using Gullcrest.Desktop.Audio;
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

public static class Program
{
    /// <summary>
    /// Scripts can tell the endings apart by these codes, so each value must differ from the
    /// others; 3 is taken by DisplayCheck.ExitCode.
    /// </summary>
    public const int BadCommandLineExitCode = 2;
    public const int CrashExitCode = 1;
    public const int ContentErrorExitCode = 4;
    public const int FailedStartExitCode = 5;

    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadCommandLineExitCode;
        }
        // Help and version return before content is loaded or the data folder is opened.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.HelpText);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(PlayerLog.ProgramName);
            return 0;
        }

        // Runs while the content loads and the window opens.
        var windowPreparation = WindowPreparation.Start(options.ContentDirectory);
        SaveCodecWarmUp.Start();

        // Before any window: a bad designer file is one line naming the file and the field, and its own exit code.
        GameContent content;
        try
        {
            content = GameContent.Load(options.ContentDirectory);
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return ContentErrorExitCode;
        }

        DataFolder dataFolder;
        try
        {
            dataFolder = new DataFolder(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--data-dir: the folder {options.DataDirectory} cannot be used ({exception.Message}).");
            // The folder comes from the options, so an unusable one counts as a bad command line
            // and returns 2.
            return BadCommandLineExitCode;
        }
        // Moving progress needs no window.
        if (SaveArchiveCommand.Run(options, dataFolder, Console.Out, Console.Error) is { } archiveExitCode) return archiveExitCode;
        try
        {
            options.ProgressSwitches.ApplyTo(dataFolder, content);
            options.SkinSwitches.ApplyTo(dataFolder, content);
            options.TavernSwitches.ApplyTo(dataFolder);
        }
        catch (CommandLineException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadCommandLineExitCode;
        }
        if (DisplayCheck.MissingDisplayReason(Environment.GetEnvironmentVariable) is { } reason)
        {
            Console.Error.WriteLine(reason);
            return DisplayCheck.ExitCode;
        }
        // Starts after the checks above, which therefore write their messages straight to the
        // console. Being declared before the save writer, the log is disposed after it and can
        // still take lines while the writer shuts down.
        using var playerLog = PlayerLog.Start(dataFolder);
        options.InventorySwitches.ApplyTo(dataFolder, content.Currencies);
        options.MissionSwitches.ApplyTo(dataFolder, content.Missions);
        var clock = options.TimeSwitches.Clock();
        try
        {
            options.TimeSwitches.ApplyTo(dataFolder, clock, content.Currencies);
        }
        catch (CommandLineException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadCommandLineExitCode;
        }

        var audio = RaylibAudioDevice.Open(options.ContentDirectory);
        // From here on only the game writes saves, and a frame must not wait for the disk.
        using var saveWriter = new BackgroundSaveWriter();
        try
        {
            // Same path and files as the folder used so far, but saves now go through the
            // background writer; the switches above wrote without it.
            var runtime = new EngineRuntime(new DataFolder(dataFolder.Path, dataFolder.Files, saveWriter), clock, audio: audio);
            // Must come before Run, which activates the scenes this subscription waits for.
            options.InventorySwitches.AttachTo(runtime);
            options.TavernFightSwitches.AttachTo(runtime, content);
            return new DesktopHost(options, runtime, content, windowPreparation).Run();
        }
        catch (Exception exception)
        {
            // Run has already closed the window in its own finally when an exception arrives here.
            // With --force-crash, for example, the report is written and the process returns 1,
            // while a start that failed without an exception returns 5 from Run.
            playerLog.ReportCrash(exception);
            return CrashExitCode;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
