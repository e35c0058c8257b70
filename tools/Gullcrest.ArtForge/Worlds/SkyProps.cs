/*
 * Draws the sun, moon, clouds and weather of a backdrop onto the caller's SvgDoc, where later
 * calls cover earlier ones. Single objects are placed by a position and a size. Rain, Snow and
 * Stars instead scatter shapes from a caller's seed, so equal arguments repeat the same picture.
 * These scatterers, Aurora and FogBand have widths fixed to the 1080 pixel canvas and must change
 * along with it.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>Things in the sky of a background: sun, moon, clouds, weather.</summary>
public static class SkyProps
{
    public static void Sun(SvgDoc doc, double cx, double cy, double r, Colour colour)
    {
        // The halos overlap, so the glow is stronger near the disc: about 51 percent cover inside
        // 1.28 r against 25 percent outside it.
        doc.Fill(Shape.Circle(cx, cy, r * 1.6), colour, 0.25);
        doc.Fill(Shape.Circle(cx, cy, r * 1.28), colour, 0.35);
        doc.Cel(Shape.Circle(cx, cy, r), Tone.Of(colour));
    }

    public static void Moon(SvgDoc doc, double cx, double cy, double r)
    {
        var moon = Colour.Hex("#f4f7d8");
        doc.Fill(Shape.Circle(cx, cy, r * 1.5), moon, 0.15);
        doc.Cel(Shape.Circle(cx, cy, r), Tone.Of(moon));
        // Offsets and sizes are fractions of r, chosen so that the craters stay within 0.6 r of
        // the centre.
        foreach (var (dx, dy, s) in new[] { (-0.35, 0.2, 0.18), (0.3, -0.25, 0.12), (0.25, 0.4, 0.1) })
            doc.Fill(Shape.Circle(cx + r * dx, cy + r * dy, r * s), Colour.Hex("#d6d9b8"));
    }

    public static void Cloud(SvgDoc doc, double cx, double cy, double w, Tone tone)
    {
        var h = w * 0.42;
        doc.Cel(Shape.Blob((cx - w / 2, cy + h * 0.35), (cx - w * 0.42, cy - h * 0.15), (cx - w * 0.22, cy - h * 0.45), (cx, cy - h * 0.7),
            (cx + w * 0.25, cy - h * 0.45), (cx + w * 0.45, cy - h * 0.1), (cx + w / 2, cy + h * 0.35), (cx, cy + h * 0.45)), tone, shadow: 0.14);
    }

    /// <summary>
    /// The wings are two strokes that meet at the given point, the lowest of the bird. Their
    /// thickness follows the document's outline, not the span.
    /// </summary>
    public static void Gull(SvgDoc doc, double cx, double cy, double span)
    {
        doc.Stroke(Shape.Curve((cx - span / 2, cy), (cx - span / 4, cy - span * 0.2), (cx, cy)), Ink.Outline, doc.Outline * 0.8);
        doc.Stroke(Shape.Curve((cx, cy), (cx + span / 4, cy - span * 0.2), (cx + span / 2, cy)), Ink.Outline, doc.Outline * 0.8);
    }

    public static void Lightning(SvgDoc doc, double x, double top, double length)
    {
        // The zigzag is laid out in tenths of the length, so a bolt of 380 is about 167 wide.
        var s = length / 10;
        doc.Flat(Shape.Poly((x, top), (x + s * 2.2, top), (x + s * 1.2, top + s * 4), (x + s * 3, top + s * 4), (x - s * 0.6, top + length),
            (x + s * 0.4, top + s * 5.4), (x - s * 1.4, top + s * 5.4)), Colour.Hex("#ffe14d"));
    }

    public static void Rain(SvgDoc doc, int seed, double top, double bottom)
    {
        var random = new Random(seed);
        for (var i = 0; i < 70; i++)
        {
            // The range runs from -50 to 1130 because drops slant left; without the margin the
            // right edge would look thin.
            var x = random.NextDouble() * 1180 - 50;
            var y = top + random.NextDouble() * (bottom - top);
            doc.Stroke(Shape.Curve((x, y), (x - 18, y + 60)), Colour.Hex("#c6d4ff"), 5, 0.6);
        }
    }

    public static void Snow(SvgDoc doc, int seed, double top, double bottom)
    {
        var random = new Random(seed);
        // Each flake draws x, y and radius from the generator in that order, so another draw in
        // between would move the flakes that follow.
        for (var i = 0; i < 60; i++)
            doc.Fill(Shape.Circle(random.NextDouble() * 1080, top + random.NextDouble() * (bottom - top), 5 + random.NextDouble() * 7), Ink.White, 0.9);
    }

    public static void Stars(SvgDoc doc, int seed, double bottom)
    {
        var random = new Random(seed);
        for (var i = 0; i < 55; i++)
        {
            var (x, y, r) = (random.NextDouble() * 1080, random.NextDouble() * bottom, 3 + random.NextDouble() * 6);
            // Four tips at 2 r alternate with four inner corners at 0.5 r, giving a pointed star
            // up to 18 from centre to tip.
            doc.Fill(Shape.Poly((x, y - r * 2), (x + r * 0.5, y - r * 0.5), (x + r * 2, y), (x + r * 0.5, y + r * 0.5),
                (x, y + r * 2), (x - r * 0.5, y + r * 0.5), (x - r * 2, y), (x - r * 0.5, y - r * 0.5)), Colour.Hex("#fff6c8"), 0.85);
        }
    }

    public static void Aurora(SvgDoc doc)
    {
        foreach (var (y, colour) in new[] { (240.0, "#8affc8"), (330.0, "#9fd8ff"), (420.0, "#d0a8ff") })
        {
            // Both ends lie 20 outside the canvas, which hides the band's vertical edges.
            var band = new Pen().M(-20, y).C(250, y - 120, 500, y + 90, 760, y - 40).C(900, y - 100, 1000, y - 60, 1100, y - 80)
                .L(1100, y + 30).C(1000, y + 40, 900, y + 10, 760, y + 60).C(500, y + 190, 250, y - 20, -20, y + 90).Z().Build();
            doc.Fill(band, colour, 0.35);
        }
    }

    /// <summary>
    /// Here y is the height of the upper edge at the far left, not the middle of the band;
    /// thickness also scales the waves.
    /// </summary>
    public static void FogBand(SvgDoc doc, double y, double thickness, double opacity)
    {
        var band = new Pen().M(-40, y).C(200, y - thickness * 0.6, 420, y + thickness * 0.3, 640, y - thickness * 0.4)
            .C(820, y - thickness * 0.9, 960, y - thickness * 0.1, 1120, y - thickness * 0.4)
            .L(1120, y + thickness * 0.6).C(800, y + thickness, 400, y + thickness * 0.4, -40, y + thickness * 0.8).Z().Build();
        doc.Fill(band, Colour.Hex("#f4f7f8"), opacity);
    }

    public static void Wisp(SvgDoc doc, double cx, double cy, double r, Colour colour)
    {
        doc.Fill(Shape.Circle(cx, cy, r * 1.8), colour, 0.2);
        doc.Flat(Shape.Blob((cx, cy - r * 1.6), (cx + r, cy), (cx, cy + r), (cx - r, cy)), colour);
    }
}
