/*
 * Draws props and face additions at a point supplied by the caller, all sized from one measure
 * such as a length or radius. Cutlass and Pistol are drawn lying to the right and then turned by a
 * rotated group, while the others have a fixed direction. Parts are layered from back to front, so
 * grips, straps and patches depend on the order of calls.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Parts;

/// <summary>Hand-held things shared by the captain, crew and pirate enemies.</summary>
public static class Props
{

    /// <summary>A cutlass whose grip is at (x, y), blade pointing at the given angle in degrees (0 = right, -90 = up).</summary>
    public static void Cutlass(SvgDoc doc, double x, double y, double angle, double length)
    {
        // Turns everything drawn until the method ends, when the using closes the group. The pivot
        // is the grip, so the hand stays put: with length 100 and angle -90, a point at (x + 100,
        // y) lands at (x, y - 100).
        using var _ = doc.Group($"rotate({Num.F(angle)} {Num.F(x)} {Num.F(y)})");
        var l = length;
        doc.Cel(new Pen().M(x + l * 0.12, y - l * 0.06).L(x + l * 0.8, y - l * 0.08).Q(x + l * 1.05, y - l * 0.06, x + l, y + l * 0.08)
            .Q(x + l * 0.7, y + l * 0.1, x + l * 0.12, y + l * 0.06).Z().Build(), Materials.Steel);
        // The guard covers the blunt start of the blade at 0.12 of the length.
        doc.Cel(Shape.RoundRect(x + l * 0.08, y - l * 0.13, l * 0.07, l * 0.26, l * 0.03), Materials.Gold, highlight: false);
        doc.Cel(Shape.RoundRect(x - l * 0.16, y - l * 0.045, l * 0.26, l * 0.09, l * 0.04), Materials.Wood, highlight: false);
    }

    /// <summary>A flintlock pistol held at (x, y), barrel pointing at the angle.</summary>
    public static void Pistol(SvgDoc doc, double x, double y, double angle, double length)
    {
        using var _ = doc.Group($"rotate({Num.F(angle)} {Num.F(x)} {Num.F(y)})");
        var l = length;
        doc.Cel(Shape.RoundRect(x, y - l * 0.12, l, l * 0.16, l * 0.05), Tone.Of("#8d96a0"), highlight: false);
        // The stock follows the barrel so that it covers the barrel's rear end.
        doc.Cel(Shape.Blob((x + l * 0.15, y - l * 0.1), (x - l * 0.1, y + l * 0.02), (x - l * 0.22, y + l * 0.32), (x - l * 0.02, y + l * 0.34), (x + l * 0.2, y + l * 0.05)), Materials.Wood, highlight: false);
        doc.Cel(Shape.Circle(x + l * 0.98, y - l * 0.04, l * 0.09), Materials.Gold, highlight: false);
    }

    public static void Hook(SvgDoc doc, double x, double y, double size)
    {
        doc.Cel(Shape.RoundRect(x - size * 0.3, y - size * 0.2, size * 0.6, size * 0.4, size * 0.1), Materials.Wood, highlight: false);
        // The metal leaves the lower edge of the wooden cuff and curls to the left.
        doc.Tube(Shape.Curve((x, y + size * 0.2), (x, y + size * 0.7), (x - size * 0.4, y + size * 0.85), (x - size * 0.55, y + size * 0.55)), Materials.Steel.Base, size * 0.14);
    }

    public static void Hand(SvgDoc doc, double x, double y, double r, Tone skin) => doc.Cel(Shape.Circle(x, y, r), skin, highlight: false);

    /// <summary>
    /// The given point is near the top, not the middle: the beard spans from cy - 0.1w to cy +
    /// 0.7w, with a dip in its upper edge.
    /// </summary>
    public static void Beard(SvgDoc doc, double cx, double cy, double w, Tone tone)
    {
        doc.Cel(Shape.Blob((cx - w / 2, cy - w * 0.1), (cx - w * 0.42, cy + w * 0.35), (cx - w * 0.15, cy + w * 0.55), (cx, cy + w * 0.7),
            (cx + w * 0.15, cy + w * 0.55), (cx + w * 0.42, cy + w * 0.35), (cx + w / 2, cy - w * 0.1), (cx, cy + w * 0.12)), tone, highlight: false);
    }

    public static void EyePatch(SvgDoc doc, double cx, double cy, double r, double headX, double headTop, double headWidth)
    {
        // The strap is painted before the patch, which hides the part crossing the eye. Its left
        // end follows the head's top, its right end the eye's height.
        doc.Stroke(Shape.Curve((headX - headWidth * 0.48, headTop + headWidth * 0.18), (cx, cy - r * 0.4), (headX + headWidth * 0.48, cy + r * 0.2)), Ink.Outline, doc.Outline * 0.9);
        doc.Flat(Shape.Ellipse(cx, cy, r * 0.95, r * 0.85), Ink.Outline);
    }
}
