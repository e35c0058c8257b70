/*
 * Checks how NineSlice cuts a target into nine cells, each with a target rectangle and a source
 * rectangle in shares of the image. Cells run row by row, so 0 is the first corner, 4 the middle
 * and 8 the opposite corner.
 */
using System.Numerics;
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class NineSliceTests
{
    private static SliceCell[] Cut(Rect target, float border, Vector2 share)
    {
        var cells = new SliceCell[NineSlice.CellCount];
        NineSlice.Cut(target, border, share, cells);
        return cells;
    }

    [Fact]
    public void Corners_keep_their_size_and_only_the_middle_stretches()
    {
        var cells = Cut(new Rect(10, 20, 300, 100), 24, new Vector2(0.1f, 0.25f));

        Assert.Equal(new Rect(10, 20, 24, 24), cells[0].Target);
        Assert.Equal(new Rect(286, 96, 24, 24), cells[8].Target);
        // The middle is what two borders leave: 300 - 48 = 252 by 100 - 48 = 52.
        Assert.Equal(new Rect(34, 44, 252, 52), cells[4].Target);
        Assert.Equal(new Rect(0, 0, 0.1f, 0.25f), cells[0].Source);
        Assert.Equal(Rect.FromMinMax(new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.75f)), cells[4].Source);
        Assert.Equal(300 * 100, cells.Sum(c => c.Target.Width * c.Target.Height), 2);
    }

    [Fact]
    public void A_target_lower_than_two_borders_shrinks_the_borders_alike_and_leaves_no_gap()
    {
        var cells = Cut(new Rect(0, 0, 200, 30), 24, new Vector2(0.1f, 0.25f));

        // Two borders of 24 need 48 but only 30 is there, so each becomes 15. The width shrinks
        // alike, which keeps corners square.
        Assert.Equal(new Rect(0, 0, 15, 15), cells[0].Target);
        Assert.Equal(0, cells[4].Target.Height);
        Assert.Equal(200 * 30, cells.Sum(c => c.Target.Width * c.Target.Height), 2);
    }
}
