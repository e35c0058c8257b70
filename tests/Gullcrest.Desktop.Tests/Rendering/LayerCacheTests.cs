/*
 * Tests how LayerCache groups neighbouring elements of a draw list into runs. Frame builds the
 * list for one frame, and RunEnds feeds a series of them to a cache, then asks for the runs of the
 * last one. A run end is the index just past its last element; an end equal to the start means no
 * run.
 */
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Lifecycle;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class LayerCacheTests
{
    private static readonly PixelRect Canvas = new(0, 0, 540, 960);
    /// <summary>
    /// The same objects identify the elements in every frame; new ones each time would not let the
    /// cache follow an element from frame to frame.
    /// </summary>
    private static readonly object[] Sources = [new(), new(), new()];

    /// <summary>One quad per element; <paramref name="moving"/> (an index, or -1) is drawn elsewhere every frame.</summary>
    private static DrawList Frame(Rect[] places, int frame, int moving = -1)
    {
        var list = new DrawList();
        list.Clear(Canvas);
        for (var i = 0; i < places.Length; i++)
        {
            list.BeginElement(Sources[i]);
            // The offset cycles through 0 to 6 px, so two frames in a row never place the element
            // alike.
            var place = i == moving ? places[i] with { X = places[i].X + frame % 7 } : places[i];
            list.Quad(1, place, new Rect(0, 0, 1, 1), new RaylibColor(255, 255, 255, 255));
            list.EndElement();
        }
        return list;
    }

    /// <summary>The ends of the runs from the first element on, after the frames given.</summary>
    private static int[] RunEnds(Rect[] places, int frames, int moving = -1)
    {
        using var cache = new LayerCache();
        var list = Frame(places, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            list = Frame(places, frame, moving);
            cache.BeginFrame(list);
        }
        var ends = new List<int>();
        // Steps to the end of the run found, or by one where none starts. With the first element
        // moving, the starts 0, 1 and 2 give the ends 0, 2 and 3.
        for (var first = 0; first < places.Length; first = Math.Max(first + 1, ends[^1])) ends.Add(cache.RunEnd(list, first));
        return [.. ends];
    }

    /// <summary>
    /// The two rows lie 5 px apart, while the tab starts 685 px below the second.
    /// </summary>
    private static readonly Rect TopRow = new(0, 0, 500, 90), SecondRow = new(0, 95, 500, 90), BottomTab = new(0, 870, 500, 80);

    [Fact]
    public void Neighbours_steady_long_enough_share_a_run_and_one_far_away_starts_its_own()
    {
        Assert.Equal([2, 3], RunEnds([TopRow, SecondRow, BottomTab], LayerCache.SteadyFrames + 1));
    }

    [Fact]
    public void Elements_new_or_moving_start_no_run()
    {
        // One frame fewer than in the test above, which pins the exact threshold.
        Assert.Equal([0, 1, 2], RunEnds([TopRow, SecondRow, BottomTab], LayerCache.SteadyFrames));
        Assert.Equal([0, 2, 3], RunEnds([TopRow, SecondRow, BottomTab], LayerCache.SteadyFrames + 1, moving: 0));
    }
}
