/*
 * Generates the inventory pictures: ten treasure objects in three finishes, five rarity frames
 * plus an empty one, and twelve artifacts. All walks the tables in that order and yields 48
 * assets, each from its own document. Treasure methods receive a metal and a jewel tone, and by
 * combining these with fixed materials one drawing serves for the three variants. Artifacts are
 * not drawn here; they borrow icon glyphs and set them on a coloured plinth. Table positions go
 * into the keys of frames, variants and artifacts, so reordering a table changes which picture a
 * key stands for.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Icons;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Items;

/// <summary>Inventory items: treasure objects in three finishes each, the rarity frames and the twelve artifacts.</summary>
public static class LootArt
{
    public const int Size = 128;
    /// <summary>
    /// Finishes and Jewels are indexed by variant, so each needs at least this many entries or All
    /// throws.
    /// </summary>
    public const int TreasureVariants = 3;

    // Rarity order: common, magical, rare, epic, legendary.
    public static readonly string[] RarityColours = ["#b8b0a3", "#5fd35a", "#4aa3df", "#b06ad9", "#ffb02e"];

    /// <summary>
    /// Jewels reads this field, and static initialisers run in textual order, so it has to stay
    /// above Jewels.
    /// </summary>
    private static readonly Tone Red = Tone.Of("#e8453c");
    private static readonly Tone Flame = Tone.Of("#ffb02e");
    private static readonly Tone[] Finishes = [Materials.Steel, Materials.Gold, Tone.Of("#c9773c")];
    private static readonly Tone[] Jewels = [Red, Tone.Of("#3fd6c8"), Tone.Of("#b06ad9")];

    /// <summary>
    /// The name goes into both the asset key and the description, giving for example
    /// treasures/sword_0 to treasures/sword_2.
    /// </summary>
    private static readonly (string Name, Action<SvgDoc, Tone, Tone> Draw)[] Objects =
    [
        ("sword", Sword), ("compass", Compass), ("anchor", Anchor), ("pistol", Pistol), ("lantern", Lantern),
        ("hook", Hook), ("spyglass", Spyglass), ("helm", Helm), ("tricorn", Tricorn), ("ring", Ring),
    ];

    /// <summary>
    /// The position is the artifact's number: the trident is artifacts/0 and the medal
    /// artifacts/11. Append new entries, since inserting one renumbers those after it.
    /// </summary>
    private static readonly (string Description, Action<SvgDoc> Glyph)[] ArtifactGlyphs =
    [
        ("trident: tap damage", StatIcons.TapDamage), ("doubloon: gold", StatIcons.GoldBonus), ("tooth: critical damage", StatIcons.CritDamage),
        ("log book: crew damage", StatIcons.CrewDps), ("pearl: critical chance", StatIcons.CritChance), ("hourglass: boss time", StatIcons.Hourglass),
        ("cannonball: boss health", StatIcons.CrossedSwords), ("feather: fame", d => Treasure.FameMedal(d, 64, 62, 52)),
        ("stormglass: skill cooldown", StatIcons.Cog), ("scale: chest enemy chance", d => Treasure.Gemstone(d, 64, 64, 50)),
        ("bottled wind: auto taps", StatIcons.AutoTap), ("medal: crew cost", d => Treasure.Doubloon(d, 64, 64, 48)),
    ];

    public static IEnumerable<ArtAsset> All()
    {
        foreach (var (name, draw) in Objects)
            for (var variant = 0; variant < TreasureVariants; variant++)
            {
                var doc = new SvgDoc(Size, Size, outline: 6);
                // The variant picks metal and jewel together, so variant 1 is the gold finish with
                // the second jewel.
                draw(doc, Finishes[variant], Jewels[variant]);
                yield return ArtAsset.From($"treasures/{name}_{variant}", doc, $"treasure, {name} in finish {variant}");
            }
        // One frame per colour; the loop follows the array's length, so a further rarity needs
        // just another colour.
        for (var rarity = 0; rarity < RarityColours.Length; rarity++)
            yield return Frame($"frames/rarity_{rarity}", Tone.Of(RarityColours[rarity]), $"item frame of rarity {rarity}");
        yield return Frame("frames/empty", Tone.Of("#6b5a4a"), "frame of an empty slot");
        for (var i = 0; i < ArtifactGlyphs.Length; i++)
        {
            // The colour index wraps after five, so artifacts 0, 5 and 10 share a colour.
            var doc = new SvgDoc(Size, Size, outline: 6);
            // A plinth in a colour of its own under each artifact, so twelve glyphs read as twelve objects.
            var plinth = Tone.Of(RarityColours[i % RarityColours.Length]);
            doc.Cel(Shape.Poly((64, 4), (124, 64), (64, 124), (4, 64)), plinth, highlight: false);
            // Scaling happens before the shift: 128 units shrink to 96, and 16 on each side
            // centres them, so (64, 64) stays in place. The group must be closed before the asset
            // is made.
            using (doc.Group("translate(16 16) scale(0.75)")) ArtifactGlyphs[i].Glyph(doc);
            yield return ArtAsset.From($"artifacts/{i}", doc, $"artifact {i}, {ArtifactGlyphs[i].Description}");
        }
    }

    /// <summary>
    /// Paints a translucent panel, a broad coloured border, a thin dark line along the middle of
    /// that border and a light line further in. A 12-wide stroke centred on an edge at 8 covers 2
    /// to 14, so it stays within the 160 canvas.
    /// </summary>
    private static ArtAsset Frame(string key, Tone tone, string description)
    {
        var doc = new SvgDoc(160, 160, outline: 6);
        doc.Fill(Shape.RoundRect(8, 8, 144, 144, 24), tone.Dark, 0.35);
        doc.Stroke(Shape.RoundRect(8, 8, 144, 144, 24), tone.Base, 12);
        doc.Stroke(Shape.RoundRect(8, 8, 144, 144, 24), Ink.Outline, 3);
        doc.Stroke(Shape.RoundRect(20, 20, 120, 120, 16), tone.Light, 3);
        return ArtAsset.From(key, doc, description);
    }

    /// <summary>
    /// Metal colours the guard alone; the blade remains steel in all finishes.
    /// </summary>
    private static void Sword(SvgDoc d, Tone metal, Tone jewel)
    {
        // Drawn upright, then turned anticlockwise, which brings the tip from (64, 8) to about
        // (24, 24) at the upper left.
        using (d.Group("rotate(-45 64 64)"))
        {
            d.Cel(Shape.Poly((58, 8), (70, 8), (72, 84), (64, 96), (56, 84)), Materials.Steel);
            d.Cel(Shape.RoundRect(36, 84, 56, 12, 6), metal);
            d.Cel(Shape.RoundRect(58, 96, 12, 22, 4), Materials.Leather, highlight: false);
            d.Cel(Shape.Circle(64, 90, 6), jewel, highlight: false);
        }
    }

    private static void Compass(SvgDoc d, Tone metal, Tone jewel)
    {
        d.Cel(Shape.Circle(64, 66, 52), metal);
        d.Flat(Shape.Circle(64, 66, 38), Ink.White);
        d.Flat(Shape.Poly((64, 32), (73, 66), (64, 100), (55, 66)), jewel.Base);
        d.Cel(Shape.RoundRect(56, 6, 16, 14, 5), metal, highlight: false);
    }

    private static void Anchor(SvgDoc d, Tone metal, Tone jewel)
    {
        d.Tube(Shape.Curve((64, 28), (64, 110)), metal.Base, 12);
        d.Tube(Shape.Curve((22, 78), (34, 104), (64, 114), (94, 104), (106, 78)), metal.Base, 12);
        d.Tube(Shape.Curve((40, 42), (88, 42)), metal.Base, 10);
        // The jewel covers the shank's upper end at y 28, as its circle reaches down to 32.
        d.Cel(Shape.Circle(64, 20, 12), jewel, highlight: false);
    }

    private static void Pistol(SvgDoc d, Tone metal, Tone jewel)
    {
        d.Cel(Shape.RoundRect(14, 40, 86, 18, 8), metal);
        d.Cel(new Pen().M(70, 52).L(106, 52).Q(116, 90, 104, 112).L(84, 112).Q(88, 84, 66, 66).Z().Build(), Materials.Wood);
        d.Stroke(Shape.Curve((66, 66), (60, 80), (74, 82)), Ink.Outline, 5);
        d.Cel(Shape.Circle(96, 88, 6), jewel, highlight: false);
    }

    private static void Lantern(SvgDoc d, Tone metal, Tone jewel)
    {
        // The handle's ends at y 22 disappear under the cap, which starts at y 20.
        d.Stroke(Shape.Curve((48, 22), (64, 6), (80, 22)), Ink.Outline, 6);
        d.Cel(Shape.RoundRect(34, 20, 60, 14, 6), metal);
        // Glass first, then the flame, or the pane would cover it.
        d.Cel(Shape.RoundRect(40, 34, 48, 62, 10), Materials.Glass, highlight: false);
        d.Cel(Shape.Blob((64, 44), (76, 70), (64, 86), (52, 70)), Flame, highlight: false);
        d.Cel(Shape.RoundRect(30, 96, 68, 16, 6), metal);
        d.Cel(Shape.Circle(64, 104, 5), jewel, highlight: false);
    }

    private static void Hook(SvgDoc d, Tone metal, Tone jewel)
    {
        d.Tube(Shape.Curve((64, 20), (64, 64), (58, 92), (36, 96), (28, 78)), metal.Base, 12);
        // The leather cuff, from y 6 to 32, hides where the hook's curve starts.
        d.Cel(Shape.RoundRect(40, 6, 48, 26, 10), Materials.Leather);
        d.Cel(Shape.Circle(64, 19, 6), jewel, highlight: false);
    }

    private static void Spyglass(SvgDoc d, Tone metal, Tone jewel)
    {
        // The parts overlap by 4 units while lying flat, and the group tilts them as one piece
        // with the wide end up.
        using (d.Group("rotate(-35 64 64)"))
        {
            d.Cel(Shape.RoundRect(8, 56, 30, 18, 5), metal);
            d.Cel(Shape.RoundRect(34, 52, 34, 26, 6), metal);
            d.Cel(Shape.Poly((64, 48), (108, 42), (108, 88), (64, 82)), Materials.Leather);
            d.Cel(Shape.Ellipse(112, 65, 8, 24), Materials.Glass, highlight: false);
            d.Cel(Shape.Circle(50, 65, 5), jewel, highlight: false);
        }
    }

    private static void Helm(SvgDoc d, Tone metal, Tone jewel)
    {
        for (var i = 0; i < 8; i++)
        {
            // Spokes lie 45 degrees apart and are 58 long. The rim, 12 wide on radius 40, ends at
            // 46, so 12 units of each spoke stick out as handles.
            var angle = i * Math.PI / 4;
            d.Tube(Shape.Curve((64, 64), (64 + Math.Cos(angle) * 58, 64 + Math.Sin(angle) * 58)), Materials.Wood.Base, 10);
        }
        d.Stroke(Shape.Circle(64, 64, 40), Materials.Wood.Dark, 12);
        // The hub hides the point where the spokes meet, so it has to follow them.
        d.Cel(Shape.Circle(64, 64, 16), metal);
        d.Cel(Shape.Circle(64, 64, 6), jewel, highlight: false);
    }

    private static void Tricorn(SvgDoc d, Tone metal, Tone jewel)
    {
        d.Cel(new Pen().M(6, 84).Q(30, 30, 64, 28).Q(98, 30, 122, 84).Q(64, 66, 6, 84).Z().Build(), Materials.Leather);
        // Trim is the one part that takes the metal tone.
        d.Stroke(Shape.Curve((12, 82), (64, 68), (116, 82)), metal.Base, 6);
        Headwear.SkullBadge(d, 64, 50, 14);
        d.Cel(Shape.Circle(100, 70, 6), jewel, highlight: false);
    }

    private static void Ring(SvgDoc d, Tone metal, Tone jewel)
    {
        // A 22-wide dark stroke under a 12-wide metal one leaves a 5-unit outline on both sides of
        // the band. The stone is painted last, over the top of the band.
        d.Stroke(Shape.Circle(64, 74, 38), Ink.Outline, 22);
        d.Stroke(Shape.Circle(64, 74, 38), metal.Base, 12);
        d.Cel(Shape.Poly((64, 10), (88, 30), (64, 50), (40, 30)), jewel);
    }
}
