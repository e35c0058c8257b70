using System.Numerics;

namespace Gullcrest.Engine.Interface;

/// <summary>An element that reacts to the pointer pressed on it (buttons, sliders, scroll views).</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>The pointer left the screen; <paramref name="overSelf"/> tells whether it was still over this element.</summary>
    void OnPointerUp(Vector2 position, bool overSelf);

    /// <summary>Pointer moved while held after being pressed on this element.</summary>
    void OnDrag(Vector2 position, Vector2 delta);

    /// <summary>A scroll view took the gesture over; the press is void.</summary>
    void OnPointerCancel();
}
