using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Rendering;

/// <summary>Nested clip rectangles in window pixels; each one is cut to the one around it and set as the draw list's clip.</summary>
public sealed class ClipStack(DrawList list)
{
    private readonly Stack<Rect> clips = new();

    /// <summary>Starts a frame clipped to the canvas, so nothing spills into the letterbox bars.</summary>
    public void Reset(Rect canvasArea)
    {
        clips.Clear();
        clips.Push(canvasArea);
        Apply();
    }

    /// <summary>Whether anything inside <paramref name="rect"/> would survive the clip.</summary>
    public bool Overlaps(Rect rect)
    {
        var clip = clips.Peek();
        return rect.X < clip.Max.X && rect.Max.X > clip.X && rect.Y < clip.Max.Y && rect.Max.Y > clip.Y;
    }

    public void Push(Rect rect)
    {
        clips.Push(Intersect(clips.Peek(), rect));
        Apply();
    }

    public void Pop()
    {
        if (clips.Count > 1) clips.Pop();
        Apply();
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = System.Numerics.Vector2.Max(a.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private void Apply() => list.SetClip(PixelRect.Round(clips.Peek()));
}
