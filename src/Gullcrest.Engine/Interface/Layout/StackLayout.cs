using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface.Layout;

public enum LayoutAxis { Vertical, Horizontal }

public enum LayoutAlignment { Start, Center, End }

/// <summary>
/// Stacks the active children one after another along an axis, with spacing between them and padding inside
/// the edges. Each child keeps its own size along the axis; across it, children either fill the room inside
/// the padding or keep their size at the cross alignment. With <see cref="FitContent"/> the container takes
/// the length of what it holds, so a longer list or label moves everything after it.
/// </summary>
/// <remarks>
/// Children are placed through their anchors, so where they land never depends on the container's own size:
/// the container can stretch or move without being arranged again. It arranges itself when it becomes active,
/// at the end of a frame in which a child was added, removed, reordered, shown or hidden, and whenever
/// <see cref="Arrange"/> is called.
/// </remarks>
public sealed class StackLayout : Component
{
    private bool dirty = true;
    private bool listening;
    private bool arranging;

    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;
    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Where the children sit along the axis when they are shorter than the container.</summary>
    public LayoutAlignment Alignment { get; set; } = LayoutAlignment.Start;

    /// <summary>Where children that keep their cross size sit across the axis.</summary>
    public LayoutAlignment CrossAlignment { get; set; } = LayoutAlignment.Center;

    /// <summary>Children fill the container across the axis, inside the padding.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>The container's length along the axis follows its content (its anchors must not stretch along it).</summary>
    public bool FitContent { get; set; }

    /// <summary>Length of the content along the axis, padding included, as last arranged.</summary>
    public float ContentLength { get; private set; }

    /// <summary>Raised after every arrangement; scroll views re-clamp on it.</summary>
    public event Action? Arranged;

    internal bool IsDirty => dirty;

    /// <summary>Arranges at the end of this frame.</summary>
    public void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        Runtime.Layouts.Add(this);
    }

    protected override void OnCreate() => Listen();

    protected override void OnEnable() => Arrange();

    protected override void OnDestroy()
    {
        if (listening) GameObject.ChildrenChanged -= MarkDirty;
    }

    /// <summary>Places the children now, arranging fitted child stacks first so their lengths are known.</summary>
    public void Arrange()
    {
        // A fitted child that changes length asks its parent to arrange again; the parent already is.
        if (arranging) return;
        arranging = true;
        try
        {
            ArrangeChildren();
        }
        finally
        {
            arranging = false;
        }
        Arranged?.Invoke();
    }

    private void ArrangeChildren()
    {
        Listen();
        dirty = false;
        var main = Axis == LayoutAxis.Vertical ? 1 : 0;
        var cross = 1 - main;
        var total = 0f;
        var placed = 0;
        foreach (var child in GameObject.Children)
        {
            if (!TakesPart(child)) continue;
            if (child.GetComponent<StackLayout>() is { FitContent: true } nested) nested.Arrange();
            total += Get(child.Transform.SizeDelta, main);
            placed++;
        }
        total += Math.Max(0, placed - 1) * Spacing;

        var along = Factor(Alignment);
        var across = Factor(CrossAlignment);
        var offset = 0f;
        foreach (var child in GameObject.Children)
        {
            if (!TakesPart(child)) continue;
            var rect = child.Transform;
            var size = rect.SizeDelta;
            var pivot = rect.Pivot;
            var length = Get(size, main);
            Vector2 anchorMin = default, anchorMax = default, position = default;
            Set(ref anchorMin, main, along);
            Set(ref anchorMax, main, along);
            Set(ref position, main, Padding.Start(main) - along * (Padding.Sum(main) + total) + offset + Get(pivot, main) * length);
            if (StretchChildren)
            {
                Set(ref anchorMax, cross, 1);
                Set(ref size, cross, -Padding.Sum(cross));
                Set(ref position, cross, Padding.Start(cross) - Get(pivot, cross) * Padding.Sum(cross));
            }
            else
            {
                Set(ref anchorMin, cross, across);
                Set(ref anchorMax, cross, across);
                var breadth = Get(size, cross);
                Set(ref position, cross, Padding.Start(cross) - across * (Padding.Sum(cross) + breadth) + Get(pivot, cross) * breadth);
            }
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
            offset += length + Spacing;
        }

        ContentLength = total + Padding.Sum(main);
        if (FitContent) FitOwnLength(main);
    }

    private void FitOwnLength(int main)
    {
        var own = Transform;
        if (Get(own.AnchorMin, main) != Get(own.AnchorMax, main))
            throw new InvalidOperationException($"\"{Name}\" fits its content but its anchors stretch it along the same axis.");
        var size = own.SizeDelta;
        if (Get(size, main) == ContentLength) return;
        Set(ref size, main, ContentLength);
        own.SizeDelta = size;
        // A stack holding this one moves what comes after it at once, not a frame later.
        GameObject.Parent?.GetComponent<StackLayout>()?.Arrange();
    }

    private void Listen()
    {
        if (listening) return;
        GameObject.ChildrenChanged += MarkDirty;
        listening = true;
    }

    private static bool TakesPart(GameObject child) =>
        child.ActiveSelf && !child.IsDestroyed && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    private static float Factor(LayoutAlignment alignment) => alignment switch
    {
        LayoutAlignment.Center => 0.5f,
        LayoutAlignment.End => 1f,
        _ => 0f,
    };

    private static float Get(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    private static void Set(ref Vector2 vector, int axis, float value)
    {
        if (axis == 0) vector.X = value;
        else vector.Y = value;
    }
}
