using Gullcrest.Desktop.Audio;
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Desktop;

public static class Program
{
    public const int BadCommandLineExitCode = 2;
    public const int CrashExitCode = 1;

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

        if (DisplayCheck.MissingDisplayReason(Environment.GetEnvironmentVariable) is { } reason)
        {
            Console.Error.WriteLine(reason);
            return DisplayCheck.ExitCode;
        }

        DataFolder dataFolder;
        try
        {
            dataFolder = new DataFolder(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--data-dir: the folder {options.DataDirectory} cannot be used ({exception.Message}).");
            return BadCommandLineExitCode;
        }
        using var playerLog = PlayerLog.Start(dataFolder);
        if (!Directory.Exists(options.ContentDirectory))
            Log.Warning($"The content folder {options.ContentDirectory} does not exist; the game will miss its data.");

        var audio = RaylibAudioDevice.Open(options.ContentDirectory);
        try
        {
            return new DesktopHost(options, new EngineRuntime(dataFolder, audio: audio)).Run();
        }
        catch (Exception exception)
        {
            playerLog.ReportCrash(exception);
            return CrashExitCode;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
