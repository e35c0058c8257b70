using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Items;

namespace Gullcrest.ArtForge.Icons;

/// <summary>Icons of the five active skills.</summary>
public static class SkillIcons
{
    private static readonly Tone Fire = Tone.Of("#ffb02e");
    private static readonly Tone Rum = Tone.Of("#b5562a");
    private static readonly Tone Clover = Tone.Of("#5fd35a");
    private static readonly Tone Parrot = Tone.Of("#e8453c");
    private static readonly Colour Wind = Colour.Hex("#bfefff");

    public static void PowderKeg(SvgDoc d)
    {
        d.Cel(IconArt.Burst(92, 30, 28, 12, 8), Fire, highlight: false);
        d.Tube(Shape.Curve((70, 52), (78, 38), (90, 32)), Ink.Outline, 3);
        var keg = Shape.Blob((22, 66), (64, 48), (106, 66), (108, 94), (64, 120), (20, 94));
        d.Cel(keg, Materials.Wood);
        foreach (var y in new[] { 70.0, 100 })
            d.Tube(Shape.Curve((22, y), (64, y + 8), (106, y)), Materials.Iron.Base, 6);
        d.Flat(Shape.RoundRect(48, 76, 32, 18, 4), Ink.Outline);
    }

    public static void RumFrenzy(SvgDoc d)
    {
        foreach (var (r, opacity) in new[] { (56.0, 0.8), (44, 0.6) })
            d.Stroke(Shape.Curve((64 - r, 70), (64, 70 - r), (64 + r, 70), (64 + r * 0.3, 70 + r * 0.6)), Fire.Base, 6, opacity);
        d.Cel(new Pen().M(44, 120).L(44, 66).Q(44, 52, 56, 46).L(56, 16).L(72, 16).L(72, 46).Q(84, 52, 84, 66).L(84, 120).Z().Build(), Rum);
        d.Flat(Shape.RoundRect(44, 74, 40, 26, 4), Materials.Paper.Base);
        d.Fill(Shape.Circle(64, 87, 7), Ink.Outline);
        d.Cel(Shape.RoundRect(52, 8, 24, 14, 4), Materials.Wood, highlight: false);
    }

    public static void CannonBarrage(SvgDoc d)
    {
        foreach (var (x, y) in new[] { (96.0, 22.0), (114, 46), (80, 44) })
            d.Cel(Shape.Circle(x, y, 11), Materials.Iron, highlight: false);
        using (d.Group("rotate(-30 58 84)"))
            d.Cel(Shape.RoundRect(18, 66, 90, 36, 14), Materials.Iron);
        d.Cel(Shape.Circle(50, 100, 22), Materials.Wood);
        d.Fill(Shape.Circle(50, 100, 6), Ink.Outline);
    }

    public static void LuckyDoubloon(SvgDoc d)
    {
        Treasure.Doubloon(d, 58, 70, 48);
        foreach (var angle in new[] { 0.0, 90, 180, 270 })
        {
            var rad = angle * Math.PI / 180;
            d.Cel(Shape.Circle(100 + Math.Cos(rad) * 11, 30 + Math.Sin(rad) * 11, 11), Clover, highlight: false);
        }
        d.Fill(IconArt.Burst(22, 24, 14, 5, 4), Ink.White);
    }

    public static void ParrotStorm(SvgDoc d)
    {
        foreach (var y in new[] { 30.0, 64, 98 })
            d.Stroke(Shape.Curve((8, y), (40, y - 10), (70, y + 6)), Wind, 7, 0.9);
        d.Cel(Shape.Blob((98, 30), (118, 60), (108, 104), (70, 112), (56, 74), (70, 40)), Parrot);
        d.Cel(Shape.Blob((84, 62), (124, 84), (112, 110), (80, 96)), Tone.Of("#4aa3df"), highlight: false);
        d.Flat(new Pen().M(70, 44).L(46, 56).Q(56, 66, 70, 62).Z().Build(), Ink.Gold);
        d.Fill(Shape.Circle(84, 46, 7), Ink.White);
        d.Fill(Shape.Circle(82, 46, 4), Ink.Outline);
    }
}
