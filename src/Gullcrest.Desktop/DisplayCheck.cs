namespace Gullcrest.Desktop;

/// <summary>
/// Opening a window without a display server kills the process inside the native library, so the host
/// asks first and leaves with a message instead.
/// </summary>
public static class DisplayCheck
{
    public const int ExitCode = 3;

    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "Gullcrest cannot open its window: no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set). "
            + "Start it from a desktop session, or under a virtual display such as Xvfb.";
    }
}
