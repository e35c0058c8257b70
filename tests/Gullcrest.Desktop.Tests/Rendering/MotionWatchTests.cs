/*
 * Feeds MotionWatch hand-made frames and checks when it reports a fast change. Frame wraps the
 * order of calls: BeginFrame with the time, Saw for each element drawn, then EndFrame, after which
 * SawFastChange is read. Each comparison needs an earlier frame, so the tests send one first. The
 * still image stays the same throughout, which leaves the watched one as the only cause of a
 * change.
 */
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class MotionWatchTests
{
    private const double Interval = 0.05;
    private static readonly Rect Box = new(100, 100, 50, 50);

    private static (Image Still, Image Watched) TwoImages()
    {
        var runtime = new EngineRuntime(new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-tests", Guid.NewGuid().ToString("N"))),
            preferences: new Preferences());
        return (runtime.CreateObject("Still").AddComponent<Image>(), runtime.CreateObject("Watched").AddComponent<Image>());
    }

    private static void Frame(MotionWatch watch, double now, params (Component Element, Rect Rect, float Alpha, float Rotation)[] drawn)
    {
        watch.BeginFrame(now);
        foreach (var (element, rect, alpha, rotation) in drawn) watch.Saw(element, rect, alpha, rotation);
        watch.EndFrame();
    }

    /// <summary>
    /// Speed is the change divided by 0.05 seconds. A fade of 0.02 is 0.4 a second and slow, while
    /// 0.1 is 2 a second and fast; a turn of 2 is 40 a second, and one of 10 is 200. The jump of
    /// 1080 is the exception: it is by far the quickest, yet must not count.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 0f, false)]     // a wave's scroll at a twentieth of a second: 60 units a second
    [InlineData(10f, 0f, 0f, 0f, true)]     // a flying coin: 200 units a second
    [InlineData(1080f, 0f, 0f, 0f, false)]  // a looping strip jumping back by its width
    [InlineData(0f, 10f, 0f, 0f, true)]     // growing fast on both sides
    [InlineData(0f, 0f, 0.02f, 0f, false)]  // a slow fade
    [InlineData(0f, 0f, 0.1f, 0f, true)]    // a fade over half a second
    [InlineData(0f, 0f, 0f, 2f, false)]     // a gentle sway
    [InlineData(0f, 0f, 0f, 10f, true)]     // a spin
    public void Changes_between_two_frames_count_as_fast_by_their_speed(float moved, float grown, float faded, float turned, bool fast)
    {
        var (still, watched) = TwoImages();
        var watch = new MotionWatch();
        Frame(watch, 10, (still, Box, 1f, 0f), (watched, Box, 1f, 0f));
        // Growth is spread over both sides so that the centre moves only by moved: with grown 10
        // the box runs from 90 to 160 instead of 100 to 150.
        var changed = new Rect(Box.X + moved - grown, Box.Y, Box.Width + 2 * grown, Box.Height);

        Frame(watch, 10 + Interval, (still, Box, 1f, 0f), (watched, changed, 1f - faded, turned));

        Assert.Equal(fast, watch.SawFastChange);
    }

    [Fact]
    public void An_element_that_appears_or_goes_away_is_a_fast_change_once()
    {
        var (still, watched) = TwoImages();
        var watch = new MotionWatch();
        Frame(watch, 10, (still, Box, 1f, 0f));
        Frame(watch, 10.05, (still, Box, 1f, 0f));
        Assert.False(watch.SawFastChange);

        Frame(watch, 10.10, (still, Box, 1f, 0f), (watched, Box, 1f, 0f));
        Assert.True(watch.SawFastChange);
        Frame(watch, 10.15, (still, Box, 1f, 0f), (watched, Box, 1f, 0f));
        // The flag describes the latest frame only: the element is now known and unchanged, so it
        // drops back to false.
        Assert.False(watch.SawFastChange);

        Frame(watch, 10.20, (still, Box, 1f, 0f));
        Assert.True(watch.SawFastChange);
        Frame(watch, 10.25, (still, Box, 1f, 0f));
        Assert.False(watch.SawFastChange);
    }
}
