/*
 * Draws four pictures for each ship look: deck, whole ship, flag and fragment, stored under the
 * look's folder. The geometry is the same for every look; colours, emblem, sail band and rivets
 * come from the ShipLook. Each method makes its own document and paints from back to front,
 * relying on later shapes to hide the loose ends of earlier ones. DrawEmblem is shared by ship,
 * flag and fragment, while Strip serves only the deck.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Items;

/// <summary>
/// The player's ship in each skin: the deck strip the crew stands on, the whole ship for the world transition and
/// the skins list, the flag flown over the deck, and one fragment as chests hand it out.
/// </summary>
public static class ShipArt
{
    public static IEnumerable<ArtAsset> All()
    {
        foreach (var look in ShipLook.All)
        {
            yield return Deck(look);
            yield return Ship(look);
            yield return Flag(look);
            yield return Piece(look);
        }
    }

    /// <summary>
    /// Used only in the descriptions, where it has to read well after "deck of" and "flag of".
    /// </summary>
    private static string Of(ShipLook look) => look == ShipLook.OldGull ? "the captain's ship" : $"the {look.Name} skin";

    private static ArtAsset Deck(ShipLook look)
    {
        var doc = new SvgDoc(1080, 400, outline: 8);
        // Thirteen posts, from x 30 to 30 + 12 * 85 = 1050, leave the same margin of 18 at both
        // picture edges. The rail and planks painted next cover their tops and feet.
        for (var x = 30.0; x <= 1050; x += 85)
            doc.Cel(Shape.RoundRect(x - 12, 40, 24, 120, 6), look.Rail, highlight: false);
        // Long strips get straight shade bands; the usual corner shading would darken one end only.
        Strip(doc, Shape.RoundRect(-20, 28, 1120, 30, 12), look.Rail, 28, 30);
        doc.Fill(Shape.Rect(-20, 150, 1120, 250), look.Plank.Base);
        // The dark band begins at y 172, exactly where the trim strip drawn at the end stops (150
        // + 22), so it shows as a shade beneath it.
        doc.Fill(Shape.Rect(-20, 172, 1120, 10), look.Plank.Dark);
        for (var y = 190.0; y < 400; y += 52)
            doc.Stroke(Shape.Curve((-20, y), (1100, y)), Ink.Outline, doc.Outline * 0.6);
        // The fixed seed, started afresh for each deck, gives every skin the same plank joints and
        // repeated runs the same file. Adding or reordering Next calls moves the joints that
        // follow.
        var random = new Random(7);
        for (var y = 150.0; y < 390; y += 52)
        {
            // The upper bounds are exclusive: the first joint lies at 80 to 299 and the gaps are
            // 220 to 379, which gives three to five joints per row.
            for (var x = random.Next(80, 300); x < 1080; x += random.Next(220, 380))
            {
                doc.Stroke(Shape.Curve((x, y), (x, y + 52)), Ink.Outline, doc.Outline * 0.5);
                doc.Fill(Shape.Circle(x + 14, y + 26, 5), Ink.Outline, 0.6);
            }
        }
        Strip(doc, Shape.Rect(-20, 150, 1120, 22), look.Trim, 150, 22);
        return ArtAsset.From(look.Folder + "/deck", doc, $"deck of {Of(look)} with railing; the crew stands on the planks (transparent above the rail)");
    }

    /// <summary>
    /// Top and height must repeat the strip's own numbers, because the shade is worked out from
    /// them: for the rail, 28 + 30 * 0.65 puts it at y 47.5 to 58. The strips run from x -20 to
    /// 1100, so their ends and rounded corners fall outside the picture. The outline comes last so
    /// that the shade does not cover it.
    /// </summary>
    private static void Strip(SvgDoc doc, Shape strip, Tone tone, double top, double height)
    {
        doc.Fill(strip, tone.Base);
        doc.Fill(Shape.Rect(-20, top + height * 0.65, 1120, height * 0.35), tone.Dark);
        doc.OutlineOf(strip);
    }

    private static ArtAsset Ship(ShipLook look)
    {
        var doc = new SvgDoc(1000, 800, outline: 8);
        // Mast x, mast top and sail width. The masts run down to y 600, where the hull painted
        // later hides their feet.
        foreach (var (x, top, w) in new[] { (380.0, 90.0, 300.0), (680, 170, 240) })
        {
            doc.Tube(Shape.Curve((x, 600), (x, top)), Materials.Wood.Base, 26);
            // For the first mast the sail spans x 230 to 530 and y 130 to 430. Both side curves
            // are pulled 30 to the right, so the sail bellies towards the bow.
            var sail = new Pen().M(x - w / 2, top + 40).Q(x, top + 10, x + w / 2, top + 40).Q(x + w / 2 + 30, top + 200, x + w / 2, top + 340)
                .Q(x, top + 310, x - w / 2, top + 340).Q(x - w / 2 + 30, top + 200, x - w / 2, top + 40).Z().Build();
            doc.Cel(sail, look.Sail);
            if (look.SailBand is { } band)
            {
                // The band is 40 wider than the sail on both sides so that it fills the bulge, and
                // the clip trims it. It paints over the inner half of the sail's outline, so that
                // is drawn again once the clip is closed; inside it, the outer half would be cut
                // off.
                using (doc.ClipTo(sail)) doc.Fill(Shape.Rect(x - w / 2 - 40, top + 150, w + 80, 64), band.Base);
                doc.OutlineOf(sail);
            }
            doc.Tube(Shape.Curve((x - w / 2 - 10, top + 40), (x + w / 2 + 10, top + 40)), Materials.Wood.Base, 14);
        }
        doc.Cel(new Pen().M(380, 90).L(380, 40).L(480, 58).L(380, 80).Z().Build(), look.Flag, highlight: false);
        // At x 412 the pennant spans about y 46 to 73, just enough for an emblem of radius 12.
        DrawEmblem(doc, look.Emblem, 412, 58, 12);
        doc.Tube(Shape.Curve((820, 560), (980, 480)), Materials.Wood.Base, 14);
        var hull = new Pen().M(80, 520).L(860, 540).Q(960, 540, 960, 500).Q(930, 700, 760, 740).L(220, 740).Q(110, 700, 80, 520).Z().Build();
        // The shadow offset grows with the shape. On a hull 880 wide the default 0.11 would shift
        // the base colour by about 97, while 0.06 keeps it near 53.
        doc.Cel(hull, look.Hull, shadow: 0.06);
        doc.Tube(Shape.Curve((90, 575), (500, 590), (945, 575)), look.Stripe.Base, 16);
        if (look.Riveted)
        {
            // Rivets sit along y 705, but the two nearest each end move up to 612, because the
            // hull's lower edge curves upwards and the outermost would fall outside it.
            for (var x = 150.0; x <= 880; x += 48)
                doc.Fill(Shape.Circle(x, x < 230 || x > 820 ? 612 : 705, 7), look.Stripe.Dark);
        }
        foreach (var x in new[] { 260.0, 420, 580, 740 })
        {
            doc.Flat(Shape.Circle(x, 645, 28), Ink.Outline);
            // The barrel starts 8 behind the port's centre and ends 52 ahead of it, past the
            // disc's edge at 28, so it sticks out towards the bow.
            doc.Cel(Shape.RoundRect(x - 8, 636, 60, 18, 6), Materials.Iron, highlight: false);
        }
        doc.Cel(new Pen().M(40, 470).L(250, 470).L(250, 540).L(60, 530).Z().Build(), look.Hull, highlight: false);
        doc.Cel(Shape.RoundRect(30, 450, 230, 26, 8), look.Trim, highlight: false);
        return ArtAsset.From(look.Folder + "/ship", doc, $"{Of(look)} in side view, bow to the right, for the world transition and the skins list");
    }

    /// <summary>A pennant on a pole, flying to the right, the pole's foot at the bottom left.</summary>
    private static ArtAsset Flag(ShipLook look)
    {
        var doc = new SvgDoc(200, 320, outline: 8);
        doc.Tube(Shape.Curve((30, 312), (30, 24)), look.Rail.Base, 16);
        doc.Cel(Shape.Circle(30, 22, 14), Materials.Gold, highlight: false);
        // The cloth starts at x 38, the right edge of the 16 wide pole centred on 30, so it
        // overlaps the pole's dark rim and leaves no gap.
        var cloth = new Pen().M(38, 40).Q(110, 22, 190, 60).Q(150, 92, 186, 128).Q(110, 150, 38, 138).Z().Build();
        doc.Cel(cloth, look.Flag, shadow: 0.08);
        doc.Fill(Shape.Rect(38, 124, 140, 10), look.Trim.Base);
        DrawEmblem(doc, look.Emblem, 100, 84, 24);
        return ArtAsset.From(look.Folder + "/flag", doc, $"flag of {Of(look)}, flown over the deck");
    }

    /// <summary>A torn scrap of the skin's sail with a band of its trim and its emblem.</summary>
    private static ArtAsset Piece(ShipLook look)
    {
        var doc = new SvgDoc(128, 128, outline: 6);
        var scrap = Shape.Poly((16, 20), (52, 12), (70, 24), (112, 14), (106, 56), (118, 84), (100, 116), (62, 106), (40, 118), (12, 96), (22, 60));
        doc.Cel(scrap, look.Sail);
        // The band takes the hull's colour and is clipped to the torn edge. As on the sail, the
        // outline is then redrawn over it.
        using (doc.ClipTo(scrap)) doc.Fill(Shape.Rect(0, 78, 128, 16), look.Hull.Base);
        doc.OutlineOf(scrap);
        doc.Cel(Shape.Circle(64, 50, 22), look.Flag, highlight: false);
        DrawEmblem(doc, look.Emblem, 64, 50, 12);
        return ArtAsset.From(look.Folder + "/piece", doc, $"a fragment of {Of(look)}, as chests grant it");
    }

    /// <summary>
    /// Offsets and stroke widths are multiples of r, so one drawing serves both the flag at 24 and
    /// the fragment at 12. An emblem without a case draws nothing and raises no error.
    /// </summary>
    private static void DrawEmblem(SvgDoc doc, ShipEmblem emblem, double cx, double cy, double r)
    {
        switch (emblem)
        {
            case ShipEmblem.Skull:
                Headwear.SkullBadge(doc, cx, cy, r);
                break;
            case ShipEmblem.Shell:
                doc.Fill(new Pen().M(cx - r, cy + r * 0.6).Q(cx - r * 1.1, cy - r, cx, cy - r).Q(cx + r * 1.1, cy - r, cx + r, cy + r * 0.6).Z().Build(), Ink.White);
                // The ribs fan out because their upper ends are spread wider than their lower
                // ones: for dx 0.5 and r 24 a rib runs from 4.8 to 15.6 right of centre.
                foreach (var dx in new[] { -0.5, 0, 0.5 })
                    doc.Stroke(Shape.Curve((cx + dx * r * 0.4, cy + r * 0.5), (cx + dx * r * 1.3, cy - r * 0.7)), Ink.Outline, r * 0.14);
                break;
            case ShipEmblem.Crown:
                doc.Fill(Shape.Poly((cx - r, cy + r * 0.6), (cx - r, cy - r * 0.5), (cx - r * 0.5, cy), (cx, cy - r * 0.8), (cx + r * 0.5, cy),
                    (cx + r, cy - r * 0.5), (cx + r, cy + r * 0.6)), Ink.Gold);
                break;
            case ShipEmblem.Wisp:
                doc.Fill(Shape.Blob((cx, cy - r), (cx + r * 0.8, cy - r * 0.1), (cx + r * 0.5, cy + r), (cx - r * 0.1, cy + r * 0.6),
                    (cx - r * 0.7, cy + r * 0.9), (cx - r * 0.8, cy - r * 0.2)), Colour.Hex("#9ff5d6"));
                doc.Fill(Shape.Circle(cx - r * 0.3, cy - r * 0.15, r * 0.18), Ink.Outline);
                doc.Fill(Shape.Circle(cx + r * 0.3, cy - r * 0.15, r * 0.18), Ink.Outline);
                break;
            case ShipEmblem.Anchor:
                // The anchor is built from overlapping white strokes without an ink rim, so the
                // joins between shank, arms, ring and stock do not show.
                doc.Stroke(Shape.Curve((cx, cy - r * 0.7), (cx, cy + r * 0.8)), Ink.White, r * 0.3);
                doc.Stroke(Shape.Curve((cx - r * 0.8, cy + r * 0.2), (cx - r * 0.5, cy + r * 0.85), (cx, cy + r * 0.95), (cx + r * 0.5, cy + r * 0.85),
                    (cx + r * 0.8, cy + r * 0.2)), Ink.White, r * 0.26);
                doc.Stroke(Shape.Circle(cx, cy - r * 0.8, r * 0.25), Ink.White, r * 0.2);
                doc.Stroke(Shape.Curve((cx - r * 0.45, cy - r * 0.25), (cx + r * 0.45, cy - r * 0.25)), Ink.White, r * 0.22);
                break;
            case ShipEmblem.Coin:
                doc.Fill(Shape.Circle(cx, cy, r), Ink.Gold);
                // The ring covers 0.63 to 0.77 of the radius, leaving a plain gold rim outside it.
                doc.Stroke(Shape.Circle(cx, cy, r * 0.7), Colour.Hex("#b07a1a"), r * 0.14);
                break;
        }
    }
}
