using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Draws fans and outline bands, flat or with a texture mapped over a rectangle. Everything goes out as
/// quads, the batch mode the rest of the drawing uses: switching modes would drop the batch's texture.
/// </summary>
public static class PolygonPainter
{
    /// <summary>Triangles (hub, p[i], p[i+1]); with a texture, its whole image spans <paramref name="textureArea"/>.</summary>
    public static void Fan(IReadOnlyList<Vector2> points, RaylibColor color, Texture2D? texture = null, Rect textureArea = default, bool flipX = false)
    {
        if (points.Count < 3) return;
        Begin(texture, color);
        for (var i = 1; i + 1 < points.Count; i++)
        {
            Vertex(points[0], texture, textureArea, flipX);
            Vertex(points[i], texture, textureArea, flipX);
            Vertex(points[i + 1], texture, textureArea, flipX);
            Vertex(points[i + 1], texture, textureArea, flipX);
        }
        End();
    }

    /// <summary>Rectangles each showing its own part of one texture (the cells of a nine-slice sprite).</summary>
    public static void Cells(ReadOnlySpan<SliceCell> cells, RaylibColor color, Texture2D texture)
    {
        Begin(texture, color);
        foreach (var (target, source) in cells)
        {
            if (target.Width <= 0 || target.Height <= 0) continue;
            Rlgl.TexCoord2f(source.X, source.Y);
            Rlgl.Vertex2f(target.X, target.Y);
            Rlgl.TexCoord2f(source.X, source.Max.Y);
            Rlgl.Vertex2f(target.X, target.Max.Y);
            Rlgl.TexCoord2f(source.Max.X, source.Max.Y);
            Rlgl.Vertex2f(target.Max.X, target.Max.Y);
            Rlgl.TexCoord2f(source.Max.X, source.Y);
            Rlgl.Vertex2f(target.Max.X, target.Y);
        }
        End();
    }

    /// <summary>The band between two closed outlines of equal point count.</summary>
    public static void Band(IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner, RaylibColor color)
    {
        if (outer.Count != inner.Count || outer.Count < 2) return;
        Begin(null, color);
        for (var i = 0; i < outer.Count; i++)
        {
            var next = (i + 1) % outer.Count;
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[next].X, inner[next].Y);
            Rlgl.Vertex2f(outer[next].X, outer[next].Y);
        }
        End();
    }

    private static void Begin(Texture2D? texture, RaylibColor color)
    {
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Flat shapes sample the one white texel of the default texture.
        if (texture == null) Rlgl.TexCoord2f(0, 0);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, Texture2D? texture, Rect area, bool flipX)
    {
        if (texture != null)
        {
            var u = area.Width > 0 ? (point.X - area.X) / area.Width : 0;
            var v = area.Height > 0 ? (point.Y - area.Y) / area.Height : 0;
            Rlgl.TexCoord2f(flipX ? 1 - u : u, v);
        }
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
