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
    public Rect LocalRect
    {
        get
        {
            var parent = ParentRect;
            var anchorMin = parent.Min + AnchorMin * parent.Size;
            var anchorMax = parent.Min + AnchorMax * parent.Size;
            var size = anchorMax - anchorMin + SizeDelta;
            var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
            var min = pivotPoint - Pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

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
    public Vector2 WorldScale => owner.Parent == null ? LocalScale : owner.Parent.Transform.WorldScale * LocalScale;

    /// <summary>Maps a point of this object's space (shared with its children's rectangles) to the canvas.</summary>
    public Vector2 ToWorld(Vector2 point)
    {
        var pivot = LocalPivotPoint;
        var scaled = pivot + (point - pivot) * LocalScale;
        return owner.Parent == null ? scaled : owner.Parent.Transform.ToWorld(scaled);
    }

    public Rect WorldRect
    {
        get
        {
            var local = LocalRect;
            var a = ToWorld(local.Min);
            var b = ToWorld(local.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The pivot point on the canvas.</summary>
    public Vector2 WorldPosition => ToWorld(LocalPivotPoint);

    private Rect ParentRect => owner.Parent == null ? new Rect(0, 0, CanvasSize.X, CanvasSize.Y) : owner.Parent.Transform.LocalRect;
}
