using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;

namespace Gullcrest.Desktop.Rendering;

/// <summary>A run of elements drawn into a picture of its own, placed at <see cref="Bounds"/> in the window.</summary>
public sealed class Layer(RenderTexture2D target, PixelRect bounds)
{
    public RenderTexture2D Target { get; } = target;
    public PixelRect Bounds { get; } = bounds;
    public int LastUsed { get; set; }
}

/// <summary>
/// Finds the runs of elements that drew the same for a few frames in a row and keeps a layer for each run worth
/// one: one whose images and glyphs cost clearly more to draw than its rectangle. A layer not shown in a frame is let go.
/// </summary>
public sealed class LayerCache : IDisposable
{
    /// <summary>
    /// Frames an element must draw unchanged before it joins a layer (half a second at the full rate): one that
    /// changes every few taps (a health bar) would otherwise split and join its neighbours' layer again and again,
    /// painting them anew each time.
    /// </summary>
    public const int SteadyFrames = 30;

    /// <summary>How much a run must cost to draw, against showing its layer once, to be worth one.</summary>
    public const float MinimumGain = 1.2f;

    /// <summary>How much larger than its part and the next element's the rectangle of both may be before a run is split there.</summary>
    public const float MaximumSpread = 1.5f;

    /// <summary>What a software rasteriser pays to set up one quad, in pixels filled: many small glyphs cost more than their area.</summary>
    public const float QuadCost = 500f;

    private readonly record struct Seen(long Fingerprint, int SteadyFrames);

    private Dictionary<object, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Seen> seenBefore = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Layer> layers = new();
    private readonly List<long> unused = new();
    private int frame;

    public void BeginFrame(DrawList list)
    {
        frame++;
        (seenBefore, seen) = (seen, seenBefore);
        seen.Clear();
        foreach (var element in list.Elements)
        {
            var steady = seenBefore.TryGetValue(element.Source, out var before) && before.Fingerprint == element.Fingerprint ? before.SteadyFrames + 1 : 0;
            seen[element.Source] = new Seen(element.Fingerprint, steady);
        }
    }

    /// <summary>
    /// The end of the run of steady elements that starts at <paramref name="first"/>; <paramref name="first"/> itself
    /// when it is not steady. A run ends early where the next element lies far from it: the top bar and the tabs at
    /// the bottom in one layer would make a layer of the whole window, mostly empty yet blended in full every frame.
    /// </summary>
    public int RunEnd(DrawList list, int first)
    {
        var elements = list.Elements;
        var end = first;
        var bounds = default(Rect);
        while (end < elements.Length && seen[elements[end].Source].SteadyFrames >= SteadyFrames)
        {
            var next = elements[end].Bounds;
            if (end > first)
            {
                var joined = Rect.FromMinMax(Vector2.Min(bounds.Min, next.Min), Vector2.Max(bounds.Max, next.Max));
                if (AreaOf(joined) > MaximumSpread * (AreaOf(bounds) + AreaOf(next))) break;
                next = joined;
            }
            bounds = next;
            end++;
        }
        return end;
    }

    /// <summary>The layer of the run [first, end), made now (<paramref name="fresh"/>, to be painted) when none was kept; false when the run is not worth one.</summary>
    public bool TryGetLayer(DrawList list, int first, int end, PixelRect canvas, out Layer layer, out bool fresh)
    {
        layer = null!;
        fresh = false;
        var elements = list.Elements;
        var key = new HashCode();
        var cost = 0f;
        var bounds = elements[first].Bounds;
        for (var i = first; i < end; i++)
        {
            key.Add(elements[i].Fingerprint);
            cost += elements[i].Area + QuadCost * elements[i].Quads;
            bounds = Rect.FromMinMax(Vector2.Min(bounds.Min, elements[i].Bounds.Min), Vector2.Max(bounds.Max, elements[i].Bounds.Max));
        }
        var pixels = PixelRect.Outside(bounds).Intersect(canvas);
        if (end - first < 2 || pixels.Width == 0 || pixels.Height == 0 || cost < MinimumGain * pixels.Width * pixels.Height) return false;
        var id = ((long)key.ToHashCode() << 32) ^ (uint)HashCode.Combine(pixels, end - first);
        if (!layers.TryGetValue(id, out layer!))
        {
            layer = new Layer(Raylib.LoadRenderTexture(pixels.Width, pixels.Height), pixels);
            layers[id] = layer;
            fresh = true;
        }
        layer.LastUsed = frame;
        return true;
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    public void EndFrame()
    {
        foreach (var (id, layer) in layers)
        {
            if (layer.LastUsed == frame) continue;
            Raylib.UnloadRenderTexture(layer.Target);
            unused.Add(id);
        }
        foreach (var id in unused) layers.Remove(id);
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var layer in layers.Values) Raylib.UnloadRenderTexture(layer.Target);
        layers.Clear();
    }
}
