/*
 * Draws the props of a backdrop as layered shapes on the caller's SvgDoc. The class keeps no
 * state, so the order of calls alone decides what covers what. Y grows downward, which is why
 * heights are subtracted from the baseline. Sizes inside a prop are largely fractions of its width
 * or height, so it scales as a whole. Several outlines run a little below the baseline, where the
 * sea that BackgroundArt paints later hides their lower edge. Whirlpool differs: it is placed by
 * its centre and goes on top of the sea.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>Things standing on the horizon of a background. Each sits with its base at the given baseline.</summary>
public static class LandProps
{

    /// <summary>
    /// The highest point lies slightly left of cx, at the full height h; the lowest is 24 below the
    /// baseline.
    /// </summary>
    public static void Island(SvgDoc doc, double cx, double baseline, double w, double h, Tone tone)
    {
        doc.Cel(Shape.Blob((cx - w / 2, baseline + 10), (cx - w * 0.32, baseline - h * 0.55), (cx - w * 0.05, baseline - h),
            (cx + w * 0.28, baseline - h * 0.7), (cx + w / 2, baseline + 10), (cx, baseline + 24)), tone, shadow: 0.14);
    }

    /// <summary>
    /// Straight edges give two peaks, one at h and one at 0.8 h, with a notch at 0.55 h between
    /// them.
    /// </summary>
    public static void Rock(SvgDoc doc, double cx, double baseline, double w, double h, Tone tone)
    {
        doc.Cel(Shape.Poly((cx - w / 2, baseline + 10), (cx - w * 0.3, baseline - h * 0.6), (cx - w * 0.1, baseline - h),
            (cx + w * 0.12, baseline - h * 0.55), (cx + w * 0.3, baseline - h * 0.8), (cx + w / 2, baseline + 10)), tone, shadow: 0.15);
    }

    /// <summary>
    /// Only h is given, and the width follows from it. The roof ends at 1.12 h, so the whole tower
    /// is taller than h.
    /// </summary>
    public static void Lighthouse(SvgDoc doc, double cx, double baseline, double h)
    {
        var w = h * 0.28;
        doc.Cel(Shape.Poly((cx - w / 2, baseline), (cx - w * 0.32, baseline - h * 0.8), (cx + w * 0.32, baseline - h * 0.8), (cx + w / 2, baseline)), Tone.Of(Ink.White));
        foreach (var band in new[] { 0.18, 0.5 })
        {
            var (y0, y1) = (baseline - h * band, baseline - h * (band + 0.14));
            // The tower's half width shrinks from 0.5 w at the base to 0.32 w at 0.8 h. These
            // lines interpolate along that wall so the stripe ends meet it: at 0.18 h the half
            // width is 0.4595 w, at 0.32 h it is 0.428 w. Changing the tower's outline means
            // changing 0.18 and 0.8 here too.
            var inset0 = w / 2 - (w * 0.18) * band / 0.8;
            var inset1 = w / 2 - (w * 0.18) * (band + 0.14) / 0.8;
            doc.Flat(Shape.Poly((cx - inset0, y0), (cx - inset1, y1), (cx + inset1, y1), (cx + inset0, y0)), Colour.Hex("#e8453c"));
        }
        doc.Flat(Shape.Rect(cx - w * 0.3, baseline - h * 0.95, w * 0.6, h * 0.15), Colour.Hex("#ffe27a"));
        doc.Cel(Shape.Poly((cx - w * 0.42, baseline - h * 0.95), (cx, baseline - h * 1.12), (cx + w * 0.42, baseline - h * 0.95)), Tone.Of("#e8453c"), highlight: false);
    }

    /// <summary>
    /// The length must be positive, because the loop advances by a quarter of it.
    /// </summary>
    public static void Pier(SvgDoc doc, double x, double baseline, double length)
    {
        // The inclusive limit gives five posts, one at each end: x 620 and length 180 put them at
        // 620, 665, 710, 755 and 800.
        for (var post = x; post <= x + length; post += length / 4)
            doc.Cel(Shape.Rect(post - 8, baseline - 40, 16, 70), Materials.Wood, highlight: false);
        // Painted after the posts, the deck covers their top 4 pixels and overhangs the outer
        // ones.
        doc.Cel(Shape.Rect(x - 20, baseline - 56, length + 40, 20), Materials.Wood, highlight: false);
    }

    /// <summary>
    /// Lean shifts the crown sideways from the foot; a negative value tilts the palm to the left.
    /// </summary>
    public static void Palm(SvgDoc doc, double x, double baseline, double h, double lean, Tone leaves)
    {
        var top = (X: x + lean, Y: baseline - h);
        doc.Tube(Shape.Curve((x, baseline), (x + lean * 0.3, baseline - h * 0.5), top), Materials.Wood.Base, h * 0.08);
        foreach (var angle in new[] { -160.0, -120.0, -60.0, -20.0, 20.0, 160.0 })
        {
            var rad = angle * Math.PI / 180;
            // A negative angle points up, but the added 0.2 h makes the frond droop. At -20
            // degrees the tip ends about 0.1 h below the crown while the middle stays about 0.14 h
            // above it, which forms the arch.
            var tip = (X: top.X + Math.Cos(rad) * h * 0.55, Y: top.Y + Math.Sin(rad) * h * 0.3 + h * 0.2);
            var mid = (X: top.X + Math.Cos(rad) * h * 0.3, Y: top.Y + Math.Sin(rad) * h * 0.25 - h * 0.05);
            doc.Cel(Shape.Blob(top, (mid.X, mid.Y - h * 0.06), tip, (mid.X, mid.Y + h * 0.06)), leaves, highlight: false);
        }
        doc.Flat(Shape.Circle(top.X - 8, top.Y + 14, h * 0.05), Colour.Hex("#7a4a28"));
    }

    /// <summary>
    /// The two side branches start on or close to the stem, at 0.35 h and 0.5 h, so the strokes
    /// join without a visible gap.
    /// </summary>
    public static void Coral(SvgDoc doc, double x, double baseline, double h, Tone tone)
    {
        doc.Tube(Shape.Curve((x, baseline), (x - h * 0.05, baseline - h * 0.5), (x + h * 0.08, baseline - h)), tone.Base, h * 0.12);
        doc.Tube(Shape.Curve((x, baseline - h * 0.35), (x - h * 0.25, baseline - h * 0.55), (x - h * 0.3, baseline - h * 0.8)), tone.Base, h * 0.09);
        doc.Tube(Shape.Curve((x + h * 0.02, baseline - h * 0.5), (x + h * 0.25, baseline - h * 0.6), (x + h * 0.32, baseline - h * 0.85)), tone.Light, h * 0.08);
    }

    public static void BellBuoy(SvgDoc doc, double cx, double baseline, double h)
    {
        doc.Cel(Shape.Poly((cx - h * 0.3, baseline - h * 0.3), (cx - h * 0.18, baseline - h), (cx + h * 0.18, baseline - h), (cx + h * 0.3, baseline - h * 0.3)), Tone.Of("#e8453c"), highlight: false);
        // The float comes after the frame so that it hides the frame's bottom edge.
        doc.Cel(Shape.Ellipse(cx, baseline - h * 0.2, h * 0.42, h * 0.2), Tone.Of("#e8453c"));
        doc.Flat(Shape.Circle(cx, baseline - h * 0.62, h * 0.12), Ink.Gold);
    }

    public static void Mountain(SvgDoc doc, double cx, double baseline, double w, double h, Tone tone)
    {
        doc.Cel(Shape.Poly((cx - w / 2, baseline + 10), (cx, baseline - h), (cx + w / 2, baseline + 10)), tone, highlight: false, shadow: 0.16);
        // The cap's outer corners must lie on the slopes. At 0.66 h the mountain has narrowed to
        // about 0.34 of its half width, which is 0.17 w; the points between them make the ragged
        // snow line.
        doc.Flat(Shape.Poly((cx - w * 0.17, baseline - h * 0.66), (cx, baseline - h), (cx + w * 0.17, baseline - h * 0.66),
            (cx + w * 0.07, baseline - h * 0.6), (cx, baseline - h * 0.68), (cx - w * 0.08, baseline - h * 0.58)), Ink.White);
    }

    public static void Iceberg(SvgDoc doc, double cx, double baseline, double w, double h)
    {
        doc.Cel(Shape.Poly((cx - w / 2, baseline + 8), (cx - w * 0.35, baseline - h * 0.5), (cx - w * 0.1, baseline - h),
            (cx + w * 0.1, baseline - h * 0.7), (cx + w * 0.3, baseline - h * 0.85), (cx + w / 2, baseline + 8)), Tone.Of("#e8f8ff"), shadow: 0.18);
    }

    /// <summary>
    /// The height h covers the cone only. The smoke climbs to 1.62 h plus 0.17 w, so w 620 and h
    /// 420 need about 786 above the baseline.
    /// </summary>
    public static void Volcano(SvgDoc doc, double cx, double baseline, double w, double h)
    {
        var smoke = Tone.Of("#6d5b63");
        // Smoke is drawn first so that it rises from behind the crater.
        foreach (var (dx, dy, s) in new[] { (0.0, 1.15, 0.22), (0.12, 1.38, 0.28), (0.02, 1.62, 0.34) })
            doc.Cel(Shape.Circle(cx + w * dx, baseline - h * dy, w * s * 0.5), smoke, highlight: false);
        doc.Cel(Shape.Poly((cx - w / 2, baseline + 10), (cx - w * 0.12, baseline - h), (cx + w * 0.12, baseline - h), (cx + w / 2, baseline + 10)), Tone.Of("#4a3440"), shadow: 0.14);
        doc.Flat(new Pen().M(cx - w * 0.12, baseline - h).L(cx + w * 0.12, baseline - h).L(cx + w * 0.06, baseline - h * 0.72)
            .L(cx + w * 0.1, baseline - h * 0.45).L(cx - w * 0.01, baseline - h * 0.66).L(cx - w * 0.09, baseline - h * 0.5).Z().Build(), Colour.Hex("#ff7a1f"));
        // Drawn last and a little wider than the crater, the glowing ellipse covers the rim and
        // the top of the lava.
        doc.Fill(Shape.Ellipse(cx, baseline - h, w * 0.14, h * 0.05), Colour.Hex("#ffd23f"));
    }

    public static void GhostShip(SvgDoc doc, double cx, double baseline, double w, Colour glow)
    {
        // The group stays open until the method returns, so hull, masts and sails all fade
        // together.
        using var _ = doc.Group(opacity: 0.8);
        var hull = Tone.Of("#3c5f63");
        doc.Cel(new Pen().M(cx - w / 2, baseline - w * 0.2).L(cx + w / 2, baseline - w * 0.24).Q(cx + w * 0.4, baseline, cx + w * 0.25, baseline + 6)
            .L(cx - w * 0.3, baseline + 6).Q(cx - w * 0.45, baseline - w * 0.05, cx - w / 2, baseline - w * 0.2).Z().Build(), hull, highlight: false);
        // Each pair is a mast's offset from the centre and its height, both as fractions of the
        // width: at w 420 the taller mast reaches 294 above the baseline.
        foreach (var (mx, mh) in new[] { (-0.15, 0.7), (0.15, 0.6) })
        {
            doc.Tube(Shape.Curve((cx + w * mx, baseline - w * 0.2), (cx + w * mx, baseline - w * mh)), hull.Base, 8);
            doc.Flat(Shape.Poly((cx + w * mx - w * 0.16, baseline - w * (mh - 0.05)), (cx + w * mx + w * 0.14, baseline - w * (mh - 0.08)),
                (cx + w * mx + w * 0.1, baseline - w * 0.3), (cx + w * mx - w * 0.06, baseline - w * 0.35), (cx + w * mx - w * 0.13, baseline - w * 0.28)), glow.Mix(Ink.White, 0.5));
        }
    }

    public static void Column(SvgDoc doc, double cx, double baseline, double h, bool broken)
    {
        var w = h * 0.2;
        // A broken column loses a quarter of its height. An intact one gains a capital that rises
        // 18 above h.
        var top = broken ? baseline - h * 0.75 : baseline - h;
        doc.Cel(broken
            ? Shape.Poly((cx - w / 2, baseline + 10), (cx - w / 2, top + 14), (cx - w * 0.1, top - 10), (cx + w * 0.2, top + 8), (cx + w / 2, top), (cx + w / 2, baseline + 10))
            : Shape.Rect(cx - w / 2, top, w, h + 10), Materials.Stone, highlight: false);
        // Two grooves split the shaft into thirds. They start 22 below top, which keeps them under
        // the deepest notch of the broken edge, at 14.
        for (var i = 1; i < 3; i++)
            doc.Stroke(Shape.Curve((cx - w / 2 + w * i / 3, baseline), (cx - w / 2 + w * i / 3, top + 22)), Ink.Outline, doc.Outline * 0.5, 0.5);
        if (!broken)
            doc.Cel(Shape.Rect(cx - w * 0.7, top - 18, w * 1.4, 24), Materials.Stone, highlight: false);
    }

    public static void Arch(SvgDoc doc, double cx, double baseline, double w, double h)
    {
        // One path runs up the outside and back down the inside, so the opening is simply not
        // painted and shows what was drawn before. Each pillar is 0.2 w wide.
        doc.Cel(new Pen().M(cx - w / 2, baseline + 10).L(cx - w / 2, baseline - h * 0.6).Q(cx - w / 2, baseline - h, cx, baseline - h)
            .Q(cx + w / 2, baseline - h, cx + w / 2, baseline - h * 0.6).L(cx + w / 2, baseline + 10).L(cx + w * 0.3, baseline + 10)
            .L(cx + w * 0.3, baseline - h * 0.55).Q(cx + w * 0.3, baseline - h * 0.78, cx, baseline - h * 0.78)
            .Q(cx - w * 0.3, baseline - h * 0.78, cx - w * 0.3, baseline - h * 0.55).L(cx - w * 0.3, baseline + 10).Z().Build(), Materials.Stone, highlight: false);
    }

    /// <summary>
    /// The sign of curl picks the side the tip bends to. The spine peaks at h and then drops back
    /// to 0.85 h, which forms the hook.
    /// </summary>
    public static void Tentacle(SvgDoc doc, double x, double baseline, double h, double curl, Tone tone)
    {
        var spine = Shape.Curve((x, baseline + 20), (x + curl * 0.2, baseline - h * 0.45), (x - curl * 0.3, baseline - h * 0.8), (x + curl * 0.25, baseline - h), (x + curl * 0.45, baseline - h * 0.85));
        doc.Tube(spine, tone.Base, h * 0.14);
        doc.Stroke(spine, tone.Light, h * 0.04, 0.6);
        // The sideways term follows the sway of the spine, while the fixed 0.05 h keeps the
        // suckers on the right whatever the sign of curl.
        for (var i = 1; i <= 4; i++)
            doc.Flat(Shape.Circle(x + curl * (0.1 - 0.05 * i) + h * 0.05, baseline - h * 0.17 * i, h * 0.025), tone.Light);
    }

    public static void Whirlpool(SvgDoc doc, double cx, double cy, double w, Colour foam)
    {
        for (var i = 0; i < 4; i++)
        {
            // Each ring is 0.22 of the outer radius smaller than the last: w 620 gives 310, 241.8,
            // 173.6 and 105.4. The arcs stay open at the front left, which suggests a spiral.
            var rx = w / 2 * (1 - i * 0.22);
            doc.Stroke(Shape.Curve((cx - rx, cy), (cx, cy - rx * 0.22), (cx + rx, cy), (cx + rx * 0.2, cy + rx * 0.2)), foam, 7, 0.7);
        }
    }

    /// <summary>
    /// Both top and baseline are absolute positions here. The streaks stop 20 short of each end, so
    /// the fall should be taller than 40.
    /// </summary>
    public static void Waterfall(SvgDoc doc, double x, double top, double baseline, double w, Colour foam)
    {
        doc.Flat(Shape.Rect(x - w / 2, top, w, baseline - top), Colour.Hex("#8fe6ff"));
        for (var i = 0; i < 3; i++)
            doc.Stroke(Shape.Curve((x - w * 0.3 + i * w * 0.3, top + 20), (x - w * 0.3 + i * w * 0.3, baseline - 20)), foam, 5, 0.8);
    }
}
