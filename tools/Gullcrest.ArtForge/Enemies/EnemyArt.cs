/*
 * Turns a Creature into a finished SVG asset. Render lays down the ground shadow, opens a scaled
 * group, adds RageBurst for a boss, and lets Draw pick the species method from SeaCreatures,
 * ShellCreatures, Folk or Beasts. That method paints the body and returns a HeadTop, which Render
 * then uses to place the hat. SVG paints in call order, so the burst has to precede the body and
 * the hat has to follow it.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>
/// Draws an enemy on its 600x600 canvas, centred with its feet at 90% of the height. Species are drawn at boss size;
/// regular enemies are scaled down around the feet, with a thicker pen so their outline matches after scaling.
/// </summary>
public static class EnemyArt
{
    public const int Size = 600;
    public const double Ground = 540;
    public const double RegularScale = 0.8;
    private const double Outline = 8;

    public static ArtAsset Render(string key, Creature creature)
    {
        var scale = creature.Boss ? 1 : RegularScale;
        // Dividing cancels the group's scale: a regular enemy gets a pen of 8 / 0.8 = 10, which
        // shrinks back to 8.
        var doc = new SvgDoc(Size, Size, Outline / scale);
        // The shadow lies outside the group, so its radii are scaled by hand.
        doc.Fill(Shape.Ellipse(Size / 2.0, Ground, 190 * scale, 26 * scale), Ink.Outline, 0.25);
        // SVG applies the scale first and the shift second, which pins the feet: for 0.8 the shift
        // is (60, 108), and (300, 540) goes to (240 + 60, 432 + 108).
        using (doc.Group($"translate({Num.F(Size / 2.0 * (1 - scale))} {Num.F(Ground * (1 - scale))}) scale({Num.F(scale)})"))
        {
            if (creature.Boss)
                RageBurst(doc, creature.Accent.Light);
            var head = Draw(doc, creature);
            var hat = creature.Boss ? Hat.Crown : creature.Hat;
            var hatWidth = hat == Hat.Crown ? Math.Min(head.Width, 160) : head.Width;
            if (hat != Hat.None)
            {
                using (doc.Group($"rotate({Num.F(head.Tilt)} {Num.F(head.X)} {Num.F(head.Top)})"))
                    Headwear.Draw(doc, hat, head.X, head.Top, hatWidth, creature.HatTone ?? creature.Accent);
            }
        }
        var role = creature.Boss ? "world boss" : "enemy";
        return ArtAsset.From(key, doc, $"{role}: {creature.Name}");
    }

    // A jagged halo behind bosses so they read as dangerous at a glance.
    private static void RageBurst(SvgDoc doc, Colour colour)
    {
        var points = new (double X, double Y)[28];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * Math.PI * 2 / points.Length;
            var radius = i % 2 == 0 ? 290 : 225;
            points[i] = (300 + Math.Cos(angle) * radius, 310 + Math.Sin(angle) * radius * 0.92);
        }
        doc.Fill(Shape.Poly(points), colour, 0.45);
    }

    /// <summary>
    /// A new Species value needs an arm here, or Render throws for it.
    /// </summary>
    private static HeadTop Draw(SvgDoc doc, Creature c) => c.Species switch
    {
        Species.Fish => SeaCreatures.Fish(doc, c),
        Species.Octopus => SeaCreatures.Octopus(doc, c),
        Species.Jelly => SeaCreatures.Jelly(doc, c),
        Species.Starfish => SeaCreatures.Starfish(doc, c),
        Species.Crab => ShellCreatures.Crab(doc, c),
        Species.Turtle => ShellCreatures.Turtle(doc, c),
        Species.Mimic => ShellCreatures.Mimic(doc, c),
        Species.Pirate or Species.Skeleton or Species.Ghost => Folk.Pirate(doc, c),
        Species.Barrel => Folk.Barrel(doc, c),
        Species.Bird => Folk.Bird(doc, c),
        Species.Shark => Beasts.Shark(doc, c),
        Species.Serpent => Beasts.Serpent(doc, c),
        _ => throw new ArgumentOutOfRangeException(nameof(c), c.Species, "No drawing for this species."),
    };
}
