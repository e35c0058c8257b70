/*
 * Checks which CircleTapArea hears a press when areas overlap, are switched off or are blocked.
 * Area creates named circles that write their name to the shared taps list, and Tap presses and
 * releases the pointer with a frame after each, so the list shows who was tapped and in what
 * order. Areas left at their default placement sit at the canvas centre, and test points are given
 * as offsets from there.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;

namespace Gullcrest.Engine.Tests.Physics;

public class TapAreaTests
{
    private static readonly Vector2 CanvasCentre = new(540, 960);

    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> taps = new();

    private CircleTapArea Area(string name, float radius = 50, GameObject? parent = null)
    {
        var area = runtime.CreateObject(name, parent).AddComponent<CircleTapArea>();
        area.Radius = radius;
        area.Tapped += () => taps.Add(name);
        return area;
    }

    /// <summary>
    /// The tap is already raised in the frame after the press; the release and second frame leave
    /// the pointer up, so the next call counts as a new press.
    /// </summary>
    private void Tap(Vector2 point)
    {
        runtime.Input.Press(point);
        runtime.Step(0.016f);
        runtime.Input.Release();
        runtime.Step(0.016f);
    }

    [Fact]
    public void Only_the_topmost_area_under_the_pointer_is_tapped()
    {
        var parent = Area("parent", 200);
        Area("child", 50, parent.GameObject);
        Area("later sibling", 80);

        // All three circles cover the centre, and the last one created wins. At 120 and later at
        // 150 from the centre the point is beyond the radii of 50 and 80, so only the parent's 200
        // reaches it.
        Tap(CanvasCentre);
        Tap(CanvasCentre + new Vector2(120, 0));
        Area("on top of everything", 10).GameObject.SetActive(false);
        Tap(CanvasCentre + new Vector2(0, 150));

        Assert.Equal(new[] { "later sibling", "parent", "parent" }, taps);
    }

    [Fact]
    public void A_child_drawn_over_its_parent_takes_the_tap()
    {
        var parent = Area("parent", 200);
        Area("child", 50, parent.GameObject);

        Tap(CanvasCentre);

        Assert.Equal(new[] { "child" }, taps);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive parent")]
    [InlineData("blocked")]
    public void An_area_that_is_off_or_covered_hears_nothing_and_the_next_one_down_neither_when_blocked(string how)
    {
        Area("below", 100);
        var parent = runtime.CreateObject("parent");
        var top = Area("top", 100, parent);
        switch (how)
        {
            case "disabled": top.Enabled = false; break;
            case "inactive parent": parent.SetActive(false); break;
            // Blocks every point, unlike the other cases, which remove only the top area and let
            // the tap fall through to "below".
            default: runtime.TapAreas.IsBlocked = _ => true; break;
        }

        Tap(CanvasCentre);

        Assert.Equal(how == "blocked" ? Array.Empty<string>() : new[] { "below" }, taps);
    }

    [Fact]
    public void Holding_the_pointer_taps_once_and_the_tap_comes_before_the_frame_step()
    {
        var area = Area("chest");
        var recorder = area.GameObject.AddComponent<TapOrder>();
        // Taps and updates go into one log, so their relative order within the frame can be
        // compared.
        area.Tapped += () => recorder.Log.Add("tapped");

        runtime.Input.Press(CanvasCentre);
        runtime.Step(0.016f);
        // The pointer is still down in this second frame, which must bring an update but no second
        // tap.
        runtime.Step(0.016f);

        Assert.Equal(new[] { "chest" }, taps);
        Assert.Equal(new[] { "tapped", "update", "update" }, recorder.Log);
    }

    [Fact]
    public void The_area_follows_the_position_and_scale_of_its_object()
    {
        var area = Area("coin", 10);
        area.Transform.AnchoredPosition = new Vector2(100, 0);
        // Scaling turns the circle of radius 10 into an ellipse reaching 30 sideways and 10
        // vertically. A point 28 to the side of its centre is inside, one 12 above or below is
        // not, and the canvas centre is now 100 away.
        area.Transform.LocalScale = new Vector2(3, 1);

        Assert.True(area.ContainsPointer(CanvasCentre + new Vector2(128, 0)));
        Assert.False(area.ContainsPointer(CanvasCentre + new Vector2(100, 12)));
        Assert.False(area.ContainsPointer(CanvasCentre));
    }

    private sealed class TapOrder : Component
    {
        public List<string> Log { get; } = new();

        protected override void Update() => Log.Add("update");
    }
}
