using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gullcrest.Desktop.Tests.Support;

/// <summary>
/// The X display window tests draw on: the session's own when DISPLAY is set, else an Xvfb server started
/// on a free display number for as long as the tests run.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int TerminateSignal = 15;

    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        // Tests marked with WindowFact are skipped in this case; nothing to start.
        if (FindXvfb() is not { } xvfb) return;
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        Name = ":" + number;
        server = Process.Start(new ProcessStartInfo(xvfb)
        {
            ArgumentList = { Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited) throw new InvalidOperationException($"Xvfb exited with code {server.ExitCode} before its display was ready.");
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Xvfb did not open display {Name} within 10 s.");
            Thread.Sleep(50);
        }
    }

    /// <summary>The value of DISPLAY for the game process; null when none can be had.</summary>
    public string? Name { get; }

    public const string UnavailableReason = "No display for window tests: DISPLAY is unset and Xvfb is not installed.";

    /// <summary>True when the tests can get a display one way or the other.</summary>
    public static bool CanProvide =>
        OperatingSystem.IsLinux() && (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() != null);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Join(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (server == null) return;
        // Asked to stop, Xvfb removes its lock and socket; killed outright, it would leave them behind.
        if (!server.HasExited) _ = SendSignal(server.Id, TerminateSignal);
        if (!server.WaitForExit(5000)) server.Kill();
        server.Dispose();
    }
}

/// <summary>A test that opens the game's window; skipped with the reason when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.CanProvide) Skip = VirtualDisplay.UnavailableReason;
    }
}

/// <summary>A test of Linux behaviour; skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Display detection by environment only applies on Linux.";
    }
}
