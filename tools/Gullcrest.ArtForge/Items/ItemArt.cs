/*
 * Produces the battle screen's collectables as assets: four currency tokens and a bonus chest in
 * two states. Token passes a shared canvas, centre and size to a Treasure drawing, so the four
 * match in scale, while Chest builds its picture itself. All yields them lazily, and each call
 * makes its own document.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Items;

/// <summary>Collectables on the battle screen: the currencies and the bonus chest.</summary>
public static class ItemArt
{
    private static readonly Tone Lining = Tone.Of("#8a1f3a");

    public static IEnumerable<ArtAsset> All()
    {
        yield return Token("coin", "gold doubloon dropped by enemies", Treasure.Doubloon);
        yield return Token("gem", "gem, the hard currency", Treasure.Gemstone);
        yield return Token("fame", "fame medal (laurel and skull), the prestige currency", Treasure.FameMedal);
        yield return Token("event", "event point token", Treasure.EventToken);
        yield return Chest(open: false);
        yield return Chest(open: true);
    }

    /// <summary>
    /// The delegate receives the document, then x, y and size; a drawing needs this signature to be
    /// passed by name.
    /// </summary>
    private static ArtAsset Token(string key, string description, Action<SvgDoc, double, double, double> draw)
    {
        var doc = new SvgDoc(96, 96, outline: 5);
        draw(doc, 48, 48, 40);
        return ArtAsset.From(key, doc, description);
    }

    private static ArtAsset Chest(bool open)
    {
        var doc = new SvgDoc(256, 256, outline: 7);
        doc.Fill(Shape.Ellipse(128, 228, 100, 14), Ink.Outline, 0.25);
        // Everything inside an open chest is painted before the box, whose front then hides the
        // lower parts of lid, lining and coins. A coin at y 126, for example, dips behind the box
        // edge at y 130.
        if (open)
        {
            doc.Fill(Shape.Circle(128, 110, 100), Colour.Hex("#fff27a"), 0.35);
            doc.Cel(new Pen().M(38, 120).L(58, 40).Q(128, 10, 198, 40).L(218, 120).Z().Build(), Materials.Wood);
            doc.Flat(new Pen().M(54, 118).L(70, 55).Q(128, 32, 186, 55).L(202, 118).Z().Build(), Lining.Base);
            foreach (var (x, y) in new[] { (80.0, 126.0), (110, 112), (146, 114), (176, 126), (128, 100) })
                Treasure.Doubloon(doc, x, y, 22);
            Treasure.Gemstone(doc, 100, 96, 16);
        }
        var box = Shape.RoundRect(30, 130, 196, 96, 14);
        doc.Cel(box, Materials.Wood);
        // The bands lie flush with the box, at 30 to 60 and 196 to 226.
        foreach (var x in new[] { 30.0, 196 })
            doc.Cel(Shape.Rect(x, 130, 30, 96), Materials.Gold, highlight: false);
        // The closed lid goes on after the box instead, overlapping its top edge by 4 units so
        // that no gap shows. Its gold bands use the same x positions as the box's.
        if (!open)
        {
            var lid = new Pen().M(30, 134).L(30, 90).Q(30, 44, 128, 40).Q(226, 44, 226, 90).L(226, 134).Z().Build();
            doc.Cel(lid, Materials.Wood);
            foreach (var x in new[] { 30.0, 196 })
                doc.Cel(new Pen().M(x, 134).L(x, 84).Q(x + 6, 56, x + 30, 48).L(x + 30, 134).Z().Build(), Materials.Gold, highlight: false);
        }
        // The lock comes last because its plate, from y 118 to 168, straddles the seam between lid
        // and box.
        doc.Cel(Shape.RoundRect(106, 118, 44, 50, 10), Materials.Gold);
        doc.Fill(Shape.Circle(128, 138, 7), Ink.Outline);
        doc.Fill(Shape.Rect(125, 140, 6, 14), Ink.Outline);
        var state = open ? "open, spilling gold" : "closed";
        return ArtAsset.From(open ? "chest/open" : "chest/closed", doc, $"bonus chest, {state}");
    }
}
