using Gullcrest.Engine.Input;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>Feeds the mouse (as the one pointer, in canvas units), its wheel and the back keys to the game once per frame.</summary>
public static class InputBridge
{
    public static void Feed(InputState input, CanvasViewport viewport)
    {
        input.SetPointer(viewport.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.TurnWheel(Raylib.GetMouseWheelMove());
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.PressBack();
    }

    /// <summary>Whether the player moved, pressed, scrolled or typed since the last input events were read.</summary>
    public static bool PlayerActed() =>
        Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero
        || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)
        || Raylib.GetMouseWheelMove() != 0
        || Raylib.GetKeyPressed() != 0
        || Raylib.IsWindowResized();
}
