/*
 * Draws four swimmers at boss size and reports where a hat belongs. The methods work from back to
 * front: fins, arms or strands where there are any, then the filled body, its markings, OutlineOf
 * to restore the rim the markings may have covered, and the face last. Eyes, Mouth and Glow shape
 * all four, while Marks are read by Fish alone. Spots is shared, and ShellCreatures calls it too.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>Soft-bodied sea enemies. All face left, towards the captain, and hover just above the ground.</summary>
public static class SeaCreatures
{
    public static HeadTop Fish(SvgDoc doc, Creature c)
    {
        // Tail and fins first so the body covers their roots.
        doc.Cel(Shape.Blob((430, 350), (560, 230), (585, 300), (545, 350), (585, 410), (560, 470)), c.Accent, highlight: false);
        doc.Cel(Shape.Blob((230, 200), (330, 95), (420, 150), (430, 220)), c.Accent, highlight: false);
        if (c.Has(Marks.Spikes))
        {
            for (var i = 0; i < 11; i++)
            {
                // Eleven spikes run from -160 to 160 degrees in steps of 32, which leaves a gap
                // around 180, the left side, where the face looks.
                var a = (-160 + i * 32) * Math.PI / 180;
                // The base ring lies inside the body ellipse (195 against 210 across, 158 against
                // 170 down), so the body painted next hides the roots. At angle 0 the triangle is
                // (495, 372), (550, 350), (495, 328).
                var (bx, by) = (300 + Math.Cos(a) * 195, 350 + Math.Sin(a) * 158);
                var (tx, ty) = (300 + Math.Cos(a) * 250, 350 + Math.Sin(a) * 205);
                doc.Cel(Shape.Poly((bx - Math.Sin(a) * 22, by + Math.Cos(a) * 22), (tx, ty), (bx + Math.Sin(a) * 22, by - Math.Cos(a) * 22)), c.Belly, highlight: false);
            }
        }
        var body = Shape.Ellipse(300, 350, 210, 170);
        doc.Cel(body, c.Body);
        doc.Fill(Shape.Ellipse(280, 440, 150, 70), c.Belly.Base);
        if (c.Has(Marks.Stripes))
        {
            // The stripes are not clipped: the second one's corner at (408, 200) lies about 4
            // units above the ellipse, whose edge there is near y 204, so the outline has to come
            // after them.
            foreach (var x in new[] { 270.0, 390.0 })
                doc.Flat(new Pen().M(x - 22, 195).Q(x + 28, 350, x - 22, 505).L(x + 18, 500).Q(x + 62, 350, x + 18, 200).Z().Build(), Ink.White);
        }
        if (c.Has(Marks.Spots))
            Spots(doc, c.Accent.Light, (360, 260, 22), (420, 330, 16), (340, 320, 12));
        doc.OutlineOf(body);
        doc.Cel(Shape.Blob((300, 380), (390, 350), (410, 420), (340, 440)), c.Accent, highlight: false);
        if (c.Has(Marks.Lure))
        {
            doc.Stroke(Shape.Curve((210, 215), (170, 90), (90, 110)), Ink.Outline, doc.Outline * 1.2);
            SkyGlow(doc, 90, 125, 30, c.Glow ?? Colour.Hex("#fff27a"));
        }
        Face.Eyes(doc, 200, 290, 120, 46, c.Eyes, look: -0.6, c.Glow);
        Face.MouthAt(doc, 180, 395, 120, c.Mouth);
        // The tilt of -12 makes EnemyArt turn the hat counterclockwise, towards the face on the
        // left.
        return new HeadTop(230, 200, 190, -12);
    }

    public static HeadTop Octopus(SvgDoc doc, Creature c)
    {
        var xs = new[] { 130.0, 205, 270, 330, 395, 470 };
        for (var i = 0; i < xs.Length; i++)
        {
            // Arms splay more the farther they sit from the middle: x 130 gives -76.5, so that arm
            // runs from (215, 370) out to x 53.5. The curl alternates in sign, so this tip bends
            // back right to 101.5 and the next arm's bends left.
            var outward = (xs[i] - 300) * 0.45;
            var curl = i % 2 == 0 ? 40 : -40;
            var arm = Shape.Curve((300 + (xs[i] - 300) * 0.5, 370), (xs[i] + outward * 0.3, 450), (xs[i] + outward, 510), (xs[i] + outward + curl, 520), (xs[i] + outward + curl * 1.2, 490));
            doc.Tube(arm, c.Body.Dark, 58);
            doc.Stroke(arm, c.Body.Base, 34);
        }
        var head = Shape.Blob((110, 330), (130, 170), (300, 70), (470, 170), (490, 330), (420, 420), (300, 440), (180, 420));
        doc.Cel(head, c.Body);
        Spots(doc, c.Accent.Base, (390, 150, 26), (440, 240, 18), (340, 120, 14), (180, 180, 16));
        doc.OutlineOf(head);
        Face.Eyes(doc, 290, 280, 150, 52, c.Eyes, look: -0.5, c.Glow);
        Face.MouthAt(doc, 280, 380, 110, c.Mouth);
        return new HeadTop(300, 110, 230);
    }

    public static HeadTop Jelly(SvgDoc doc, Creature c)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 160 + i * 56.0;
            var strand = Shape.Curve((x, 320), (x - 20, 380), (x + 15, 440), (x - 15, 500), (x + 5, 530));
            doc.Tube(strand, i % 2 == 0 ? c.Accent.Base : c.Belly.Base, 22);
        }
        var skirt = new Pen().M(110, 300);
        // Six scallops of 63.3 cover x 110 to 489.8, which meets the closing line at 490. What Q
        // returns is dropped, so the loop relies on Pen adding to itself.
        for (var i = 0; i < 6; i++)
            skirt.Q(110 + i * 63.3 + 31.7, 370, 110 + (i + 1) * 63.3, 300);
        skirt.L(490, 290).L(110, 290).Z();
        doc.Cel(skirt.Build(), c.Belly, highlight: false);
        var bell = new Pen().M(100, 300).C(90, 140, 190, 90, 300, 90).C(410, 90, 510, 140, 500, 300).Q(300, 330, 100, 300).Z().Build();
        doc.Cel(bell, c.Body);
        Spots(doc, c.Body.Light, (390, 150, 20), (430, 210, 12));
        doc.OutlineOf(bell);
        Face.Eyes(doc, 290, 220, 130, 44, c.Eyes, look: -0.4, c.Glow);
        Face.MouthAt(doc, 285, 285, 80, c.Mouth);
        return new HeadTop(300, 110, 240);
    }

    public static HeadTop Starfish(SvgDoc doc, Creature c)
    {
        var points = new List<(double, double)>();
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first point straight up, at (300, 50). Even points
            // are the arm tips, and odd ones, at radius 118, are the notches between them.
            var a = (-90 + i * 36) * Math.PI / 180;
            var r = i % 2 == 0 ? 250 : 118;
            points.Add((300 + Math.Cos(a) * r, 300 + Math.Sin(a) * r));
        }
        var star = Shape.Blob(points.ToArray());
        doc.Cel(star, c.Body, shadow: 0.08);
        Spots(doc, c.Accent.Base, (300, 110, 14), (160, 250, 12), (440, 250, 12), (230, 440, 12), (380, 440, 12), (330, 170, 9), (270, 170, 9));
        doc.OutlineOf(star);
        Face.Eyes(doc, 290, 280, 110, 40, c.Eyes, look: -0.5, c.Glow);
        Face.MouthAt(doc, 290, 350, 90, c.Mouth);
        return new HeadTop(300, 90, 130);
    }

    /// <summary>
    /// Each tuple is centre x, centre y and radius. Nothing here clips the spots, so callers have
    /// to choose points inside the body.
    /// </summary>
    public static void Spots(SvgDoc doc, Colour colour, params (double X, double Y, double R)[] spots)
    {
        foreach (var (x, y, r) in spots)
            doc.Fill(Shape.Circle(x, y, r), colour);
    }

    private static void SkyGlow(SvgDoc doc, double x, double y, double r, Colour colour)
    {
        doc.Fill(Shape.Circle(x, y, r * 1.7), colour, 0.35);
        doc.Cel(Shape.Circle(x, y, r), Tone.Of(colour));
    }
}
