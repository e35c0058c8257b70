using System.Numerics;
using Gullcrest.Engine.Input;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface;

/// <summary>
/// Routes the pointer to interface elements once per frame, before the frame steps: the press goes to the
/// handler under the topmost hit element, the release tells it whether the pointer is still over it, and a
/// drag past the threshold inside a scroll view hands the gesture to the scroll view.
/// </summary>
public sealed class UIEventSystem
{
    public const float DragThreshold = 24f;

    /// <summary>How far one notch of the mouse wheel scrolls, in canvas units.</summary>
    public const float WheelStep = 90f;

    private readonly InputState input;
    private IPointerHandler? pressed;
    private GameObject? pressedObject;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool dragging;

    internal UIEventSystem(InputState input, UIRaycaster raycaster)
    {
        this.input = input;
        Raycaster = raycaster;
    }

    public UIRaycaster Raycaster { get; }

    /// <summary>The pointer is over an interface element right now.</summary>
    public bool IsPointerOverElement => Raycaster.IsOverAnyElement(input.PointerPosition);

    /// <summary>Whether the element the pointer went down on this frame was an interface element.</summary>
    public bool PressStartedOverElement { get; private set; }

    internal void Process()
    {
        var position = input.PointerPosition;
        if (input.PointerDown) Press(position);
        else if (input.PointerHeld && pressed != null) Drag(position);
        if (input.PointerUp) Release(position);
        if (input.WheelNotches != 0) Wheel(position, input.WheelNotches);
        lastPosition = position;
    }

    /// <summary>The wheel scrolls the innermost scroll view under the pointer, as dragging the content down would for a turn up.</summary>
    private void Wheel(Vector2 position, float notches)
    {
        var hit = Raycaster.Topmost(position);
        if (hit == null) return;
        var scroll = hit.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } own ? own : FindScrollAbove(hit.GameObject);
        if (scroll == null) return;
        var step = new Vector2(-notches * WheelStep) / scroll.Transform.WorldScale;
        scroll.ScrollBy(scroll.Vertical ? new Vector2(0, step.Y) : new Vector2(step.X, 0));
    }

    private void Press(Vector2 position)
    {
        var hit = Raycaster.Topmost(position);
        PressStartedOverElement = hit != null;
        pressed = null;
        pressedObject = null;
        dragging = false;
        if (hit == null) return;
        for (var node = hit.GameObject; node != null; node = node.Parent)
        {
            var handler = node.GetComponent<IPointerHandler>();
            if (handler == null) continue;
            pressed = handler;
            pressedObject = node;
            break;
        }
        pressPosition = position;
        pressed?.OnPointerDown(position);
    }

    private void Drag(Vector2 position)
    {
        var delta = position - lastPosition;
        if (!dragging && Vector2.Distance(position, pressPosition) >= DragThreshold && pressed is Button)
        {
            // A button inside a scroll view gives the gesture up to the scroll view.
            var scroll = FindScrollAbove(pressedObject!);
            if (scroll != null)
            {
                pressed.OnPointerCancel();
                pressed = scroll;
                pressedObject = scroll.GameObject;
            }
        }
        dragging |= Vector2.Distance(position, pressPosition) >= DragThreshold;
        if (delta != Vector2.Zero) pressed!.OnDrag(position, delta);
    }

    private void Release(Vector2 position)
    {
        if (pressed == null || pressedObject == null) return;
        var handler = pressed;
        var over = IsOver(pressedObject, position);
        pressed = null;
        pressedObject = null;
        handler.OnPointerUp(position, over);
    }

    private bool IsOver(GameObject target, Vector2 position)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var hit = Raycaster.Topmost(position);
        for (var node = hit?.GameObject; node != null; node = node.Parent)
            if (node == target) return true;
        return false;
    }

    private static ScrollView? FindScrollAbove(GameObject start)
    {
        for (var node = start.Parent; node != null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll) return scroll;
        return null;
    }
}
