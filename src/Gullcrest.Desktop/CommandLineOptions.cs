/*
 * Turns the program's arguments into one immutable record of settings. Parse starts from the
 * defaults, walks the arguments once and, for each option, replaces the record with a changed
 * copy; the private helpers check and convert the values, and the developer switch records take in
 * their own options. Once the walk is over, it checks the combinations that no single option can
 * judge. Input it rejects ends in a CommandLineException whose message is meant for the player.
 * Options are only recorded here, so showing help, exporting or quitting is up to whoever reads
 * the record.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Desktop;

/// <summary>A command line that cannot be run; the message says which option is wrong and why.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>What the player or a test asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    public const string ApplicationName = "Gullcrest";

    /// <summary>
    /// The help text and the error message in ParseSize spell this size out by hand, so change all
    /// three together.
    /// </summary>
    public static readonly Vector2 DefaultWindowSize = new(540, 960);

    /// <summary>
    /// Being a constant, this can only join other constants, so each switch class's HelpText must
    /// be one too. The raw literal ends without a line break, hence the "\n" before each block.
    /// Nothing ties the list to the switch in Parse; a new option has to be added in both places.
    /// </summary>
    public const string HelpText =
        """
        Usage: Gullcrest [options]

          --data-dir DIR          folder for saves and preferences (default: the per-user data folder)
          --content DIR           game content folder (default: the content folder next to the program)
          --window WxH            initial window size in pixels (default: 540x960)
          --screenshot FILE       write a PNG of the window once --screenshot-at seconds have passed
          --screenshot-at SECONDS unscaled time of the screenshot (default: 0, the first frame)
          --quit-after SECONDS    quit as closing the window would, after this much unscaled time
          --frame-stats SECONDS   log the frame rate kept over every period of this length
          --full-frame-rate       draw every frame, also while the scene idles or the window is in the background
          --export-save FILE      write the progress into a zip archive and quit (close the game first)
          --import-save FILE      replace the progress with an exported archive and quit; the current
                                  files are kept in before-import-* in the data folder
          --version               show the game's version
          --help                  show this text

        For developers:
          --video-outcome WHAT    what every rewarded video does: watched (default), no-fill, display-failure
                                  or late-reward
          --force-crash           fail on the first frame, to check the crash report
        """ + "\n" + ProgressDevSwitches.HelpText + "\n" + InventoryDevSwitches.HelpText + "\n" + SkinDevSwitches.HelpText
        + "\n" + TimeDevSwitches.HelpText + "\n" + TavernFightDevSwitches.HelpText + "\n" + TavernDevSwitches.HelpText
        + "\n" + MissionDevSwitches.HelpText;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public bool ForceCrash { get; init; }
    /// <summary>
    /// Worked out whenever a record is created with new, even if --data-dir replaces it later; the
    /// copies made by "with" do not run it again.
    /// </summary>
    public string DataDirectory { get; init; } = DataFolder.DefaultPathFor(ApplicationName);
    public string ContentDirectory { get; init; } = Path.Join(AppContext.BaseDirectory, "content");
    public Vector2 WindowSize { get; init; } = DefaultWindowSize;
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Zero stands both for "not given" and for an explicit 0, which is why Parse tracks separately
    /// whether the option appeared.
    /// </summary>
    public double ScreenshotAt { get; init; }
    /// <summary>
    /// Null means no time limit was asked for, while 0 is a valid limit.
    /// </summary>
    public double? QuitAfter { get; init; }
    public double? FrameStatsPeriod { get; init; }
    public bool FullFrameRate { get; init; }
    /// <summary>
    /// Without the option this is the enum's zero value, and the help text promises that the
    /// default is "watched".
    /// </summary>
    public VideoOutcome VideoOutcome { get; init; }
    public string? ExportSavePath { get; init; }
    public string? ImportSavePath { get; init; }
    /// <summary>
    /// The switch records start as empty instances, not null, because Parse builds each new one
    /// from the one before it.
    /// </summary>
    public ProgressDevSwitches ProgressSwitches { get; init; } = new();
    public InventoryDevSwitches InventorySwitches { get; init; } = new();
    public TimeDevSwitches TimeSwitches { get; init; } = new();
    public TavernFightDevSwitches TavernFightSwitches { get; init; } = new();
    public TavernDevSwitches TavernSwitches { get; init; } = new();
    public SkinDevSwitches SkinSwitches { get; init; } = new();
    public MissionDevSwitches MissionSwitches { get; init; } = new();

    /// <summary>
    /// Expects the arguments without the program name, since index 0 is already read as an option.
    /// When a plain value option is repeated, the last one wins. --help does not end the walk, so
    /// an unknown option after it still throws.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var screenshotAtGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so the value is not read as an option next: for
            // "--window 800x600" at index 0, i becomes 1 here and the loop goes on at 2. Call it
            // at most once per option, and only for options that take a value.
            string Value() => i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{name} needs a value.");
            // Arms are tried from top to bottom and names match case-sensitively. The exact names
            // handled by hand stand above the Names lookup of their class, which would otherwise
            // take a matching name first and always consume a value.
            options = name switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                "--force-crash" => options with { ForceCrash = true },
                "--data-dir" => options with { DataDirectory = FullPath(name, Value()) },
                "--content" => options with { ContentDirectory = FullPath(name, Value()) },
                "--window" => options with { WindowSize = ParseSize(name, Value()) },
                "--screenshot" => options with { ScreenshotPath = FullPath(name, Value()) },
                "--screenshot-at" => options with { ScreenshotAt = ParseSeconds(name, Value()) },
                "--quit-after" => options with { QuitAfter = ParseSeconds(name, Value()) },
                "--frame-stats" => options with { FrameStatsPeriod = ParsePeriod(name, Value()) },
                "--full-frame-rate" => options with { FullFrameRate = true },
                "--video-outcome" => options with { VideoOutcome = ParseVideoOutcome(name, Value()) },
                "--export-save" => options with { ExportSavePath = FullPath(name, Value()) },
                "--import-save" => options with { ImportSavePath = FullPath(name, Value()) },
                ProgressDevSwitches.SkipTutorialsName => options with { ProgressSwitches = options.ProgressSwitches with { SkipTutorials = true } },
                ProgressDevSwitches.PlayTutorialName => options with { ProgressSwitches = options.ProgressSwitches with { PlayTutorial = Value() } },
                _ when ProgressDevSwitches.Names.Contains(name) => options with { ProgressSwitches = options.ProgressSwitches.With(name, Value()) },
                _ when InventoryDevSwitches.Names.Contains(name) => options with { InventorySwitches = options.InventorySwitches.With(name, Value()) },
                _ when SkinDevSwitches.Names.Contains(name) => options with { SkinSwitches = options.SkinSwitches.With(name, Value()) },
                MissionDevSwitches.ReadyName => options with { MissionSwitches = options.MissionSwitches with { Ready = true } },
                _ when TimeDevSwitches.Names.Contains(name) => options with { TimeSwitches = options.TimeSwitches.With(name, Value()) },
                _ when TavernFightDevSwitches.Names.Contains(name) => options with { TavernFightSwitches = options.TavernFightSwitches.With(name, Value()) },
                _ when TavernDevSwitches.Names.Contains(name) => options with { TavernSwitches = options.TavernSwitches.With(name, Value()) },
                _ => throw new CommandLineException($"Unknown option \"{name}\". Use --help to list the options."),
            };
            screenshotAtGiven |= name == "--screenshot-at";
        }
        if (options is { ExportSavePath: not null, ImportSavePath: not null })
            throw new CommandLineException("--export-save and --import-save cannot be given together.");
        // The flag is needed because an explicit "--screenshot-at 0" leaves the same value as the
        // default.
        if (screenshotAtGiven && options.ScreenshotPath == null)
            throw new CommandLineException("--screenshot-at needs --screenshot FILE as well.");
        // Without --quit-after the comparison with null is false, so the check passes. Equal times
        // pass too: quitting at 5 with a screenshot at 5 is accepted, quitting at 2 is not.
        if (options.ScreenshotPath != null && options.QuitAfter < options.ScreenshotAt)
            throw new CommandLineException("--quit-after comes before --screenshot-at, so the screenshot would never be taken.");
        return options;
    }

    /// <summary>
    /// Relative paths are resolved against the current directory at parse time, so a later change
    /// of directory does not move them. Whether the path exists is not checked.
    /// </summary>
    private static string FullPath(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new CommandLineException($"{name} needs a path.");
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{name}: \"{value}\" is not a usable path ({exception.Message}).");
        }
    }

    private static Vector2 ParseSize(string name, string value)
    {
        // "800x600" splits into two parts; "800" gives one and "1x2x3" three, so both are refused.
        // NumberStyles.None admits digits only, which rules out signs, spaces and the empty part
        // of "800x".
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384)
            return new Vector2(width, height);
        throw new CommandLineException($"{name}: \"{value}\" is not a size like 540x960 (each side 64 to 16384 pixels).");
    }

    private static VideoOutcome ParseVideoOutcome(string name, string value) => value switch
    {
        "watched" => VideoOutcome.Watched,
        "no-fill" => VideoOutcome.NoFill,
        "display-failure" => VideoOutcome.DisplayFailure,
        "late-reward" => VideoOutcome.LateReward,
        _ => throw new CommandLineException($"{name}: \"{value}\" is not one of watched, no-fill, display-failure, late-reward."),
    };

    /// <summary>
    /// Zero is a valid moment for the other time options but not a valid length for a repeating
    /// period, hence the stricter check on top of ParseSeconds.
    /// </summary>
    private static double ParsePeriod(string name, string value)
    {
        var seconds = ParseSeconds(name, value);
        return seconds > 0 ? seconds : throw new CommandLineException($"{name}: the period must be longer than 0 seconds.");
    }

    private static double ParseSeconds(string name, string value)
    {
        // The invariant culture makes "1.5" mean the same on every machine, and "1,5" is refused.
        // Exponents work, so "2e1" is 20. NaN already fails the comparison with 0; the finite
        // check is there for infinity, which would pass it.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && double.IsFinite(seconds))
            return seconds;
        throw new CommandLineException($"{name}: \"{value}\" is not a number of seconds (0 or more).");
    }
}
