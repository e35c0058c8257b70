/*
 * Starts the program as a separate process through HostProcess and checks its exit code and text
 * output. The codes are a contract: 0 for help and version, 2 for a bad option, 3 for no display
 * and 4 for bad content. The tests that reach past option parsing use a scratch folder and delete
 * it in a finally block.
 */
using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests;

/// <summary>What the program does before it opens a window: help, bad options, bad content, no display.</summary>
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
        // The pattern is anchored only at the start, so a suffix after the three numbers, such as
        // a commit, is allowed.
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
            // Both variables are cleared because either X11 or Wayland alone could offer a
            // display.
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

    [Fact]
    public void A_content_error_exits_4_with_one_line_naming_file_and_field_before_any_window()
    {
        var content = Directory.CreateTempSubdirectory("gullcrest-badcontent-").FullName;
        try
        {
            // The damage is done to a copy, so the repository's content stays as it is.
            CopyFolder(Path.Join(RepositoryContent, "clicker"), Path.Join(content, "clicker"));
            var attributes = Path.Join(content, "clicker", "player-attributes.json");
            // Replace changes nothing when the text is not found, so this depends on the exact
            // spacing and the value 10 in player-attributes.json. If that file is edited, the
            // content stays valid and the exit code is no longer 4.
            File.WriteAllText(attributes, File.ReadAllText(attributes).Replace("\"LevelSize\": { \"initialValue\": 10", "\"LevelSize\": { \"initialValue\": -3"));

            // No display: a window it tried to open would end it with another code.
            var result = HostProcess.Run(["--content", content, "--quit-after", "1"],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(4, result.ExitCode);
            // Single fails on a second non-empty line, so a stack trace after the message would be
            // caught.
            var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("player-attributes.json", line);
            Assert.Contains("attributes.LevelSize.initialValue", line);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// The content root is taken as the parent of the art folder.
    /// </summary>
    private static string RepositoryContent => Path.GetDirectoryName(Art.ArtIndex.ArtFolder)!;

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Copies the files directly in the folder and leaves out subfolders.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Join(to, Path.GetFileName(file)));
    }
}
