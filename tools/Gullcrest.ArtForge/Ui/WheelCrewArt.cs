using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Ui;

/// <summary>
/// The loose hands and boots the wheel's two crew figures move about: the crew pictures are busts, so these make
/// them wave, cheer and tap their feet.
/// </summary>
public static class WheelCrewArt
{
    private static readonly Tone Glove = Tone.Of(Ink.White);

    public static IEnumerable<ArtAsset> All()
    {
        yield return Hand();
        yield return Boot();
    }

    // Fingers up, thumb out to the left; the wrist is at the bottom middle, where the figure turns it.
    private static ArtAsset Hand()
    {
        var doc = new SvgDoc(100, 120, outline: 7);
        doc.Cel(Shape.Blob((22, 58), (14, 36), (24, 30), (34, 50)), Glove, highlight: false);
        doc.Cel(Shape.Blob((30, 44), (34, 14), (50, 8), (66, 12), (74, 24), (74, 62), (64, 84), (40, 84), (28, 66)), Glove);
        doc.Stroke(Shape.Curve((48, 16), (48, 40)), Ink.Outline, 4);
        doc.Stroke(Shape.Curve((62, 18), (62, 42)), Ink.Outline, 4);
        doc.Cel(Shape.RoundRect(32, 82, 40, 30, 8), Materials.Gold, highlight: false);
        return ArtAsset.From("roulette/crew_hand", doc, "a crew figure's white-gloved hand with a gold cuff, fingers up");
    }

    // Toe to the right, sole flat along the bottom.
    private static ArtAsset Boot()
    {
        var doc = new SvgDoc(120, 80, outline: 7);
        doc.Cel(new Pen().M(14, 8).L(52, 8).L(54, 36).Q(104, 34, 110, 58).L(110, 70).L(12, 70).Z().Build(), Materials.Leather);
        doc.Flat(Shape.RoundRect(10, 64, 102, 10, 4), Materials.Iron.Base);
        doc.Cel(Shape.RoundRect(10, 4, 48, 14, 5), Materials.Wood, highlight: false);
        return ArtAsset.From("roulette/crew_boot", doc, "a crew figure's leather boot, toe to the right");
    }
}
