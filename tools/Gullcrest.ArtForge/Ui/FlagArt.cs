/*
 * Turns a table of languages into flag pictures, one asset per row. All gives each row a fresh
 * document, runs its draw action while clipped to the rounded frame, and adds the outline
 * afterwards. The draw actions can therefore paint plain rectangles and overlong strokes without
 * minding the corners. Striped flags share Bands; the others have a method each.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Icons;

namespace Gullcrest.ArtForge.Ui;

/// <summary>
/// The flags of the language button, one per language (Portuguese shows the Brazilian flag, as the texts are
/// Brazilian Portuguese): flat bands in a rounded frame with the outline of everything else.
/// </summary>
public static class FlagArt
{
    public const int Width = 150;
    public const int Height = 100;
    /// <summary>
    /// Leaves 5 px around the flag, enough for the outer half of the 6 px outline. The flag itself
    /// is 140 by 90.
    /// </summary>
    private const double Margin = 5;
    private const double Left = Margin;
    private const double Top = Margin;
    private const double FlagWidth = Width - 2 * Margin;
    private const double FlagHeight = Height - 2 * Margin;

    /// <summary>
    /// The language name becomes the asset key, as in flags/spanish, so renaming one changes the
    /// key. Rows are yielded in this order.
    /// </summary>
    private static readonly (string Language, string Description, Action<SvgDoc> Draw)[] Flags =
    [
        ("spanish", "Spanish: red, a wide yellow band, red", d => Bands(d, horizontal: true, ("#c8202a", 1), ("#f4c20d", 2), ("#c8202a", 1))),
        ("english", "English: a blue field with a white and red cross and saltire", English),
        ("german", "German: black, red, gold", d => Bands(d, horizontal: true, ("#1e1e1e", 1), ("#d8202a", 1), ("#f4c20d", 1))),
        ("french", "French: blue, white, red upright bands", d => Bands(d, horizontal: false, ("#1f4fa8", 1), ("#ffffff", 1), ("#e0262e", 1))),
        ("portuguese", "Portuguese (Brazil): a green field, a yellow diamond, a blue globe with a white band", Brazilian),
        ("italian", "Italian: green, white, red upright bands", d => Bands(d, horizontal: false, ("#169b45", 1), ("#ffffff", 1), ("#d6262e", 1))),
        ("russian", "Russian: white, blue, red", d => Bands(d, horizontal: true, ("#ffffff", 1), ("#1f4fa8", 1), ("#d6262e", 1))),
        ("chinese", "Chinese: a red field with one large and four small gold stars", Chinese),
    ];

    private static Shape Frame => Shape.RoundRect(Left, Top, FlagWidth, FlagHeight, 10);

    /// <summary>
    /// An iterator: nothing is drawn until it is enumerated, and enumerating again draws the flags
    /// again.
    /// </summary>
    public static IEnumerable<ArtAsset> All()
    {
        foreach (var (language, description, draw) in Flags)
        {
            var doc = new SvgDoc(Width, Height, outline: 6);
            // The clip must close before the outline is drawn, or it would cut off the half of the
            // line that lies outside the frame.
            using (doc.ClipTo(Frame)) draw(doc);
            doc.OutlineOf(Frame);
            yield return ArtAsset.From($"flags/{language}", doc, $"flag, {description}");
        }
    }

    /// <summary>Stripes across (or down) the flag, each as wide as its share of the whole.</summary>
    private static void Bands(SvgDoc d, bool horizontal, params (string Colour, double Share)[] bands)
    {
        // Shares are relative and need not add up to anything special: Spanish has 1, 2 and 1, so
        // 90 px of height splits into 22.5, 45 and 22.5.
        var total = bands.Sum(band => band.Share);
        var offset = 0.0;
        foreach (var (colour, share) in bands)
        {
            var extent = (horizontal ? FlagHeight : FlagWidth) * share / total;
            d.Fill(horizontal ? Shape.Rect(Left, Top + offset, FlagWidth, extent) : Shape.Rect(Left + offset, Top, extent, FlagHeight), colour);
            offset += extent;
        }
    }

    private static void English(SvgDoc d)
    {
        d.Fill(Shape.Rect(Left, Top, FlagWidth, FlagHeight), "#1f3f8f");
        var white = Colour.Hex("#ffffff");
        var red = Colour.Hex("#d6262e");
        var rising = new Pen().M(Left, Top + FlagHeight).L(Left + FlagWidth, Top).Build();
        var falling = new Pen().M(Left, Top).L(Left + FlagWidth, Top + FlagHeight).Build();
        // The second diagonal's white cuts through the first one's red at the centre, but the
        // upright cross covers that spot.
        foreach (var diagonal in new[] { rising, falling })
        {
            d.Stroke(diagonal, white, 20);
            d.Stroke(diagonal, red, 7);
        }
        var across = new Pen().M(Left, Height / 2.0).L(Left + FlagWidth, Height / 2.0).Build();
        var down = new Pen().M(Width / 2.0, Top).L(Width / 2.0, Top + FlagHeight).Build();
        // Both white arms go down before either red one; painting arm by arm would lay white
        // across the first red. Red 16 on white 30 leaves 7 px of white on each side.
        foreach (var line in new[] { across, down }) d.Stroke(line, white, 30);
        foreach (var line in new[] { across, down }) d.Stroke(line, red, 16);
    }

    private static void Brazilian(SvgDoc d)
    {
        d.Fill(Shape.Rect(Left, Top, FlagWidth, FlagHeight), "#169b45");
        const double cx = Width / 2.0;
        const double cy = Height / 2.0;
        // Corners fall at (17, 50), (75, 14), (133, 50) and (75, 86), clear of the flag's edges.
        d.Fill(Shape.Poly((Left + 12, cy), (cx, Top + 9), (Left + FlagWidth - 12, cy), (cx, Top + FlagHeight - 9)), "#f4d21a");
        var globe = Shape.Circle(cx, cy, 22);
        d.Fill(globe, "#1f3f8f");
        // The band reaches 26 px to each side but the globe's radius is 22, so this inner clip
        // trims its ends to the circle.
        using (d.ClipTo(globe)) d.Stroke(Shape.Curve((cx - 26, cy - 2), (cx, cy - 9), (cx + 26, cy + 6)), Colour.Hex("#ffffff"), 5);
    }

    private static void Chinese(SvgDoc d)
    {
        d.Fill(Shape.Rect(Left, Top, FlagWidth, FlagHeight), "#de2910");
        const string gold = "#ffde00";
        // Star positions count from the flag's corner, not the canvas's, so this one is centred at
        // (33, 31). The four small ones bow around its right side.
        d.Fill(IconArt.Burst(Left + 28, Top + 26, 17, 7, 5), gold);
        foreach (var (x, y) in new[] { (56.0, 12.0), (64.0, 22.0), (64.0, 34.0), (56.0, 44.0) })
            d.Fill(IconArt.Burst(Left + x, Top + y, 6, 2.5, 5), gold);
    }
}
