/*
 * Turns the pointer's horizontal position into a number between MinValue and MaxValue. Presses and
 * drags both go through DragTo, and each change of value ends in Set, which limits it, resizes the
 * fill and raises the event.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface;

/// <summary>A horizontal value bar the player can drag; its fill object stretches to the value.</summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left edge to the value's share of the width.</summary>
    public GameObject? FillRect { get; set; }

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerHandler.OnPointerDown(Vector2 position) => DragTo(position);
    void IPointerHandler.OnPointerUp(Vector2 position, bool overSelf) { }
    void IPointerHandler.OnDrag(Vector2 position, Vector2 delta) => DragTo(position);
    void IPointerHandler.OnPointerCancel() { }

    private void DragTo(Vector2 position)
    {
        if (!Interactable) return;
        var rect = Transform.WorldRect;
        if (rect.Width <= 0) return;
        // With the left edge at 100 and a width of 200, a pointer at 150 gives 0.25; over a range
        // of 0 to 10 that is 2.5.
        var share = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + share * (MaxValue - MinValue);
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when MinValue is above MaxValue, so the bounds must be in order.
        newValue = Math.Clamp(newValue, MinValue, MaxValue);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) newValue = MathF.Round(newValue);
        // Dragging within the same whole number stops here and raises no event.
        if (newValue == value) return;
        value = newValue;
        if (FillRect != null)
        {
            FillRect.Transform.AnchorMin = Vector2.Zero;
            FillRect.Transform.AnchorMax = new Vector2(NormalizedValue, 1f);
            FillRect.Transform.SizeDelta = Vector2.Zero;
        }
        // Raised last, so a handler sees the new value and the resized fill.
        if (notify) OnValueChanged?.Invoke(value);
    }
}
