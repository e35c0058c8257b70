/*
 * Draws the player's ship twice, as a wide deck strip and as a full side view, with each picture
 * yielded lazily by All. Both paint back to front, so posts and masts come before the rails,
 * planks and hull that hide their ends. The deck extends past its canvas on purpose at the sides,
 * and Strip handles the long bands there. Plank joints come from a random generator with a fixed
 * seed, which keeps the deck the same on each run.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Items;

/// <summary>The player's ship: the deck strip the crew stands on, and the whole ship for the world transition.</summary>
public static class ShipArt
{
    private static readonly Tone Hull = Tone.Of("#9a5630");
    private static readonly Tone Plank = Tone.Of("#c98a4e");
    private static readonly Tone Sail = Tone.Of("#fff0d0");
    private static readonly Tone Trim = Tone.Of("#e8453c");

    public static IEnumerable<ArtAsset> All()
    {
        yield return Deck();
        yield return Ship();
    }

    private static ArtAsset Deck()
    {
        var doc = new SvgDoc(1080, 400, outline: 8);
        // Thirteen posts: 30, 115 and so on up to 1050, which is why the bound is inclusive. The
        // rail and the planks, painted later, cover their tops and feet.
        for (var x = 30.0; x <= 1050; x += 85)
            doc.Cel(Shape.RoundRect(x - 12, 40, 24, 120, 6), Materials.Wood, highlight: false);
        // Long strips get straight shade bands; the usual corner shading would darken one end only.
        Strip(doc, Shape.RoundRect(-20, 28, 1120, 30, 12), Materials.Wood, 28, 30);
        // The planks run from -20 to 1100 so that the strip ends and their outlines fall outside
        // the 1080 canvas.
        doc.Fill(Shape.Rect(-20, 150, 1120, 250), Plank.Base);
        doc.Fill(Shape.Rect(-20, 172, 1120, 10), Plank.Dark);
        for (var y = 190.0; y < 400; y += 52)
            doc.Stroke(Shape.Curve((-20, y), (1100, y)), Ink.Outline, doc.Outline * 0.6);
        // All rows draw from this one sequence, so changing a bound or the order of calls below
        // moves the later joints as well.
        var random = new Random(7);
        for (var y = 150.0; y < 390; y += 52)
        {
            // Next excludes its upper bound: a row's first joint lies at 80 to 299 and each
            // further one 220 to 379 to the right.
            for (var x = random.Next(80, 300); x < 1080; x += random.Next(220, 380))
            {
                doc.Stroke(Shape.Curve((x, y), (x, y + 52)), Ink.Outline, doc.Outline * 0.5);
                doc.Fill(Shape.Circle(x + 14, y + 26, 5), Ink.Outline, 0.6);
            }
        }
        // Painted last to cover the joints' upper ends in the first row and the feet of the posts.
        Strip(doc, Shape.Rect(-20, 150, 1120, 22), Trim, 150, 22);
        return ArtAsset.From("ship/deck", doc, "ship's deck with railing; the crew stands on the planks (transparent above the rail)");
    }

    private static void Strip(SvgDoc doc, Shape strip, Tone tone, double top, double height)
    {
        doc.Fill(strip, tone.Base);
        // The lower 35 percent is darkened: a strip at 28 with height 30 is shaded from 47.5 to
        // 58. The outline follows, since this band would otherwise cover its lower edge.
        doc.Fill(Shape.Rect(-20, top + height * 0.65, 1120, height * 0.35), tone.Dark);
        doc.OutlineOf(strip);
    }

    private static ArtAsset Ship()
    {
        var doc = new SvgDoc(1000, 800, outline: 8);
        // Each tuple holds a mast's x, its top and its sail's width; the first gives a sail from x
        // 230 to 530.
        foreach (var (x, top, w) in new[] { (380.0, 90.0, 300.0), (680, 170, 240) })
        {
            doc.Tube(Shape.Curve((x, 600), (x, top)), Materials.Wood.Base, 26);
            // Both side edges use control points 30 units to the right, so each bulges by 15 at
            // mid-height and the sail fills towards the bow.
            doc.Cel(new Pen().M(x - w / 2, top + 40).Q(x, top + 10, x + w / 2, top + 40).Q(x + w / 2 + 30, top + 200, x + w / 2, top + 340)
                .Q(x, top + 310, x - w / 2, top + 340).Q(x - w / 2 + 30, top + 200, x - w / 2, top + 40).Z().Build(), Sail);
            // The yard crosses the sail's upper corners and extends 10 units past each side.
            doc.Tube(Shape.Curve((x - w / 2 - 10, top + 40), (x + w / 2 + 10, top + 40)), Materials.Wood.Base, 14);
        }
        doc.Cel(new Pen().M(380, 90).L(380, 40).L(480, 58).L(380, 80).Z().Build(), Tone.Of("#2f2a3d"), highlight: false);
        Headwear.SkullBadge(doc, 412, 58, 12);
        doc.Tube(Shape.Curve((820, 560), (980, 480)), Materials.Wood.Base, 14);
        var hull = new Pen().M(80, 520).L(860, 540).Q(960, 540, 960, 500).Q(930, 700, 760, 740).L(220, 740).Q(110, 700, 80, 520).Z().Build();
        // The hull follows the masts and the bowsprit so that it covers their lower ends.
        doc.Cel(hull, Hull, shadow: 0.06);
        doc.Tube(Shape.Curve((90, 575), (500, 590), (945, 575)), Materials.Gold.Base, 16);
        foreach (var x in new[] { 260.0, 420, 580, 740 })
        {
            doc.Flat(Shape.Circle(x, 645, 28), Ink.Outline);
            // Barrels start inside the port and run to x + 52, so they stick out 24 units beyond
            // its edge towards the bow.
            doc.Cel(Shape.RoundRect(x - 8, 636, 60, 18, 6), Materials.Iron, highlight: false);
        }
        // The raised stern is added over the hull, and its rail then covers the top edge at y 470.
        doc.Cel(new Pen().M(40, 470).L(250, 470).L(250, 540).L(60, 530).Z().Build(), Hull, highlight: false);
        doc.Cel(Shape.RoundRect(30, 450, 230, 26, 8), Trim, highlight: false);
        return ArtAsset.From("ship/ship", doc, "the captain's ship in side view, bow to the right, for the world transition");
    }
}
