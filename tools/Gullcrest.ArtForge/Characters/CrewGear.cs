/*
 * Draws what a crew member carries or wears onto a picture that is still being built. Draw walks
 * the two gear slots, DrawOne paints the item at fixed coordinates, and a held item then gets a
 * hand over it. SVG paints later elements over earlier ones, so the order of calls is the stacking
 * order, both between items and within one. Nothing is stored here; the result is markup appended
 * to the SvgDoc.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Characters;

/// <summary>The things crew members carry or wear; held items sit in the right hand at the bottom of the bust.</summary>
public static class CrewGear
{
    /// <summary>
    /// Y grows downwards, so HandY - 34 lies above the hand. Many held items are offset from this
    /// point, but some numbers are absolute, such as the whole spyglass and the harpoon's shaft
    /// ends at 300 and 90, and these stay put if the anchor moves.
    /// </summary>
    private const double HandX = 238, HandY = 262;

    public static void Draw(SvgDoc doc, CrewMember crew)
    {
        // Gear comes before Extra, so the second item covers the first where they overlap: the
        // blacksmith gets hammer, hand, then goggles. Empty slots hold None and drop out.
        foreach (var gear in new[] { crew.Gear, crew.Extra }.Where(g => g != Gear.None))
        {
            DrawOne(doc, gear, crew);
            // The hand goes on after its item so that it appears to grip it; drawn first, it would
            // be covered.
            if (IsHeld(gear))
                Props.Hand(doc, HandX, HandY, 22, crew.Skin);
        }
    }

    /// <summary>
    /// A new hand-held item needs an entry here as well as a case in DrawOne, or it appears without
    /// a hand. Hook uses the hand's position but is left out, so no hand covers it.
    /// </summary>
    private static bool IsHeld(Gear gear) => gear is Gear.Spyglass or Gear.Ladle or Gear.Cannonball or Gear.Map or Gear.Fiddle
        or Gear.Harpoon or Gear.Hammer or Gear.Bottle or Gear.Compass or Gear.CoinBag or Gear.CrystalBall or Gear.Fish or Gear.Mop;

    private static void DrawOne(SvgDoc doc, Gear gear, CrewMember crew)
    {
        // There is no default case, so a value without a case draws nothing and raises no error.
        switch (gear)
        {
            case Gear.Parrot:
                doc.Cel(Shape.Blob((75, 215), (50, 150), (72, 118), (100, 130), (102, 200)), Tone.Of("#e8453c"));
                doc.Cel(Shape.Blob((86, 160), (105, 175), (96, 215), (80, 200)), Tone.Of("#4aa3df"), highlight: false);
                doc.Flat(new Pen().M(60, 135).L(38, 146).Q(50, 156, 62, 150).Z().Build(), Ink.Gold);
                Face.Eye(doc, 72, 134, 9, EyeStyle.Beady, -0.5);
                break;
            case Gear.Pipe:
                doc.Tube(Shape.Curve((168, 186), (196, 196), (212, 196)), Materials.Wood.Dark, 7);
                doc.Cel(Shape.RoundRect(204, 172, 24, 30, 8), Materials.Wood, highlight: false);
                break;
            case Gear.Earring:
                // Two strokes on one circle: 9 dark under 4 gold leaves a rim of 2.5 on each side.
                doc.Stroke(Shape.Circle(218, 174, 10), Ink.Outline, 9);
                doc.Stroke(Shape.Circle(218, 174, 10), Ink.Gold, 4);
                break;
            case Gear.Monocle:
                doc.Fill(Shape.Circle(178, 138, 24), Materials.Glass.Light, 0.45);
                doc.Stroke(Shape.Circle(178, 138, 24), Ink.Outline, 10);
                doc.Stroke(Shape.Circle(178, 138, 24), Ink.Gold, 4);
                doc.Stroke(Shape.Curve((196, 156), (206, 200), (200, 225)), Ink.Gold, 3);
                break;
            case Gear.Goggles:
                doc.Tube(Shape.Curve((80, 130), (150, 124), (220, 130)), Colour.Hex("#6b4a2e"), 12);
                // Centres 56 apart with radius 27 leave 2 units between the lenses before their
                // outlines.
                foreach (var x in new[] { 122.0, 178 })
                {
                    doc.Cel(Shape.Circle(x, 134, 27), Tone.Of("#b08a4a"), highlight: false);
                    doc.Flat(Shape.Circle(x, 134, 17), Materials.Glass.Base);
                    doc.Fill(Shape.Circle(x - 6, 128, 6), Ink.White);
                }
                break;
            case Gear.Bandage:
                doc.Flat(Shape.RoundRect(92, 150, 30, 14, 5), Materials.Paper.Base);
                doc.Flat(Shape.RoundRect(100, 142, 14, 30, 5), Materials.Paper.Base);
                break;
            case Gear.Spyglass:
                doc.Cel(Shape.RoundRect(200, 180, 28, 110, 8), Materials.Gold, highlight: false);
                doc.Cel(Shape.RoundRect(196, 172, 36, 24, 6), Materials.Wood, highlight: false);
                break;
            case Gear.Ladle:
                doc.Tube(Shape.Curve((HandX, HandY), (HandX + 6, 180)), Materials.Wood.Base, 10);
                doc.Cel(Shape.Ellipse(HandX + 8, 172, 26, 18), Materials.Steel, highlight: false);
                break;
            case Gear.Cannonball:
            case Gear.CrystalBall:
                // Both balls share a shape and differ only in tone. The centre at HandY - 34 with
                // radius 32 puts the lower edge 2 units above the hand point.
                var ball = gear == Gear.Cannonball ? Tone.Of("#3a3340") : Tone.Of("#b59cff");
                doc.Cel(Shape.Circle(HandX, HandY - 34, 32), ball);
                break;
            case Gear.Map:
                doc.Cel(Shape.RoundRect(HandX - 20, HandY - 80, 40, 100, 14), Materials.Paper, highlight: false);
                doc.Stroke(Shape.Curve((HandX - 8, HandY - 60), (HandX + 6, HandY - 40), (HandX - 4, HandY - 20)), Colour.Hex("#e8453c"), 4);
                break;
            case Gear.Hook:
                Props.Hook(doc, HandX, HandY - 24, 54);
                break;
            case Gear.Fiddle:
                doc.Cel(Shape.Blob((HandX - 30, HandY - 10), (HandX - 40, HandY - 60), (HandX - 20, HandY - 100), (HandX + 10, HandY - 75), (HandX + 14, HandY - 20)), Tone.Of("#c96a2a"));
                doc.Tube(Shape.Curve((HandX - 5, HandY - 95), (HandX + 20, HandY - 150)), Ink.Outline, 8);
                break;
            case Gear.Harpoon:
                doc.Tube(Shape.Curve((HandX, 300), (HandX, 90)), Materials.Wood.Base, 10);
                // The notch at y 88 sits over the shaft's end at 90, whose round cap reaches about
                // 85, so no gap shows between wood and steel.
                doc.Cel(Shape.Poly((HandX - 16, 100), (HandX, 45), (HandX + 16, 100), (HandX, 88)), Materials.Steel, highlight: false);
                break;
            case Gear.Hammer:
                doc.Tube(Shape.Curve((HandX, HandY + 20), (HandX, 170)), Materials.Wood.Base, 12);
                doc.Cel(Shape.RoundRect(HandX - 36, 150, 72, 34, 8), Materials.Iron, highlight: false);
                break;
            case Gear.Bottle:
                // The path climbs the left side, crosses the neck and comes down the right,
                // mirrored about HandX, so change both sides together.
                doc.Cel(new Pen().M(HandX - 20, HandY + 10).L(HandX - 20, HandY - 50).Q(HandX - 20, HandY - 66, HandX - 8, HandY - 72).L(HandX - 8, HandY - 95)
                    .L(HandX + 8, HandY - 95).L(HandX + 8, HandY - 72).Q(HandX + 20, HandY - 66, HandX + 20, HandY - 50).L(HandX + 20, HandY + 10).Z().Build(), Tone.Of("#4fb86a"));
                doc.Flat(Shape.RoundRect(HandX - 20, HandY - 40, 40, 22, 4), Materials.Paper.Base);
                break;
            case Gear.Compass:
                doc.Cel(Shape.Circle(HandX, HandY - 30, 30), Materials.Gold);
                doc.Flat(Shape.Circle(HandX, HandY - 30, 19), Ink.White);
                doc.Fill(Shape.Poly((HandX, HandY - 46), (HandX + 6, HandY - 30), (HandX, HandY - 14), (HandX - 6, HandY - 30)), Colour.Hex("#e8453c"));
                break;
            case Gear.CoinBag:
                doc.Cel(Shape.Blob((HandX - 34, HandY), (HandX - 30, HandY - 50), (HandX - 10, HandY - 66), (HandX + 10, HandY - 66), (HandX + 30, HandY - 50), (HandX + 34, HandY)), Tone.Of("#c9a36a"));
                doc.Flat(Shape.Circle(HandX, HandY - 28, 12), Ink.Gold);
                break;
            case Gear.Fish:
                // The fish hangs nose up: its eye is 88 above the hand point and its tail spreads
                // to 20 below, so the hand lands on the tail.
                doc.Cel(Shape.Blob((HandX, HandY - 10), (HandX - 22, HandY - 60), (HandX, HandY - 110), (HandX + 22, HandY - 60)), Tone.Of("#7fb7c9"));
                doc.Cel(Shape.Poly((HandX, HandY - 8), (HandX - 20, HandY + 20), (HandX + 20, HandY + 20)), Tone.Of("#7fb7c9"), highlight: false);
                Face.Eye(doc, HandX, HandY - 88, 6, EyeStyle.Beady);
                break;
            case Gear.Mop:
                doc.Tube(Shape.Curve((HandX, 300), (HandX + 10, 110)), Materials.Wood.Base, 10);
                doc.Cel(Shape.Blob((HandX - 20, 120), (HandX + 10, 60), (HandX + 40, 120), (HandX + 10, 135)), Tone.Of("#e8e0c8"), highlight: false);
                break;
        }
    }
}
