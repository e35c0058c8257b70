using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests;

/// <summary>What the program does before it opens a window: help, bad options, no display.</summary>
public sealed class ProgramTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var result = HostProcess.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--content", "--window", "--screenshot", "--screenshot-at", "--quit-after", "--version", "--force-crash", "--help" })
            Assert.Contains(option, result.Output);
    }

    [Fact]
    public void Version_prints_the_release_and_commit_the_settings_screen_shows_too()
    {
        var result = HostProcess.Run(["--version"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal($"Gullcrest {Gullcrest.Game.GameVersion.Informational}", result.Output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", Gullcrest.Game.GameVersion.Informational);
    }

    [Fact]
    public void A_bad_option_exits_2_and_names_it()
    {
        var result = HostProcess.Run(["--window", "wide"]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window", result.Errors);
        Assert.Contains("wide", result.Errors);
    }

    [LinuxFact]
    public void Without_a_display_it_exits_3_with_a_message()
    {
        var data = Directory.CreateTempSubdirectory("gullcrest-nodisplay-").FullName;
        try
        {
            var result = HostProcess.Run(["--data-dir", data, "--quit-after", "1"],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(3, result.ExitCode);
            Assert.Contains("no display is available", result.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
