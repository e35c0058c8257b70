/*
 * Update answers true when focus is lost, false when it returns and null when nothing changed;
 * starting focused is no change.
 */
namespace Gullcrest.Desktop.Tests;

public sealed class ForegroundTrackerTests
{
    [Fact]
    public void Each_change_of_focus_is_reported_once()
    {
        var tracker = new ForegroundTracker();
        bool[] focus = [true, true, false, false, false, true, true, false];
        bool?[] expected = [null, null, true, null, null, false, null, true];

        var reported = focus.Select(tracker.Update).ToArray();

        Assert.Equal(expected, reported);
        Assert.True(tracker.InBackground);
    }
}
