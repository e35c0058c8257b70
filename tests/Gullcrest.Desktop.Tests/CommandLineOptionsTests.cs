/*
 * Pins down how CommandLineOptions.Parse turns arguments into options: the defaults, the values
 * read from a full command line, and the refusals. All of it goes through Parse alone, with no
 * window opened and no save touched. A refusal is a CommandLineException whose message must
 * contain the option at fault.
 */
using System.Numerics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Without_options_it_uses_the_user_data_folder_the_content_beside_the_program_and_a_portrait_window()
    {
        var options = CommandLineOptions.Parse([]);

        Assert.Equal(DataFolder.DefaultPathFor("Gullcrest"), options.DataDirectory);
        Assert.Equal(Path.Join(AppContext.BaseDirectory, "content"), options.ContentDirectory);
        Assert.Equal(new Vector2(540, 960), options.WindowSize);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.QuitAfter);
        Assert.False(options.ShowHelp);
        Assert.False(options.FullFrameRate);
    }

    [Fact]
    public void Every_option_is_read_and_relative_paths_become_absolute()
    {
        // Paths are resolved against the current directory, so the expected values below go
        // through GetFullPath as well. The screenshot time of 2.5 lies before the quit time of 4,
        // as Parse requires.
        var options = CommandLineOptions.Parse(
            ["--data-dir", "saves", "--content", "/srv/content", "--window", "800x600", "--screenshot", "shot.png", "--screenshot-at", "2.5", "--quit-after", "4", "--frame-stats", "5", "--video-outcome", "late-reward", "--full-frame-rate"]);

        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Equal(Path.GetFullPath("/srv/content"), options.ContentDirectory);
        Assert.Equal(new Vector2(800, 600), options.WindowSize);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(2.5, options.ScreenshotAt);
        Assert.Equal(4, options.QuitAfter);
        Assert.Equal(5, options.FrameStatsPeriod);
        Assert.True(options.FullFrameRate);
        // The hyphenated late-reward on the command line stands for the enum member LateReward.
        Assert.Equal(Gullcrest.Game.Services.Ads.VideoOutcome.LateReward, options.VideoOutcome);
        // Export and import are parsed on their own because Parse refuses the two together, as a
        // case below shows.
        Assert.Equal(Path.GetFullPath("out.zip"), CommandLineOptions.Parse(["--export-save", "out.zip"]).ExportSavePath);
        Assert.Equal(Path.GetFullPath("in.zip"), CommandLineOptions.Parse(["--import-save", "in.zip"]).ImportSavePath);
    }

    /// <summary>
    /// The first string is the option the message must name, and the rest form the command line.
    /// Most cases give one option a missing, malformed or out-of-range value. Others break a rule
    /// between options: --screenshot-at needs --screenshot, quitting at 2 would come before a
    /// screenshot at 3, and an export cannot be combined with an import. NaN is refused although it
    /// parses as a floating-point number. In the pairs, the option named is the one that has to
    /// change.
    /// </summary>
    [Theory]
    [InlineData("--window", "--window", "800")]
    [InlineData("--window", "--window", "0x600")]
    [InlineData("--window", "--window", "-800x600")]
    [InlineData("--quit-after", "--quit-after", "soon")]
    [InlineData("--quit-after", "--quit-after", "-1")]
    [InlineData("--frame-stats", "--frame-stats", "0")]
    [InlineData("--screenshot-at", "--screenshot", "a.png", "--screenshot-at", "NaN")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--video-outcome", "--video-outcome", "skipped")]
    [InlineData("--export-save", "--export-save")]
    [InlineData("--import-save", "--export-save", "a.zip", "--import-save", "b.zip")]
    [InlineData("--dev-world-level", "--dev-world-level", "1")]
    [InlineData("--dev-world-level", "--dev-world-level", "five")]
    [InlineData("--screenshot-at", "--screenshot-at", "2")]
    [InlineData("--quit-after", "--screenshot", "a.png", "--screenshot-at", "3", "--quit-after", "2")]
    [InlineData("--dev-away", "--dev-away", "-3")]
    [InlineData("--dev-clock", "--dev-clock", "1e9")]
    [InlineData("--dev-gems", "--dev-gems", "lots")]
    [InlineData("--dev-language", "--dev-language", "klingon")]
    [InlineData("--dev-tavern", "--dev-tavern", "3")]
    [InlineData("--dev-tavern", "--dev-tavern", "-1")]
    public void A_bad_command_line_is_refused_with_a_message_naming_the_option(string named, params string[] args)
    {
        // The exception has to come from Parse itself, before any option is applied.
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(named, error.Message);
    }
}
