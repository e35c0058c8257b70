using System.Numerics;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>An axis-aligned rectangle in design-canvas units, y growing downwards from the top-left.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>
/// Placement of an object inside its parent: anchors (0..1 of the parent's rectangle), pivot, anchored position,
/// size delta and scale. World objects (enemies, coins) use it too, anchored to their parent's centre.
/// </summary>
public sealed class RectTransform
{
    /// <summary>The design canvas every root object is placed in.</summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    private readonly GameObject owner;

    internal RectTransform(GameObject owner) => this.owner = owner;

    public GameObject GameObject => owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation in degrees about the pivot; drawn, not applied to hit tests.</summary>
    public float Rotation { get; set; }

    /// <summary>Stretches the object over its whole parent.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors to a point of the parent (0..1) with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>The rectangle in the parent's space, before this object's own scale.</summary>
    public Rect LocalRect => Placement().Local;

    /// <summary>The pivot point in the parent's space.</summary>
    public Vector2 LocalPivotPoint
    {
        get
        {
            var rect = LocalRect;
            return rect.Min + Pivot * rect.Size;
        }
    }

    /// <summary>Product of the scales of this object and all its ancestors.</summary>
    public Vector2 WorldScale => Placement().Scale;

    /// <summary>Maps a point of this object's space (shared with its children's rectangles) to the canvas.</summary>
    public Vector2 ToWorld(Vector2 point)
    {
        var placement = Placement();
        return point * placement.Scale + placement.Offset;
    }

    public Rect WorldRect
    {
        get
        {
            var (local, scale, offset) = Placement();
            var a = local.Min * scale + offset;
            var b = local.Max * scale + offset;
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The pivot point on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var (local, scale, offset) = Placement();
            return (local.Min + Pivot * local.Size) * scale + offset;
        }
    }

    /// <summary>
    /// The local rectangle and the map of this object's space to the canvas (point × scale + offset), worked out
    /// in one walk from the root, so an object deep in a tree costs as many steps as it has ancestors.
    /// </summary>
    private (Rect Local, Vector2 Scale, Vector2 Offset) Placement()
    {
        var (parent, parentScale, parentOffset) = owner.Parent == null
            ? (new Rect(0, 0, CanvasSize.X, CanvasSize.Y), Vector2.One, Vector2.Zero)
            : owner.Parent.Transform.Placement();
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        // This object scales its space about its pivot; its parent's map takes it from there.
        var offset = (pivotPoint - pivotPoint * LocalScale) * parentScale + parentOffset;
        return (new Rect(min.X, min.Y, size.X, size.Y), parentScale * LocalScale, offset);
    }
}
