/*
 * Draws the tavern pictures that belong to no single boss. All yields the minions first, rendered
 * by EnemyArt from the Minions table, and then the weak spot marker, the poster paper and the
 * cross, each from its own method on its own SvgDoc. The marker takes its size and stated position
 * from TavernBossLayout, which also places the plaster on the boss body.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Enemies;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Tavern;

/// <summary>The tavern's smaller pictures: the weak spot marker, the poster paper, the beaten cross and the minions.</summary>
public static class TavernPropArt
{
    public const int PosterSize = 300;
    public const int PosterBorder = 72;
    private static readonly Colour Red = Colour.Hex("#d8342c");

    /// <summary>
    /// The position in this list becomes the number in the key tavern/minion_N, so inserting or
    /// reordering entries changes which picture a key shows.
    /// </summary>
    public static readonly IReadOnlyList<Creature> Minions =
    [
        new("tavern brawler", Species.Pirate, Tone.Of(Ink.Skin), Tone.Of("#8c6d5a"), Tone.Of("#c0563a"))
            { Hat = Hat.Bandana, HatTone = Tone.Of("#3d4f8a"), Marks = Marks.Beard, Eyes = EyeStyle.Angry, Mouth = MouthStyle.Shout },
        new("barrel bouncer", Species.Barrel, Tone.Of("#e8a878"), Tone.Of("#fff0c8"), Tone.Of("#a8673a")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Teeth },
        new("skeleton drunkard", Species.Skeleton, Tone.Of("#f3ead2"), Tone.Of("#6d7b6f"), Tone.Of("#6f8fa3"))
            { Hat = Hat.Tricorne, HatTone = Tone.Of("#3a2b4a"), Glow = Colour.Hex("#9dff6b") },
    ];

    public static IEnumerable<ArtAsset> All()
    {
        for (var i = 0; i < Minions.Count; i++)
        {
            var minion = EnemyArt.Render($"tavern/minion_{i}", Minions[i]);
            // The with expression makes a copy that differs only in its description; key and
            // picture stay as EnemyArt made them.
            yield return minion with { Description = "tavern " + minion.Description };
        }
        yield return WeakSpot();
        yield return Poster();
        yield return Cross();
    }

    private static ArtAsset WeakSpot()
    {
        var size = TavernBossLayout.WeakSpotSize;
        // With a size of 130 the centre is 65, which gives a glow of radius 63 and discs of 49, 31
        // and 15. They go from large to small, since each covers the middle of the one before.
        var c = size / 2.0;
        var doc = new SvgDoc(size, size, 6);
        doc.Fill(Shape.Circle(c, c, c - 2), Ink.Gold, 0.35);
        doc.Flat(Shape.Circle(c, c, c - 16), Red);
        doc.Flat(Shape.Circle(c, c, c - 34), Ink.White);
        doc.Flat(Shape.Circle(c, c, c - 50), Red);
        // One arrow at the top is turned about the centre to make four. Its tip at y 20 reaches 4
        // past the red disc's edge at 65 - 49 = 16.
        foreach (var angle in new[] { 0, 90, 180, 270 })
            using (doc.Group($"rotate({angle} {Num.F(c)} {Num.F(c)})"))
                doc.Flat(Shape.Poly((c - 8, 2), (c + 8, 2), (c, 20)), Ink.Gold);
        var (x, y) = TavernBossLayout.WeakSpotCentre;
        return ArtAsset.From("tavern/weak_spot", doc, $"tavern boss weak spot marker, shown while the boss blocks; centred at {Num.F(x)},{Num.F(y)} on a boss body");
    }

    // Parchment nailed at its corners; the nails sit inside the border so they never stretch.
    private static ArtAsset Poster()
    {
        var doc = new SvgDoc(PosterSize, PosterSize, 8);
        var paper = new Pen().M(10, 14).L(150, 8).L(290, 14).L(292, 150).L(288, 288).L(150, 292).L(12, 286).L(8, 150).Z().Build();
        doc.Cel(paper, Materials.Paper, highlight: false, shadow: 0.03);
        doc.Stroke(Shape.RoundRect(30, 30, PosterSize - 60, PosterSize - 60, 10), Materials.Paper.Dark, 6);
        // A nail centred at 38 with radius 12 ends at 50, well within the border of 72. Bigger
        // nails or a smaller border would need this checked again.
        foreach (var (x, y) in new[] { (38.0, 38.0), (262.0, 38.0), (38.0, 262.0), (262.0, 262.0) })
            doc.Cel(Shape.Circle(x, y, 12), Materials.Iron, highlight: false);
        return ArtAsset.Sliced("tavern/poster", doc, PosterBorder, "tavern boss poster paper, nailed at the corners");
    }

    private static ArtAsset Cross()
    {
        const int size = 400;
        var doc = new SvgDoc(size, size, 8);
        // The same brush stroke is turned both ways about the middle of the 400 square, so its two
        // arms always match.
        foreach (var angle in new[] { 45, -45 })
            using (doc.Group($"rotate({angle} 200 200)"))
            {
                var stroke = Shape.Blob((30, 184), (200, 170), (370, 182), (372, 218), (200, 232), (28, 214));
                doc.Flat(stroke, Red);
            }
        return ArtAsset.From("tavern/cross", doc, "painted cross over the poster of a beaten tavern boss");
    }
}
