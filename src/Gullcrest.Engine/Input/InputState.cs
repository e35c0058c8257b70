using System.Numerics;

namespace Gullcrest.Engine.Input;

/// <summary>
/// The pointer and the back key as the game sees them, in design-canvas units. The host feeds it once
/// per frame; tests script it with <see cref="Press"/>, <see cref="Release"/>, <see cref="TurnWheel"/> and <see cref="PressBack"/>.
/// </summary>
public sealed class InputState
{
    private bool heldNow;
    private bool heldBefore;
    private bool backRequested;
    private float wheelTurned;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => heldNow && !heldBefore;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !heldNow && heldBefore;

    public bool PointerHeld => heldNow;

    /// <summary>Touches on the screen; the mouse counts as one touch while its button is held.</summary>
    public int TouchCount => heldNow ? 1 : 0;

    public bool BackPressed { get; private set; }

    /// <summary>Notches the mouse wheel turned this frame; positive away from the player (up).</summary>
    public float WheelNotches { get; private set; }

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        heldNow = held;
    }

    public void Press(Vector2 position) => SetPointer(position, true);

    public void Move(Vector2 position) => PointerPosition = position;

    public void Release() => heldNow = false;

    public void PressBack() => backRequested = true;

    public void TurnWheel(float notches) => wheelTurned += notches;

    /// <summary>Latches the edges for the coming frame.</summary>
    internal void BeginFrame()
    {
        BackPressed = backRequested;
        backRequested = false;
        WheelNotches = wheelTurned;
        wheelTurned = 0;
    }

    internal void EndFrame() => heldBefore = heldNow;
}
