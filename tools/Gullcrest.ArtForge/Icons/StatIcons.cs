/*
 * Draws the glyphs for player stats and boss-fight buttons on a caller's 128-unit canvas, layering
 * shapes from back to front. Most methods have fixed coordinates; the cog is the exception, as a
 * private overload computes it for a given centre, radius and tone and serves both the settings
 * icon and the small gear in AutoTap. Some of these glyphs are also called from other classes:
 * LootArt scales several down onto its plinths, and CutlassFury paints its trails to fit
 * CrossedSwords. A change of position here therefore shows up there too.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Items;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Icons;

/// <summary>Icons of the player's numbers and of the boss-fight buttons.</summary>
public static class StatIcons
{
    private static readonly Tone Skin = Tone.Of(Ink.Skin);
    private static readonly Tone Red = Tone.Of("#e8453c");
    private static readonly Tone Flash = Tone.Of("#ffb02e");

    public static void TapDamage(SvgDoc d)
    {
        d.Cel(IconArt.Burst(84, 44, 40, 20, 8), Flash, highlight: false);
        d.Cel(Shape.RoundRect(22, 50, 70, 62, 22), Skin);
        // Three lines at x 44, 60 and 76 split the fist into four fingers.
        for (var i = 0; i < 3; i++)
            d.Stroke(Shape.Curve((44 + i * 16, 52), (44 + i * 16, 72)), Ink.Outline, 4);
        d.Cel(Shape.RoundRect(14, 70, 30, 24, 10), Skin, highlight: false);
    }

    public static void CrewDps(SvgDoc d)
    {
        // The flash goes first so that the barrel, whose muzzle lands near (98, 58) after the
        // tilt, covers part of it.
        d.Cel(IconArt.Burst(104, 44, 22, 10, 7), Flash, highlight: false);
        using (d.Group("rotate(-18 64 70)"))
            d.Cel(Shape.RoundRect(20, 52, 80, 34, 14), Materials.Iron);
        d.Cel(Shape.Circle(46, 92, 24), Materials.Wood);
        d.Fill(Shape.Circle(46, 92, 7), Ink.Outline);
    }

    public static void CritChance(SvgDoc d)
    {
        // Discs shrink from 54 to 38, 22 and 9 on one centre, so each leaves a ring of the
        // previous one showing; a different order would bury the small ones.
        d.Cel(Shape.Circle(64, 64, 54), Tone.Of(Ink.White));
        d.Flat(Shape.Circle(64, 64, 38), Red.Base);
        d.Flat(Shape.Circle(64, 64, 22), Ink.White);
        d.Flat(Shape.Circle(64, 64, 9), Red.Base);
    }

    public static void CritDamage(SvgDoc d)
    {
        d.Cel(IconArt.Burst(64, 64, 60, 36, 10), Red, highlight: false);
        Headwear.SkullBadge(d, 64, 58, 26);
    }

    public static void AutoTap(SvgDoc d)
    {
        // The gear lies behind the hand, so it must be drawn before it.
        Cog(d, 88, 88, 34, Materials.Iron);
        d.Cel(new Pen().M(40, 14).Q(54, 14, 54, 28).L(54, 56).L(82, 60).Q(94, 64, 90, 78).L(80, 112).L(40, 112).L(22, 74).Q(20, 62, 34, 66).L(26, 28).Q(26, 14, 40, 14).Z().Build(), Skin);
    }

    public static void GoldBonus(SvgDoc d)
    {
        // Stacked from the bottom up at y 100, 80 and 60, so that each coin overlaps the one
        // below.
        for (var i = 0; i < 3; i++)
            d.Cel(Shape.Ellipse(52, 100 - i * 20, 40, 14), Materials.Gold, highlight: false);
        Treasure.Doubloon(d, 52, 44, 26);
        d.Cel(Shape.Poly((104, 18), (124, 50), (112, 50), (112, 100), (96, 100), (96, 50), (84, 50)), Tone.Of("#5fd35a"));
    }

    public static void Hourglass(SvgDoc d)
    {
        d.Fill(Shape.Poly((34, 18), (94, 18), (64, 64)), Materials.Glass.Light);
        d.Fill(Shape.Poly((64, 64), (94, 110), (34, 110)), Materials.Glass.Light);
        // Sand is kept inside the glass: at y 38 the glass is about 17 wide to each side of the
        // centre and the sand 14.
        d.Fill(Shape.Poly((50, 38), (78, 38), (64, 60)), Materials.Gold.Base);
        d.Fill(Shape.Poly((64, 80), (84, 104), (44, 104)), Materials.Gold.Base);
        // One closed path passes through the neck (64, 64) twice and so traces both bulbs. It
        // comes after the plain fills, which would otherwise paint over its inner half.
        d.OutlineOf(Shape.Poly((34, 18), (94, 18), (64, 64), (94, 110), (34, 110), (64, 64)));
        // The two wooden plates cover the glass ends at y 18 and 110.
        d.Cel(Shape.RoundRect(22, 8, 84, 16, 6), Materials.Wood, highlight: false);
        d.Cel(Shape.RoundRect(22, 104, 84, 16, 6), Materials.Wood, highlight: false);
    }

    public static void Retreat(SvgDoc d)
    {
        d.Tube(Shape.Curve((30, 120), (30, 12)), Materials.Wood.Base, 8);
        d.Cel(new Pen().M(34, 18).Q(64, 4, 80, 20).Q(96, 34, 118, 22).L(118, 70).Q(96, 84, 80, 68).Q(64, 54, 34, 66).Z().Build(), Tone.Of(Ink.White));
    }

    public static void CrossedSwords(SvgDoc d)
    {
        // The cutlass is drawn once as it is and once mirrored by x to 128 - x; the mirrored one
        // comes later and lies on top.
        Props.Cutlass(d, 30, 100, -45, 110);
        using (d.Group("translate(128 0) scale(-1 1)"))
            Props.Cutlass(d, 30, 100, -45, 110);
    }

    public static void Compass(SvgDoc d)
    {
        d.Cel(Shape.Circle(64, 64, 54), Materials.Gold);
        d.Flat(Shape.Circle(64, 64, 40), Ink.White);
        // The whole needle is painted red first, then its lower half is covered in blue, so the
        // two colours meet exactly at y 64.
        d.Flat(Shape.Poly((64, 28), (74, 64), (64, 100), (54, 64)), Red.Base);
        d.Fill(Shape.Poly((64, 64), (74, 64), (64, 100), (54, 64)), Colour.Hex("#4aa3df"));
        d.Flat(Shape.Circle(64, 64, 7), Ink.Gold);
    }

    public static void Cog(SvgDoc d) => Cog(d, 64, 64, 54, Materials.Steel);

    private static void Cog(SvgDoc d, double cx, double cy, double r, Tone tone)
    {
        // Eight teeth give a step of 45 degrees.
        const int count = 8;
        var step = Math.PI * 2 / count;
        var teeth = new List<(double, double)>();
        foreach (var i in Enumerable.Range(0, count))
        {
            // Offsets are fractions of a step: each tooth rises from a valley at 0.78 r to a flat
            // top at r and falls back. A tooth's last corner coincides with the next one's first,
            // so the outline has no gap. For r 54 the valleys lie at 42.1 and tooth 0 spans 11.25
            // degrees to either side of the horizontal.
            foreach (var (offset, radius) in new[] { (-0.5, r * 0.78), (-0.25, r), (0.25, r), (0.5, r * 0.78) })
                teeth.Add((cx + Math.Cos((i + offset) * step) * radius, cy + Math.Sin((i + offset) * step) * radius));
        }
        d.Cel(Shape.Poly(teeth.ToArray()), tone);
        d.Flat(Shape.Circle(cx, cy, r * 0.3), Colour.Hex("#5d6470"));
    }
}
