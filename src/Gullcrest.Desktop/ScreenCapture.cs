using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>
/// One PNG of the window, taken from the frame just drawn. Reads the back buffer before it is shown, so the
/// picture is the finished frame, and writes to an absolute path wherever the process was started.
/// </summary>
public sealed class ScreenCapture(string path, double atSeconds)
{
    public bool Taken { get; private set; }

    public bool IsDue(double unscaledTime) => !Taken && unscaledTime >= atSeconds;

    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public void Take()
    {
        Taken = true;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) Log.Info($"Screenshot written to {path}.");
            else Log.Error($"The screenshot could not be written to {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {path}: {exception.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
