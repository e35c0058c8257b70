/*
 * Paints the currency pictures straight into the caller's SvgDoc. Each method takes a centre and a
 * radius and derives every coordinate from them, so a picture scales as a whole. Shapes are
 * painted from back to front, so the order of calls decides what covers what. The doubloon and the
 * medal borrow their skull from Headwear.SkullBadge, and nothing is kept between calls except the
 * fixed tones.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Items;

/// <summary>The currency pictures, drawn around a centre and radius so the same doubloon serves as sprite and icon.</summary>
public static class Treasure
{
    private static readonly Tone Gem = Tone.Of("#3fd6c8");
    private static readonly Tone Laurel = Tone.Of("#6fcf5a");
    private static readonly Tone Medal = Tone.Of("#b06ad9");
    private static readonly Tone Token = Tone.Of("#4aa3df");

    public static void Doubloon(SvgDoc doc, double cx, double cy, double r)
    {
        doc.Cel(Shape.Circle(cx, cy, r), Materials.Gold);
        doc.Stroke(Shape.Circle(cx, cy, r * 0.72), Materials.Gold.Dark, r * 0.1);
        Headwear.SkullBadge(doc, cx, cy - r * 0.1, r * 0.36);
    }

    public static void Gemstone(SvgDoc doc, double cx, double cy, double r)
    {
        // Five corners: a flat top at -0.85r, the widest line at -0.3r and the tip at +0.95r. The
        // facets below reuse these numbers, so change them together.
        var outline = Shape.Poly((cx - r * 0.95, cy - r * 0.3), (cx - r * 0.5, cy - r * 0.85), (cx + r * 0.5, cy - r * 0.85), (cx + r * 0.95, cy - r * 0.3), (cx, cy + r * 0.95));
        doc.Fill(outline, Gem.Base);
        // The dark triangle fills the whole lower half, then the narrower base triangle on top
        // leaves a dark facet showing on each side.
        doc.Fill(Shape.Poly((cx - r * 0.95, cy - r * 0.3), (cx + r * 0.95, cy - r * 0.3), (cx, cy + r * 0.95)), Gem.Dark);
        doc.Fill(Shape.Poly((cx - r * 0.45, cy - r * 0.3), (cx + r * 0.45, cy - r * 0.3), (cx, cy + r * 0.95)), Gem.Base);
        doc.Fill(Shape.Poly((cx - r * 0.5, cy - r * 0.85), (cx - r * 0.1, cy - r * 0.85), (cx - r * 0.45, cy - r * 0.3), (cx - r * 0.95, cy - r * 0.3)), Gem.Light);
        doc.Stroke(Shape.Curve((cx - r * 0.95, cy - r * 0.3), (cx + r * 0.95, cy - r * 0.3)), Ink.Outline, doc.Outline * 0.6);
        doc.OutlineOf(outline);
    }

    public static void FameMedal(SvgDoc doc, double cx, double cy, double r)
    {
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 5; i++)
            {
                // Angles run 110, 142, 174, 206 and 238 degrees. SVG y grows downwards, so for
                // side 1 the first leaf sits low at about (+0.28r, +0.77r) and the last high at
                // (+0.43r, -0.70r); side -1 mirrors x only.
                var angle = (110 + i * 32) * Math.PI / 180;
                var (lx, ly) = (cx + side * Math.Cos(angle) * -r * 0.82, cy + Math.Sin(angle) * r * 0.82);
                doc.Cel(Shape.Ellipse(lx, ly, r * 0.2, r * 0.11), Laurel, highlight: false);
            }
        }
        doc.Cel(Shape.Circle(cx, cy, r * 0.62), Medal);
        Headwear.SkullBadge(doc, cx, cy - r * 0.1, r * 0.32);
        // The ribbon comes last so that it overlaps the lowest leaves.
        doc.Cel(Shape.Poly((cx - r * 0.2, cy + r * 0.8), (cx - r * 0.35, cy + r), (cx, cy + r * 0.88), (cx + r * 0.35, cy + r), (cx + r * 0.2, cy + r * 0.8)), Tone.Of("#e8453c"), highlight: false);
    }

    public static void EventToken(SvgDoc doc, double cx, double cy, double r)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * Math.PI / 4;
            // Spokes start at the centre, but the disc of 0.7r painted next hides all but their
            // outer quarter radius.
            doc.Tube(Shape.Curve((cx, cy), (cx + Math.Cos(angle) * r * 0.95, cy + Math.Sin(angle) * r * 0.95)), Materials.Wood.Base, r * 0.16);
        }
        doc.Cel(Shape.Circle(cx, cy, r * 0.7), Token);
        var star = new (double, double)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 puts the first point straight up. Even steps use the long radius and
            // odd ones the short, so ten corners make five points.
            var angle = (-90 + i * 36) * Math.PI / 180;
            var radius = i % 2 == 0 ? r * 0.5 : r * 0.22;
            star[i] = (cx + Math.Cos(angle) * radius, cy + Math.Sin(angle) * radius);
        }
        doc.Flat(Shape.Poly(star), Ink.Gold);
    }
}
