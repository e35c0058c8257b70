/*
 * Paints the shark and the sea serpent from fixed coordinates, taking tones, eyes and markings
 * from the Creature. Each method works from back to front, since later SVG elements cover earlier
 * ones, and returns a HeadTop placed for that animal's head. If a head moves, its eyes, mouth and
 * HeadTop have to move with it.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>Big toothy enemies: sharks and sea serpents.</summary>
public static class Beasts
{
    public static HeadTop Shark(SvgDoc doc, Creature c)
    {
        // Tail and back fin come before the body so that it hides where they join.
        doc.Cel(Shape.Blob((360, 470), (500, 430), (560, 520), (470, 520)), c.Body, highlight: false);
        doc.Cel(Shape.Poly((300, 150), (370, 20), (410, 170)), c.Body, highlight: false);
        var body = Shape.Blob((120, 250), (220, 140), (360, 140), (450, 260), (450, 420), (370, 520), (230, 520), (160, 440));
        doc.Cel(body, c.Body);
        doc.Fill(Shape.Blob((140, 330), (250, 300), (330, 400), (300, 500), (200, 490), (155, 420)), c.Belly.Base);
        foreach (var y in new[] { 270.0, 300, 330 })
            doc.Stroke(Shape.Curve((390, y), (405, y + 15)), Ink.Outline, doc.Outline * 0.7);
        // The belly and gills may have painted over the body's edge, so the outline is drawn
        // again.
        doc.OutlineOf(body);
        doc.Cel(Shape.Blob((330, 380), (430, 420), (360, 460)), c.Body, highlight: false);
        Face.Eye(doc, 205, 230, 34, c.Eyes, -0.6, c.Glow);
        Face.Eye(doc, 290, 220, 34, c.Eyes, -0.6, c.Glow, mirrored: true);
        // The shark always shows teeth and ignores c.Mouth, unlike the serpent.
        Face.MouthAt(doc, 220, 335, 170, MouthStyle.Teeth);
        if (c.Has(Marks.Stripes))
        {
            foreach (var x in new[] { 360.0, 410 })
                doc.Stroke(Shape.Curve((x, 180), (x + 20, 230), (x + 10, 270)), c.Accent.Base, 14);
        }
        return new HeadTop(250, 150, 190, -8);
    }

    public static HeadTop Serpent(SvgDoc doc, Creature c)
    {
        // Two humps behind, then the neck rising to a head on the left.
        var humps = Shape.Curve((560, 530), (520, 440), (470, 530), (420, 430), (370, 530));
        doc.Tube(humps, c.Body.Dark, 70);
        // At 44 over 70, the dark tone shows for 13 units on each side as shading.
        doc.Stroke(humps, c.Body.Base, 44);
        var neck = Shape.Curve((360, 530), (330, 440), (250, 380), (260, 280), (230, 220));
        // Five spikes climb from (300, 470) to (244, 250), following the neck. They are drawn
        // first so the neck covers their inner corners.
        for (var i = 0; i < 5; i++)
        {
            var (x, y) = (300 - i * 14.0, 470 - i * 55.0);
            doc.Cel(Shape.Poly((x + 30, y + 10), (x + 85, y - 20), (x + 45, y - 30)), c.Accent, highlight: false);
        }
        doc.Tube(neck, c.Body.Base, 92);
        doc.Stroke(Shape.Curve((330, 500), (300, 440), (230, 390), (235, 300)), c.Belly.Base, 30);
        var head = Shape.Blob((120, 230), (170, 140), (280, 130), (330, 200), (300, 270), (180, 290));
        doc.Cel(head, c.Body);
        foreach (var x in new[] { 230.0, 290 })
            doc.Cel(Shape.Poly((x - 20, 150), (x + 10, 70), (x + 25, 150)), c.Accent, highlight: false);
        Face.Eye(doc, 200, 190, 30, c.Eyes, -0.6, c.Glow);
        Face.Eye(doc, 265, 185, 30, c.Eyes, -0.6, c.Glow, mirrored: true);
        Face.MouthAt(doc, 175, 245, 80, c.Mouth);
        return new HeadTop(235, 140, 170, -10);
    }
}
