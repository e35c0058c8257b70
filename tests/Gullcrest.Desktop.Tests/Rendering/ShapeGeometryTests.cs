/*
 * Checks the outlines and partial fills that ShapeGeometry produces as lists of points. Most tests
 * measure the result with Area, which reads the points as a triangle fan, and then check where the
 * points lie, since an area alone would not show which side was filled. Y grows downwards, so the
 * bottom edge of the test square is at 100. Comparisons allow a small tolerance for float
 * rounding.
 */
using System.Numerics;
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class ShapeGeometryTests
{
    private static readonly Rect Square = new(0, 0, 100, 100);

    /// <summary>
    /// Each triangle joins point 0 to two neighbouring points, and half the cross product of its
    /// two sides is its area. The absolute value makes the winding direction irrelevant, but
    /// overlapping triangles count twice. Fewer than three points give 0.
    /// </summary>
    private static float Area(IReadOnlyList<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    /// <summary>
    /// The square's outline goes into one new list and the filled part into another, so no points
    /// carry over between calls.
    /// </summary>
    private static List<Vector2> FillOfSquare(FillMethod method, float amount, bool reversed) =>
        ShapeGeometry.Fill(ShapeGeometry.Outline(ImageShape.Rectangle, Square, 0, new List<Vector2>()), Square, method, amount, reversed, new List<Vector2>());

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0, 0, 30, 100)]    // from the left
    [InlineData(FillMethod.Horizontal, true, 70, 0, 100, 100)]   // from the right
    [InlineData(FillMethod.Vertical, false, 0, 70, 100, 100)]    // from the bottom
    [InlineData(FillMethod.Vertical, true, 0, 0, 100, 30)]       // from the top
    public void Straight_fills_grow_from_their_start_edge(FillMethod method, bool reversed, float minX, float minY, float maxX, float maxY)
    {
        var fan = FillOfSquare(method, 0.3f, reversed);

        // 0.3 of 100 x 100 is 3000.
        Assert.Equal(3000, Area(fan), 1);
        Assert.All(fan, p => Assert.True(p.X >= minX - 0.01f && p.X <= maxX + 0.01f && p.Y >= minY - 0.01f && p.Y <= maxY + 0.01f, $"{p} is outside the filled part."));
    }

    [Theory]
    [InlineData(false, -1)]  // clockwise from the bottom goes to the left first
    [InlineData(true, 1)]    // counter-clockwise goes to the right
    public void A_radial_quarter_covers_the_bottom_quadrant_on_its_side(bool reversed, int side)
    {
        var fan = FillOfSquare(FillMethod.Radial360, 0.25f, reversed);

        // A quarter of the square is 2500. Multiplying by side lets one test serve both
        // directions: with -1, x = 20 gives (20 - 50) * -1 = 30, which passes.
        Assert.Equal(2500, Area(fan), 1);
        Assert.All(fan, p => Assert.True((p.X - 50) * side >= -0.01f && p.Y >= 49.99f, $"{p} is outside the bottom quadrant."));
    }

    [Theory]
    [InlineData(0.5f, 5000)]
    [InlineData(0.75f, 7500)]
    public void Radial_fills_of_a_square_cover_their_share_of_it(float amount, float area)
    {
        // Quarter turns about the centre cut a square into equal parts, so these amounts can be
        // checked as plain shares of 10000.
        Assert.Equal(area, Area(FillOfSquare(FillMethod.Radial360, amount, false)), 1);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void Empty_and_full_fills_draw_nothing_and_everything(FillMethod method)
    {
        Assert.Empty(FillOfSquare(method, 0f, false));
        Assert.Equal(10000, Area(FillOfSquare(method, 1f, false)), 1);
    }

    [Theory]
    [InlineData(ImageShape.Rectangle)]
    [InlineData(ImageShape.RoundedRectangle)]
    [InlineData(ImageShape.Ellipse)]
    public void An_outline_band_pairs_outer_and_inner_points_one_to_one(ImageShape shape)
    {
        var rect = new Rect(10, 10, 300, 80);
        var outer = ShapeGeometry.Outline(shape, rect, 30, new List<Vector2>());
        // The inner radius is the outer one less the band: 30 - 8 = 22.
        var inner = ShapeGeometry.Outline(shape, ShapeGeometry.Deflate(rect, 8), 22, new List<Vector2>());

        // A band is drawn between point i of both outlines, so a differing count would leave
        // points without a partner.
        Assert.Equal(outer.Count, inner.Count);
        Assert.True(Area(inner) < Area(outer));
    }

    [Fact]
    public void A_corner_radius_larger_than_the_shape_makes_a_pill_not_a_bowtie()
    {
        // A height of 40 leaves room for a radius of 20 at most, so the 500 has to be cut down;
        // otherwise the corner arcs would cross.
        var pill = ShapeGeometry.Outline(ImageShape.RoundedRectangle, new Rect(0, 0, 200, 40), 500, new List<Vector2>());

        Assert.All(pill, p => Assert.True(p.X >= -0.01f && p.X <= 200.01f && p.Y >= -0.01f && p.Y <= 40.01f));
        // Two half discs of radius 20 and the 160 x 40 between them, less what the corner segments cut off.
        Assert.InRange(Area(pill), 0.995f * (160 * 40 + MathF.PI * 20 * 20), 160 * 40 + MathF.PI * 20 * 20);
    }
}
