using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using Gullcrest.Engine.Lifecycle;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Rendering;

/// <summary>One corner of a quad: where it goes in the window, the texel it shows (0..1) and its tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector2 position, Vector2 uv, RaylibColor color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public RaylibColor Color = color;
}

/// <summary>Quads that share a texture and a clip, as vertices [<see cref="First"/>, First + Count) of the list.</summary>
public readonly record struct DrawBatch(uint Texture, int First, int Count, PixelRect Clip);

/// <summary>A rectangle of whole window pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public static PixelRect Round(Rect rect)
    {
        var left = (int)MathF.Round(rect.X);
        var top = (int)MathF.Round(rect.Y);
        return new PixelRect(left, top, Math.Max(0, (int)MathF.Round(rect.Max.X) - left), Math.Max(0, (int)MathF.Round(rect.Max.Y) - top));
    }

    /// <summary>The smallest pixel rectangle that holds <paramref name="rect"/>.</summary>
    public static PixelRect Outside(Rect rect)
    {
        int left = (int)MathF.Floor(rect.X), top = (int)MathF.Floor(rect.Y);
        return new PixelRect(left, top, Math.Max(0, (int)MathF.Ceiling(rect.Max.X) - left), Math.Max(0, (int)MathF.Ceiling(rect.Max.Y) - top));
    }

    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        return new PixelRect(left, top, Math.Max(0, Math.Min(Right, other.Right) - left), Math.Max(0, Math.Min(Bottom, other.Bottom) - top));
    }
}

/// <summary>
/// One element's share of the list: its batches, a fingerprint of everything it drew, and the window area its
/// quads cover (overlaps counted twice, as a rasteriser pays for them).
/// </summary>
public readonly record struct DrawnElement(object Source, int FirstBatch, int BatchCount, long Fingerprint, float Area, int Quads, Rect Bounds);

/// <summary>
/// What a frame draws, as quads grouped into batches and batches grouped by the element that drew them. It is
/// filled without a window and played back by <see cref="DrawListPlayer"/>; its buffers grow once and are
/// reused frame after frame. Turns apply to the vertices as they are added.
/// </summary>
public sealed class DrawList
{
    public const int MaxTurnDepth = 32;

    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawBatch[] batches = new DrawBatch[256];
    private DrawnElement[] elements = new DrawnElement[256];
    private readonly Matrix3x2[] turns = new Matrix3x2[MaxTurnDepth];
    private int vertexCount, batchCount, elementCount, turnDepth;
    private PixelRect clip;
    private uint texture;
    private RaylibColor color;
    private object? element;
    private int elementFirstBatch;
    private Matrix3x2 transform = Matrix3x2.Identity;

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, batchCount);
    public ReadOnlySpan<DrawnElement> Elements => elements.AsSpan(0, elementCount);

    public void Clear(PixelRect canvas)
    {
        vertexCount = batchCount = elementCount = turnDepth = 0;
        transform = Matrix3x2.Identity;
        clip = canvas;
        element = null;
    }

    public void SetClip(PixelRect rect) => clip = rect;

    /// <summary>Everything added until the matching <see cref="PopTurn"/> turns about the pivot; nested turns add up.</summary>
    public void PushTurn(Vector2 pivot, float degrees)
    {
        if (turnDepth == MaxTurnDepth) throw new InvalidOperationException($"More than {MaxTurnDepth} nested turns.");
        turns[turnDepth++] = transform;
        transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot) * transform;
    }

    public void PopTurn() => transform = turns[--turnDepth];

    /// <summary>Starts the share of one element; everything added until <see cref="EndElement"/> is its own.</summary>
    public void BeginElement(object source)
    {
        element = source;
        elementFirstBatch = batchCount;
    }

    public void EndElement()
    {
        if (element == null || batchCount == elementFirstBatch)
        {
            element = null;
            return;
        }
        var fingerprint = new HashCode();
        var area = 0f;
        var quadCount = 0;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var b = elementFirstBatch; b < batchCount; b++)
        {
            var batch = batches[b];
            fingerprint.Add(batch.Texture);
            fingerprint.Add(batch.Clip);
            var quads = vertices.AsSpan(batch.First, batch.Count);
            quadCount += batch.Count / 4;
            fingerprint.Add(XxHash3.HashToUInt64(MemoryMarshal.AsBytes(quads)));
            for (var q = 0; q + 3 < quads.Length; q += 4)
            {
                area += QuadArea(quads[q].Position, quads[q + 1].Position, quads[q + 2].Position, quads[q + 3].Position);
                for (var v = q; v < q + 4; v++)
                {
                    min = Vector2.Min(min, quads[v].Position);
                    max = Vector2.Max(max, quads[v].Position);
                }
            }
        }
        if (elementCount == elements.Length) Array.Resize(ref elements, elements.Length * 2);
        elements[elementCount++] = new DrawnElement(element, elementFirstBatch, batchCount - elementFirstBatch, fingerprint.ToHashCode(), area, quadCount,
            Rect.FromMinMax(min, Vector2.Max(min, max)));
        element = null;
    }

    /// <summary>Starts quads of one texture (0: flat colour) and one tint.</summary>
    public void Begin(uint textureId, RaylibColor tint)
    {
        texture = textureId;
        color = tint;
        var last = batchCount - 1;
        if (batchCount > elementFirstBatch && last >= 0 && batches[last].Texture == textureId && batches[last].Clip == clip
            && batches[last].First + batches[last].Count == vertexCount) return;
        if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
        batches[batchCount++] = new DrawBatch(textureId, vertexCount, 0, clip);
    }

    public void SetColor(RaylibColor tint) => color = tint;

    public void Vertex(Vector2 position, Vector2 uv)
    {
        if (vertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[vertexCount++] = new DrawVertex(turnDepth == 0 ? position : Vector2.Transform(position, transform), uv, color);
        ref var batch = ref batches[batchCount - 1];
        batch = batch with { Count = batch.Count + 1 };
    }

    /// <summary>An upright rectangle showing <paramref name="source"/> (0..1) of the texture.</summary>
    public void Quad(uint textureId, Rect target, Rect source, RaylibColor tint)
    {
        Begin(textureId, tint);
        Vertex(target.Min, source.Min);
        Vertex(new Vector2(target.X, target.Max.Y), new Vector2(source.X, source.Max.Y));
        Vertex(target.Max, source.Max);
        Vertex(new Vector2(target.Max.X, target.Y), new Vector2(source.Max.X, source.Y));
    }

    private static float QuadArea(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Abs((a.X * b.Y - b.X * a.Y) + (b.X * c.Y - c.X * b.Y) + (c.X * d.Y - d.X * c.Y) + (d.X * a.Y - a.X * d.Y)) / 2;
}
