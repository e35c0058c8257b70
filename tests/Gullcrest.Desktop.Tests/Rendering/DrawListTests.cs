/*
 * Feeds small scenes to DrawList and checks the vertices and per-element records it builds. A list
 * is cleared with the canvas first, and drawing then happens between BeginElement and EndElement.
 * TwoElements builds the scene shared by two of the tests: two overlapping quads in the first
 * element, and one quad in the second whose position and alpha the caller picks.
 */
using System.Numerics;
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Lifecycle;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class DrawListTests
{
    private static readonly PixelRect Canvas = new(0, 0, 540, 960);
    private static readonly object First = new(), Second = new();

    private static DrawList TwoElements(float secondX, byte secondAlpha = 255)
    {
        var list = new DrawList();
        list.Clear(Canvas);
        list.BeginElement(First);
        list.Quad(7, new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1), new RaylibColor(255, 255, 255, 255));
        list.Quad(7, new Rect(50, 50, 100, 100), new Rect(0, 0, 1, 1), new RaylibColor(255, 255, 255, 255));
        list.EndElement();
        list.BeginElement(Second);
        list.Quad(7, new Rect(secondX, 0, 10, 20), new Rect(0, 0, 1, 1), new RaylibColor((byte)255, (byte)255, (byte)255, secondAlpha));
        list.EndElement();
        return list;
    }

    [Fact]
    public void Each_element_keeps_its_own_batches_area_and_bounds()
    {
        var list = TwoElements(secondX: 300);

        Assert.Equal(2, list.Elements.Length);
        var (first, second) = (list.Elements[0], list.Elements[1]);
        // Area adds up the quads and counts the overlap twice: 2 x 100 x 100 = 20000. Both quads
        // pass the same 7 and colour and share one batch.
        Assert.Equal((0, 1, 2, 20000f), (first.FirstBatch, first.BatchCount, first.Quads, first.Area));
        // Bounds are the union: the second quad reaches 50 + 100 = 150 on both axes.
        Assert.Equal(new Rect(0, 0, 150, 150), first.Bounds);
        // The second element also passes 7 but still gets a batch of its own, so batches do not
        // run across elements.
        Assert.Equal((1, 1, 200f), (second.FirstBatch, second.BatchCount, second.Area));
        // Three quads of four vertices each.
        Assert.Equal(12, list.Vertices.Length);
    }

    /// <summary>
    /// The first row rebuilds an identical scene, which shows that the fingerprint depends on
    /// content and not on the list instance. The others change x by one unit or alpha by one step.
    /// </summary>
    [Theory]
    [InlineData(300f, 255, true)]
    [InlineData(301f, 255, false)]
    [InlineData(300f, 254, false)]
    public void A_fingerprint_changes_with_any_vertex_and_only_for_its_element(float secondX, int secondAlpha, bool same)
    {
        var before = TwoElements(300);
        var after = TwoElements(secondX, (byte)secondAlpha);

        Assert.Equal(before.Elements[0].Fingerprint, after.Elements[0].Fingerprint);
        Assert.Equal(same, before.Elements[1].Fingerprint == after.Elements[1].Fingerprint);
    }

    [Fact]
    public void A_turn_rotates_the_vertices_about_its_pivot_until_it_is_popped()
    {
        var list = new DrawList();
        list.Clear(Canvas);
        list.BeginElement(First);
        list.PushTurn(new Vector2(100, 100), 90);
        list.Begin(0, new RaylibColor(0, 0, 0, 255));
        list.Vertex(new Vector2(110, 100), Vector2.Zero);
        list.PopTurn();
        list.Vertex(new Vector2(110, 100), Vector2.Zero);
        list.EndElement();

        var turned = list.Vertices[0].Position;
        // The offset (10, 0) from the pivot turns by 90 into (0, 10), giving (100, 110). The
        // comparison uses three decimals because the turn leaves rounding errors.
        Assert.Equal(100, turned.X, 3);
        Assert.Equal(110, turned.Y, 3);
        Assert.Equal(new Vector2(110, 100), list.Vertices[1].Position);
    }

    [Fact]
    public void An_element_that_drew_nothing_is_left_out()
    {
        var list = new DrawList();
        list.Clear(Canvas);
        list.BeginElement(First);
        list.EndElement();

        Assert.Equal(0, list.Elements.Length);
    }
}
