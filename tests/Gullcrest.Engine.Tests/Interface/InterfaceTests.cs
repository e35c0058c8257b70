/*
 * Drives the interface through a headless runtime: layout, hit testing, clicks, scrolling, sliders
 * and coloured text. Tests build panels at known canvas coordinates, feed pointer input through
 * the driver or directly into the runtime's input, and run frames so that the event system handles
 * it. Results are read from click counters, scroll offsets and the raycaster. xUnit creates a new
 * instance of the class for each test, so no objects or input state carry over.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Testing;

namespace Gullcrest.Engine.Tests.Interface;

public class InterfaceTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly HeadlessDriver driver;

    public InterfaceTests() => driver = new HeadlessDriver(runtime);

    /// <summary>
    /// With anchor and pivot both at zero, position is the panel's corner and its rectangle spans
    /// position to position plus size, as long as its parent sits at the origin. The Image is what
    /// the raycaster can hit; without it the panel would be invisible to the pointer.
    /// </summary>
    private GameObject Panel(string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var panel = runtime.CreateObject(name, parent);
        panel.Transform.Place(new Vector2(0, 0), position, size, pivot: Vector2.Zero);
        panel.AddComponent<Image>();
        return panel;
    }

    /// <summary>
    /// The handler and the returned function share one captured counter, so calling Clicks gives
    /// the count at that moment, not the count when the button was made.
    /// </summary>
    private (GameObject Object, Func<int> Clicks) ClickableButton(string name, Vector2 position, GameObject? parent = null)
    {
        var target = Panel(name, position, new Vector2(200, 100), parent);
        var clicks = 0;
        target.AddComponent<Button>().OnClick += () => clicks++;
        return (target, () => clicks);
    }

    [Fact]
    public void Anchors_pivot_and_parent_scale_place_a_child_on_the_canvas()
    {
        var parent = runtime.CreateObject("parent");
        parent.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = runtime.CreateObject("child", parent);
        child.Transform.AnchorMin = new Vector2(0, 0);
        child.Transform.AnchorMax = new Vector2(1, 0.5f);
        child.Transform.SizeDelta = Vector2.Zero;

        // The parent is 400 by 200 at scale 2, so 800 by 400, centred on (540, 960), which puts
        // its corner at (140, 760). The child's anchors span the full width and the first half of
        // the height, and its zero SizeDelta adds nothing, leaving 800 by 200 from the same
        // corner.
        Assert.Equal(new Rect(140, 760, 800, 200), child.Transform.WorldRect);
        Assert.Equal(new Rect(140, 760, 800, 400), parent.Transform.WorldRect);
    }

    [Fact]
    public void A_click_fires_on_release_over_the_pressed_button_only()
    {
        var (_, clicks) = ClickableButton("ok", new Vector2(100, 100));

        driver.Tap(new Vector2(150, 150));
        // The tap above makes the one expected click. This second press starts on the button but
        // is released at (900, 900), so it must not add another.
        runtime.Input.Press(new Vector2(150, 150));
        driver.Frame();
        runtime.Input.Move(new Vector2(900, 900));
        runtime.Input.Release();
        driver.Frame();

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_covered_or_disabled_buttons_do_not_click()
    {
        var (under, underClicks) = ClickableButton("under", new Vector2(100, 100));
        Panel("cover", new Vector2(0, 0), new Vector2(400, 400));
        // Placed beyond the cover, which ends at 400, so that only Interactable being false can
        // stop this click.
        var (disabled, disabledClicks) = ClickableButton("disabled", new Vector2(500, 500));
        disabled.GetComponent<Button>()!.Interactable = false;

        driver.Click("under");
        driver.Click("disabled");

        Assert.Equal(0, underClicks());
        Assert.Equal(0, disabledClicks());
        Assert.Equal("cover", runtime.Interface.Raycaster.Topmost(new Vector2(150, 150))!.Name);
        // Hits are listed from the top down, so the covered button's image comes second, after the
        // cover.
        Assert.Same(under.GetComponent<Image>(), runtime.Interface.Raycaster.RaycastAll(new Vector2(150, 150))[1]);
    }

    [Fact]
    public void Masks_inactive_objects_and_non_blocking_groups_are_not_hit()
    {
        var clip = Panel("clip", new Vector2(0, 0), new Vector2(100, 100));
        clip.AddComponent<Mask>();
        // The clip must not count as a hit itself; only its mask is under test.
        clip.GetComponent<Image>()!.RaycastTarget = false;
        Panel("outside", new Vector2(150, 0), new Vector2(100, 100), clip);
        var hidden = Panel("hidden", new Vector2(300, 0), new Vector2(100, 100));
        hidden.SetActive(false);
        var ghost = Panel("ghost", new Vector2(500, 0), new Vector2(100, 100));
        ghost.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        // Each point lies inside a panel's own rectangle: the first in the child outside its
        // parent's mask, the second in the inactive panel, the third in the group that does not
        // block raycasts.
        Assert.False(runtime.Interface.Raycaster.IsOverAnyElement(new Vector2(200, 50)));
        Assert.False(runtime.Interface.Raycaster.IsOverAnyElement(new Vector2(350, 50)));
        Assert.False(runtime.Interface.Raycaster.IsOverAnyElement(new Vector2(550, 50)));
    }

    private sealed class HoleFilter : Component, IRaycastFilter
    {
        public Rect hole;

        /// <summary>
        /// Returning false takes the element on the same object out of the hit at that point, so
        /// whatever lies below can receive it.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 canvasPoint) => !hole.Contains(canvasPoint);
    }

    [Fact]
    public void A_raycast_filter_lets_the_pointer_through_its_holes_to_what_lies_beneath()
    {
        var (_, clicks) = ClickableButton("under", new Vector2(0, 0));
        var cover = Panel("cover", new Vector2(0, 0), new Vector2(600, 600));
        cover.AddComponent(new HoleFilter { hole = new Rect(0, 0, 100, 100) });

        // Both taps are over the button, which spans 200 by 100, but only the first falls in the
        // 100 by 100 hole. The second lands on the cover, so one click is expected.
        driver.Tap(new Vector2(50, 50));
        driver.Tap(new Vector2(150, 50));

        Assert.Equal(1, clicks());
        Assert.Equal("cover", runtime.Interface.Raycaster.Topmost(new Vector2(150, 50))!.Name);
        Assert.Equal("under", runtime.Interface.Raycaster.RaycastAll(new Vector2(50, 50)).Single().Name);
    }

    /// <summary>A 400-high view over 1000 of content, with a button near the top of the content.</summary>
    private (ScrollView Scroll, GameObject Content, Func<int> Clicks) ScrollingList()
    {
        // The view shows 400 of 1000, so the offset can run from 0 to 600. The row is a child of
        // the content and moves with it.
        var view = Panel("view", new Vector2(0, 0), new Vector2(400, 400));
        var scroll = view.AddComponent<ScrollView>();
        var content = runtime.CreateObject("content", view);
        content.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 1000), pivot: Vector2.Zero);
        scroll.Content = content;
        var (_, clicks) = ClickableButton("row", new Vector2(0, 100), content);
        return (scroll, content, clicks);
    }

    [Fact]
    public void Dragging_from_a_button_inside_a_scroll_view_scrolls_and_cancels_the_click()
    {
        var (scroll, content, clicks) = ScrollingList();

        runtime.Input.Press(new Vector2(100, 150));
        driver.Frame();
        // Moving up by 100 scrolls the content by the same amount, which carries the row to 0 to
        // 100. The pointer at 50 is therefore still over the button on release, so it is the drag,
        // not leaving the button, that cancels the click.
        runtime.Input.Move(new Vector2(100, 50));
        driver.Frame();
        runtime.Input.Release();
        driver.Frame();

        Assert.Equal(0, clicks());
        Assert.Equal(100, scroll.Offset.Y, 3);
        Assert.Equal(-100, content.Transform.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_within_its_range_and_clicks_nothing()
    {
        var (scroll, _, clicks) = ScrollingList();
        Panel("beside", new Vector2(500, 0), new Vector2(100, 100));

        // A negative turn scrolls further into the content and a positive one scrolls back.
        driver.TurnWheel(new Vector2(100, 150), -2);
        Assert.Equal(2 * UIEventSystem.WheelStep, scroll.Offset.Y, 3);

        driver.TurnWheel(new Vector2(100, 150), 1);
        Assert.Equal(UIEventSystem.WheelStep, scroll.Offset.Y, 3);

        // The pointer is over the other panel here, so the offset must stay where it was.
        driver.TurnWheel(new Vector2(550, 50), -3);
        Assert.Equal(UIEventSystem.WheelStep, scroll.Offset.Y, 3);

        // Far more than the content allows, so the offset stops at 1000 minus 400.
        driver.TurnWheel(new Vector2(100, 150), -100);
        Assert.Equal(600, scroll.Offset.Y, 3);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_clamps_to_its_range()
    {
        var bar = Panel("bar", new Vector2(100, 100), new Vector2(400, 50));
        var slider = bar.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // The bar runs from 100 to 500, so 220 is 0.3 of the way and gives 3 out of 10. The move
        // to 2000 clamps to 10, and the release reports no further value.
        runtime.Input.Press(new Vector2(220, 120));
        driver.Frame();
        runtime.Input.Move(new Vector2(2000, 120));
        driver.Frame();
        runtime.Input.Release();
        driver.Frame();

        Assert.Equal(new[] { 3f, 10f }, seen);
    }

    /// <summary>
    /// Expected values join runs with a semicolon, each as text, a bar and its colour, empty when
    /// there is none. Closing an inner colour returns to the outer one, an unknown colour leaves
    /// both tags as plain text, and an unclosed tag colours everything to the end.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|")]
    [InlineData("Gold <color=#FFD700>125 K</color>!", "Gold |;125 K|FFD700;!|")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "a|FF0000;b|00FF00;c|FF0000")]
    [InlineData("<color=bogus>x</color>", "<color=bogus>x</color>|")]
    [InlineData("unclosed <color=#0000FF>blue", "unclosed |;blue|0000FF")]
    public void Rich_text_colour_tags_split_into_runs(string source, string expected)
    {
        // Rounding matters because channels are fractions: a cast alone could turn 214.99 into 214
        // instead of 215.
        static string Hex(Color? c) => c is { } v ? $"{(int)MathF.Round(v.R * 255):X2}{(int)MathF.Round(v.G * 255):X2}{(int)MathF.Round(v.B * 255):X2}" : "";
        var runs = RichTextParser.Parse(source);
        Assert.Equal(expected, string.Join(";", runs.Select(r => $"{r.Text}|{Hex(r.Color)}")));
    }
}
