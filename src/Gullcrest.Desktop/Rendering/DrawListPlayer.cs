using System.Numerics;
using Raylib_cs;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Sends a draw list to the window. Runs of elements that drew exactly the same for half a second are drawn once
/// into a picture of their own (a layer) and from then on shown as that one picture, until one of them changes:
/// an idling scene's deck, counters and shop panel cost one quad instead of every image and glyph stacked in them.
/// </summary>
public sealed class DrawListPlayer : IDisposable
{
    private readonly LayerCache layers = new();
    private PixelRect scissor;

    public void Play(DrawList list, PixelRect canvas)
    {
        scissor = default;
        layers.BeginFrame(list);
        var elements = list.Elements;
        for (var i = 0; i < elements.Length;)
        {
            var end = layers.RunEnd(list, i);
            if (end > i && layers.TryGetLayer(list, i, end, canvas, out var layer, out var fresh))
            {
                if (fresh) Paint(layer, list, i, end);
                Show(layer, canvas);
                i = end;
                continue;
            }
            end = Math.Max(end, i + 1);
            Stream(list, elements[i].FirstBatch, elements[end - 1].FirstBatch + elements[end - 1].BatchCount, Vector2.Zero, canvas);
            i = end;
        }
        layers.EndFrame();
        Raylib.EndScissorMode();
    }

    /// <summary>Draws batches [first, end), each cut to its clip and to <paramref name="limit"/>, shifted by <paramref name="offset"/>.</summary>
    private void Stream(DrawList list, int first, int end, Vector2 offset, PixelRect limit)
    {
        var batches = list.Batches;
        var vertices = list.Vertices;
        for (var b = first; b < end; b++)
        {
            var batch = batches[b];
            var clip = batch.Clip.Intersect(limit);
            if (clip.Width == 0 || clip.Height == 0) continue;
            SetScissor(clip with { X = clip.X + (int)offset.X, Y = clip.Y + (int)offset.Y });
            Rlgl.SetTexture(batch.Texture == 0 ? Rlgl.GetTextureIdDefault() : batch.Texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var vertex in vertices.Slice(batch.First, batch.Count))
            {
                Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Position.X + offset.X, vertex.Position.Y + offset.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void SetScissor(PixelRect rect)
    {
        if (rect == scissor) return;
        scissor = rect;
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
    }

    /// <summary>
    /// Draws the run into its layer with premultiplied alpha, so that the layer shown over the frame blends
    /// as the run's elements drawn one by one would.
    /// </summary>
    private void Paint(Layer layer, DrawList list, int first, int end)
    {
        var elements = list.Elements;
        Raylib.BeginTextureMode(layer.Target);
        scissor = default;
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var bounds = layer.Bounds;
        Stream(list, elements[first].FirstBatch, elements[end - 1].FirstBatch + elements[end - 1].BatchCount, new Vector2(-bounds.X, -bounds.Y), bounds);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        scissor = default;
    }

    private void Show(Layer layer, PixelRect canvas)
    {
        SetScissor(canvas);
        var bounds = layer.Bounds;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, bounds.Width, -bounds.Height);
        Raylib.DrawTextureRec(layer.Target.Texture, source, new Vector2(bounds.X, bounds.Y), Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose() => layers.Dispose();
}
