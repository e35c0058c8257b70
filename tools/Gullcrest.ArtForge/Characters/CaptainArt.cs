/*
 * Draws the captain in one of several poses as a layered SVG. Later shapes cover earlier ones, so
 * Render's order of calls decides what lies in front: back arm, body, head, weapon, front arm,
 * effect. The pose supplies hand positions, lean, stride and weapon angle, while body and head use
 * fixed coordinates. Y grows downwards.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Characters;

/// <summary>The player's captain, facing right towards the enemy. Every pose shares one body so the frames match.</summary>
public static class CaptainArt
{
    public const int Width = 500;
    public const int Height = 600;
    /// <summary>
    /// Ground level: the shadow lies here, and the body leans around this height.
    /// </summary>
    private const double Feet = 560;

    private static readonly Tone Coat = Tone.Of("#d8342f");
    private static readonly Tone CoatLining = Tone.Of("#8c1f2a");
    private static readonly Tone Shirt = Tone.Of(Ink.White);
    private static readonly Tone Trousers = Tone.Of("#3c3a5c");
    private static readonly Tone Skin = Tone.Of(Ink.Skin);
    private static readonly Tone Hair = Tone.Of("#6b3d22");
    private static readonly Tone HatTone = Tone.Of("#2f2a3d");
    private static readonly Colour Slash = Colour.Hex("#e6f7ff");

    public static ArtAsset Render(CaptainPose pose)
    {
        var doc = new SvgDoc(Width, Height, outline: 8);
        // Drawn outside the group, so the shadow stays flat when the body leans.
        doc.Fill(Shape.Ellipse(220, Feet, 150, 20), Ink.Outline, 0.25);
        // The spin has two halves. This one goes under the body, and Effect adds the other on top.
        if (pose.Swoosh == Swoosh.Spin)
            SpinRings(doc, behind: true);
        // SVG applies the rightmost transform first: the body turns around (220, 560) and then
        // moves 20 to the left, so the feet keep their place at any lean.
        using (doc.Group($"translate(-20 0) rotate({Num.F(pose.Lean)} 220 {Num.F(Feet)})"))
        {
            Legs(doc, pose.Stride);
            // The back arm comes before the body, which hides its shoulder, and takes the darker
            // lining colour to recede.
            Arm(doc, (185, 320), pose.BackHand, CoatLining, bendUp: false);
            Props.Hand(doc, pose.BackHand.X, pose.BackHand.Y, 22, Skin);
            Body(doc);
            Head(doc);
            // The weapon comes before the front arm and hand, so the fingers close over the grip.
            Weapons(doc, pose);
            // Shoulder height is 320. The high slash, with its hand at 240, bends up; the pistol
            // shot, at exactly 320, does not.
            Arm(doc, (265, 320), pose.FrontHand, Coat, bendUp: pose.FrontHand.Y < 320);
            Props.Hand(doc, pose.FrontHand.X, pose.FrontHand.Y, 24, Skin);
        }
        // The effect gets the same shift as the body but not its lean.
        using (doc.Group("translate(-20 0)"))
            Effect(doc, pose);
        return ArtAsset.From(pose.Key, doc, pose.Description);
    }

    private static void Legs(SvgDoc doc, double stride)
    {
        // The stride pushes the feet apart from the fixed hips: 0 puts them at 175 and 255, 50 at
        // 125 and 305.
        foreach (var (hipX, footX) in new[] { (195.0, 175 - stride), (245.0, 255 + stride) })
        {
            doc.Tube(Shape.Curve((hipX, 440), ((hipX + footX) / 2, 490), (footX, 530)), Trousers.Base, 44);
            doc.Cel(Shape.Blob((footX - 30, 520), (footX + 8, 508), (footX + 48, 540), (footX + 46, 562), (footX - 32, 562)), Materials.Leather, highlight: false);
        }
    }

    private static void Body(SvgDoc doc)
    {
        // The coat tails go first so that the coat, belt and buttons cover their upper part.
        doc.Cel(new Pen().M(150, 330).Q(130, 450, 140, 500).L(300, 500).Q(310, 440, 290, 330).Z().Build(), CoatLining, highlight: false);
        var coat = Shape.Blob((165, 300), (230, 285), (290, 305), (300, 400), (285, 470), (220, 485), (155, 465), (145, 380));
        doc.Cel(coat, Coat);
        // The shirt is filled without an outline, and then only its two sides are stroked, which
        // leaves no line across the collar or above the belt.
        doc.Fill(new Pen().M(215, 292).L(262, 292).L(252, 420).L(222, 420).Z().Build(), Shirt.Base);
        doc.Stroke(Shape.Curve((215, 292), (222, 420)), Ink.Outline, doc.Outline * 0.7);
        doc.Stroke(Shape.Curve((262, 292), (252, 420)), Ink.Outline, doc.Outline * 0.7);
        foreach (var y in new[] { 330.0, 365, 400 })
            doc.Flat(Shape.Circle(275, y, 8), Materials.Gold.Base);
        doc.Cel(Shape.RoundRect(150, 420, 148, 30, 10), Materials.Leather, highlight: false);
        doc.Cel(Shape.RoundRect(222, 414, 40, 42, 8), Materials.Gold, highlight: false);
    }

    private static void Head(SvgDoc doc)
    {
        // This hair lies behind the head; the hat, drawn last, covers the top of both.
        doc.Cel(Shape.Blob((160, 190), (175, 250), (205, 300), (180, 330), (150, 280), (140, 220)), Hair, highlight: false);
        var head = Shape.Blob((160, 210), (185, 140), (255, 125), (320, 165), (330, 225), (300, 285), (230, 295), (175, 265));
        doc.Cel(head, Skin);
        doc.Cel(Shape.Blob((320, 205), (352, 225), (328, 243)), Skin, highlight: false);
        Face.Eye(doc, 262, 205, 27, EyeStyle.Round, look: 0.8);
        Face.Eye(doc, 310, 200, 22, EyeStyle.Round, look: 0.8, mirrored: true);
        doc.Tube(Shape.Curve((240, 170), (268, 162)), Hair.Base, 6);
        Face.MouthAt(doc, 290, 260, 56, MouthStyle.Grin);
        doc.Fill(Shape.Circle(235, 245, 14), Colour.Hex("#ff9a8a"), 0.6);
        Headwear.Draw(doc, Hat.Feathered, 245, 150, 200, HatTone);
    }

    private static void Arm(SvgDoc doc, (double X, double Y) shoulder, (double X, double Y) hand, Tone sleeve, bool bendUp)
    {
        var (mx, my) = ((shoulder.X + hand.X) / 2, (shoulder.Y + hand.Y) / 2);
        var (dx, dy) = (hand.X - shoulder.X, hand.Y - shoulder.Y);
        // The minimum of 1 avoids a division by zero when the hand sits on the shoulder.
        var length = Math.Max(1, Math.Sqrt(dx * dx + dy * dy));
        var bend = bendUp ? -28 : 28;
        // Moves the midpoint of the arm 28 units at right angles to it. For a hand at (330, 240)
        // with bendUp, the midpoint (297.5, 280) becomes an elbow near (276, 262). The direction
        // follows the arm: for a hand to the left of the shoulder, as with the back arm, a
        // positive bend raises the elbow.
        var elbow = (mx - dy / length * bend, my + dx / length * bend);
        doc.Tube(Shape.Curve(shoulder, elbow, hand), sleeve.Base, 46);
        // The cuff sits 22 units back from the hand along the straight line to the shoulder. The
        // caller draws the hand over it afterwards.
        doc.Cel(Shape.Circle(hand.X - dx / length * 22, hand.Y - dy / length * 22, 22), Tone.Of(Ink.White), highlight: false);
    }

    private static void Weapons(SvgDoc doc, CaptainPose pose)
    {
        // With the pistol in the front hand, the cutlass hangs at a fixed spot and ignores the
        // pose's weapon angle.
        if (pose.Weapon == Weapon.Pistol)
        {
            Props.Pistol(doc, pose.FrontHand.X, pose.FrontHand.Y, pose.WeaponAngle, 110);
            Props.Cutlass(doc, 200, 440, 100, 130);
        }
        else
            Props.Cutlass(doc, pose.FrontHand.X, pose.FrontHand.Y, pose.WeaponAngle, 165);
    }

    private static void Effect(SvgDoc doc, CaptainPose pose)
    {
        // Swoosh.None has no case and draws nothing.
        switch (pose.Swoosh)
        {
            case Swoosh.HighArc:
                Crescent(doc, new Pen().M(250, 60).Q(470, 70, 480, 330).Q(430, 150, 250, 60).Z().Build());
                break;
            case Swoosh.LowArc:
                Crescent(doc, new Pen().M(300, 290).Q(500, 360, 440, 570).Q(450, 400, 300, 290).Z().Build());
                break;
            case Swoosh.Thrust:
                foreach (var (y, length) in new[] { (340.0, 120.0), (370, 160), (400, 110) })
                    doc.Stroke(Shape.Curve((330, y), (330 + length, y)), Slash, 10, 0.85);
                break;
            case Swoosh.Flash:
                // The flash sits at a fixed offset from the hand and does not follow WeaponAngle,
                // so a pistol pose with another angle needs a new offset.
                var (fx, fy) = (pose.FrontHand.X + 125, pose.FrontHand.Y - 16);
                var burst = new (double, double)[16];
                for (var i = 0; i < burst.Length; i++)
                {
                    var angle = i * Math.PI * 2 / burst.Length;
                    // Alternating radii over 16 points, 22.5 degrees apart, make a star with 8
                    // spikes.
                    var radius = i % 2 == 0 ? 60 : 26;
                    burst[i] = (fx + Math.Cos(angle) * radius, fy + Math.Sin(angle) * radius);
                }
                doc.Flat(Shape.Poly(burst), Colour.Hex("#ffb02e"));
                doc.Fill(Shape.Circle(fx, fy, 20), Colour.Hex("#fff27a"));
                break;
            case Swoosh.Spin:
                SpinRings(doc, behind: false);
                break;
        }
    }

    private static void Crescent(SvgDoc doc, Shape shape)
    {
        doc.Fill(shape, Slash, 0.9);
        doc.Stroke(shape, Colour.Hex("#7fd0f0"), 5, 0.8);
    }

    private static void SpinRings(SvgDoc doc, bool behind)
    {
        // The rear arc bows upwards and the front one downwards, so together they read as a ring
        // around the body. The front arc is drawn inside the shifted group and therefore lands 20
        // further left than its numbers say.
        var arc = behind
            ? Shape.Curve((420, 380), (230, 300), (40, 380))
            : Shape.Curve((40, 400), (230, 480), (440, 400));
        // The narrow stroke on top of the wide one leaves a blue rim of 7 units on either side.
        doc.Stroke(arc, Colour.Hex("#7fd0f0"), 26, 0.6);
        doc.Stroke(arc, Slash, 12, 0.9);
    }
}
