/*
 * Draws the prize wheel, its pointer and the motion streaks as vector pictures, and hands them out
 * through one lazy sequence, so each picture is built only when the caller reaches it. The full
 * wheel and the small button icon share one disc routine, which paints from back to front: rim,
 * sectors, dividing lines, gloss, studs, hub. Angles are in degrees clockwise from straight up,
 * and every sector edge, stud and streak goes through the same angle-to-point helper.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Ui;

/// <summary>
/// The prize wheel: a disc of eight equal sectors (the first starting straight up), the pointer over its top, and
/// the streaks shown over a fast wheel. The slot icons are laid over the disc by the game.
/// </summary>
public static class WheelArt
{
    public const int WheelSize = 760;
    public const int Sectors = 8;

    /// <summary>
    /// Picked by sector number modulo four, so the eight sectors run red, cream, teal, cream twice
    /// over. Sector 7 is cream and meets red sector 0, so no two neighbours share a colour; with
    /// five sectors, the last and the first would both be red.
    /// </summary>
    private static readonly Tone[] SectorTones = [Tone.Of("#e8453c"), Tone.Of("#fbeccb"), Tone.Of("#2f9fb8"), Tone.Of("#fbeccb")];
    private static readonly Tone Rim = Materials.Wood;

    public static IEnumerable<ArtAsset> All()
    {
        yield return Wheel();
        yield return Pointer();
        yield return Motion();
    }

    /// <summary>The small wheel on the battle screen's button.</summary>
    public static void Icon(SvgDoc d)
    {
        DrawDisc(d, 64, 64, 56, 12, studs: false);
    }

    private static ArtAsset Wheel()
    {
        var doc = new SvgDoc(WheelSize, WheelSize, outline: 8);
        DrawDisc(doc, WheelSize / 2.0, WheelSize / 2.0, WheelSize / 2.0 - 8, 46, studs: true);
        return ArtAsset.From("roulette/wheel", doc, "prize wheel: eight sectors in red, cream and teal inside a studded wooden rim");
    }

    private static void DrawDisc(SvgDoc d, double cx, double cy, double radius, double rim, bool studs)
    {
        d.Cel(Shape.Circle(cx, cy, radius), Rim);
        var face = radius - rim;
        for (var i = 0; i < Sectors; i++)
            d.Flat(Sector(cx, cy, face, i * 360.0 / Sectors, (i + 1) * 360.0 / Sectors), SectorTones[i % SectorTones.Length].Base);
        // The dividing lines wait until all sectors are filled; drawn in the same loop, each next
        // sector would cover half of the line before it.
        for (var i = 0; i < Sectors; i++)
        {
            var (x, y) = OnCircle(cx, cy, face, i * 360.0 / Sectors);
            d.Stroke(Shape.Poly((cx, cy), (x, y)), Ink.Outline, d.Outline * 0.6);
        }
        d.OutlineOf(Shape.Circle(cx, cy, face));
        d.Fill(Shape.Circle(cx - face * 0.25, cy - face * 0.3, face * 0.55), Ink.White, 0.12);
        if (studs)
            for (var i = 0; i < Sectors * 2; i++)
            {
                // Sixteen studs stand 22.5 degrees apart, starting at 11.25, so each sector has
                // two and none sits on a dividing line. Their ring runs midway through the rim.
                var (x, y) = OnCircle(cx, cy, radius - rim / 2, (i + 0.5) * 180.0 / Sectors);
                d.Cel(Shape.Circle(x, y, rim * 0.2), Materials.Gold, highlight: false);
            }
        // The hub hides the point where the dividing lines meet. The minimum matters for the icon:
        // 56 * 0.14 is only 7.84, so it gets 10.
        d.Cel(Shape.Circle(cx, cy, Math.Max(10, radius * 0.14)), Materials.Gold);
    }

    private static ArtAsset Pointer()
    {
        var doc = new SvgDoc(120, 150, outline: 7);
        doc.Cel(new Pen().M(10, 30).Q(60, -10, 110, 30).L(60, 142).Z().Build(), Materials.Gold);
        doc.Cel(Shape.Circle(60, 40, 16), Tone.Of("#e8453c"));
        return ArtAsset.From("roulette/pointer", doc, "the wheel's pointer: a gold drop with a red jewel, tip down");
    }

    private static ArtAsset Motion()
    {
        var doc = new SvgDoc(WheelSize, WheelSize, outline: 0);
        var c = WheelSize / 2.0;
        for (var ring = 0; ring < 3; ring++)
        {
            var radius = 150 + ring * 90;
            for (var i = 0; i < 4; i++)
            {
                // Nine points 7.5 degrees apart make a 60 degree arc, leaving 30 degree gaps
                // between a ring's four streaks. Each ring outward is turned 30 degrees further
                // and drawn thinner: 30, 24, then 18.
                var start = i * 90 + ring * 30;
                var points = Enumerable.Range(0, 9).Select(step => OnCircle(c, c, radius, start + step * 7.5)).ToArray();
                doc.Stroke(Shape.Curve(points), Ink.White, 30 - ring * 6);
            }
        }
        return ArtAsset.From("roulette/motion", doc, "streaks shown over the wheel while it turns fast");
    }

    private static Shape Sector(double cx, double cy, double radius, double fromDegrees, double toDegrees)
    {
        const int steps = 12;
        var points = new List<(double, double)> { (cx, cy) };
        // The inclusive bound gives 13 rim points, so both edges are hit exactly and adjoining
        // sectors share their corner points. A 45 degree sector gets a point every 3.75 degrees,
        // close enough to look round.
        for (var step = 0; step <= steps; step++)
            points.Add(OnCircle(cx, cy, radius, fromDegrees + (toDegrees - fromDegrees) * step / steps));
        return Shape.Poly(points.ToArray());
    }

    /// <summary>A point at an angle from straight up.</summary>
    private static (double X, double Y) OnCircle(double cx, double cy, double radius, double degrees)
    {
        // Y grows downward in SVG, hence the minus: 0 degrees is the top, 90 the right.
        var radians = degrees * Math.PI / 180;
        return (cx + radius * Math.Sin(radians), cy - radius * Math.Cos(radians));
    }
}
