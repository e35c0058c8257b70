/*
 * Draws eyes and mouths from a centre and one size, with no state beyond a few fixed colours. Eyes
 * places two calls to Eye, mirroring only the second. Both Eye and MouthAt start with a switch
 * whose cases draw a complete feature and return; the remaining styles carry on to a shared base
 * shape and add their own details to it. Later shapes cover earlier ones, so details must follow
 * the base.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Parts;

/// <summary>
/// Round has no case of its own: it is the shared white-and-pupil eye with nothing added, as any
/// value without a case would be.
/// </summary>
public enum EyeStyle { Round, Angry, Happy, Sleepy, Beady, Glow, Socket }

public enum MouthStyle { Smile, Grin, Fangs, Frown, Shout, Teeth, Smirk }

/// <summary>Eyes, brows and mouths shared by every character, sized by one unit so faces stay alike across species.</summary>
public static class Face
{
    private static readonly Colour Pupil = Colour.Hex("#241a2e");
    private static readonly Colour Mouth = Colour.Hex("#7a2436");
    private static readonly Colour Tongue = Colour.Hex("#ef6f7c");

    /// <param name="look">Pupil offset in eye radii, -1 (left) to 1 (right).</param>
    public static void Eye(SvgDoc doc, double cx, double cy, double r, EyeStyle style, double look = 0, Colour? glow = null,
        bool mirrored = false)
    {
        // Styles that return here skip the shared eye below; Round, Angry and Sleepy go on to it.
        // Only Glow and Socket read the glow colour, and Happy and Glow ignore look.
        switch (style)
        {
            case EyeStyle.Happy:
                doc.Stroke(Shape.Curve((cx - r, cy + r * 0.2), (cx, cy - r * 0.6), (cx + r, cy + r * 0.2)), Ink.Outline, doc.Outline * 1.3);
                return;
            case EyeStyle.Beady:
                doc.Fill(Shape.Circle(cx + look * r * 0.2, cy, r * 0.55), Pupil);
                doc.Fill(Shape.Circle(cx + look * r * 0.2 - r * 0.2, cy - r * 0.2, r * 0.18), Ink.White);
                return;
            case EyeStyle.Glow:
                var shine = glow ?? Colour.Hex("#b6fff0");
                // The wide, faint halo goes down first so that the solid eye lies over it.
                doc.Fill(Shape.Ellipse(cx, cy, r * 1.35, r * 1.25), shine, 0.35);
                doc.Flat(Shape.Ellipse(cx, cy, r * 0.9, r), shine);
                doc.Fill(Shape.Circle(cx - r * 0.3, cy - r * 0.35, r * 0.25), Ink.White);
                return;
            case EyeStyle.Socket:
                doc.Flat(Shape.Ellipse(cx, cy, r, r * 1.1), Pupil);
                doc.Fill(Shape.Circle(cx + look * r * 0.3, cy + r * 0.1, r * 0.32), glow ?? Colour.Hex("#ffd84a"));
                return;
        }

        doc.Flat(Shape.Ellipse(cx, cy, r * 0.86, r), Ink.White);
        // At look 1 the pupil moves 0.32r and its edge reaches 0.84r, just inside the white's half
        // width of 0.86r. Nothing clamps look, so values beyond -1 to 1 push the pupil over the
        // rim. The glint is placed from px and travels with it.
        var px = cx + look * r * 0.32;
        doc.Fill(Shape.Circle(px, cy + r * 0.12, r * 0.52), Pupil);
        doc.Fill(Shape.Circle(px - r * 0.18, cy - r * 0.12, r * 0.18), Ink.White);
        // Affects the angry brow only; the pupil and glint keep the same direction in both eyes,
        // so a pair looks the same way.
        var side = mirrored ? -1 : 1;
        if (style == EyeStyle.Sleepy)
        {
            // A quadratic curve does not reach its control point: the control at -1.5r gives a lid
            // top at about -0.73r, and the lower edge crosses the middle at about -0.03r, leaving
            // the lower half of the eye open.
            var lid = new Pen().M(cx - r * 0.95, cy + r * 0.05).Q(cx, cy - r * 1.5, cx + r * 0.95, cy + r * 0.05)
                .Q(cx, cy - r * 0.1, cx - r * 0.95, cy + r * 0.05).Z().Build();
            doc.Flat(lid, Colour.Hex("#c98f6a"));
        }
        if (style == EyeStyle.Angry)
        {
            // Brows slope down towards the nose: for the left eye (side 1) the inner end is on the right.
            doc.Tube(Shape.Curve((cx - side * r * 1.05, cy - r * 1.45), (cx + side * r * 0.95, cy - r * 0.85)), Ink.Outline, doc.Outline * 0.9);
        }
    }

    /// <summary>A pair of eyes; the right one mirrors the brow of the left.</summary>
    public static void Eyes(SvgDoc doc, double cx, double cy, double spacing, double r, EyeStyle style, double look = 0, Colour? glow = null)
    {
        // Spacing runs from centre to centre: with spacing 40 the eyes sit 20 to either side of
        // cx.
        Eye(doc, cx - spacing / 2, cy, r, style, look, glow);
        Eye(doc, cx + spacing / 2, cy, r, style, look, glow, mirrored: true);
    }

    /// <summary>A mouth centred at (cx, cy) and w wide.</summary>
    public static void MouthAt(SvgDoc doc, double cx, double cy, double w, MouthStyle style)
    {
        // Heights are also multiples of this half width, so a mouth keeps its proportions at any
        // w.
        var h = w / 2;
        switch (style)
        {
            case MouthStyle.Smile:
                doc.Stroke(Shape.Curve((cx - h, cy - h * 0.2), (cx, cy + h * 0.45), (cx + h, cy - h * 0.2)), Ink.Outline, doc.Outline);
                return;
            case MouthStyle.Smirk:
                doc.Stroke(Shape.Curve((cx - h, cy + h * 0.1), (cx + h * 0.2, cy + h * 0.25), (cx + h, cy - h * 0.3)), Ink.Outline, doc.Outline);
                return;
            case MouthStyle.Frown:
                doc.Stroke(Shape.Curve((cx - h, cy + h * 0.3), (cx, cy - h * 0.25), (cx + h, cy + h * 0.3)), Ink.Outline, doc.Outline);
                return;
            case MouthStyle.Shout:
                doc.Flat(Shape.Ellipse(cx, cy, h * 0.55, h * 0.65), Mouth);
                doc.Fill(Shape.Ellipse(cx, cy + h * 0.35, h * 0.32, h * 0.2), Tongue);
                return;
        }

        // Base of the open mouths: a nearly straight upper lip and a lower lip reaching cy + 0.9h.
        // Grin, Fangs and Teeth differ only in what is laid on top.
        var open = new Pen().M(cx - h, cy - h * 0.15).Q(cx, cy - h * 0.05, cx + h, cy - h * 0.15)
            .Q(cx + h * 0.7, cy + h * 0.9, cx, cy + h * 0.9).Q(cx - h * 0.7, cy + h * 0.9, cx - h, cy - h * 0.15).Z().Build();
        doc.Fill(open, Mouth);
        doc.Fill(Shape.Ellipse(cx, cy + h * 0.62, h * 0.45, h * 0.22), Tongue);
        switch (style)
        {
            case MouthStyle.Grin:
                // The strip narrows from 0.9h at the top to 0.78h at the bottom to follow the
                // mouth's closing sides.
                doc.Fill(new Pen().M(cx - h * 0.9, cy - h * 0.13).L(cx + h * 0.9, cy - h * 0.13).L(cx + h * 0.78, cy + h * 0.18)
                    .L(cx - h * 0.78, cy + h * 0.18).Z().Build(), Ink.White);
                break;
            case MouthStyle.Fangs:
                foreach (var side in new[] { -1, 1 })
                    doc.Flat(Shape.Poly((cx + side * h * 0.62, cy - h * 0.1), (cx + side * h * 0.3, cy - h * 0.1), (cx + side * h * 0.46, cy + h * 0.42)), Ink.White);
                break;
            case MouthStyle.Teeth:
                for (var i = 0; i < 5; i++)
                {
                    // Five teeth of 0.34h add up to 1.7h, so the row runs exactly from -0.85h to
                    // +0.85h. Changing the count means changing the width or the start.
                    var x0 = cx - h * 0.85 + i * h * 0.34;
                    doc.Fill(Shape.Poly((x0, cy - h * 0.12), (x0 + h * 0.34, cy - h * 0.12), (x0 + h * 0.17, cy + h * 0.3)), Ink.White);
                }
                break;
        }
        // Outlined last, so the line covers the edges of teeth and tongue.
        doc.OutlineOf(open);
    }
}
