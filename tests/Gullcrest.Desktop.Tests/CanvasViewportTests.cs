/*
 * Tests how the fixed canvas is placed in a window of any size. Fit picks one scale for both axes
 * and an offset that centres the canvas, and ToWindow and ToCanvas use the two to convert points
 * in either direction.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Tests;

public sealed class CanvasViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]          // same aspect: no bars
    [InlineData(800, 600, 0.3125f, 231, 0)]     // landscape: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]       // taller: bars above and below
    [InlineData(1080, 1920, 1f, 0, 0)]
    public void The_canvas_fits_whole_and_centred(float width, float height, float scale, float offsetX, float offsetY)
    {
        // The smaller ratio decides. For 800x600 those are 800 / 1080 = 0.74 and 600 / 1920 =
        // 0.3125, so the canvas is 337.5 wide; half of the remaining 462.5 is 231.25, which
        // becomes the whole pixel 231.
        var viewport = CanvasViewport.Fit(new Vector2(width, height));

        Assert.Equal(scale, viewport.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), viewport.Offset);
        Assert.True(viewport.CanvasArea.Max.X <= width && viewport.CanvasArea.Max.Y <= height);
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways()
    {
        var viewport = CanvasViewport.Fit(new Vector2(800, 600));

        // The canvas is 337.5 px wide from the whole pixel 231.
        Assert.Equal(new Vector2(399.75f, 300), viewport.ToWindow(RectTransform.CanvasSize / 2));
        var point = new Vector2(123, 1700);
        var back = viewport.ToCanvas(viewport.ToWindow(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        Assert.Equal(new Rect(231 + 10 * 0.3125f, 20 * 0.3125f, 100 * 0.3125f, 40 * 0.3125f), viewport.ToWindow(new Rect(10, 20, 100, 40)));
    }

    [Fact]
    public void A_minimised_window_still_maps_to_finite_canvas_points()
    {
        // A scale of zero would turn the division in ToCanvas into infinity or NaN.
        var viewport = CanvasViewport.Fit(Vector2.Zero);

        var point = viewport.ToCanvas(new Vector2(5, 5));
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
