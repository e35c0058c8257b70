/*
 * Paints a world's backdrop from back to front, so each step covers the one before it. Render lays
 * down the sky and its scenery, then the sea, which hides whatever reaches below the horizon, and
 * lastly the sparkles and the details on the water. A prop that must show in front of the sea
 * therefore belongs in WorldScenery.DrawOnSea, not in Draw.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>The full-screen backdrop of a world: sky above the horizon, sea below it.</summary>
public static class BackgroundArt
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static ArtAsset Render(WorldTheme theme)
    {
        var doc = new SvgDoc(Width, Height, outline: 8);
        const double horizon = WorldTheme.HorizonY;

        var sky = doc.LinearGradient(0, 0, 0, horizon, (0, theme.SkyTop), (1, theme.SkyBottom));
        // The extra 40 reaches under the sea, so no gap can show at the seam.
        doc.Fill(Shape.Rect(0, 0, Width, horizon + 40), sky);
        WorldScenery.Draw(doc, theme);

        var sea = doc.LinearGradient(0, horizon, 0, Height, (0, theme.SeaTop), (1, theme.SeaBottom));
        var seaShape = Shape.Rect(0, horizon, Width, Height - horizon);
        doc.Fill(seaShape, sea);
        doc.Stroke(Shape.Curve((0, horizon), (Width, horizon)), Ink.Outline, doc.Outline);
        doc.Fill(Shape.Rect(0, horizon + 4, Width, 14), theme.SeaTop.Mix(theme.Foam, 0.35));

        Sparkles(doc, theme);
        WorldScenery.DrawOnSea(doc, theme);
        return ArtAsset.From($"worlds/{theme.Slot}/background", doc, $"{theme.Name} backdrop: {theme.Description}");
    }

    // Short light dashes that get longer and fewer towards the viewer, which gives the flat sea some depth.
    private static void Sparkles(SvgDoc doc, WorldTheme theme)
    {
        // A fixed seed per world repeats the same dashes on each run.
        var random = new Random(100 + theme.Index);
        var light = theme.SeaTop.Mix(theme.Foam, 0.55);
        for (var row = 0; row < 14; row++)
        {
            var depth = row / 13.0;
            // Squaring the depth crowds the rows near the horizon: the first gap is about 5, the
            // last about 133.
            var y = WorldTheme.HorizonY + 40 + depth * depth * 900;
            var length = 30 + depth * 120;
            // Integer division gives 4 dashes in rows 0 to 4, 3 in rows 5 to 9 and 2 in rows 10 to
            // 13.
            for (var i = 0; i < 4 - row / 5; i++)
            {
                var x = random.NextDouble() * (Width - length);
                doc.Stroke(Shape.Curve((x, y), (x + length / 2, y - 6 - depth * 8), (x + length, y)), light, 6 + depth * 6, 0.55);
            }
        }
    }
}
