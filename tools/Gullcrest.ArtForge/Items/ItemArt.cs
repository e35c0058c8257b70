/*
 * Produces the battle screen's collectables: four currency tokens and the bonus chest, closed and
 * open. The tokens reuse the Treasure drawings that the icons also use, and the chest reuses
 * ChestArt.Draw with a style of its own.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Items;

/// <summary>Collectables on the battle screen: the currencies and the bonus chest.</summary>
public static class ItemArt
{
    private static readonly ChestStyle BonusChest = new("chest", "bonus chest", Materials.Wood, Materials.Gold, Tone.Of("#8a1f3a"));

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
    /// The drawing routine receives the centre and a size. Centre 48 is the middle of the 96
    /// canvas, and size 40 leaves a margin of 8 for the outline.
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
        // The shaking state is not produced here, and the keys below are written out rather than
        // built from the style.
        ChestArt.Draw(doc, BonusChest, open ? ChestState.Open : ChestState.Closed);
        var state = open ? "open, spilling gold" : "closed";
        return ArtAsset.From(open ? "chest/open" : "chest/closed", doc, $"bonus chest, {state}");
    }
}
