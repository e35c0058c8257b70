using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Rendering;

/// <summary>Adds fans and outline bands to a draw list as quads, flat or with a texture mapped over a rectangle.</summary>
public static class PolygonPainter
{
    /// <summary>Triangles (hub, p[i], p[i+1]); with a texture, its whole image spans <paramref name="textureArea"/>.</summary>
    public static void Fan(DrawList list, List<Vector2> points, RaylibColor color, Texture2D? texture = null, Rect textureArea = default, bool flipX = false)
    {
        if (points.Count < 3) return;
        list.Begin(texture?.Id ?? 0, color);
        for (var i = 1; i + 1 < points.Count; i++)
        {
            Vertex(list, points[0], texture, textureArea, flipX);
            Vertex(list, points[i], texture, textureArea, flipX);
            Vertex(list, points[i + 1], texture, textureArea, flipX);
            Vertex(list, points[i + 1], texture, textureArea, flipX);
        }
    }

    /// <summary>Rectangles each showing its own part of one texture (the cells of a nine-slice sprite).</summary>
    public static void Cells(DrawList list, ReadOnlySpan<SliceCell> cells, RaylibColor color, Texture2D texture)
    {
        foreach (var (target, source) in cells)
            if (target.Width > 0 && target.Height > 0) list.Quad(texture.Id, target, source, color);
    }

    /// <summary>The band between two closed outlines of equal point count.</summary>
    public static void Band(DrawList list, List<Vector2> outer, List<Vector2> inner, RaylibColor color)
    {
        if (outer.Count != inner.Count || outer.Count < 2) return;
        list.Begin(0, color);
        for (var i = 0; i < outer.Count; i++)
        {
            var next = (i + 1) % outer.Count;
            list.Vertex(outer[i], Vector2.Zero);
            list.Vertex(inner[i], Vector2.Zero);
            list.Vertex(inner[next], Vector2.Zero);
            list.Vertex(outer[next], Vector2.Zero);
        }
    }

    // Flat shapes sample the one white texel of the default texture at (0, 0).
    private static void Vertex(DrawList list, Vector2 point, Texture2D? texture, Rect area, bool flipX)
    {
        var uv = Vector2.Zero;
        if (texture != null)
        {
            var u = area.Width > 0 ? (point.X - area.X) / area.Width : 0;
            var v = area.Height > 0 ? (point.Y - area.Y) / area.Height : 0;
            uv = new Vector2(flipX ? 1 - u : u, v);
        }
        list.Vertex(point, uv);
    }
}
