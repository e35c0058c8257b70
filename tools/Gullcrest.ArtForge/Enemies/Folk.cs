/*
 * Paints the upright enemies at full boss size, from back to front, because later SVG shapes cover
 * earlier ones. Pirate serves three species by switching limbs, skin and face, while Barrel and
 * Bird have fixed poses of their own. EnemyArt picks the method by species, and each returns a
 * HeadTop slightly below the real top of the head, so the hat added afterwards overlaps it. Feet,
 * where there are any, end at y 540, the ground line.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>Two-legged enemies: pirates (living, skeleton or ghost), the barrel pirate and birds.</summary>
public static class Folk
{

    /// <summary>
    /// Body is the skin, Belly the legs and shirt front, and Accent the coat. For a skeleton, bone
    /// replaces the skin and limbs, and sockets and drawn teeth replace Eyes and Mouth.
    /// </summary>
    public static HeadTop Pirate(SvgDoc doc, Creature c)
    {
        var ghost = c.Species == Species.Ghost;
        var skeleton = c.Species == Species.Skeleton;
        var skin = skeleton ? Materials.Bone : c.Body;
        // The using declaration keeps this group open until the method returns, so a ghost's whole
        // figure, halo included, is drawn at 0.9 opacity. The hat, which EnemyArt adds after the
        // return, stays outside it.
        using var look = doc.Group(opacity: ghost ? 0.9 : 1);
        if (ghost)
        {
            doc.Fill(Shape.Ellipse(300, 330, 230, 250), c.Glow ?? c.Body.Light, 0.25);
            doc.Cel(new Pen().M(185, 380).Q(170, 470, 200, 530).Q(240, 490, 270, 535).Q(300, 490, 330, 535).Q(360, 490, 400, 530).Q(430, 470, 415, 380).Z().Build(), c.Belly, highlight: false);
        }
        else
        {
            foreach (var x in new[] { 245.0, 355 })
            {
                doc.Tube(Shape.Curve((x, 450), (x, 500)), skeleton ? Materials.Bone.Base : c.Belly.Dark, skeleton ? 22 : 46);
                doc.Cel(Shape.RoundRect(x - 42, 495, 84, 45, 18), Materials.Leather, highlight: false);
            }
        }
        // Back arm on the hip, front arm raised with the weapon.
        doc.Tube(Shape.Curve((400, 350), (455, 400), (420, 445)), skeleton ? Materials.Bone.Base : c.Accent.Base, skeleton ? 20 : 44);
        Props.Hand(doc, 415, 445, 24, skin);
        var torso = Shape.Blob((180, 420), (190, 320), (300, 290), (410, 320), (420, 420), (300, 475));
        doc.Cel(torso, c.Accent);
        if (skeleton)
        {
            for (var i = 0; i < 3; i++)
                doc.Stroke(Shape.Curve((250, 340 + i * 32), (300, 352 + i * 32), (350, 340 + i * 32)), Materials.Bone.Base, 14);
        }
        else
        {
            doc.Fill(new Pen().M(265, 300).L(335, 300).L(300, 380).Z().Build(), c.Belly.Light);
        }
        doc.Cel(Shape.RoundRect(185, 405, 230, 34, 12), Materials.Leather, highlight: false);
        doc.Cel(Shape.RoundRect(280, 400, 40, 44, 8), Tone.Of(Ink.Gold), highlight: false);
        doc.Tube(Shape.Curve((205, 340), (150, 330), (120, 270)), skeleton ? Materials.Bone.Base : c.Accent.Base, skeleton ? 20 : 44);
        if (c.Has(Marks.Hook))
            Props.Hook(doc, 120, 262, 60);
        else
        {
            Props.Cutlass(doc, 118, 262, -100, 170);
            // Drawn after the cutlass so that the hand covers the grip.
            Props.Hand(doc, 118, 262, 26, skin);
        }

        var head = skeleton ? Shape.Blob((215, 230), (220, 140), (300, 110), (380, 140), (385, 230), (345, 290), (255, 290)) : Shape.Circle(300, 210, 100);
        doc.Cel(head, skin);
        if (skeleton)
        {
            Face.Eyes(doc, 300, 200, 80, 30, EyeStyle.Socket, -0.5, c.Glow);
            doc.Flat(Shape.Poly((293, 240), (307, 240), (300, 256)), Ink.Outline);
            for (var i = 0; i < 4; i++)
                doc.Stroke(Shape.Curve((266 + i * 22, 268), (266 + i * 22, 284)), Ink.Outline, doc.Outline * 0.6);
        }
        else
        {
            // The beard has to go down before the nose and mouth, or it would cover them; without
            // a HatTone it falls back to brown.
            if (c.Has(Marks.Beard))
                Props.Beard(doc, 300, 245, 190, c.HatTone ?? Tone.Of("#6b3d22"));
            Face.Eye(doc, 260, 200, 30, c.Eyes, -0.5, c.Glow);
            // The patch replaces the right-hand eye. Its last three numbers match the head circle:
            // centre x 300, top 210 - 100 = 110 and diameter 200, so they have to follow if the
            // head changes.
            if (c.Has(Marks.Patch))
                Props.EyePatch(doc, 340, 200, 30, 300, 110, 200);
            else
                Face.Eye(doc, 340, 200, 30, c.Eyes, -0.5, c.Glow, mirrored: true);
            doc.Cel(Shape.Ellipse(290, 235, 22, 18), skin, highlight: false);
            Face.MouthAt(doc, 295, 268, 70, c.Mouth);
        }
        return new HeadTop(300, 140, 200);
    }

    public static HeadTop Barrel(SvgDoc doc, Creature c)
    {
        foreach (var x in new[] { 250.0, 350 })
        {
            doc.Tube(Shape.Curve((x, 480), (x, 510)), c.Body.Dark, 36);
            doc.Cel(Shape.RoundRect(x - 38, 500, 76, 40, 16), Materials.Leather, highlight: false);
        }
        foreach (var side in new[] { -1, 1 })
        {
            doc.Tube(Shape.Curve((300 + side * 140, 360), (300 + side * 195, 330), (300 + side * 205, 270)), c.Body.Base, 34);
            Props.Hand(doc, 300 + side * 205, 262, 26, c.Body);
        }
        // Drawn ahead of the barrel so that its lower edge, at y 200 + 88 = 288, sinks behind the
        // rim, which peaks near 270.
        var head = Shape.Circle(300, 200, 88);
        doc.Cel(head, c.Body);
        Face.Eye(doc, 265, 195, 26, c.Eyes, -0.5);
        // This patch is part of the pose and does not depend on Marks; 112 and 176 are the head's
        // top and diameter.
        Props.EyePatch(doc, 335, 195, 26, 300, 112, 176);
        Face.MouthAt(doc, 295, 245, 56, c.Mouth);
        var barrel = Shape.Blob((160, 300), (300, 270), (440, 300), (460, 400), (440, 500), (300, 520), (160, 500), (140, 400));
        doc.Cel(barrel, Materials.Wood, shadow: 0.09);
        for (var i = 0; i < 3; i++)
            doc.Stroke(Shape.Curve((230 + i * 70, 285), (225 + i * 75, 400), (230 + i * 70, 515)), Ink.Outline, doc.Outline * 0.6);
        foreach (var y in new[] { 330.0, 470 })
            doc.Tube(Shape.Curve((150, y), (300, y + 15), (450, y)), Materials.Iron.Base, 22);
        // Staves and hoops reach the barrel's edge, so its outline is drawn again on top of them.
        doc.OutlineOf(barrel);
        return new HeadTop(300, 125, 176);
    }

    public static HeadTop Bird(SvgDoc doc, Creature c)
    {
        foreach (var x in new[] { 265.0, 335 })
        {
            doc.Tube(Shape.Curve((x, 470), (x, 530)), c.Accent.Base, 16);
            doc.Cel(Shape.Blob((x - 40, 540), (x, 520), (x + 30, 540)), c.Accent, highlight: false);
        }
        doc.Cel(Shape.Blob((420, 360), (520, 420), (470, 440)), c.Body, highlight: false);
        var body = Shape.Blob((300, 110), (410, 200), (430, 360), (380, 470), (300, 490), (200, 460), (170, 330), (195, 190));
        doc.Cel(body, c.Body);
        doc.Fill(Shape.Ellipse(280, 380, 90, 90), c.Belly.Base);
        doc.OutlineOf(body);
        // The halfway mix of Dark and Base sets the wing apart from the body, even on the seagull,
        // whose Body and Belly are both white.
        doc.Cel(Shape.Blob((330, 290), (450, 320), (440, 420), (360, 410)), Tone.Of(c.Body.Dark.Mix(c.Body.Base, 0.5)), highlight: false);
        // The beak takes the place of a mouth, so the creature's Mouth has no effect on a bird.
        doc.Cel(new Pen().M(205, 225).L(95, 255).Q(130, 280, 205, 275).Z().Build(), c.Accent, highlight: false);
        Face.Eye(doc, 245, 200, 30, c.Eyes, -0.6, c.Glow);
        Face.Eye(doc, 320, 195, 30, c.Eyes, -0.6, c.Glow, mirrored: true);
        return new HeadTop(300, 120, 150);
    }
}
