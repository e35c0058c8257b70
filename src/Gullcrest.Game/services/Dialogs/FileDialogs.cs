using System.ComponentModel;
using System.Diagnostics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Dialogs;

/// <summary>
/// The desktop's own dialogs for choosing a folder or a file. They run beside the game, so the window keeps
/// drawing while the player looks; null as the task means the desktop has no such dialog.
/// </summary>
public interface IFileDialogs : IService
{
    /// <returns>The chosen folder, or null when the player cancelled.</returns>
    Task<string?>? ChooseFolder(string title);

    /// <returns>The chosen zip archive, or null when the player cancelled.</returns>
    Task<string?>? ChooseArchive(string title);
}

/// <summary>zenity or kdialog, whichever the desktop has, each started directly with its arguments: no shell.</summary>
public sealed class DesktopFileDialogs : IFileDialogs
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + Path.DirectorySeparatorChar;

    private readonly (string Program, Func<string, string[]> Folder, Func<string, string[]> Archive)? dialog = FindDialog();

    public Task<string?>? ChooseFolder(string title) => dialog is { } found ? Run(found.Program, found.Folder(title)) : null;

    public Task<string?>? ChooseArchive(string title) => dialog is { } found ? Run(found.Program, found.Archive(title)) : null;

    private static (string, Func<string, string[]>, Func<string, string[]>)? FindDialog()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (OnPath("zenity") is { } zenity)
            return (zenity, title => ["--file-selection", "--directory", "--title", title, "--filename", Home],
                title => ["--file-selection", "--title", title, "--filename", Home, "--file-filter", "*.zip"]);
        if (OnPath("kdialog") is { } kdialog)
            return (kdialog, title => ["--title", title, "--getexistingdirectory", Home],
                title => ["--title", title, "--getopenfilename", Home, "*.zip"]);
        return null;
    }

    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Join(folder, program)).FirstOrDefault(File.Exists);

    private static async Task<string?> Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var chosen = (await process.StandardOutput.ReadToEndAsync()).Trim();
            await process.WaitForExitAsync();
            return process.ExitCode == 0 && chosen.Length > 0 ? chosen : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open the dialog {program}: {e.Message}");
            return null;
        }
    }
}
