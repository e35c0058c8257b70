/*
 * Draws a crew member's bust from the choices in a CrewMember record. Render stacks the layers
 * from back to front: long hair, torso, neck, ears, head, front hair, face, hat and gear. Changing
 * that order changes what hides what. Choices without a case in a switch add nothing to the
 * picture.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Characters;

/// <summary>A crew member as a 300x300 bust: shoulders, head, hat and one or two pieces of gear.</summary>
public static class CrewArt
{
    public const int Size = 300;
    /// <summary>
    /// Hair, face, ears and hat are placed relative to these values, but the neck and torso use
    /// fixed coordinates and must be moved by hand if the head moves.
    /// </summary>
    private const double HeadX = 150, HeadY = 140, HeadR = 70;

    public static ArtAsset Render(int index, CrewMember crew)
    {
        var doc = new SvgDoc(Size, Size, outline: 8);
        // Only these two styles have hair behind the shoulders, so it has to be drawn before the
        // torso.
        if (crew.Hair is Hair.Long or Hair.Ponytail)
            BackHair(doc, crew);
        Torso(doc, crew);
        doc.Cel(Shape.Rect(128, 195, 44, 30), crew.Skin, highlight: false);
        // The ears go under the head: centred 68 from the middle and 16 wide to each side, they
        // show about 14 units beyond its radius of 70.
        foreach (var side in new[] { -1, 1 })
            doc.Cel(Shape.Ellipse(HeadX + side * 68, HeadY + 8, 16, 22), crew.Skin, highlight: false);
        doc.Cel(Shape.Circle(HeadX, HeadY, HeadR), crew.Skin);
        FrontHair(doc, crew);
        FaceOf(doc, crew);
        if (crew.Hat != Hat.None)
            Headwear.Draw(doc, crew.Hat, HeadX, HeadY - HeadR + 22, 150, crew.HatTone);
        CrewGear.Draw(doc, crew);
        return ArtAsset.From($"crew/{index}", doc, $"crew member {index}: {crew.Role}");
    }

    private static void Torso(SvgDoc doc, CrewMember crew)
    {
        var torso = new Pen().M(40, 300).C(40, 250, 60, 222, 110, 212).L(190, 212).C(240, 222, 260, 250, 260, 300).Z().Build();
        doc.Cel(torso, crew.Clothes);
        // The stripes run from 30 to 270 and the apron down to 322, past the torso's edges; the
        // clip trims them to its shape.
        using (doc.ClipTo(torso))
        {
            switch (crew.Shirt)
            {
                case Shirt.Stripes:
                    foreach (var y in new[] { 240.0, 272 })
                        doc.Fill(Shape.Rect(30, y, 240, 14), Ink.White);
                    break;
                case Shirt.Vest:
                    doc.Fill(new Pen().M(118, 212).L(182, 212).L(168, 300).L(132, 300).Z().Build(), Ink.White);
                    doc.Stroke(Shape.Curve((118, 212), (132, 300)), Ink.Outline, doc.Outline * 0.6);
                    doc.Stroke(Shape.Curve((182, 212), (168, 300)), Ink.Outline, doc.Outline * 0.6);
                    break;
                case Shirt.Apron:
                    doc.Flat(Shape.RoundRect(95, 232, 110, 90, 14), Ink.White);
                    break;
            }
        }
        // The shirt details paint over the inner half of the torso's outline, so it is drawn
        // again.
        doc.OutlineOf(torso);
        // The open collar comes last, so that stripes, vest and apron do not cover the skin.
        doc.Fill(new Pen().M(128, 212).L(150, 236).L(172, 212).Z().Build(), crew.Skin.Base);
    }

    private static void BackHair(SvgDoc doc, CrewMember crew)
    {
        // Render calls this for Long and Ponytail only, so the other branch is the ponytail.
        if (crew.Hair == Hair.Long)
            doc.Cel(Shape.Blob((HeadX - 82, 110), (HeadX, 60), (HeadX + 82, 110), (HeadX + 88, 230), (HeadX - 88, 230)), crew.HairTone, highlight: false);
        else
            doc.Cel(Shape.Blob((HeadX + 50, 150), (HeadX + 105, 170), (HeadX + 95, 240), (HeadX + 60, 205)), crew.HairTone, highlight: false);
    }

    private static void FrontHair(SvgDoc doc, CrewMember crew)
    {
        var top = HeadY - HeadR;
        switch (crew.Hair)
        {
            // These three styles share one fringe; they differ only in what BackHair has drawn.
            case Hair.Short or Hair.Long or Hair.Ponytail:
                doc.Cel(new Pen().M(HeadX - 72, HeadY - 5).Q(HeadX - 75, top - 12, HeadX, top - 8).Q(HeadX + 75, top - 12, HeadX + 72, HeadY - 5)
                    .Q(HeadX + 30, top + 28, HeadX - 10, top + 22).Q(HeadX - 45, top + 30, HeadX - 72, HeadY - 5).Z().Build(), crew.HairTone, highlight: false);
                break;
            case Hair.Curly:
                for (var i = 0; i < 7; i++)
                {
                    // Angles run from 1.05π to 1.95π. As y grows downwards, those are the points
                    // above the centre: i = 3 gives 1.5π, straight up at (150, 78).
                    var angle = Math.PI * (1.05 + i * 0.15);
                    doc.Cel(Shape.Circle(HeadX + Math.Cos(angle) * 66, HeadY + Math.Sin(angle) * 62, 24), crew.HairTone, highlight: false);
                }
                break;
            case Hair.Spiky:
                var spikes = new Pen().M(HeadX - 70, HeadY - 10);
                for (var i = 0; i < 6; i++)
                {
                    // Six steps of 23.3 span the 140 units from one side of the head to the other.
                    // Tips alternate between y 44 and 52, with the notches at 88.
                    var x = HeadX - 70 + i * 23.3;
                    spikes.L(x + 6, top - 26 + (i % 2) * 8).L(x + 23.3, top + 18);
                }
                spikes.L(HeadX + 70, HeadY - 10).Q(HeadX, top - 6, HeadX - 70, HeadY - 10).Z();
                doc.Cel(spikes.Build(), crew.HairTone, highlight: false);
                break;
        }
    }

    private static void FaceOf(SvgDoc doc, CrewMember crew)
    {
        const double eyeY = HeadY - 2;
        // The beard and stubble go under the mouth, or they would hide it; the moustache is added
        // after it.
        if (crew.Whiskers == Whiskers.Beard)
            Props.Beard(doc, HeadX, HeadY + 28, 138, crew.HairTone);
        if (crew.Whiskers == Whiskers.Stubble)
            doc.Fill(Shape.Ellipse(HeadX, HeadY + 42, 44, 24), crew.Skin.Dark, 0.8);
        Face.Eye(doc, HeadX - 28, eyeY, 19, crew.Eyes);
        // The patch replaces the right eye, so that eye is not drawn at all.
        if (crew.Patch)
            Props.EyePatch(doc, HeadX + 28, eyeY, 19, HeadX, HeadY - HeadR, 140);
        else
            Face.Eye(doc, HeadX + 28, eyeY, 19, crew.Eyes, mirrored: true);
        doc.Fill(Shape.Circle(HeadX - 44, HeadY + 28, 11), Colour.Hex("#ff9a8a"), 0.55);
        doc.Fill(Shape.Circle(HeadX + 44, HeadY + 28, 11), Colour.Hex("#ff9a8a"), 0.55);
        doc.Cel(Shape.Ellipse(HeadX, HeadY + 20, 14, 11), crew.Skin, highlight: false);
        Face.MouthAt(doc, HeadX, HeadY + 44, 42, crew.Mouth);
        if (crew.Whiskers == Whiskers.Moustache)
        {
            // Multiplying the offsets by -1 and 1 mirrors one half of the moustache around the
            // middle of the face.
            foreach (var side in new[] { -1, 1 })
                doc.Cel(Shape.Blob((HeadX, HeadY + 30), (HeadX + side * 30, HeadY + 28), (HeadX + side * 40, HeadY + 40), (HeadX + side * 18, HeadY + 38)), crew.HairTone, highlight: false);
        }
    }
}
