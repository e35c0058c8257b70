using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop;

/// <summary>
/// Where the design canvas sits in the window: scaled to fit whole, centred, with bars on the sides that
/// do not match its aspect. Maps points and rectangles between canvas units and window pixels.
/// </summary>
public readonly record struct CanvasViewport(float Scale, Vector2 Offset)
{
    public static CanvasViewport Fit(Vector2 windowSize)
    {
        // A minimised window reports 0x0; one pixel keeps the mapping invertible.
        var window = Vector2.Max(windowSize, Vector2.One);
        var canvas = RectTransform.CanvasSize;
        var scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        // Whole-pixel offsets keep edges crisp.
        var offset = new Vector2(MathF.Floor((window.X - canvas.X * scale) / 2), MathF.Floor((window.Y - canvas.Y * scale) / 2));
        return new CanvasViewport(scale, offset);
    }

    /// <summary>The canvas in window pixels; outside it are the letterbox bars.</summary>
    public Rect CanvasArea => new(Offset.X, Offset.Y, RectTransform.CanvasSize.X * Scale, RectTransform.CanvasSize.Y * Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public Rect ToWindow(Rect canvasRect) => new(Offset.X + canvasRect.X * Scale, Offset.Y + canvasRect.Y * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
