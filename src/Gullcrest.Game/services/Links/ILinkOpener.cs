using System.ComponentModel;
using System.Diagnostics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Links;

/// <summary>Hands a link to the desktop's own handler: the browser, or the mail program for a mail link.</summary>
public interface ILinkOpener : IService
{
    /// <summary>Opens the link if <see cref="LinkPolicy"/> allows it; says whether it was handed on.</summary>
    bool Open(string link);
}

/// <summary>The desktop's opener (xdg-open on Linux), started directly with the link as its one argument: no shell ever reads it.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string link)
    {
        if (LinkPolicy.Allowed(link) is not { } uri) return false;
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open the link {uri.AbsoluteUri} with {start.FileName}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
