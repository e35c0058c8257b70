/*
 * Draws one hat over a head, chosen by a single switch in Draw. Every offset is a multiple of half
 * the head width, measured from the crown point, and y grows downwards, so minus values lie above
 * the crown and plus values come down over the forehead. Within a case the shapes go from back to
 * front, which is how brims, cuffs and knots hide the edges beneath them. SkullBadge is a separate
 * piece that the tricorne uses and that the currency pictures call directly.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Parts;

/// <summary>
/// None has no case in Draw, so it leaves the document untouched.
/// </summary>
public enum Hat { None, Tricorne, Bandana, Crown, Chef, Beanie, Cap, Horned, Bowler, Turban, Straw, Feathered, Headband }

/// <summary>Hats placed on a head: (cx, top) is the crown of the head and w its width, so one hat fits any character.</summary>
public static class Headwear
{
    private static readonly Colour Ruby = Colour.Hex("#e8354a");
    private static readonly Colour Skull = Colour.Hex("#fff4e0");

    /// <summary>
    /// The tone colours the main body of most hats and trim its band, gold when null. Exceptions
    /// matter when choosing colours: Crown uses trim alone, Chef uses neither, Straw keeps its own
    /// yellow and takes tone for the ribbon, and Bandana, Turban and Headband ignore trim.
    /// </summary>
    public static void Draw(SvgDoc doc, Hat hat, double cx, double top, double w, Tone tone, Tone? trim = null)
    {
        // For a head 100 wide h is 50, so a tricorne reaching 1.35h extends 67.5 from the centre,
        // 17.5 past the head on each side.
        var h = w / 2;
        var band = trim ?? Materials.Gold;
        switch (hat)
        {
            case Hat.Tricorne:
                // The top edge peaks at about -0.85h, halfway between its ends at -0.65h and its
                // control at -1.05h. This leaves room for the badge, whose top is at -0.7h.
                doc.Cel(new Pen().M(cx - h * 1.35, top + h * 0.25).Q(cx - h * 0.9, top - h * 0.2, cx - h * 0.6, top - h * 0.65)
                    .Q(cx, top - h * 1.05, cx + h * 0.6, top - h * 0.65).Q(cx + h * 0.9, top - h * 0.2, cx + h * 1.35, top + h * 0.25)
                    .Q(cx, top - h * 0.05, cx - h * 1.35, top + h * 0.25).Z().Build(), tone);
                doc.Tube(Shape.Curve((cx - h * 1.1, top + h * 0.06), (cx, top - h * 0.14), (cx + h * 1.1, top + h * 0.06)), band.Base, doc.Outline);
                SkullBadge(doc, cx, top - h * 0.5, h * 0.2);
                break;
            case Hat.Bandana:
                // The lower edge is pulled up to about +0.18h in the middle while its ends hang at
                // +0.3h, so the cloth arches over the forehead.
                doc.Cel(new Pen().M(cx - h * 1.02, top + h * 0.3).Q(cx - h, top - h * 0.45, cx, top - h * 0.5)
                    .Q(cx + h, top - h * 0.45, cx + h * 1.02, top + h * 0.3).Q(cx, top + h * 0.05, cx - h * 1.02, top + h * 0.3).Z().Build(), tone);
                foreach (var (dx, dy) in new[] { (-0.5, -0.2), (0.1, -0.3), (0.55, -0.05) })
                    doc.Fill(Shape.Circle(cx + h * dx, top + h * dy, h * 0.09), Ink.White);
                // The knot overlaps the right end of the cloth, so it is painted after it.
                doc.Cel(Shape.Blob((cx + h * 0.95, top + h * 0.1), (cx + h * 1.45, top - h * 0.05), (cx + h * 1.35, top + h * 0.45)), tone, highlight: false);
                break;
            case Hat.Crown:
                doc.Cel(new Pen().M(cx - h * 0.8, top + h * 0.2).L(cx - h * 0.9, top - h * 0.75).L(cx - h * 0.45, top - h * 0.3)
                    .L(cx, top - h * 0.95).L(cx + h * 0.45, top - h * 0.3).L(cx + h * 0.9, top - h * 0.75).L(cx + h * 0.8, top + h * 0.2).Z().Build(), band);
                // The balls sit on the three peaks, so 0.95 and 0.75 must match the heights in the
                // outline above. The exact comparison with 0 works because dx comes straight from
                // the literals.
                foreach (var dx in new[] { -0.9, 0.0, 0.9 })
                    doc.Flat(Shape.Circle(cx + h * dx, top - h * (dx == 0 ? 0.95 : 0.75), h * 0.12), band.Light);
                doc.Flat(Shape.Ellipse(cx, top - h * 0.1, h * 0.16, h * 0.14), Ruby);
                break;
            case Hat.Chef:
                doc.Cel(Shape.Blob((cx - h * 0.7, top + h * 0.05), (cx - h * 1.05, top - h * 0.6), (cx - h * 0.55, top - h * 1.15), (cx, top - h * 1.3),
                    (cx + h * 0.55, top - h * 1.15), (cx + h * 1.05, top - h * 0.6), (cx + h * 0.7, top + h * 0.05)), Tone.Of(Ink.White));
                // The band runs from -0.15h to +0.25h and covers the bottom of the puff, which
                // ends near +0.05h.
                doc.Cel(Shape.RoundRect(cx - h * 0.78, top - h * 0.15, h * 1.56, h * 0.4, h * 0.1), Tone.Of(Ink.White), highlight: false);
                break;
            case Hat.Beanie:
                doc.Cel(new Pen().M(cx - h * 0.98, top + h * 0.2).Q(cx - h, top - h * 0.85, cx, top - h * 0.85)
                    .Q(cx + h, top - h * 0.85, cx + h * 0.98, top + h * 0.2).Z().Build(), tone);
                // The cuff is wider than the dome and reaches lower, so it hides the dome's bottom
                // edge; it has to come second.
                doc.Cel(Shape.RoundRect(cx - h * 1.05, top - h * 0.05, h * 2.1, h * 0.36, h * 0.16), band, highlight: false);
                doc.Cel(Shape.Circle(cx, top - h * 0.92, h * 0.2), band);
                break;
            case Hat.Cap:
                doc.Cel(new Pen().M(cx - h * 0.95, top + h * 0.15).Q(cx - h * 1.05, top - h * 0.75, cx, top - h * 0.7)
                    .Q(cx + h * 1.05, top - h * 0.75, cx + h * 0.95, top + h * 0.15).Z().Build(), tone);
                // The peak sticks out to the right only, to 1.5h, so this hat shows which way the
                // wearer faces.
                doc.Cel(new Pen().M(cx - h * 0.2, top + h * 0.12).Q(cx + h * 0.9, top - h * 0.05, cx + h * 1.5, top + h * 0.25)
                    .Q(cx + h * 0.9, top + h * 0.35, cx - h * 0.2, top + h * 0.3).Z().Build(), tone, highlight: false);
                doc.Flat(Shape.Circle(cx - h * 0.1, top - h * 0.3, h * 0.16), band.Base);
                break;
            case Hat.Horned:
                // Horns go first because the dome must cover their roots, which start at 0.65h to
                // 0.75h, inside the dome's side. Multiplying only x by side mirrors the pair.
                foreach (var side in new[] { -1, 1 })
                    doc.Cel(new Pen().M(cx + side * h * 0.75, top - h * 0.15).Q(cx + side * h * 1.5, top - h * 0.3, cx + side * h * 1.45, top - h * 1.1)
                        .Q(cx + side * h * 1.1, top - h * 0.55, cx + side * h * 0.65, top - h * 0.55).Z().Build(), Tone.Of(Skull), highlight: false);
                doc.Cel(new Pen().M(cx - h * 1.0, top + h * 0.25).Q(cx - h * 1.05, top - h * 0.9, cx, top - h * 0.9)
                    .Q(cx + h * 1.05, top - h * 0.9, cx + h * 1.0, top + h * 0.25).Z().Build(), tone);
                doc.Tube(Shape.Curve((cx - h * 0.98, top + h * 0.1), (cx, top - h * 0.05), (cx + h * 0.98, top + h * 0.1)), band.Base, doc.Outline);
                break;
            case Hat.Bowler:
                // The brim is painted before the dome, so the dome appears to rise out of its
                // middle.
                doc.Cel(Shape.Ellipse(cx, top + h * 0.1, h * 1.25, h * 0.25), tone, highlight: false);
                doc.Cel(new Pen().M(cx - h * 0.78, top + h * 0.1).Q(cx - h * 0.85, top - h * 0.95, cx, top - h * 0.95)
                    .Q(cx + h * 0.85, top - h * 0.95, cx + h * 0.78, top + h * 0.1).Z().Build(), tone);
                doc.Tube(Shape.Curve((cx - h * 0.78, top - h * 0.1), (cx, top - h * 0.05), (cx + h * 0.78, top - h * 0.1)), band.Base, doc.Outline * 0.8);
                break;
            case Hat.Turban:
                doc.Cel(Shape.Blob((cx - h * 1.05, top + h * 0.2), (cx - h * 1.0, top - h * 0.6), (cx, top - h * 1.0), (cx + h * 1.0, top - h * 0.6), (cx + h * 1.05, top + h * 0.2), (cx, top + h * 0.05)), tone);
                doc.Stroke(Shape.Curve((cx - h * 0.9, top - h * 0.1), (cx, top - h * 0.55), (cx + h * 0.8, top - h * 0.75)), Ink.Outline, doc.Outline * 0.7);
                doc.Flat(Shape.Ellipse(cx, top - h * 0.25, h * 0.16, h * 0.2), Ruby);
                break;
            case Hat.Straw:
                var straw = Tone.Of("#f2cf6b");
                // Same order as the bowler: wide brim, dome, then a ribbon that hides nothing but
                // the lower dome.
                doc.Cel(Shape.Ellipse(cx, top + h * 0.05, h * 1.55, h * 0.32), straw, highlight: false);
                doc.Cel(new Pen().M(cx - h * 0.8, top + h * 0.05).Q(cx - h * 0.8, top - h * 0.75, cx, top - h * 0.75)
                    .Q(cx + h * 0.8, top - h * 0.75, cx + h * 0.8, top + h * 0.05).Z().Build(), straw);
                doc.Tube(Shape.Curve((cx - h * 0.8, top - h * 0.12), (cx, top - h * 0.08), (cx + h * 0.8, top - h * 0.12)), tone.Base, doc.Outline);
                break;
            case Hat.Feathered:
                // The plume starts at -0.1h, within the tricorne's crown, and sweeps left to
                // -1.65h. Painting it before the jump lets the hat cover its root.
                doc.Cel(Shape.Blob((cx - h * 0.1, top - h * 0.6), (cx - h * 0.8, top - h * 1.15), (cx - h * 1.65, top - h * 0.95), (cx - h * 1.2, top - h * 0.7), (cx - h * 0.6, top - h * 0.5)), Tone.Of(Ink.White), highlight: false);
                doc.Stroke(Shape.Curve((cx - h * 0.15, top - h * 0.62), (cx - h * 0.9, top - h * 0.9), (cx - h * 1.5, top - h * 0.9)), Ink.Outline, doc.Outline * 0.5);
                // Runs the whole tricorne case, badge included, and leaves the switch by that
                // case's break. Changes to the tricorne therefore change this hat too.
                goto case Hat.Tricorne;
            case Hat.Headband:
                doc.Cel(Shape.RoundRect(cx - h * 1.0, top + h * 0.05, h * 2.0, h * 0.3, h * 0.12), tone, highlight: false);
                // The loose end starts at 0.9h, inside the strip's right end at 1.0h, so no gap
                // shows between them.
                doc.Cel(Shape.Blob((cx + h * 0.9, top + h * 0.2), (cx + h * 1.4, top + h * 0.1), (cx + h * 1.3, top + h * 0.55)), tone, highlight: false);
                break;
        }
    }

    /// <summary>
    /// The centre given is that of the round skull, not of the whole badge: with r 10 the jaw runs
    /// from cy + 5 to cy + 11. The coin and medal pass a centre slightly above their own to allow
    /// for this. No outline is added, so the badge needs a contrasting ground.
    /// </summary>
    public static void SkullBadge(SvgDoc doc, double cx, double cy, double r)
    {
        doc.Fill(Shape.Circle(cx, cy, r), Skull);
        doc.Fill(Shape.RoundRect(cx - r * 0.55, cy + r * 0.5, r * 1.1, r * 0.6, r * 0.2), Skull);
        doc.Fill(Shape.Circle(cx - r * 0.38, cy, r * 0.28), Ink.Outline);
        doc.Fill(Shape.Circle(cx + r * 0.38, cy, r * 0.28), Ink.Outline);
    }
}
