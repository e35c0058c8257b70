/*
 * Paints the tavern backdrop on one 1080x1920 canvas. Render calls the helpers from back to front:
 * wall, porthole, shelves, lanterns and posters, then the counter, floor and barrels, with a faint
 * tint over everything. They all draw on the same SvgDoc, so a later call covers an earlier one.
 * FloorY is the shared line where wall and counter end and the floor begins. Scattered details use
 * Random with fixed seeds, so repeated runs place them alike.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Tavern;

/// <summary>
/// The tavern's back room behind the fight: a plank wall with a porthole on the sea, shelves of bottles, lanterns,
/// the bar counter and a floor of boards.
/// </summary>
public static class TavernRoomArt
{
    public const int Width = 1080;
    public const int Height = 1920;
    private const double FloorY = 1260;
    private static readonly Colour Plank = Colour.Hex("#9a5c34");
    private static readonly Colour Lamp = Colour.Hex("#ffd36b");

    public static ArtAsset Render()
    {
        var doc = new SvgDoc(Width, Height, outline: 8);
        Wall(doc);
        Porthole(doc, 540, 330, 150);
        foreach (var (x, side) in new[] { (60.0, 1), (700.0, -1) })
            Shelf(doc, x, 560, side);
        foreach (var x in new[] { 170.0, 910 }) Lantern(doc, x, 0);
        WantedPosters(doc);
        Counter(doc);
        Floor(doc);
        // Barrels are listed from the highest on the canvas to the lowest, so the small one at y
        // 1700 is painted over the first, which it overlaps, and seems nearer.
        foreach (var (x, y, scale) in new[] { (110.0, 1560.0, 1.0), (980.0, 1620.0, 1.1), (200.0, 1700.0, 0.8) })
            Barrel(doc, x, y, scale);
        // A warm dark edge keeps the eye on the middle, where the fight is.
        var vignette = doc.LinearGradient(0, 0, 0, Height, (0, Colour.Hex("#2a1a14")), (0.25, Colour.Hex("#5a3420")), (0.75, Colour.Hex("#5a3420")), (1, Colour.Hex("#2a1a14")));
        // Must stay last so that it tints the whole scene. The gradient runs only downwards, so it
        // is the top and bottom quarters that darken, not the sides.
        doc.Fill(Shape.Rect(0, 0, Width, Height), vignette, 0.18);
        return ArtAsset.From("tavern/background", doc, "tavern backdrop: plank wall with a porthole, bottle shelves, lanterns, the bar counter and a board floor");
    }

    private static void Wall(SvgDoc doc)
    {
        const double plank = 120;
        // 1080 / 120 gives nine planks. The tone repeats every three, with mix amounts of 0, 0.18
        // and 0.36, so neighbours differ.
        for (var i = 0; i < Width / plank; i++)
        {
            var tone = Plank.Mix(Colour.Hex("#6e3f24"), i % 3 * 0.18);
            doc.Fill(Shape.Rect(i * plank, 0, plank, FloorY), tone);
            doc.Stroke(Shape.Curve((i * plank, 0), (i * plank, FloorY)), Ink.Outline, 5, 0.7);
            // Seeding by plank number gives each plank its own marks and the same ones on every
            // run. Grain starts between y 120 and 1080, above the floor line at 1260.
            var random = new Random(i);
            for (var k = 0; k < 2; k++)
            {
                var y = 120 + random.NextDouble() * (FloorY - 300);
                doc.Stroke(Shape.Curve((i * plank + 30, y), (i * plank + 60, y + 12), (i * plank + 90, y)), tone.Mix(Ink.Outline, 0.35), 4, 0.6);
                doc.Fill(Shape.Circle(i * plank + 16, y + 60, 5), Ink.Outline, 0.5);
            }
        }
    }

    private static void Porthole(SvgDoc doc, double cx, double cy, double r)
    {
        var glass = Shape.Circle(cx, cy, r);
        // The sea is a plain rectangle and reaches past the round glass, so the clip gives it its
        // shape. It starts 10 below the centre and covers the lower part of the sky.
        using (doc.ClipTo(glass))
        {
            doc.Fill(glass, doc.LinearGradient(0, cy - r, 0, cy, (0, Colour.Hex("#8fd3ff")), (1, Colour.Hex("#d9f2ff"))));
            doc.Fill(Shape.Rect(cx - r, cy + 10, r * 2, r), doc.LinearGradient(0, cy, 0, cy + r, (0, Colour.Hex("#3fa7c9")), (1, Colour.Hex("#1f6f9a"))));
            doc.Flat(Shape.Blob((cx - 90, cy - 40), (cx - 50, cy - 70), (cx - 5, cy - 55), (cx + 10, cy - 30), (cx - 80, cy - 25)), Ink.White);
            doc.Fill(Shape.Ellipse(cx - r * 0.35, cy - r * 0.4, r * 0.25, r * 0.12), Ink.White, 0.5);
        }
        // The ring is built from stacked strokes once the clip is closed, because it spreads to
        // both sides of the glass edge: dark gold 23 each way, outlines at 22 each way, then a
        // lighter band down the middle.
        doc.Stroke(glass, Materials.Gold.Dark, 46);
        doc.Stroke(Shape.Circle(cx, cy, r + 22), Ink.Outline, doc.Outline);
        doc.Stroke(Shape.Circle(cx, cy, r - 22), Ink.Outline, doc.Outline);
        doc.Stroke(Shape.Circle(cx, cy, r), Materials.Gold.Base, 26);
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            doc.Flat(Shape.Circle(cx + Math.Cos(a) * r, cy + Math.Sin(a) * r, 9), Materials.Gold.Light);
        }
    }

    private static void Shelf(SvgDoc doc, double x, double y, int side)
    {
        const double width = 320;
        string[] glass = ["#4f9d5a", "#b0403a", "#3d6fb0", "#d9a43a", "#7a4fa8"];
        for (var row = 0; row < 2; row++)
        {
            var board = y + row * 200;
            // The side serves only to vary the seed: 1 and 8 for the left rows, 2 and 9 for the
            // right, so all four boards hold different bottles. Each random call uses up the
            // sequence, so adding or reordering calls changes every later bottle in the row.
            var random = new Random(row * 7 + (side > 0 ? 1 : 2));
            var bx = x + 22;
            while (bx < x + width - 50)
            {
                var w = 38 + random.Next(18);
                // Heights run from 90 to 149. With boards 200 apart and 26 thick, the tallest
                // bottle still ends below the board above it.
                var h = 90 + random.Next(60);
                var tone = Tone.Of(glass[random.Next(glass.Length)]);
                doc.Cel(new Pen().M(bx, board).L(bx, board - h * 0.6).Q(bx, board - h * 0.72, bx + w * 0.3, board - h * 0.78)
                    .L(bx + w * 0.3, board - h).L(bx + w * 0.7, board - h).L(bx + w * 0.7, board - h * 0.78)
                    .Q(bx + w, board - h * 0.72, bx + w, board - h * 0.6).L(bx + w, board).Z().Build(), tone);
                doc.Fill(Shape.Rect(bx + 6, board - h * 0.45, w - 12, h * 0.22), Materials.Paper.Base);
                bx += w + 10 + random.Next(14);
            }
            doc.Cel(Shape.RoundRect(x, board, width, 26, 6), Materials.Wood, highlight: false);
            foreach (var bracket in new[] { x + 30, x + width - 30 })
                doc.Flat(Shape.Poly((bracket - 12, board + 26), (bracket + 12, board + 26), (bracket, board + 70)), Materials.Wood.Dark);
        }
    }

    private static void Lantern(SvgDoc doc, double x, double top)
    {
        doc.Stroke(Shape.Curve((x, top), (x, top + 130)), Ink.Outline, 8);
        // Two faint discs overlap, so the light looks stronger near the lamp. They come before the
        // lantern's body, which would otherwise be tinted as well.
        doc.Fill(Shape.Circle(x, top + 210, 150), Lamp, 0.18);
        doc.Fill(Shape.Circle(x, top + 210, 90), Lamp, 0.22);
        doc.Cel(Shape.Poly((x - 40, top + 150), (x + 40, top + 150), (x + 28, top + 130), (x - 28, top + 130)), Materials.Iron, highlight: false);
        doc.Flat(Shape.RoundRect(x - 44, top + 150, 88, 110, 20), Lamp);
        doc.Fill(Shape.Ellipse(x, top + 210, 16, 28), Colour.Hex("#ff8a3d"));
        foreach (var dx in new[] { -22.0, 22 }) doc.Stroke(Shape.Curve((x + dx, top + 152), (x + dx, top + 258)), Materials.Iron.Base, 8);
        doc.Cel(Shape.RoundRect(x - 48, top + 256, 96, 22, 8), Materials.Iron, highlight: false);
    }

    private static void WantedPosters(SvgDoc doc)
    {
        foreach (var (x, y, tilt) in new[] { (150.0, 980.0, -6.0), (840.0, 960.0, 5.0) })
        {
            // The group closes at the end of each pass, so the second poster's tilt does not add
            // to the first's.
            using var _ = doc.Group($"rotate({Num.F(tilt)} {Num.F(x)} {Num.F(y)})");
            doc.Cel(Shape.Rect(x - 70, y - 90, 140, 180), Materials.Paper, highlight: false);
            doc.Fill(Shape.Circle(x, y - 20, 40), Materials.Paper.Dark);
            foreach (var dy in new[] { 45.0, 65 }) doc.Stroke(Shape.Curve((x - 45, y + dy), (x + 45, y + dy)), Ink.Outline, 6, 0.6);
            doc.Flat(Shape.Circle(x, y - 78, 8), Materials.Iron.Base);
        }
    }

    private static void Counter(SvgDoc doc)
    {
        const double top = 1090;
        // The front spans 1120 to 1260 and stops at the floor line. It runs 10 past both sides of
        // the canvas, which keeps its end edges out of the picture.
        doc.Cel(Shape.Rect(-10, top + 30, Width + 20, FloorY - top - 30), Materials.Wood, highlight: false, shadow: 0.01);
        for (var x = 90.0; x < Width; x += 180)
            doc.Stroke(Shape.RoundRect(x - 70, top + 60, 140, FloorY - top - 90, 12), Materials.Wood.Dark, 8);
        doc.Cel(Shape.RoundRect(-20, top, Width + 40, 40, 10), Tone.Of("#7a4526"), highlight: false, shadow: 0.01);
        foreach (var x in new[] { 90.0, 310, 780, 990 })
        {
            // Each mug ends at top + 2 and is drawn after the counter slab, so it stands on the
            // wood without a gap.
            doc.Cel(Shape.RoundRect(x - 26, top - 60, 52, 62, 8), Materials.Wood, highlight: false);
            doc.Flat(Shape.Blob((x - 30, top - 56), (x - 10, top - 74), (x + 14, top - 66), (x + 30, top - 56)), Materials.Bone.Base);
        }
    }

    private static void Floor(SvgDoc doc)
    {
        doc.Fill(Shape.Rect(0, FloorY, Width, Height - FloorY), doc.LinearGradient(0, FloorY, 0, Height, (0, Colour.Hex("#7a4526")), (1, Colour.Hex("#a8673a"))));
        doc.Stroke(Shape.Curve((0, FloorY), (Width, FloorY)), Ink.Outline, doc.Outline);
        var y = FloorY;
        // Rows grow by 14 each, 54, 68, 82 and so on, which makes the boards seem to come closer.
        // The last row starts at 1794 and ends at 1932, past the canvas, so the floor is filled to
        // its bottom edge.
        for (var row = 1; y < Height; row++)
        {
            var gap = 40 + row * 14;
            y += gap;
            doc.Stroke(Shape.Curve((0, y), (Width, y)), Ink.Outline, 4 + row * 0.5, 0.55);
            // Odd rows have their first joint at 240 and even rows at 80, half of the 320 spacing,
            // so joints never line up between neighbouring rows.
            var offset = row % 2 * 160;
            for (var x = 80.0 + offset; x < Width; x += 320)
                doc.Stroke(Shape.Curve((x, y - gap), (x, y)), Ink.Outline, 4, 0.45);
        }
        doc.Fill(Shape.Ellipse(540, 1500, 420, 90), Lamp, 0.12);
    }

    private static void Barrel(SvgDoc doc, double x, double y, double scale)
    {
        // The barrel is drawn around (0, 0) and the group scales it, then moves it to (x, y),
        // which is therefore its middle and not its foot.
        using var _ = doc.Group($"translate({Num.F(x)} {Num.F(y)}) scale({Num.F(scale)})");
        var barrel = Shape.Blob((-90, -150), (0, -165), (90, -150), (110, 0), (90, 150), (0, 160), (-90, 150), (-110, 0));
        doc.Cel(barrel, Materials.Wood);
        using (doc.ClipTo(barrel))
            foreach (var dx in new[] { -50.0, 0, 50 }) doc.Stroke(Shape.Curve((dx, -170), (dx * 1.2, 0), (dx, 170)), Ink.Outline, 5, 0.7);
        foreach (var dy in new[] { -100.0, 100 }) doc.Tube(Shape.Curve((-104, dy), (0, dy + 10), (104, dy)), Materials.Iron.Base, 18);
        // The hoops lie over the barrel's edge, so its outline is drawn again on top of them.
        doc.OutlineOf(barrel);
    }
}
