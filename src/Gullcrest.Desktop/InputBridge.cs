using Gullcrest.Engine.Input;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>Feeds the mouse (as the one pointer, in canvas units) and the back keys to the game once per frame.</summary>
public static class InputBridge
{
    public static void Feed(InputState input, CanvasViewport viewport)
    {
        input.SetPointer(viewport.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.PressBack();
    }
}
