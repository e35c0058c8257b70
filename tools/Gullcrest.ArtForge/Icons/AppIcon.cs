/*
 * Renders one fixed picture with no input: a rounded badge filled with a sky gradient, then the
 * coin, gull, ship and sea painted inside a clip to that badge, and the badge's outline on top.
 * The order carries the scene, since the hull hides the foot of the mast and the wave hides the
 * bottom of the hull.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Items;
using Gullcrest.ArtForge.Worlds;

namespace Gullcrest.ArtForge.Icons;

/// <summary>
/// The game's own icon, for the window and the desktop menu: a sail ship on a cresting wave under a gold sun coin.
/// Few, large shapes so it still reads at 16 pixels.
/// </summary>
public static class AppIcon
{
    public const int Size = 256;

    private static readonly Colour Sky = Colour.Hex("#5cc8f0");
    private static readonly Colour Horizon = Colour.Hex("#bdeeff");
    private static readonly Tone Sea = Tone.Of("#1f7fc4");
    private static readonly Tone Foam = Tone.Of(Ink.White);
    private static readonly Tone Sail = Tone.Of("#fff0d0");
    private static readonly Tone Hull = Tone.Of("#9a5630");
    private static readonly Tone Pennant = Tone.Of("#e8453c");

    public static ArtAsset Render()
    {
        var d = new SvgDoc(Size, Size, outline: 9);
        // Half of the 9-unit outline, 4.5, falls outside the badge, so the 8-unit margin keeps the
        // line on the canvas.
        var badge = Shape.RoundRect(8, 8, 240, 240, 54);
        d.Fill(badge, d.LinearGradient(0, 8, 0, 200, (0, Sky), (1, Horizon)));
        using (d.ClipTo(badge))
        {
            Treasure.Doubloon(d, 192, 74, 38);
            SkyProps.Gull(d, 204, 142, 38);
            d.Tube(Shape.Curve((100, 184), (100, 44)), Materials.Wood.Base, 11);
            d.Cel(new Pen().M(54, 62).Q(100, 50, 146, 62).Q(164, 116, 146, 168).Q(100, 158, 54, 168).Q(70, 116, 54, 62).Z().Build(), Sail);
            d.Cel(Shape.Poly((100, 46), (100, 20), (138, 32)), Pennant, highlight: false);
            d.Cel(new Pen().M(26, 172).L(178, 172).Q(172, 206, 148, 214).L(54, 214).Q(32, 206, 26, 172).Z().Build(), Hull, shadow: 0.08);
            d.Tube(Shape.Curve((32, 186), (102, 190), (174, 186)), Materials.Gold.Base, 7);
            // The wave runs from x -10 to 266, past the canvas on both sides, and the clip trims
            // it to the badge's rounded corners.
            d.Cel(new Pen().M(-10, 206).Q(40, 184, 80, 204).Q(128, 226, 176, 202).Q(220, 180, 266, 200).L(266, 266).L(-10, 266).Z().Build(), Sea, highlight: false);
            d.Stroke(Shape.Curve((20, 214), (50, 204), (80, 214)), Foam.Base, 7);
            d.Stroke(Shape.Curve((170, 214), (200, 202), (232, 210)), Foam.Base, 7);
        }
        // Drawn once the clip is closed, which would otherwise cut away the outer half of the
        // line.
        d.OutlineOf(badge);
        return ArtAsset.From("icon", d, "the game's icon for the window and the desktop menu (rendered to PNG sizes when packaged)");
    }
}
