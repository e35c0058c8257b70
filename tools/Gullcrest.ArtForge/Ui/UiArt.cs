/*
 * Builds the interface sprites and yields them one at a time from All. Each builder draws into a
 * fresh document and finishes in Sliced, which adds the key prefix and the border width that stays
 * unstretched. The raised look comes from layers: the whole shape in the dark tone, a shorter copy
 * in the base tone that leaves a dark lip below, a light band, and the outline. Plate and Bar get
 * these from RaisedPlate. Corner radii and borders are tied: a rounded corner must end within the
 * border or stretching distorts it.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Ui;

/// <summary>
/// Interface sprites. They are nine-slice friendly: corners and edge details sit inside a uniform border, and
/// the middle is plain so it stretches cleanly. The highlight and shadow run as straight bands for the same reason.
/// </summary>
public static class UiArt
{
    private static readonly Tone Parchment = Tone.Of("#f6e3b4");
    private static readonly Tone DarkWood = Tone.Of("#5a3a2a");
    private static readonly Tone Navy = Tone.Of("#2f3b5c");
    private static readonly Tone RowTone = Tone.Of("#fbeccb");
    private static readonly Tone BarBack = Tone.Of("#3a2a30");
    private static readonly Tone Ribbon = Tone.Of("#d8342f");
    private static readonly Tone Sea = Tone.Of("#2f7fb8");

    /// <summary>
    /// Each name yields two keys, such as button_green and button_green_pressed. The grey button
    /// stays outside the table because it has no pressed version.
    /// </summary>
    private static readonly (string Name, string Colour)[] Buttons =
    [
        ("green", "#5fc44a"), ("blue", "#3f9be0"), ("orange", "#ff9a2e"),
    ];

    public static IEnumerable<ArtAsset> All()
    {
        foreach (var (name, colour) in Buttons)
        {
            yield return Button($"button_{name}", $"{name} button", Tone.Of(colour), pressed: false);
            yield return Button($"button_{name}_pressed", $"{name} button, pressed", Tone.Of(colour), pressed: true);
        }
        yield return Button("button_grey", "disabled button", Tone.Of("#a9a39c"), pressed: false);
        yield return Framed("panel", 512, 512, 64, Materials.Wood, Parchment, "wooden panel with a parchment face");
        yield return Framed("panel_dark", 512, 512, 64, DarkWood, Navy, "dark wooden panel with a deep blue face");
        yield return Framed("popup", 800, 960, 96, Materials.Wood, Parchment, "pop-up frame: thick wood around parchment, gold corners", corners: true);
        yield return Plate("row", 960, 160, 40, RowTone, "shop row background");
        yield return Plate("tab", 200, 112, 36, Tone.Of("#c98a4e"), "menu tab, not selected");
        yield return Plate("tab_selected", 200, 112, 36, Tone.Of("#ffd24a"), "menu tab, selected");
        yield return Bar("bar_back", BarBack, "empty bar background (health and boss time)");
        yield return Bar("bar_fill_red", Tone.Of("#e8453c"), "health bar fill");
        yield return Bar("bar_fill_gold", Materials.Gold, "gold bar fill (boss timer and progress)");
        yield return Banner("banner", 1080, 240, 100, Ribbon, "boss entrance ribbon, wide");
        yield return Banner("banner_world", 1080, 400, 120, Sea, "world transition banner");
    }

    private static ArtAsset Sliced(string key, SvgDoc doc, int border, string description) =>
        ArtAsset.Sliced($"ui/{key}", doc, border, description);

    private static ArtAsset Button(string key, string description, Tone tone, bool pressed)
    {
        // The corner ends at 4 + 34 = 38 px, inside the border of 48.
        const int w = 320, h = 128, border = 48;
        var doc = new SvgDoc(w, h, outline: 6);
        // Pressing moves the face without resizing it. Normal: it runs from 4 to 110 above a 14 px
        // lip. Pressed: from 14 to 120 above a 4 px lip. Both are 106 high and the button's bottom
        // stays at 124, so swapping the sprites looks like a push.
        var lip = pressed ? 4 : 14;
        var top = pressed ? 14.0 : 4;
        doc.Fill(Shape.RoundRect(4, top, w - 8, h - top - 4, 34), tone.Dark);
        var face = Shape.RoundRect(4, top, w - 8, h - top - 4 - lip, 34);
        doc.Fill(face, tone.Base);
        doc.Fill(Shape.RoundRect(22, top + 10, w - 44, 16, 8), tone.Light, 0.9);
        // Outlines the whole body rather than the face, so the lip stays within the line.
        doc.OutlineOf(Shape.RoundRect(4, top, w - 8, h - top - 4, 34));
        return Sliced(key, doc, border, description);
    }

    private static ArtAsset Framed(string key, int w, int h, int border, Tone frame, Tone face, string description, bool corners = false)
    {
        var doc = new SvgDoc(w, h, outline: 8);
        var outer = Shape.RoundRect(4, 4, w - 8, h - 8, 40);
        doc.Fill(outer, frame.Dark);
        // Ten pixels shorter than the outer shape, which leaves a dark strip along the bottom as
        // the frame's thickness.
        doc.Fill(Shape.RoundRect(4, 4, w - 8, h - 18, 40), frame.Base);
        doc.Fill(Shape.RoundRect(16, 12, w - 32, 10, 5), frame.Light, 0.8);
        // Slightly over half the border, so the face's rounded corners also stay in the
        // unstretched part: with border 64 the inset is 35.2 and the corner ends at 53.2.
        var inset = border * 0.55;
        var inner = Shape.RoundRect(inset, inset, w - inset * 2, h - inset * 2, 18);
        doc.Fill(inner, face.Base);
        doc.Fill(Shape.RoundRect(inset, h - inset - 14, w - inset * 2, 14, 7), face.Dark, 0.5);
        doc.OutlineOf(inner, 0.75);
        doc.OutlineOf(outer);
        // One fitting per corner, centred roughly in the frame's width; the lower two sit 2 px
        // further in to allow for the dark strip. For the popup the inset is 52.8, so a gold
        // corner is centred at 28.4 with radius 21.1 and stays on the wood.
        foreach (var (x, y) in new[] { (inset / 2 + 2, inset / 2 + 2), (w - inset / 2 - 2, inset / 2 + 2), (inset / 2 + 2, h - inset / 2 - 4), (w - inset / 2 - 2, h - inset / 2 - 4) })
        {
            if (corners)
                doc.Cel(Shape.Circle(x, y, border * 0.22), Materials.Gold, highlight: false);
            else
                doc.Flat(Shape.Circle(x, y, 6), Materials.Iron.Light);
        }
        return Sliced(key, doc, border, description);
    }

    /// <summary>
    /// The corner ends at 4 + 26 = 30 px, so borders passed here should not go below that; the
    /// smallest in use is 36.
    /// </summary>
    private static ArtAsset Plate(string key, int w, int h, int border, Tone tone, string description)
    {
        var doc = new SvgDoc(w, h, outline: 6);
        RaisedPlate(doc, tone, radius: 26, lip: 14, gloss: 10);
        return Sliced(key, doc, border, description);
    }

    private static ArtAsset Bar(string key, Tone tone, string description)
    {
        var doc = new SvgDoc(600, 48, outline: 6);
        RaisedPlate(doc, tone, radius: 20, lip: 8, gloss: 7);
        // Two borders of 24 use up the full height of 48, so a bar has no middle to stretch
        // vertically and only grows sideways. The corner, 4 + 20, just fits.
        return Sliced(key, doc, 24, description);
    }

    // A rounded plate with a darker lip along the bottom and a gloss band along the top.
    private static void RaisedPlate(SvgDoc doc, Tone tone, double radius, double lip, double gloss)
    {
        // Measures come from the document, so one routine serves any size. For a bar 48 high the
        // plate is 40 and the base layer 32, leaving the 8 px lip.
        var (w, h) = (doc.Width, doc.Height);
        var plate = Shape.RoundRect(4, 4, w - 8, h - 8, radius);
        doc.Fill(plate, tone.Dark);
        doc.Fill(Shape.RoundRect(4, 4, w - 8, h - 8 - lip, radius), tone.Base);
        doc.Fill(Shape.RoundRect(18, 11, w - 36, gloss, gloss / 2), tone.Light, 0.9);
        doc.OutlineOf(plate);
    }

    private static ArtAsset Banner(string key, int w, int h, int border, Tone tone, string description)
    {
        var doc = new SvgDoc(w, h, outline: 8);
        // With border 100 the tail is 90 wide and spans 6 to 96, while the band starts at 54. The
        // 42 px overlap hides the tail's inner end, so the tails have to be painted first.
        var fold = border * 0.9;
        foreach (var side in new[] { -1, 1 })
        {
            var edge = side < 0 ? 6.0 : w - 6;
            // Subtracting side times the fold moves towards the middle from either edge. The fifth
            // corner below uses the same trick to cut the notch in the tail.
            var inner = edge - side * fold;
            doc.Cel(Shape.Poly((edge, h * 0.3), (inner, h * 0.3), (inner, h - 10), (edge, h - 10), (edge - side * fold * 0.4, h * 0.65)), tone, highlight: false);
        }
        var band = Shape.Rect(fold * 0.6, 14, w - fold * 1.2, h - 50);
        doc.Fill(band, tone.Dark);
        // Fourteen pixels shorter than the band, leaving the dark lip.
        doc.Fill(Shape.Rect(fold * 0.6, 14, w - fold * 1.2, h - 64), tone.Base);
        doc.Fill(Shape.Rect(fold * 0.6 + 16, 28, w - fold * 1.2 - 32, 12), tone.Light, 0.9);
        // The gold lines lie 58 px from the top and 62 from the bottom, inside both banners'
        // borders of 100 and 120, so vertical stretching leaves their thickness alone.
        doc.Stroke(Shape.Curve((fold * 0.6 + 18, 58), (w - fold * 0.6 - 18, 58)), Materials.Gold.Base, 6);
        doc.Stroke(Shape.Curve((fold * 0.6 + 18, h - 62), (w - fold * 0.6 - 18, h - 62)), Materials.Gold.Base, 6);
        doc.OutlineOf(band);
        return Sliced(key, doc, border, description);
    }
}
