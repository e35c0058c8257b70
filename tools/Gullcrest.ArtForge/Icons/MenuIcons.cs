/*
 * Draws the menu tab glyphs and small interface symbols straight onto a document that the caller
 * supplies, in coordinates for a 128 by 128 canvas. IconArt's table refers to these methods and
 * calls them with a new document. Later calls paint over earlier ones, so the order inside a
 * method decides which edges and loose ends stay hidden.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Items;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Icons;

/// <summary>Icons of the menu tabs and the small interface symbols.</summary>
public static class MenuIcons
{
    private static readonly Tone Skin = Tone.Of(Ink.Skin);
    private static readonly Tone Red = Tone.Of("#e8453c");
    private static readonly Tone Green = Tone.Of("#5fd35a");
    /// <summary>
    /// Has the same value as Ink.Gold, but is set on its own, so a change to the gold does not
    /// reach the beer.
    /// </summary>
    private static readonly Tone Beer = Tone.Of("#ffc933");

    public static void Crew(SvgDoc d)
    {
        d.Cel(Shape.Circle(64, 72, 44), Skin);
        Headwear.Draw(d, Hat.Bandana, 64, 42, 92, Red);
        Face.Eyes(d, 64, 74, 34, 11, EyeStyle.Round);
        Face.MouthAt(d, 64, 96, 26, MouthStyle.Grin);
    }

    public static void Skills(SvgDoc d)
    {
        d.Cel(Shape.Poly((74, 6), (30, 70), (60, 70), (48, 122), (100, 50), (68, 50), (86, 6)), Tone.Of("#ffe14d"));
    }

    public static void Artifacts(SvgDoc d)
    {
        d.Stroke(Shape.Curve((30, 12), (64, 40), (98, 12)), Materials.Gold.Dark, 6);
        d.Cel(Shape.Poly((64, 40), (108, 70), (64, 122), (20, 70)), Materials.Gold);
        Treasure.Gemstone(d, 64, 74, 26);
    }

    public static void Shop(SvgDoc d)
    {
        // The handle goes first: its ends reach y 48, and the bag, which starts at y 44, covers
        // them.
        d.Stroke(Shape.Curve((40, 48), (42, 14), (64, 10), (86, 14), (88, 48)), Ink.Outline, 8);
        d.Cel(new Pen().M(18, 44).L(110, 44).L(102, 120).L(26, 120).Z().Build(), Red);
        Treasure.Doubloon(d, 64, 84, 24);
    }

    public static void Tavern(SvgDoc d)
    {
        // The same curve is stroked in ink at 16 and in wood at 6, leaving a rim of 5 on both
        // sides. The mug's right edge at x 96 then hides the ends at x 92.
        d.Stroke(Shape.Curve((92, 52), (118, 56), (118, 86), (92, 92)), Ink.Outline, 16);
        d.Stroke(Shape.Curve((92, 52), (118, 56), (118, 86), (92, 92)), Materials.Wood.Base, 6);
        d.Cel(Shape.RoundRect(22, 34, 74, 86, 10), Beer);
        d.Cel(Shape.Blob((16, 40), (30, 16), (60, 10), (94, 18), (104, 40), (60, 48)), Tone.Of(Ink.White), highlight: false);
        foreach (var y in new[] { 62.0, 96 })
            d.Stroke(Shape.Curve((22, y), (96, y)), Ink.Outline, 5);
    }

    public static void Missions(SvgDoc d)
    {
        d.Cel(Shape.RoundRect(24, 14, 80, 100, 10), Materials.Paper);
        // The two rolls come after the sheet and reach 8 further out on both sides, so they cover
        // its top and bottom edges.
        d.Cel(Shape.RoundRect(16, 6, 96, 18, 9), Materials.Paper, highlight: false);
        d.Cel(Shape.RoundRect(16, 106, 96, 18, 9), Materials.Paper, highlight: false);
        d.Tube(Shape.Curve((40, 66), (58, 86), (92, 40)), Green.Base, 10);
    }

    public static void Lock(SvgDoc d)
    {
        // The shackle's legs run down to y 62, behind the body that starts at y 56, so no gap
        // shows between them.
        d.Tube(Shape.Curve((38, 62), (38, 22), (64, 12), (90, 22), (90, 62)), Materials.Iron.Base, 10);
        d.Cel(Shape.RoundRect(22, 56, 84, 64, 12), Materials.Gold);
        d.Fill(Shape.Circle(64, 82, 9), Ink.Outline);
        d.Fill(Shape.Rect(60, 84, 8, 20), Ink.Outline);
    }

    public static void ArrowUp(SvgDoc d) =>
        d.Cel(Shape.Poly((64, 8), (118, 66), (86, 66), (86, 120), (42, 120), (42, 66), (10, 66)), Green);

    /// <summary>
    /// The centre sits at y 68 because a five-pointed star reaches less far down than up: its top
    /// is at y 8 and its lower tips near y 117.
    /// </summary>
    public static void Star(SvgDoc d) => d.Cel(IconArt.Burst(64, 68, 60, 26, 5), Tone.Of("#f4f1ea"));

    public static void Check(SvgDoc d)
    {
        d.Cel(Shape.Circle(64, 64, 56), Green);
        d.Tube(Shape.Curve((36, 66), (56, 88), (94, 42)), Ink.White, 14);
    }

    public static void Close(SvgDoc d)
    {
        // One path of twelve corners rather than two crossed bars, so the outline runs round the
        // whole cross without cutting through its middle.
        var cross = new Pen().M(22, 38).L(38, 22).L(64, 48).L(90, 22).L(106, 38).L(80, 64).L(106, 90).L(90, 106)
            .L(64, 80).L(38, 106).L(22, 90).L(48, 64).Z().Build();
        d.Cel(cross, Red);
    }


    /// <summary>The finger points straight up, so that turning the picture aims it.</summary>
    public static void PointingHand(SvgDoc d)
    {
        d.Cel(Shape.RoundRect(34, 92, 60, 30, 8), Tone.Of("#3f6fb5"), highlight: false);
        d.Cel(Shape.RoundRect(30, 54, 66, 48, 20), Skin);
        d.Cel(Shape.RoundRect(16, 62, 26, 22, 11), Skin, highlight: false);
        // The folded fingers are 16 wide but only 14 apart, so neighbours overlap by 2 and the
        // last ends at x 96, level with the palm.
        for (var i = 0; i < 3; i++)
            d.Cel(Shape.RoundRect(52 + i * 14, 48, 16, 24, 8), Skin, highlight: false);
        // The pointing finger is painted last to cover the edge of the first folded one. Its axis
        // is x 45, not the picture's centre line, which matters to code that places the tip.
        d.Cel(Shape.RoundRect(34, 6, 22, 64, 11), Skin);
    }
}
