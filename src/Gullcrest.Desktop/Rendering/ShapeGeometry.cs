using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Shapes as convex outlines (clockwise on screen) and fills as triangle fans. Every shape of one kind gets
/// the same number of points whatever its size, so an outline can pair an outer and an inner outline point by point.
/// Results go into lists the caller keeps, so drawing allocates nothing frame after frame.
/// </summary>
public static class ShapeGeometry
{
    public const int CornerSegments = 8;
    public const int EllipseSegments = 64;

    /// <summary>The outline of a shape, in place of whatever <paramref name="into"/> held; returns it.</summary>
    public static List<Vector2> Outline(ImageShape shape, Rect rect, float cornerRadius, List<Vector2> into)
    {
        into.Clear();
        switch (shape)
        {
            case ImageShape.RoundedRectangle: RoundedRectangle(rect, cornerRadius, into); break;
            case ImageShape.Ellipse: Ellipse(rect, into); break;
            default: Rectangle(rect, into); break;
        }
        return into;
    }

    /// <summary>The rectangle shrunk by <paramref name="inset"/> on every side, never past its centre.</summary>
    public static Rect Deflate(Rect rect, float inset)
    {
        var x = MathF.Min(inset, rect.Width / 2);
        var y = MathF.Min(inset, rect.Height / 2);
        return new Rect(rect.X + x, rect.Y + y, rect.Width - 2 * x, rect.Height - 2 * y);
    }

    /// <summary>
    /// The part of a convex outline that a fill shows, as a fan (first point is the hub). Horizontal fills grow
    /// from the left (reversed: the right), vertical ones from the bottom (reversed: the top), radial ones
    /// clockwise from the bottom (reversed: counter-clockwise). The whole outline comes back as it is; a part goes
    /// into <paramref name="into"/>.
    /// </summary>
    public static List<Vector2> Fill(List<Vector2> outline, Rect rect, FillMethod method, float amount, bool reversed, List<Vector2> into)
    {
        if (method == FillMethod.None || amount >= 1f) return outline;
        into.Clear();
        if (amount <= 0f) return into;
        // Each straight fill keeps the side of a line where normal · p + offset is not negative.
        switch (method)
        {
            case FillMethod.Horizontal when reversed:
                ClipHalfPlane(outline, new Vector2(1, 0), -(rect.Max.X - rect.Width * amount), into);
                break;
            case FillMethod.Horizontal:
                ClipHalfPlane(outline, new Vector2(-1, 0), rect.X + rect.Width * amount, into);
                break;
            case FillMethod.Vertical when reversed:
                ClipHalfPlane(outline, new Vector2(0, -1), rect.Y + rect.Height * amount, into);
                break;
            case FillMethod.Vertical:
                ClipHalfPlane(outline, new Vector2(0, 1), -(rect.Max.Y - rect.Height * amount), into);
                break;
            case FillMethod.Radial360:
                RadialFan(outline, rect.Center, amount, reversed, into);
                break;
            default:
                return outline;
        }
        return into;
    }

    private static void Rectangle(Rect rect, List<Vector2> points)
    {
        points.Add(rect.Min);
        points.Add(new Vector2(rect.Max.X, rect.Y));
        points.Add(rect.Max);
        points.Add(new Vector2(rect.X, rect.Max.Y));
    }

    private static void RoundedRectangle(Rect rect, float radius, List<Vector2> points)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        // Corner centres, clockwise from the top-left, with the angle each arc starts at (y grows downwards).
        Span<(Vector2 Centre, float Start)> corners =
        [
            (new Vector2(rect.X + radius, rect.Y + radius), MathF.PI),
            (new Vector2(rect.Max.X - radius, rect.Y + radius), 1.5f * MathF.PI),
            (new Vector2(rect.Max.X - radius, rect.Max.Y - radius), 0f),
            (new Vector2(rect.X + radius, rect.Max.Y - radius), 0.5f * MathF.PI),
        ];
        foreach (var (centre, start) in corners)
            for (var i = 0; i <= CornerSegments; i++)
            {
                var angle = start + MathF.PI / 2 * i / CornerSegments;
                points.Add(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
    }

    private static void Ellipse(Rect rect, List<Vector2> points)
    {
        var radii = rect.Size / 2;
        for (var i = 0; i < EllipseSegments; i++)
        {
            var angle = MathF.PI + 2 * MathF.PI * i / EllipseSegments;
            points.Add(rect.Center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>Keeps the part where normal · p + offset is not negative (one step of polygon clipping).</summary>
    private static void ClipHalfPlane(List<Vector2> polygon, Vector2 normal, float offset, List<Vector2> result)
    {
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = Vector2.Dot(normal, a) + offset, db = Vector2.Dot(normal, b) + offset;
            if (da >= 0) result.Add(a);
            if ((da >= 0) != (db >= 0)) result.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
    }

    private static void RadialFan(List<Vector2> outline, Vector2 centre, float amount, bool counterClockwise, List<Vector2> fan)
    {
        var sweep = 2 * MathF.PI * amount;
        var direction = counterClockwise ? -1f : 1f;
        const float start = MathF.PI / 2; // straight down on screen

        // The sweep's two ends plus every outline corner inside it, in sweep order.
        Span<float> offsets = stackalloc float[outline.Count + 2];
        offsets[0] = 0f;
        offsets[1] = sweep;
        var count = 2;
        foreach (var point in outline)
        {
            var angle = MathF.Atan2(point.Y - centre.Y, point.X - centre.X);
            var offset = Wrap((angle - start) * direction);
            if (offset > 0 && offset < sweep) offsets[count++] = offset;
        }
        offsets = offsets[..count];
        offsets.Sort();

        fan.Add(centre);
        foreach (var offset in offsets)
        {
            var angle = start + direction * offset;
            fan.Add(BoundaryToward(outline, centre, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
    }

    private static float Wrap(float angle)
    {
        var full = 2 * MathF.PI;
        angle %= full;
        return angle < 0 ? angle + full : angle;
    }

    /// <summary>Where a ray from a point inside a convex outline leaves it.</summary>
    private static Vector2 BoundaryToward(List<Vector2> outline, Vector2 origin, Vector2 direction)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var edge = outline[(i + 1) % outline.Count] - a;
            var denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var t = Cross(a - origin, edge) / denominator;
            var s = Cross(a - origin, direction) / denominator;
            if (t >= 0 && s >= -1e-4f && s <= 1 + 1e-4f && t < nearest) nearest = t;
        }
        return nearest == float.MaxValue ? origin : origin + direction * nearest;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
