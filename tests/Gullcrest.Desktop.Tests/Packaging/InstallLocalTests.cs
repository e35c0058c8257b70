/*
 * Runs the real install script with bash against a made-up game folder and inspects the menu entry
 * and icon it leaves behind. The constructor builds that folder, with the script and desktop file
 * copied from the repository and dummy files for the icon and program. RunScript then goes through
 * Run, which points XDG_DATA_HOME at the scratch share folder so that the user's own menu is left
 * alone. LauncherArguments decodes the Exec line independently of the script, which makes the
 * escaping testable.
 */
using System.Diagnostics;
using System.Text;
using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests.Packaging;

/// <summary>packaging/install-local.sh run as a player would, from an unpacked game folder, into a scratch data home.</summary>
public sealed class InstallLocalTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("gullcrest-install-").FullName;
    private readonly string share;
    private readonly string game;

    public InstallLocalTests()
    {
        share = Path.Join(root, "share");
        // Spaces, a quote and a dollar sign: each needs its own escape in a menu entry's Exec line.
        game = Path.Join(root, "Ann's games $HOME", "gullcrest-linux-x64");
        Directory.CreateDirectory(Path.Join(game, "icons", "hicolor", "48x48", "apps"));
        foreach (var file in new[] { "install-local.sh", "gullcrest.desktop" })
            File.Copy(Path.Join(RepositoryFolder("packaging"), file), Path.Join(game, file));
        File.WriteAllText(Path.Join(game, "icons", "hicolor", "48x48", "apps", "gullcrest.png"), "png");
        File.WriteAllText(Path.Join(game, "Gullcrest"), "#!/bin/sh\n");
        // A newly written file has no execute bit, so it is set here; the call is skipped on
        // Windows, where it throws.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Join(game, "Gullcrest"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string Entry => Path.Join(share, "applications", "gullcrest.desktop");
    private string Icon => Path.Join(share, "icons", "hicolor", "48x48", "apps", "gullcrest.png");

    [LinuxFact]
    public void Installs_a_menu_entry_that_starts_this_folder_and_uninstall_takes_only_ours_away()
    {
        // A second icon in the same folder shows that uninstalling removes single files and not
        // the whole folder.
        var otherIcon = Path.Join(share, "icons", "hicolor", "48x48", "apps", "another-game.png");
        Directory.CreateDirectory(Path.GetDirectoryName(otherIcon)!);
        File.WriteAllText(otherIcon, "png");

        var installed = RunScript();

        Assert.True(installed.ExitCode == 0, installed.Output);
        Assert.True(File.Exists(Icon));
        var lines = File.ReadAllLines(Entry);
        // Both Single calls matter: there must be one Exec line, and it must decode to one
        // argument even though the path holds spaces.
        Assert.Equal(Path.Join(game, "Gullcrest"), LauncherArguments(lines.Single(l => l.StartsWith("Exec="))["Exec=".Length..]).Single());
        Assert.Contains("Icon=gullcrest", lines);
        // The validator is an optional tool, so this check is passed over where PATH does not have
        // it.
        if (FindProgram("desktop-file-validate") is { } validator)
        {
            var validation = Run(validator, [Entry]);
            // Output must be empty as well, so that a mere warning fails the test too.
            Assert.True(validation.ExitCode == 0 && validation.Output.Trim().Length == 0, validation.Output);
        }

        var removed = RunScript("--uninstall");

        Assert.True(removed.ExitCode == 0, removed.Output);
        Assert.False(File.Exists(Entry));
        Assert.False(File.Exists(Icon));
        Assert.True(File.Exists(otherIcon));
    }

    [LinuxFact]
    public void Outside_a_built_game_folder_it_says_how_to_build_one_and_installs_nothing()
    {
        // Without the program file the folder looks like one that was never built.
        File.Delete(Path.Join(game, "Gullcrest"));

        var result = RunScript();

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("packaging/build-linux.sh", result.Output);
        Assert.False(File.Exists(Entry));
    }

    /// <summary>Splits an Exec value as a desktop launcher does: string escapes first, then quoted arguments.</summary>
    private static List<string> LauncherArguments(string exec)
    {
        // Order matters: the value a "b \\$c" first becomes a "b \$c", and the loop then yields
        // the arguments a and b $c.
        var unescaped = exec.Replace(@"\\", @"\");
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < unescaped.Length; i++)
        {
            var c = unescaped[i];
            // Inside quotes a backslash makes the next character literal, so an escaped quote does
            // not end the argument; i moves past both.
            if (quoted && c == '\\') current.Append(unescaped[++i]);
            else if (c == '"') quoted = !quoted;
            else if (c == ' ' && !quoted) { arguments.Add(current.ToString()); current.Clear(); }
            else current.Append(c);
        }
        // No space follows the last argument, so it is added here. Runs of spaces leave empty
        // entries, which the return drops.
        arguments.Add(current.ToString());
        return arguments.Where(a => a.Length > 0).ToList();
    }

    private (int ExitCode, string Output) RunScript(params string[] arguments) =>
        Run("/bin/bash", [Path.Join(game, "install-local.sh"), .. arguments]);

    private (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments)
    {
        // Redirected streams and a changed environment both need UseShellExecute to be off.
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = share;
        using var process = Process.Start(start)!;
        // Both streams are drained while the process runs. Waiting first could hang, since a child
        // blocks once a pipe it writes to is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder has the program. The colon is
    /// the Unix separator.
    /// </summary>
    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => Path.Join(folder, name)).FirstOrDefault(File.Exists);

    private static string RepositoryFolder(string name)
    {
        // Climbs from the test's output folder until the solution file marks the repository root;
        // Parent is null above the drive root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return Path.Join(folder.FullName, name);
        throw new InvalidOperationException($"No folder above {AppContext.BaseDirectory} holds Gullcrest.sln.");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
