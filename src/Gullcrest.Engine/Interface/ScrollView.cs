using System.Numerics;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface;

/// <summary>
/// Scrolls a content object inside this object's rectangle, which clips it. Dragging anywhere on it, even
/// starting on a button inside, moves the content once the pointer travels past a small threshold. Content
/// with a fitted <see cref="StackLayout"/> sizes to what it stacks, and the view keeps its offset in range
/// whenever that content is arranged again.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private GameObject? content;
    private StackLayout? followedStack;

    public GameObject? Content
    {
        get => content;
        set
        {
            content = value;
            if (followedStack != null) followedStack.Arranged -= KeepInRange;
            followedStack = value?.GetComponent<StackLayout>();
            if (followedStack != null) followedStack.Arranged += KeepInRange;
        }
    }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>How far the content is scrolled, from 0 (start) to the content's overflow.</summary>
    public Vector2 Offset { get; private set; }

    public event Action<Vector2>? OnScrolled;

    protected override void OnCreate()
    {
        if (GetComponent<Mask>() == null) GameObject.AddComponent<Mask>();
    }

    /// <summary>Room the content has to move along each axis.</summary>
    public Vector2 Overflow
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = Transform.LocalRect.Size;
            var content = Content.Transform.LocalRect.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    private void KeepInRange() => ScrollTo(Offset);

    public void ScrollBy(Vector2 delta) => ScrollTo(Offset + delta);

    /// <summary>Scrolls the nearest list that holds <paramref name="item"/> just far enough to show it whole; nothing outside a list.</summary>
    public static void ScrollIntoView(RectTransform item)
    {
        for (var at = item.GameObject.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<ScrollView>() is not { } list) continue;
            var view = list.Transform.WorldRect;
            var shown = item.WorldRect;
            var scale = list.Transform.WorldScale.Y;
            if (shown.Max.Y > view.Max.Y) list.ScrollBy(new Vector2(0, (shown.Max.Y - view.Max.Y) / scale));
            else if (shown.Y < view.Y) list.ScrollBy(new Vector2(0, (shown.Y - view.Y) / scale));
            return;
        }
    }

    public void ScrollTo(Vector2 offset)
    {
        var overflow = Overflow;
        var clamped = new Vector2(Horizontal ? Math.Clamp(offset.X, 0, overflow.X) : 0, Vertical ? Math.Clamp(offset.Y, 0, overflow.Y) : 0);
        if (clamped == Offset) return;
        Offset = clamped;
        if (Content != null) Content.Transform.AnchoredPosition = new Vector2(-Offset.X, -Offset.Y);
        OnScrolled?.Invoke(Offset);
    }

    void IPointerHandler.OnPointerDown(Vector2 position) { }
    void IPointerHandler.OnPointerUp(Vector2 position, bool overSelf) { }
    void IPointerHandler.OnDrag(Vector2 position, Vector2 delta) => ScrollBy(-delta / Transform.WorldScale);
    void IPointerHandler.OnPointerCancel() { }
}
