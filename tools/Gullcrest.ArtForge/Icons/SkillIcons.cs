/*
 * Draws one glyph for each of the five active skills on a caller's 128-unit canvas, painting back
 * to front. Tilted objects are drawn flat inside a group whose transform turns them, and anything
 * that must stay upright is drawn after that group is disposed. The larger glyphs are put together
 * from private helpers that take a position and derive their proportions from it, and CutlassFury
 * also reuses the crossed swords of StatIcons. That reuse ties its trail coordinates to the sword
 * coordinates there.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Icons;

/// <summary>Icons of the five active skills, each showing what its skill is called.</summary>
public static class SkillIcons
{
    private static readonly Tone Fire = Tone.Of("#ffb02e");
    private static readonly Tone Red = Tone.Of("#e8453c");
    private static readonly Colour Wind = Colour.Hex("#bfefff");

    public static void CannonBarrage(SvgDoc d)
    {
        // The first pair is written with decimals so that the array's tuples are typed as doubles.
        foreach (var (x, y) in new[] { (96.0, 22.0), (114, 46), (80, 44) })
            d.Cel(Shape.Circle(x, y, 11), Materials.Iron, highlight: false);
        // A negative angle turns anticlockwise on screen, so the barrel's right end rises: its
        // middle moves from (108, 84) to about (101, 59), towards the cannonballs.
        using (d.Group("rotate(-30 58 84)"))
            d.Cel(Shape.RoundRect(18, 66, 90, 36, 14), Materials.Iron);
        // The wheel sits outside the group and keeps its plain canvas position.
        d.Cel(Shape.Circle(50, 100, 22), Materials.Wood);
        d.Fill(Shape.Circle(50, 100, 6), Ink.Outline);
    }

    public static void SpyglassFocus(SvgDoc d)
    {
        // Drawn lying flat, then tilted so the wide end looks up and to the right.
        using (d.Group("translate(0 6) rotate(-35 60 72)"))
        {
            // Each section starts 4 units inside the one before it (4 to 20, 16 to 38, 34 to 56
            // and so on), so no gap shows between them.
            d.Cel(Shape.RoundRect(4, 62, 16, 20, 5), Materials.Gold, highlight: false);
            d.Cel(Shape.RoundRect(16, 58, 22, 28, 5), Materials.Gold);
            d.Cel(Shape.RoundRect(34, 54, 22, 36, 6), Materials.Gold);
            d.Cel(Shape.Poly((52, 50), (94, 42), (94, 102), (52, 94)), Materials.Leather);
            d.Cel(Shape.RoundRect(90, 36, 16, 72, 7), Materials.Gold, highlight: false);
            d.Cel(Shape.Ellipse(106, 72, 10, 30), Materials.Glass, highlight: false);
        }
        // Placed in canvas coordinates, since the group is closed. The lens centre (106, 72) ends
        // up near (98, 52) after the turn and the shift, so the glint at (98, 38) lies on its
        // upper part.
        d.Cel(IconArt.Burst(98, 38, 24, 6, 4), Tone.Of(Ink.White), highlight: false);
    }

    public static void PowderKeg(SvgDoc d)
    {
        d.Cel(IconArt.Burst(92, 30, 28, 12, 8), Fire, highlight: false);
        // The fuse runs from the keg's top into the middle of the flash; the keg, painted next,
        // covers its lower end.
        d.Tube(Shape.Curve((70, 52), (78, 38), (90, 32)), Ink.Outline, 3);
        var keg = Shape.Blob((22, 66), (64, 48), (106, 66), (108, 94), (64, 120), (20, 94));
        d.Cel(keg, Materials.Wood);
        // Hoops sag 8 units in the middle to follow the barrel's roundness: the upper one runs
        // from y 70 to 78 and back.
        foreach (var y in new[] { 70.0, 100 })
            d.Tube(Shape.Curve((22, y), (64, y + 8), (106, y)), Materials.Iron.Base, 6);
        d.Flat(Shape.RoundRect(48, 76, 32, 18, 4), Ink.Outline);
    }

    public static void SeaShanty(SvgDoc d)
    {
        BeamedNotes(d, 46, 12, 14);
        using (d.Group("rotate(-6 64 85)"))
            Accordion(d, 10, 62, 108, 46);
    }

    public static void CutlassFury(SvgDoc d)
    {
        // Back to front: the flash, then the trails, then the swords, so that the blades stay on
        // top.
        d.Cel(IconArt.Burst(64, 64, 58, 35, 12), Fire, highlight: false);
        // The second transform maps x to 128 - x, so the grip at 30 is mirrored to 98. The point
        // (30, 100) has to match the one CrossedSwords uses, or the trails drift away from the
        // blades.
        foreach (var mirror in new[] { "", "translate(128 0) scale(-1 1)" })
            using (d.Group(mirror))
                SwingTrail(d, 30, 100);
        StatIcons.CrossedSwords(d);
    }

    /// <summary>Streaks behind a blade held at (x, y), curving round the grip so the sword reads as mid-swing.</summary>
    private static void SwingTrail(SvgDoc d, double x, double y)
    {
        foreach (var radius in new[] { 92.0, 76 })
        {
            // Angles in degrees around the grip. At radius 92 from (30, 100), -31 gives about
            // (108.9, 52.6) and -11 about (120.3, 82.4).
            var points = new[] { -31.0, -21, -11 }
                .Select(angle => (x + Math.Cos(angle * Math.PI / 180) * radius, y + Math.Sin(angle * Math.PI / 180) * radius))
                .ToArray();
            d.Tube(Shape.Curve(points), Wind, 5);
        }
    }

    private static void Accordion(SvgDoc d, double x, double y, double width, double height)
    {
        var board = width * 0.22;
        // The bellows reach a fifth of a board's width under each end board, which is painted
        // later and hides the seam.
        var left = x + board * 0.8;
        var right = x + width - board * 0.8;
        const int folds = 6;
        var step = (right - left) / folds;
        var bellows = new Pen().M(left, y + 6);
        // The top edge zigzags left to right and the bottom edge comes back right to left, so the
        // path goes round the bellows without crossing itself. For a width of 108 the folds are
        // about 11.7 wide.
        for (var i = 0; i < folds; i++)
            bellows.L(left + step * (i + 0.5), y).L(left + step * (i + 1), y + 6);
        for (var i = folds; i > 0; i--)
            bellows.L(left + step * (i - 0.5), y + height).L(left + step * (i - 1), y + height - 6);
        d.Cel(bellows.Z().Build(), Materials.Paper, highlight: false);
        // Creases run from the inner corners of the zigzag, skipping both ends because the boards
        // cover those.
        for (var i = 1; i < folds; i++)
            d.Stroke(Shape.Curve((left + step * i, y + 8), (left + step * i, y + height - 8)), Ink.Outline, 3);
        foreach (var side in new[] { x, x + width - board })
        {
            d.Cel(Shape.RoundRect(side, y - 6, board, height + 12, 8), Red);
            d.Flat(Shape.RoundRect(side + board * 0.3, y + 6, board * 0.4, height - 12, 4), Ink.Gold);
        }
        foreach (var row in new[] { 0.3, 0.55, 0.8 })
            d.Fill(Shape.Circle(x + board / 2, y + height * row - 2, 3.5), Ink.White);
    }

    /// <summary>Two eighth notes joined by a beam whose top left corner is at (x, top); heads are that wide.</summary>
    private static void BeamedNotes(SvgDoc d, double x, double top, double head)
    {
        var gap = head * 2.6;
        var beam = head * 0.6;
        // The second note sits 0.4 of a head higher at both top and foot, so both stems keep the
        // same length. With top 12 and head 14 they run from 12 to 48.4 and from 6.4 to 42.8.
        var stems = new[] { (X: x, Top: top, Foot: top + head * 2.6), (X: x + gap, Top: top - head * 0.4, Foot: top + head * 2.2) };
        foreach (var (stemX, stemTop, foot) in stems)
            d.Tube(Shape.Curve((stemX, stemTop + beam), (stemX, foot)), Ink.Gold, 4);
        d.Cel(Shape.Poly((x - 2, stems[0].Top), (x + gap + 2, stems[1].Top), (x + gap + 2, stems[1].Top + beam), (x - 2, stems[0].Top + beam)),
            Materials.Gold, highlight: false);
        foreach (var (stemX, _, foot) in stems)
        {
            // The head is shifted left of its stem so that the stem meets its right side, and it
            // is turned about its own centre.
            var (hx, hy) = (stemX - head * 0.45, foot);
            using (d.Group($"rotate(-20 {Num.F(hx)} {Num.F(hy)})"))
                d.Cel(Shape.Ellipse(hx, hy, head * 0.6, head * 0.45), Materials.Gold, highlight: false);
        }
    }
}
