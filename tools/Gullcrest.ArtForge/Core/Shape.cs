/*
 * Turns points and simple figures into SVG path data paired with a bounding box. The factory
 * methods on Shape feed a Pen, which writes each command and widens its box as it goes, and Build
 * packs both into an immutable Shape; Ellipse writes its path and box directly. SvgDoc uses the
 * box to size the shadow and place the highlight. A Pen is mutable and returns itself for
 * chaining, so use a new one per figure and start with M.
 */
namespace Gullcrest.ArtForge.Core;

/// <summary>A closed or open outline as SVG path data, with the box it roughly covers (used to place shading).</summary>
public sealed record Shape(string D, double MinX, double MinY, double MaxX, double MaxY)
{
    public double Width => MaxX - MinX;
    public double Height => MaxY - MinY;
    public double CenterX => (MinX + MaxX) / 2;
    public double CenterY => (MinY + MaxY) / 2;

    /// <summary>
    /// Two half arcs are needed because an SVG arc whose start and end coincide draws nothing.
    /// </summary>
    public static Shape Ellipse(double cx, double cy, double rx, double ry) => new(
        $"M{Num.F(cx - rx)} {Num.F(cy)}A{Num.F(rx)} {Num.F(ry)} 0 1 0 {Num.F(cx + rx)} {Num.F(cy)}" +
        $"A{Num.F(rx)} {Num.F(ry)} 0 1 0 {Num.F(cx - rx)} {Num.F(cy)}Z",
        cx - rx, cy - ry, cx + rx, cy + ry);

    public static Shape Circle(double cx, double cy, double r) => Ellipse(cx, cy, r, r);

    public static Shape RoundRect(double x, double y, double w, double h, double r)
    {
        // Caps the radius at half the shorter side so corners cannot overlap: a 24 by 30 box asked
        // for 20 gets 12.
        r = Math.Min(r, Math.Min(w, h) / 2);
        return new Pen()
            .M(x + r, y).L(x + w - r, y).Q(x + w, y, x + w, y + r)
            .L(x + w, y + h - r).Q(x + w, y + h, x + w - r, y + h)
            .L(x + r, y + h).Q(x, y + h, x, y + h - r)
            .L(x, y + r).Q(x, y, x + r, y).Z().Build();
    }

    public static Shape Rect(double x, double y, double w, double h) => Poly((x, y), (x + w, y), (x + w, y + h), (x, y + h));

    /// <summary>
    /// Needs at least one point, as the first is read without a check.
    /// </summary>
    public static Shape Poly(params (double X, double Y)[] points)
    {
        var path = new Pen().M(points[0].X, points[0].Y);
        foreach (var point in points.Skip(1))
            path.L(point.X, point.Y);
        return path.Z().Build();
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic curves).</summary>
    public static Shape Blob(params (double X, double Y)[] points) => Smooth(points, closed: true);

    /// <summary>A smooth open curve through the points, for strokes.</summary>
    public static Shape Curve(params (double X, double Y)[] points) => Smooth(points, closed: false);

    private static Shape Smooth((double X, double Y)[] p, bool closed)
    {
        // Neighbours past the ends wrap round on a closed shape and repeat the end point on an
        // open one.
        var n = p.Length;
        (double X, double Y) At(int i) => closed ? p[((i % n) + n) % n] : p[Math.Clamp(i, 0, n - 1)];
        var path = new Pen().M(p[0].X, p[0].Y);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            // Each segment runs from p1 to p2, with control points a sixth of the neighbours' span
            // away. Curve((390, 270), (405, 285)) gets controls (392.5, 272.5) and (402.5, 282.5),
            // a straight line.
            var (p0, p1, p2, p3) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            path.C(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                   p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6, p2.X, p2.Y);
        }
        if (closed) path.Z();
        return path.Build();
    }
}

/// <summary>Builds path data while tracking the points it passes, so the result knows its box.</summary>
public sealed class Pen
{
    private readonly System.Text.StringBuilder data = new();
    /// <summary>
    /// Starts inside out so the first point sets all four limits.
    /// </summary>
    private double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;

    public Pen M(double x, double y) => Add('M', (x, y));
    public Pen L(double x, double y) => Add('L', (x, y));
    public Pen Q(double cx, double cy, double x, double y) => Add('Q', (cx, cy), (x, y));
    public Pen C(double c1x, double c1y, double c2x, double c2y, double x, double y) => Add('C', (c1x, c1y), (c2x, c2y), (x, y));

    public Pen Z()
    {
        data.Append('Z');
        return this;
    }

    public Shape Build() => new(data.ToString(), minX, minY, maxX, maxY);

    private Pen Add(char command, params (double X, double Y)[] points)
    {
        data.Append(command);
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) data.Append(' ');
            data.Append(Num.F(points[i].X)).Append(' ').Append(Num.F(points[i].Y));
            // The box uses unrounded values and counts control points too, so it can be larger
            // than the visible curve.
            minX = Math.Min(minX, points[i].X);
            minY = Math.Min(minY, points[i].Y);
            maxX = Math.Max(maxX, points[i].X);
            maxY = Math.Max(maxY, points[i].Y);
        }
        return this;
    }
}
