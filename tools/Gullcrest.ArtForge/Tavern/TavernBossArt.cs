/*
 * Draws the tavern bosses as vector pictures, one TavernBossLook at a time. Render yields the bare
 * body, then a picture per armor piece, then a square portrait that runs the same Body and Armor
 * code inside a scaled group, so a change to either shows in both places. BossBuild picks the
 * shapes and the look's tones colour them. Shapes are painted back to front, so a later call
 * covers an earlier one and the order of calls matters throughout. Body works in 620x760
 * coordinates and armor in its own 170x150 ones; ArmorCorner joins the two.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;
using static Gullcrest.ArtForge.Tavern.TavernBossLayout;

namespace Gullcrest.ArtForge.Tavern;

/// <summary>
/// A tavern boss as the fight needs it: the body alone, each armor piece on a picture of its own so it can break
/// off, and a portrait with the armor on for the poster.
/// </summary>
public static class TavernBossArt
{
    private const double Outline = 8;
    public const int PreviewSize = 400;

    /// <summary>
    /// As an iterator this draws each picture only when the caller asks for the next, on a fresh
    /// SvgDoc. The id is part of the keys, so reordering the looks moves a boss's art to other
    /// keys.
    /// </summary>
    public static IEnumerable<ArtAsset> Render(int id, TavernBossLook look)
    {
        var body = new SvgDoc(Width, Height, Outline);
        Body(body, look);
        yield return ArtAsset.From($"tavern/boss_{id}", body, $"tavern boss {id}, body without armor: {look.Name}");
        // ArmorOffsets sets the number of pieces and ArmorNames is read with the same index, so
        // the arrays must stay in step: a fourth offset without a fourth name would throw in the
        // description below.
        for (var piece = 0; piece < ArmorOffsets.Length; piece++)
        {
            var doc = new SvgDoc(ArmorWidth, ArmorHeight, Outline);
            Armor(doc, look, piece);
            // The corner goes into the description only and does not move the drawing. For the
            // helmet it is 310 + 0 - 85 = 225 across and 380 - 250 - 75 = 55 down.
            var (x, y) = ArmorCorner(piece);
            yield return ArtAsset.From($"tavern/boss_{id}_armor_{piece}", doc,
                $"tavern boss {id}, armor piece {piece} ({ArmorNames[piece]}), top left at {Num.F(x)},{Num.F(y)} on the body");
        }
        yield return Preview(id, look);
    }

    private static ArtAsset Preview(int id, TavernBossLook look)
    {
        var doc = new SvgDoc(PreviewSize, PreviewSize, Outline);
        var frame = Shape.RoundRect(6, 6, PreviewSize - 12, PreviewSize - 12, 36);
        // Rays and body both run past the rounded frame, so they are drawn under its clip.
        using (doc.ClipTo(frame))
        {
            doc.Fill(frame, look.Shirt.Light.Mix(Ink.White, 0.35));
            // Twelve rays start 30 degrees apart and are 15 degrees wide, which leaves equal gaps.
            // Their length of 400 exceeds the roughly 296 from (200, 230) to the farthest frame
            // corner, so their flat ends never show.
            for (var i = 0; i < 12; i++)
            {
                var a0 = i * Math.PI / 6;
                var a1 = a0 + Math.PI / 12;
                doc.Fill(Shape.Poly((200, 230), (200 + Math.Cos(a0) * 400, 230 + Math.Sin(a0) * 400), (200 + Math.Cos(a1) * 400, 230 + Math.Sin(a1) * 400)),
                    look.Shirt.Light, 0.5);
            }
            // Head and chest fill the frame; the legs fall outside it.
            using (doc.Group("translate(-14 -30) scale(0.7)"))
            {
                Body(doc, look);
                for (var piece = 0; piece < ArmorOffsets.Length; piece++)
                {
                    // This group nests in the scaled one, so the corner stays in body units and
                    // the armor shrinks with the body: the helmet's 225 lands at 225 * 0.7 - 14 =
                    // 143.5.
                    var (x, y) = ArmorCorner(piece);
                    using (doc.Group($"translate({Num.F(x)} {Num.F(y)})"))
                        Armor(doc, look, piece);
                }
            }
        }
        // Drawn after the clip has closed, because inside it the outer half of the line would be
        // cut off, and after the body so that nothing covers it.
        doc.OutlineOf(frame);
        return ArtAsset.From($"tavern/boss_{id}_preview", doc, $"tavern boss {id} in armor, poster portrait");
    }

    /// <summary>
    /// Paints the figure from back to front: shadow, legs, far arm, torso and clothes, near arm,
    /// then neck, head and face. Moving a call changes what hides what, such as the torso covering
    /// the far shoulder.
    /// </summary>
    private static void Body(SvgDoc doc, TavernBossLook look)
    {
        doc.Fill(Shape.Ellipse(310, 735, 210, 24), Ink.Outline, 0.25);
        foreach (var (top, bottom) in new[] { (265.0, 255.0), (360.0, 372.0) })
        {
            doc.Tube(Shape.Curve((top, 560), (bottom, 690)), look.Trousers.Base, 72);
            doc.Cel(Shape.RoundRect(bottom - 55, 680, 105, 52, 20), Materials.Leather, highlight: false);
        }
        // The far arm hangs at the side; Fenwick lifts a mug in it.
        doc.Tube(Shape.Curve((420, 320), (482, 400), (470, 488)), look.Build == BossBuild.Brawler ? look.Skin.Base : look.Shirt.Base, 56);
        // The mug comes before the hand, so the fingers lie over its lower end and seem to hold
        // it.
        if (look.Build == BossBuild.Belly) Tankard(doc, 470, 470);
        Props.Hand(doc, 470, 496, 32, look.Skin);

        // Between legs and torso, so the tails hide the trousers while the torso hides the top
        // edge of the tails.
        if (look.Build == BossBuild.Captain) CoatTails(doc, look);
        var torso = look.Build switch
        {
            BossBuild.Belly => Shape.Blob((190, 560), (172, 420), (215, 310), (310, 290), (405, 310), (462, 430), (452, 560), (310, 602)),
            _ => Shape.Blob((195, 560), (185, 400), (215, 310), (310, 285), (410, 310), (440, 400), (430, 560), (310, 585)),
        };
        doc.Cel(torso, look.Shirt);
        Clothes(doc, look);
        doc.Cel(Shape.RoundRect(188, 528, 254, 38, 12), Materials.Leather, highlight: false);
        doc.Cel(Shape.RoundRect(292, 522, 46, 50, 8), Materials.Gold, highlight: false);
        // Has to follow the clothes, or the shirt would cover it. It also stays clear of the
        // armor, since the breastplate picture starts at y 345 and the plaster ends near 340.
        SorePatch(doc);

        // The near hand's centre (120, 470) is also the centre of the shield picture, 35 + 85
        // across and 395 + 75 down, so the shield looks held. Move the arm and the shield offset
        // together.
        doc.Tube(Shape.Curve((212, 320), (150, 392), (124, 462)), look.Build == BossBuild.Brawler ? look.Skin.Base : look.Shirt.Base, 56);
        Props.Hand(doc, 120, 470, 32, look.Skin);

        // After the torso and before the head, so braids and long hair fall over the shoulders but
        // stay behind the face.
        HairBehind(doc, look);
        doc.Cel(Shape.RoundRect(284, 262, 52, 40, 12), look.Skin, highlight: false);
        doc.Cel(Shape.Circle(310, 205, 80), look.Skin);
        HairOnTop(doc, look);
        Face(doc, look);
    }

    /// <summary>
    /// Adds what tells the builds apart on the shared torso. There is no default case, so a new
    /// BossBuild would get a plain shirt here.
    /// </summary>
    private static void Clothes(SvgDoc doc, TavernBossLook look)
    {
        switch (look.Build)
        {
            case BossBuild.Brawler:
                // A vest over bare arms, with the straps of the arm-wrestling champion.
                doc.Fill(Shape.Blob((262, 292), (310, 330), (358, 292), (350, 360), (310, 380), (270, 360)), look.Skin.Base);
                // The middle of each strap bends 10 towards the centre line at 310: the left one
                // goes from 250 to 260, the right one from 370 to 360.
                foreach (var x in new[] { 250.0, 370 })
                    doc.Stroke(Shape.Curve((x, 298), (x + (x < 310 ? 10 : -10), 420), (x, 520)), look.Shirt.Dark, 10);
                break;
            case BossBuild.Belly:
                // Buttons fall at y 340, 392, 444 and 496, the last ending above the belt, which
                // starts at 528.
                for (var i = 0; i < 4; i++) doc.Flat(Shape.Circle(318, 340 + i * 52, 9), Materials.Bone.Base);
                doc.Stroke(Shape.Curve((250, 470), (315, 505), (395, 470)), look.Shirt.Dark, 6);
                break;
            case BossBuild.Captain:
                foreach (var side in new[] { -1, 1 })
                    doc.Tube(Shape.Curve((310 + side * 40, 300), (310 + side * 55, 420), (310 + side * 40, 525)), look.Trim.Base, 10);
                doc.Fill(Shape.Poly((282, 296), (338, 296), (310, 350)), Ink.White);
                break;
        }
    }

    private static void CoatTails(SvgDoc doc, TavernBossLook look) =>
        doc.Cel(new Pen().M(200, 500).L(170, 650).Q(240, 672, 300, 640).L(320, 640).Q(380, 672, 450, 650).L(420, 500).Z().Build(), look.Shirt, highlight: false);

    // A plaster where the weak spot shows, so the player learns to look there.
    private static void SorePatch(SvgDoc doc)
    {
        // Both strips turn about the weak spot's centre, (310 + 90, 380 - 70) = (400, 310), so
        // they cross exactly there and follow the layout if the offset changes.
        var (x, y) = WeakSpotCentre;
        using (doc.Group($"rotate(-30 {Num.F(x)} {Num.F(y)})"))
            doc.Flat(Shape.RoundRect(x - 34, y - 11, 68, 22, 8), Colour.Hex("#f0d2a8"));
        using (doc.Group($"rotate(40 {Num.F(x)} {Num.F(y)})"))
            doc.Flat(Shape.RoundRect(x - 34, y - 11, 68, 22, 8), Colour.Hex("#f0d2a8"));
    }

    // Braids and long hair hang behind the head, so the face stays clear.
    private static void HairBehind(SvgDoc doc, TavernBossLook look)
    {
        // Belly has no case because all its hair is drawn by HairOnTop. A side of -1 or 1 mirrors
        // a shape about the figure's centre line at x 310.
        switch (look.Build)
        {
            case BossBuild.Brawler:
                foreach (var side in new[] { -1, 1 })
                {
                    doc.Tube(Shape.Curve((310 + side * 60, 230), (310 + side * 96, 280), (310 + side * 100, 350)), look.Hair.Base, 30);
                    doc.Cel(Shape.RoundRect(310 + side * 100 - 17, 330, 34, 18, 6), Materials.Iron, highlight: false);
                }
                break;
            case BossBuild.Captain:
                doc.Cel(Shape.Blob((222, 180), (310, 112), (398, 180), (414, 330), (310, 318), (206, 330)), look.Hair, highlight: false);
                break;
        }
    }

    private static void HairOnTop(SvgDoc doc, TavernBossLook look)
    {
        // This build gets only a tuft at each side, leaving the crown bare, and returns before the
        // shared fringe is drawn.
        if (look.Build == BossBuild.Belly)
        {
            foreach (var side in new[] { -1, 1 })
                doc.Cel(Shape.Blob((310 + side * 62, 160), (310 + side * 86, 190), (310 + side * 78, 232), (310 + side * 64, 210)), look.Hair, highlight: false);
            return;
        }
        doc.Cel(new Pen().M(232, 196).Q(232, 122, 310, 120).Q(388, 122, 388, 196).Q(356, 150, 322, 166).Q(300, 146, 270, 170).Q(248, 168, 232, 196).Z().Build(),
            look.Hair, highlight: false);
    }

    private static void Face(SvgDoc doc, TavernBossLook look)
    {
        switch (look.Build)
        {
            case BossBuild.Brawler:
                foreach (var (x, y) in new[] { (262.0, 236.0), (272.0, 246.0), (358.0, 236.0), (348.0, 246.0) })
                    doc.Fill(Shape.Circle(x, y, 4), look.Skin.Dark);
                break;
            case BossBuild.Belly:
                // The beard goes down before the eyes, nose and mouth, otherwise it would cover
                // the mouth.
                Props.Beard(doc, 310, 240, 200, look.Hair);
                break;
        }
        // The Parts prefix is needed: inside this class the plain name Face means this method, not
        // the shared face type.
        Parts.Face.Eye(doc, 278, 208, 22, EyeStyle.Angry, -0.5);
        if (look.Build == BossBuild.Captain)
        {
            // The patch takes the place of the second eye at the same spot, (344, 208). The
            // earrings below sit at 310 - 78 and 310 + 78, just inside the edge of the head's 80
            // radius.
            Props.EyePatch(doc, 344, 208, 22, 310, 125, 160);
            foreach (var x in new[] { 232.0, 388 }) doc.Flat(Shape.Circle(x, 236, 9), Ink.Gold);
        }
        else
            Parts.Face.Eye(doc, 344, 208, 22, EyeStyle.Angry, -0.5, mirrored: true);
        // Nose and mouth sit a little left of the head's centre at 310, at 304 and 308, which
        // turns the face to the left.
        doc.Cel(Shape.Ellipse(304, 238, 17, 14), look.Skin, highlight: false);
        Parts.Face.MouthAt(doc, 308, 266, 54, look.Build switch
        {
            BossBuild.Brawler => MouthStyle.Grin,
            BossBuild.Belly => MouthStyle.Shout,
            _ => MouthStyle.Smirk,
        });
    }

    /// <summary>
    /// The handle is drawn first so the mug hides its ends, and the foam after the mug so it covers
    /// the rim. The point (x, y) lies near the base: the mug spans y - 95 to y + 5.
    /// </summary>
    private static void Tankard(SvgDoc doc, double x, double y)
    {
        doc.Stroke(Shape.Curve((x + 38, y - 70), (x + 70, y - 50), (x + 38, y - 20)), Ink.Outline, 18);
        doc.Cel(Shape.RoundRect(x - 40, y - 95, 80, 100, 12), Materials.Wood, highlight: false);
        doc.Cel(Shape.Blob((x - 46, y - 92), (x - 20, y - 118), (x + 12, y - 108), (x + 44, y - 120), (x + 46, y - 92)), Materials.Bone, highlight: false);
        foreach (var dy in new[] { -70.0, -20 }) doc.Stroke(Shape.Curve((x - 40, y + dy), (x + 40, y + dy)), Materials.Iron.Dark, 8);
    }

    /// <summary>Armor piece n in its own 170x150 picture.</summary>
    private static void Armor(SvgDoc doc, TavernBossLook look, int piece)
    {
        // The numbers follow the order of ArmorOffsets and ArmorNames. Any index other than 0 or 1
        // gives a shield, so a further piece needs its own case.
        switch (piece)
        {
            case 0: Helmet(doc, look); break;
            case 1: Breastplate(doc, look); break;
            default: Shield(doc, look); break;
        }
    }

    /// <summary>
    /// Drawn around x 85, the middle of the picture, which lands on the head's centre at 225 + 85 =
    /// 310. In all three helmets the default case serves the Captain build.
    /// </summary>
    private static void Helmet(SvgDoc doc, TavernBossLook look)
    {
        switch (look.Build)
        {
            case BossBuild.Brawler:
                var dome = new Pen().M(20, 122).Q(14, 16, 85, 12).Q(156, 16, 150, 122).Z().Build();
                doc.Cel(dome, look.Armor);
                // The stave lines run straight from top to bottom, and the clip trims them to the
                // curve of the dome. The bands come after the clip because the lower one is wider
                // than the dome.
                using (doc.ClipTo(dome))
                    foreach (var x in new[] { 55.0, 85, 115 }) doc.Stroke(Shape.Curve((x, 10), (x, 125)), Ink.Outline, doc.Outline * 0.6);
                doc.Tube(Shape.Curve((24, 62), (85, 48), (146, 62)), look.Trim.Base, 14);
                doc.Cel(Shape.RoundRect(8, 106, 154, 28, 12), look.Trim, highlight: false);
                break;
            case BossBuild.Belly:
                // Handles first: the pot then covers the inner part of each ring and leaves only
                // the outer loops showing.
                foreach (var x in new[] { 14.0, 156 }) doc.Stroke(Shape.Circle(x, 82, 14), Ink.Outline, 10);
                doc.Cel(Shape.RoundRect(22, 38, 126, 88, 22), look.Armor);
                doc.Cel(Shape.RoundRect(10, 108, 150, 24, 10), look.Trim, highlight: false);
                doc.Cel(Shape.Circle(85, 30, 16), Materials.Wood, highlight: false);
                doc.Stroke(Shape.Curve((40, 70), (85, 62), (130, 70)), look.Armor.Dark, 6);
                break;
            default:
                // The crest reaches down to y 78, but the steel dome drawn next starts near 36 and
                // hides its foot.
                doc.Cel(new Pen().M(48, 78).Q(56, 8, 85, 6).Q(114, 8, 122, 78).Z().Build(), look.Trim, highlight: false);
                doc.Cel(new Pen().M(26, 116).Q(24, 40, 85, 36).Q(146, 40, 144, 116).Z().Build(), look.Armor);
                doc.Cel(new Pen().M(4, 120).Q(30, 96, 50, 110).L(120, 110).Q(140, 96, 166, 120).Q(85, 142, 4, 120).Z().Build(), look.Trim, highlight: false);
                doc.Flat(Shape.Circle(85, 80, 12), Colour.Hex("#e8354a"));
                break;
        }
    }

    private static void Breastplate(SvgDoc doc, TavernBossLook look)
    {
        switch (look.Build)
        {
            case BossBuild.Brawler:
                var staves = Shape.RoundRect(16, 10, 138, 130, 42);
                doc.Cel(staves, look.Armor);
                using (doc.ClipTo(staves))
                    foreach (var x in new[] { 50.0, 85, 120 }) doc.Stroke(Shape.Curve((x, 5), (x + 3, 75), (x, 145)), Ink.Outline, doc.Outline * 0.6);
                // Hoops run from 12 to 158, slightly wider than the staves at 16 to 154, so they
                // are drawn outside the clip and seem to wrap round the barrel.
                foreach (var y in new[] { 40.0, 110 }) doc.Tube(Shape.Curve((12, y), (85, y + 10), (158, y)), look.Trim.Base, 16);
                break;
            case BossBuild.Belly:
                var lid = Shape.Ellipse(85, 75, 74, 66);
                doc.Cel(lid, Tone.Of(look.Trim.Base.Mix(Materials.Wood.Base, 0.75)));
                using (doc.ClipTo(lid))
                    foreach (var x in new[] { 50.0, 85, 120 }) doc.Stroke(Shape.Curve((x, 0), (x, 150)), Ink.Outline, doc.Outline * 0.6);
                doc.Stroke(Shape.Ellipse(85, 75, 66, 58), look.Armor.Base, 12);
                // The metal ring reaches 66 + 6 = 72 from the centre, over the inner part of the
                // outline along the lid's edge at 74, so the outline is drawn once more.
                doc.OutlineOf(lid);
                foreach (var (x, y) in new[] { (40.0, 40.0), (130.0, 40.0), (40.0, 110.0), (130.0, 110.0) })
                    doc.Flat(Shape.Circle(x, y, 7), look.Trim.Light);
                break;
            default:
                var cuirass = new Pen().M(18, 16).Q(85, -2, 152, 16).L(158, 88).Q(85, 162, 12, 88).Z().Build();
                doc.Cel(cuirass, look.Armor);
                doc.Stroke(Shape.Curve((85, 14), (85, 128)), look.Armor.Dark, 8);
                doc.Tube(new Pen().M(22, 24).Q(85, 8, 148, 24).Build(), look.Trim.Base, 10);
                doc.Tube(Shape.Curve((18, 86), (85, 136), (152, 86)), look.Trim.Base, 10);
                break;
        }
    }

    private static void Shield(SvgDoc doc, TavernBossLook look)
    {
        switch (look.Build)
        {
            case BossBuild.Brawler:
                var head = Shape.Circle(85, 75, 70);
                doc.Cel(head, look.Armor);
                using (doc.ClipTo(head))
                    foreach (var y in new[] { 35.0, 65, 95, 125 }) doc.Stroke(Shape.Curve((0, y), (170, y)), Ink.Outline, doc.Outline * 0.6);
                // The rim covers radii 55 to 69 on a head of radius 70. It hides the ends of the
                // plank lines and part of the outline, which is why the outline is repeated.
                doc.Stroke(Shape.Circle(85, 75, 62), look.Trim.Base, 14);
                doc.OutlineOf(head);
                doc.Cel(Shape.Circle(85, 75, 20), look.Trim, highlight: false);
                break;
            case BossBuild.Belly:
                var tray = Shape.Ellipse(85, 75, 80, 68);
                doc.Cel(tray, look.Trim);
                doc.Stroke(Shape.Ellipse(85, 75, 60, 50), look.Trim.Dark, 6);
                doc.Stroke(Shape.Ellipse(105, 92, 20, 16), Colour.Hex("#b07a3a"), 5, 0.6);
                break;
            default:
                var kite = new Pen().M(18, 10).L(152, 10).Q(158, 92, 85, 146).Q(12, 92, 18, 10).Z().Build();
                doc.Cel(kite, look.Armor);
                doc.Stroke(new Pen().M(28, 20).L(142, 20).Q(146, 88, 85, 132).Q(24, 88, 28, 20).Z().Build(), look.Trim.Base, 9);
                // Last, so the badge lies over the steel and inside the trim line.
                Headwear.SkullBadge(doc, 85, 66, 26);
                break;
        }
    }
}
