/*
 * Draws the armoured enemies at boss size, from back to front, and returns the spot where EnemyArt
 * will put a hat. Crab builds both halves by multiplying offsets from x 300 by side, -1 or 1, and
 * Claw follows the same sign. Turtle faces left with its head off centre, and Mimic is made mostly
 * of fixed materials rather than the creature's tones.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>Hard-shelled enemies: crabs, turtles and the treasure chest mimic.</summary>
public static class ShellCreatures
{

    public static HeadTop Crab(SvgDoc doc, Creature c)
    {
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 3; i++)
            {
                var x = 300 + side * (110 + i * 45);
                // For side 1 and i 0, x is 410 and the leg runs (360, 430), (450, 450), (460,
                // 530); side -1 mirrors this around 300. The shell painted later hides the upper
                // ends.
                doc.Tube(Shape.Curve((300 + side * (60 + i * 40), 430), (x + side * 40, 450), (x + side * 50, 530)), c.Body.Dark, 24);
            }
            doc.Tube(Shape.Curve((300 + side * 150, 380), (300 + side * 215, 330), (300 + side * 215, 270)), c.Body.Base, 34);
            Claw(doc, 300 + side * 215, 215, side, c.Body);
            // The eye stalk ends at (375, 225) for side 1, beneath the eye of radius 40 drawn
            // later at (375, 200).
            doc.Tube(Shape.Curve((300 + side * 55, 330), (300 + side * 62, 270), (300 + side * 75, 225)), c.Body.Base, 22);
        }
        var shell = Shape.Blob((90, 400), (140, 300), (300, 270), (460, 300), (510, 400), (440, 470), (300, 490), (160, 470));
        doc.Cel(shell, c.Body);
        SeaCreatures.Spots(doc, c.Accent.Base, (380, 320, 16), (430, 360, 11), (200, 320, 12));
        doc.OutlineOf(shell);
        Face.Eye(doc, 225, 200, 40, c.Eyes, -0.4, c.Glow);
        Face.Eye(doc, 375, 200, 40, c.Eyes, -0.4, c.Glow, mirrored: true);
        Face.MouthAt(doc, 300, 400, 110, c.Mouth);
        // A hat rests on the eyes, whose tops are at y 200 - 40 = 160, and not on the shell.
        return new HeadTop(300, 160, 170);
    }

    /// <summary>
    /// Multiplying the x offsets by side mirrors the claw around cx. The lower jaw goes first so
    /// that the upper one overlaps it.
    /// </summary>
    private static void Claw(SvgDoc doc, double cx, double cy, int side, Tone tone)
    {
        var lower = Shape.Blob((cx - side * 60, cy + 10), (cx - side * 70, cy + 55), (cx, cy + 70), (cx + side * 45, cy + 40), (cx + side * 10, cy + 15));
        var upper = Shape.Blob((cx - side * 65, cy), (cx - side * 60, cy - 70), (cx + side * 10, cy - 95), (cx + side * 60, cy - 40), (cx + side * 30, cy + 15));
        doc.Cel(lower, tone, highlight: false);
        doc.Cel(upper, tone);
    }

    /// <summary>
    /// Belly is the skin of the head, legs and tail here, while Body colours the shell and Accent
    /// its plates and rim.
    /// </summary>
    public static HeadTop Turtle(SvgDoc doc, Creature c)
    {
        foreach (var x in new[] { 180.0, 420 })
            doc.Cel(Shape.RoundRect(x - 45, 420, 90, 120, 40), c.Belly, highlight: false);
        doc.Tube(Shape.Curve((200, 360), (150, 320), (135, 270)), c.Belly.Base, 80);
        var head = Shape.Ellipse(130, 230, 95, 85);
        doc.Cel(head, c.Belly);
        doc.Cel(Shape.Poly((495, 390), (560, 430), (490, 440)), c.Belly, highlight: false);
        var shell = new Pen().M(90, 440).C(90, 220, 230, 150, 320, 150).C(440, 150, 530, 260, 520, 440).Q(300, 470, 90, 440).Z().Build();
        doc.Cel(shell, c.Body, shadow: 0.08);
        foreach (var (x, y, r) in new[] { (310.0, 260.0, 60.0), (200, 360, 48), (420, 350, 48), (310, 385, 40) })
        {
            var hex = new List<(double, double)>();
            // Six corners 60 degrees apart, with y squeezed by 0.8, so a plate of r 60 is 120 wide
            // and about 83 high.
            for (var i = 0; i < 6; i++)
                hex.Add((x + Math.Cos(i * Math.PI / 3) * r, y + Math.Sin(i * Math.PI / 3) * r * 0.8));
            doc.Flat(Shape.Poly(hex.ToArray()), c.Accent.Base);
        }
        doc.Cel(Shape.RoundRect(80, 420, 450, 40, 20), c.Accent, highlight: false);
        Face.Eyes(doc, 120, 215, 80, 30, c.Eyes, -0.6, c.Glow);
        Face.MouthAt(doc, 105, 270, 70, c.Mouth);
        return new HeadTop(130, 160, 150, -10);
    }

    public static HeadTop Mimic(SvgDoc doc, Creature c)
    {
        foreach (var x in new[] { 190.0, 410 })
            doc.Tube(Shape.Curve((x, 470), (x - 10, 510), (x - 30, 532)), c.Belly.Base, 30);
        var lid = new Pen().M(110, 270).L(150, 120).Q(310, 60, 470, 120).L(500, 270).Z().Build();
        doc.Cel(lid, Materials.Wood, highlight: true);
        doc.Flat(new Pen().M(135, 262).L(165, 150).Q(310, 100, 455, 150).L(478, 262).Z().Build(), Colour.Hex("#5a1830"));
        var box = Shape.RoundRect(100, 290, 400, 210, 24);
        doc.Cel(box, Materials.Wood);
        var mouth = new Pen().M(120, 300).L(490, 300).L(470, 360).Q(300, 400, 130, 360).Z().Build();
        doc.Flat(mouth, Colour.Hex("#5a1830"));
        doc.Fill(Shape.Ellipse(300, 350, 110, 28), Colour.Hex("#ef6f7c"));
        for (var i = 0; i < 8; i++)
        {
            // Teeth start 45 apart and the lower ones are 40 wide, so the last runs from 445 to
            // 485, just inside the mouth's right edge at 490.
            var x = 130 + i * 45.0;
            doc.Flat(Shape.Poly((x, 300), (x + 40, 300), (x + 20, 340)), Ink.White);
            doc.Flat(Shape.Poly((x + 5, 262), (x + 40, 262), (x + 22, 225)), Ink.White);
        }
        foreach (var x in new[] { 100.0, 470 })
            doc.Cel(Shape.Rect(x, 290, 30, 210), Materials.Gold, highlight: false);
        doc.Cel(Shape.Rect(100, 420, 400, 26), Materials.Gold, highlight: false);
        doc.Cel(Shape.RoundRect(265, 400, 70, 70, 14), Materials.Gold);
        doc.Fill(Shape.Circle(300, 428, 9), Ink.Outline);
        // The eye style is fixed, so Glow is the only setting that changes the eyes; without one
        // they fall back to yellow.
        Face.Eyes(doc, 300, 190, 140, 36, EyeStyle.Glow, 0, c.Glow ?? Colour.Hex("#ffe14d"));
        return new HeadTop(310, 85, 200);
    }
}
