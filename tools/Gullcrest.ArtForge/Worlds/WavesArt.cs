using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>
/// A strip of waves drawn in front of the sea. Every layer repeats a whole number of times across the width,
/// so the strip tiles when scrolled sideways.
/// </summary>
public static class WavesArt
{
    public const int Width = 1080;
    public const int Height = 240;

    public static ArtAsset Render(WorldTheme theme)
    {
        var doc = new SvgDoc(Width, Height, outline: 8);
        Layer(doc, crests: 4, crestY: 70, depth: 42, phase: 0.5, theme.SeaTop.Mix(theme.Foam, 0.2), theme.Foam);
        Layer(doc, crests: 6, crestY: 128, depth: 34, phase: 0, theme.SeaTop.Mix(theme.SeaBottom, 0.35), theme.Foam);
        return ArtAsset.From($"worlds/{theme.Slot}/waves", doc, $"{theme.Name} wave strip, tiles horizontally, transparent top");
    }

    private static void Layer(SvgDoc doc, int crests, double crestY, double depth, double phase, Colour water, Colour foam)
    {
        var period = (double)Width / crests;
        var crest = new Pen();
        var shift = phase * period;
        // Begin one period early so the phase shift never leaves a gap at the left edge.
        crest.M(-period + shift, crestY + depth);
        for (var i = -1; i <= crests; i++)
        {
            var x0 = i * period + shift;
            crest.C(x0 + period * 0.25, crestY + depth, x0 + period * 0.35, crestY, x0 + period * 0.55, crestY)
                 .C(x0 + period * 0.75, crestY, x0 + period * 0.8, crestY + depth * 0.5, x0 + period, crestY + depth);
        }
        var line = crest.Build();
        var body = new Shape(line.D + $"L{Num.F(Width + period)} {Height + 10}L{Num.F(-period)} {Height + 10}Z", -period, crestY, Width + period, Height);
        doc.Fill(body, water);
        for (var i = -1; i <= crests; i++)
        {
            var cx = i * period + shift + period * 0.55;
            doc.Fill(Shape.Ellipse(cx - period * 0.05, crestY + depth * 0.3, period * 0.16, depth * 0.16), foam, 0.9);
            doc.Stroke(Shape.Curve((cx - period * 0.25, crestY + depth * 1.3), (cx, crestY + depth * 1.1), (cx + period * 0.2, crestY + depth * 1.35)),
                water.Mix(foam, 0.5), 7, 0.8);
        }
        doc.Stroke(line, Ink.Outline, doc.Outline);
    }
}
