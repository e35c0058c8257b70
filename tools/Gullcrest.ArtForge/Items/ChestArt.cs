/*
 * Draws treasure chests from a style and a state, using one set of shapes for every style. All
 * pairs the styles in the table with the states, and Render gives each pair its own document and
 * key. Draw does the painting from back to front through Body, Lid and Lock, and ItemArt calls it
 * too for the bonus chest. Its coordinates are fixed for a 256 by 256 canvas, so a caller must
 * supply a document of that size.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Items;

/// <summary>A chest's look: its wood, its metal bands and the lining seen when it opens.</summary>
public sealed record ChestStyle(string Folder, string Description, Tone Body, Tone Bands, Tone Lining, bool JewelledLock = false);

/// <summary>
/// The lower-cased names end the asset keys, as in "chests/daily/shaking", so renaming a state
/// renames its pictures.
/// </summary>
public enum ChestState { Closed, Shaking, Open }

/// <summary>The chests of the chest window, each closed, shaking before it opens, and open; the bonus chest shares the drawing.</summary>
public static class ChestArt
{
    public static readonly ChestStyle[] Chests =
    [
        new("chests/daily", "daily chest: plain wood with iron bands", Materials.Wood, Materials.Iron, Tone.Of("#2a5c8a")),
        new("chests/sailor", "sailor's chest: pale driftwood with iron bands", Tone.Of("#c9975e"), Materials.Steel, Tone.Of("#3f7a4a")),
        new("chests/captain", "captain's chest: red lacquer with gold bands", Tone.Of("#9c3b2c"), Materials.Gold, Tone.Of("#8a1f3a")),
        new("chests/admiral", "admiral's chest: navy lacquer, gold bands and a jewelled lock", Tone.Of("#2f4a7a"), Materials.Gold,
            Tone.Of("#5a2a8a"), JewelledLock: true),
    ];

    public static IEnumerable<ArtAsset> All() =>
        Chests.SelectMany(style => Enum.GetValues<ChestState>().Select(state => Render(style, state)));

    private static ArtAsset Render(ChestStyle style, ChestState state)
    {
        var doc = new SvgDoc(256, 256, outline: 7);
        Draw(doc, style, state);
        return ArtAsset.From($"{style.Folder}/{state.ToString().ToLowerInvariant()}", doc, $"{style.Description}, {Describe(state)}");
    }

    /// <summary>
    /// The last arm takes whatever is not named above it, so a state added to the enum would be
    /// described as open until it gets its own arm.
    /// </summary>
    private static string Describe(ChestState state) => state switch
    {
        ChestState.Closed => "closed",
        ChestState.Shaking => "shaking, light escaping under the lid",
        _ => "open, spilling gold",
    };

    public static void Draw(SvgDoc doc, ChestStyle style, ChestState state)
    {
        // The floor shadow is drawn outside the tilted group below, so it stays level while the
        // chest tips.
        doc.Fill(Shape.Ellipse(128, 228, 100, 14), Ink.Outline, 0.25);
        if (state == ChestState.Shaking)
        {
            // Motion marks either side, then the chest tipped on its corner.
            foreach (var side in new[] { -1.0, 1 })
                for (var i = 0; i < 2; i++)
                    doc.Stroke(Shape.Curve((128 + side * (112 + 12 * i), 100 + 14 * i), (128 + side * (122 + 12 * i), 140), (128 + side * (112 + 12 * i), 180 - 14 * i)),
                        Ink.Outline, doc.Outline * 0.7);
            // The pivot (128, 226) is the middle of the chest's base, since the body runs from y
            // 130 to 226.
            using (doc.Group("rotate(-7 128 226)"))
            {
                Body(doc, style);
                // The light spans y 126 to 136 and must come between body and lid. The lid, lifted
                // by 6, ends at y 128 and leaves the lower 8 units glowing.
                doc.Fill(Shape.Rect(40, 126, 176, 10), Colour.Hex("#fff27a"), 0.9);
                Lid(doc, style, lift: 6);
                Lock(doc, style);
            }
            return;
        }
        if (state == ChestState.Open)
        {
            // Glow, raised lid, lining and treasure go down before the body, whose front then
            // hides whatever hangs below its top edge at y 130.
            doc.Fill(Shape.Circle(128, 110, 100), Colour.Hex("#fff27a"), 0.35);
            doc.Cel(new Pen().M(38, 120).L(58, 40).Q(128, 10, 198, 40).L(218, 120).Z().Build(), style.Body);
            doc.Flat(new Pen().M(54, 118).L(70, 55).Q(128, 32, 186, 55).L(202, 118).Z().Build(), style.Lining.Base);
            foreach (var (x, y) in new[] { (80.0, 126.0), (110, 112), (146, 114), (176, 126), (128, 100) })
                Treasure.Doubloon(doc, x, y, 22);
            Treasure.Gemstone(doc, 100, 96, 16);
        }
        Body(doc, style);
        // The open chest already has its lid painted behind the treasure. When closed, the lid
        // reaches y 134 and overlaps the body by 4, so no seam opens.
        if (state == ChestState.Closed) Lid(doc, style, lift: 0);
        Lock(doc, style);
    }

    private static void Body(SvgDoc doc, ChestStyle style)
    {
        doc.Cel(Shape.RoundRect(30, 130, 196, 96, 14), style.Body);
        foreach (var x in new[] { 30.0, 196 })
            doc.Cel(Shape.Rect(x, 130, 30, 96), style.Bands, highlight: false);
    }

    /// <summary>
    /// Lift is subtracted from each y, so the lid and its bands move up together without changing
    /// shape: a lift of 6 takes the bottom from 134 to 128.
    /// </summary>
    private static void Lid(SvgDoc doc, ChestStyle style, double lift)
    {
        var bottom = 134 - lift;
        var lid = new Pen().M(30, bottom).L(30, 90 - lift).Q(30, 44 - lift, 128, 40 - lift).Q(226, 44 - lift, 226, 90 - lift).L(226, bottom).Z().Build();
        doc.Cel(lid, style.Body);
        foreach (var x in new[] { 30.0, 196 })
            doc.Cel(new Pen().M(x, bottom).L(x, 84 - lift).Q(x + 6, 56 - lift, x + 30, 48 - lift).L(x + 30, bottom).Z().Build(), style.Bands, highlight: false);
    }

    /// <summary>
    /// The plate spans y 118 to 168, across the join of lid and body, so it has to be drawn after
    /// both. It does not follow the lid's lift.
    /// </summary>
    private static void Lock(SvgDoc doc, ChestStyle style)
    {
        doc.Cel(Shape.RoundRect(106, 118, 44, 50, 10), Materials.Gold);
        if (style.JewelledLock)
        {
            Treasure.Gemstone(doc, 128, 142, 14);
            return;
        }
        doc.Fill(Shape.Circle(128, 138, 7), Ink.Outline);
        doc.Fill(Shape.Rect(125, 140, 6, 14), Ink.Outline);
    }
}
