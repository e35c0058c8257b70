/*
 * Checks how StackLayout places children along and across its axis, fits its own length to them,
 * and cooperates with nested stacks and a scroll view. Container makes the stack and lets each
 * test configure it before children exist; Box adds the children. Arrangement is then triggered
 * either by running a frame through the driver or by calling Arrange directly, and the resulting
 * rectangles and SizeDelta values are compared with hand-computed sums of lengths, spacing and
 * padding.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Testing;

namespace Gullcrest.Engine.Tests.Interface.Layout;

public class StackLayoutTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly HeadlessDriver driver;

    public StackLayoutTests() => driver = new HeadlessDriver(runtime);

    /// <summary>
    /// Boxes start centred in their parent, a place the layout has to override, so a child that was
    /// never arranged shows up as a wrong position.
    /// </summary>
    private GameObject Box(string name, GameObject? parent, Vector2 size, Vector2? pivot = null)
    {
        var box = runtime.CreateObject(name, parent);
        box.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size, pivot);
        return box;
    }

    /// <summary>
    /// Anchors and pivot at zero make position the container's minimum corner and SizeDelta its
    /// actual size, which is why tests can read a fitted length from SizeDelta.Y.
    /// </summary>
    private (GameObject Container, StackLayout Stack) Container(Vector2 position, Vector2 size, Action<StackLayout> configure)
    {
        var container = runtime.CreateObject("container");
        container.Transform.Place(Vector2.Zero, position, size, pivot: Vector2.Zero);
        var stack = container.AddComponent<StackLayout>();
        configure(stack);
        return (container, stack);
    }

    /// <summary>
    /// Start is 100 + 5 = 105, and the second child follows at 105 + 40 + 10 = 155. End works
    /// backwards from the far edge: vertically 300 - 5 - 60 = 235, then 235 - 10 - 40 = 185;
    /// horizontally the edge is 400, giving 335 and 285.
    /// </summary>
    [Theory]
    // Children of 40 and 60, spacing 10, padding 5 all round, in a 300 x 200 box at (100, 100).
    [InlineData(LayoutAxis.Vertical, LayoutAlignment.Start, 105f, 155f)]
    [InlineData(LayoutAxis.Vertical, LayoutAlignment.Center, 145f, 195f)]  // 110 of content centred in 200
    [InlineData(LayoutAxis.Vertical, LayoutAlignment.End, 185f, 235f)]
    [InlineData(LayoutAxis.Horizontal, LayoutAlignment.Start, 105f, 155f)]
    [InlineData(LayoutAxis.Horizontal, LayoutAlignment.Center, 195f, 245f)]  // 110 centred in 300
    [InlineData(LayoutAxis.Horizontal, LayoutAlignment.End, 285f, 335f)]
    public void Children_follow_each_other_with_spacing_inside_the_padding_at_the_alignment(LayoutAxis axis, LayoutAlignment alignment,
        float firstStart, float secondStart)
    {
        var (container, _) = Container(new Vector2(100, 100), new Vector2(300, 200), stack =>
        {
            stack.Axis = axis;
            stack.Spacing = 10;
            stack.Padding = Padding.All(5);
            stack.Alignment = alignment;
        });
        var along = axis == LayoutAxis.Vertical;
        // Puts the given length on the stacking axis and a constant 50 across it, so the same
        // expectations serve both axes.
        Vector2 Size(float length) => along ? new Vector2(50, length) : new Vector2(length, 50);
        // A pivot off the corner must not move where the child lands.
        var first = Box("first", container, Size(40), pivot: new Vector2(0.3f, 0.8f));
        var second = Box("second", container, Size(60));

        driver.Frame();

        float Start(GameObject child) => along ? child.Transform.WorldRect.Y : child.Transform.WorldRect.X;
        Assert.Equal(firstStart, Start(first), 3);
        Assert.Equal(secondStart, Start(second), 3);
        // Arranging moves children but must not resize them.
        Assert.Equal(Size(60), second.Transform.WorldRect.Size);
    }

    /// <summary>
    /// Start is 100 + 10 = 110, Center 110 + (250 - 50) / 2 = 210, and End 400 - 40 - 50 = 310. The
    /// unequal padding on the two sides catches a layout that centres in the whole 300 instead of
    /// the room left inside.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, 110f)]
    [InlineData(LayoutAlignment.Center, 210f)]   // 300 wide box, 10 + 40 padding: a 50 wide child centred in 250
    [InlineData(LayoutAlignment.End, 310f)]
    public void Across_the_axis_children_keep_their_size_at_the_cross_alignment_or_fill_the_room_inside_the_padding(LayoutAlignment cross,
        float left)
    {
        var (container, stack) = Container(new Vector2(100, 100), new Vector2(300, 200), stack =>
        {
            stack.Padding = new Padding(10, 0, 40, 0);
            stack.CrossAlignment = cross;
        });
        var child = Box("child", container, new Vector2(50, 40));
        stack.Arrange();
        Assert.Equal(new Rect(left, 100, 50, 40), child.Transform.WorldRect);

        // Stretching overrides the cross alignment: in each case the child starts at 110 and takes
        // 300 - 10 - 40 = 250.
        stack.StretchChildren = true;
        stack.Arrange();
        Assert.Equal(new Rect(110, 100, 250, 40), child.Transform.WorldRect);
        // Placed through anchors: a wider container widens the child without another arrangement.
        container.Transform.SizeDelta = new Vector2(500, 200);
        // 500 - 50 of padding gives 450, with no Arrange call or frame in between.
        Assert.Equal(new Rect(110, 100, 450, 40), child.Transform.WorldRect);
    }

    [Fact]
    public void A_fitted_stack_takes_the_length_of_its_content_and_follows_rows_shown_hidden_added_and_reordered()
    {
        var (container, stack) = Container(Vector2.Zero, new Vector2(300, 0), stack =>
        {
            stack.Spacing = 10;
            stack.Padding = Padding.Symmetric(0, 5);
            stack.FitContent = true;
        });
        var a = Box("a", container, new Vector2(100, 50));
        var b = Box("b", container, new Vector2(100, 30));
        driver.Frame();
        // 5 + 50 + 10 + 30 + 5: padding at both ends and one gap between two rows.
        Assert.Equal(100, container.Transform.SizeDelta.Y);

        // A hidden row gives up its gap as well as its length, leaving 5 + 30 + 5 = 40, and b
        // moves up to the padding edge.
        a.SetActive(false);
        driver.Frame();
        Assert.Equal(40, container.Transform.SizeDelta.Y);
        Assert.Equal(5, b.Transform.WorldRect.Y);

        a.SetActive(true);
        Box("c", container, new Vector2(100, 20));
        // Stacking follows sibling order, so the rows are now b, a, c: b at 5, a at 5 + 30 + 10 =
        // 45, c at 45 + 50 + 10 = 105, and the total is 105 + 20 + 5 = 130.
        b.SetAsFirstSibling();
        driver.Frame();
        Assert.Equal(130, container.Transform.SizeDelta.Y);
        Assert.Equal([5f, 45f, 105f], new[] { b, a, container.Children[2] }.Select(o => o.Transform.WorldRect.Y));

        b.Destroy();
        driver.Frame();
        // With b gone, a and c remain: 5 + 50 + 10 + 20 + 5.
        Assert.Equal(90, container.Transform.SizeDelta.Y);
        Assert.Equal(stack.ContentLength, container.Transform.SizeDelta.Y);
    }

    [Fact]
    public void Nested_fitted_stacks_are_measured_before_their_parent_places_what_follows_them_and_move_it_when_they_grow()
    {
        var (outer, stack) = Container(Vector2.Zero, new Vector2(300, 0), stack =>
        {
            stack.Spacing = 10;
            stack.FitContent = true;
        });
        var inner = Box("inner", outer, new Vector2(300, 0));
        inner.AddComponent(new StackLayout { FitContent = true, Spacing = 4 });
        Box("i1", inner, new Vector2(10, 20));
        Box("i2", inner, new Vector2(10, 20));
        var after = Box("after", outer, new Vector2(300, 30));

        // Only the outer stack is arranged, while inner still has its initial height of 0. Inner
        // must be measured first, 20 + 4 + 20 = 44, for the next child to land at 44 + 10 = 54;
        // with the stale height it would land at 10.
        stack.Arrange();
        Assert.Equal(44, inner.Transform.SizeDelta.Y);
        Assert.Equal(54, after.Transform.WorldRect.Y);

        Box("i3", inner, new Vector2(10, 20));
        // Here only the inner stack is arranged. It grows to 3 x 20 + 2 x 4 = 68, and that change
        // has to travel up: the following child moves to 78 and the outer stack becomes 78 + 30 =
        // 108.
        inner.GetComponent<StackLayout>()!.Arrange();
        Assert.Equal(78, after.Transform.WorldRect.Y);
        Assert.Equal(108, outer.Transform.SizeDelta.Y);
    }

    [Fact]
    public void Children_that_ignore_the_layout_keep_their_place_and_take_no_room()
    {
        var (container, stack) = Container(Vector2.Zero, new Vector2(300, 0), stack => stack.FitContent = true);
        var figure = Box("figure", container, new Vector2(80, 80));
        figure.Transform.AnchoredPosition = new Vector2(33, 44);
        figure.AddComponent(new LayoutElement { IgnoreLayout = true });
        Box("row", container, new Vector2(100, 50));

        stack.Arrange();

        Assert.Equal(new Vector2(33, 44), figure.Transform.AnchoredPosition);
        // Only the 50 tall row counts; including the figure's 80 would give 130.
        Assert.Equal(50, container.Transform.SizeDelta.Y);
    }

    [Fact]
    public void Fitting_a_length_the_anchors_stretch_is_refused_with_the_container_named()
    {
        var (container, stack) = Container(Vector2.Zero, new Vector2(300, 0), _ => { });
        // Stretched anchors derive the container's length from its parent, which contradicts
        // setting it from the content. The conflict is reported when Arrange runs, not when
        // FitContent is assigned.
        container.Transform.Stretch();
        stack.FitContent = true;

        var error = Assert.Throws<InvalidOperationException>(stack.Arrange);

        Assert.Contains("\"container\"", error.Message);
    }

    [Fact]
    public void A_scroll_view_over_a_fitted_stack_keeps_its_offset_in_range_when_rows_go()
    {
        var view = runtime.CreateObject("view");
        view.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 100), pivot: Vector2.Zero);
        var content = runtime.CreateObject("content", view);
        // The anchors stretch the content across the view's width but meet at a single height,
        // which leaves its length free for FitContent to set.
        content.Transform.AnchorMin = Vector2.Zero;
        content.Transform.AnchorMax = new Vector2(1, 0);
        content.Transform.Pivot = Vector2.Zero;
        content.AddComponent(new StackLayout { FitContent = true, StretchChildren = true });
        var rows = Enumerable.Range(0, 5).Select(i => Box("row" + i, content, new Vector2(0, 50))).ToList();
        var scroll = view.AddComponent(new ScrollView { Content = content });
        // This frame arranges the five rows into a 250 tall content, so the scroll range in the
        // 100 tall view is 150 and the request for 1000 is clamped to it.
        driver.Frame();
        scroll.ScrollTo(new Vector2(0, 1000));
        Assert.Equal(150, scroll.Offset.Y);

        // Three rows leave 150 of content and a range of 50. The old offset of 150 must be pulled
        // back by the frame alone, without another ScrollTo.
        rows[4].SetActive(false);
        rows[3].SetActive(false);
        driver.Frame();

        Assert.Equal(50, scroll.Offset.Y);
        Assert.Equal(-50, content.Transform.AnchoredPosition.Y);
    }
}
