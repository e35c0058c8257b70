using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>F11 switches between the window and borderless full screen, and back to the window's earlier size.</summary>
public sealed class FullscreenToggle
{
    private int windowedWidth;
    private int windowedHeight;

    public void Update()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        if (windowedWidth > 0 && windowedHeight > 0) Raylib.SetWindowSize(windowedWidth, windowedHeight);
    }
}
