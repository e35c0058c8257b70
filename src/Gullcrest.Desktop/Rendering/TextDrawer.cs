using System.Numerics;
using System.Runtime.CompilerServices;
using Gullcrest.Desktop.Assets;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Rendering;

/// <summary>Draws a text element: coloured runs, wrapped to its rectangle, aligned, outlined, cut to its visible characters.</summary>
public sealed class TextDrawer(FontLibrary fonts)
{
    // The outline is the text drawn at the four diagonal corners, at half the glyphs of eight directions (glyph
    // count is what a software renderer pays for). Corners at 0.75 of the width keep the ring about as thick on
    // the diagonals as on the sides, so small texts do not run together.
    private const float CornerReach = 0.75f;
    private static readonly Vector2[] OutlineDirections =
        [new(-CornerReach, -CornerReach), new(CornerReach, -CornerReach), new(-CornerReach, CornerReach), new(CornerReach, CornerReach)];

    // Lines stay laid out until the text, its size or its box's size changes; most texts change rarely, if ever, and
    // one that only moves (a damage number flying) keeps its layout.
    private readonly ConditionalWeakTable<Text, LaidOut> layouts = new();
    private readonly TextRun[] plainRun = new TextRun[1];

    private sealed class LaidOut
    {
        public string? Content;
        public bool RichText;
        public float PixelSize;
        public float MinPixelSize;
        public float FittedPixelSize;
        public Vector2 BoxSize;
        public bool Bold;
        public TextAlignment Alignment;
        public readonly List<TextLine> Lines = new();
        public Vector2[] Origins = Array.Empty<Vector2>();
    }

    /// <param name="rect">The text's box in window pixels.</param>
    public void Draw(Text text, Rect rect, CanvasViewport viewport, float groupAlpha, DrawList list)
    {
        var alpha = text.Color.A * groupAlpha;
        if (alpha <= 0 || text.Content.Length == 0 || text.MaxVisibleCharacters == 0) return;
        var atlas = fonts.For(text.Bold);
        // Texts grow and shrink with their objects, as images do: a tab that swells when opened keeps its label's lines.
        var scale = viewport.Scale * text.Transform.WorldScale.Y;
        var pixelSize = text.FontSize * scale;
        if (pixelSize <= 0) return;
        var laidOut = LayOut(text, atlas, rect.Size, pixelSize, text.MinFontSize * scale);
        var (lines, origins) = (laidOut.Lines, laidOut.Origins);
        pixelSize = laidOut.FittedPixelSize;
        var corner = rect.Min;

        if (text.OutlineWidth > 0 && text.OutlineColor.A > 0)
        {
            var outline = ColorConversion.ToRaylib(text.OutlineColor, text.OutlineColor.A * alpha);
            var reach = text.OutlineWidth * scale;
            foreach (var direction in OutlineDirections)
                DrawGlyphs(list, text, atlas, lines, origins, corner + direction * reach, pixelSize, outline, alpha);
        }
        DrawGlyphs(list, text, atlas, lines, origins, corner, pixelSize, null, alpha);
    }

    private LaidOut LayOut(Text text, GlyphAtlas atlas, Vector2 boxSize, float pixelSize, float minPixelSize)
    {
        var laidOut = layouts.GetOrCreateValue(text);
        var content = text.Content;
        if (ReferenceEquals(laidOut.Content, content) && laidOut.RichText == text.RichText && laidOut.PixelSize == pixelSize
            && laidOut.MinPixelSize == minPixelSize && laidOut.BoxSize == boxSize && laidOut.Bold == text.Bold && laidOut.Alignment == text.Alignment)
            return laidOut;
        laidOut.Content = content;
        laidOut.RichText = text.RichText;
        // Counters change their words every few frames and hold no colour tags; they skip the parser and its garbage.
        IReadOnlyList<TextRun> runs;
        if (text.RichText && content.Contains('<')) runs = text.Runs;
        else
        {
            plainRun[0] = new TextRun(content, null);
            runs = plainRun;
        }
        laidOut.PixelSize = pixelSize;
        laidOut.MinPixelSize = minPixelSize;
        laidOut.BoxSize = boxSize;
        laidOut.Bold = text.Bold;
        laidOut.Alignment = text.Alignment;
        laidOut.FittedPixelSize = TextLayout.BuildFitted(runs, atlas.AdvanceOf, text.WrapWords ? boxSize.X : float.PositiveInfinity, boxSize,
            pixelSize, minPixelSize, laidOut.Lines);
        laidOut.Origins = LineOrigins(laidOut.Lines, boxSize, laidOut.FittedPixelSize, text.Alignment, laidOut.Origins);
        return laidOut;
    }

    private static void DrawGlyphs(DrawList list, Text text, GlyphAtlas atlas, List<TextLine> lines, Vector2[] origins, Vector2 offset, float pixelSize,
        RaylibColor? outline, float alpha)
    {
        var visible = text.MaxVisibleCharacters < 0 ? int.MaxValue : text.MaxVisibleCharacters;
        for (var i = 0; i < lines.Count; i++)
            foreach (var glyph in lines[i].Glyphs)
            {
                if (glyph.CharacterIndex >= visible) return;
                var colour = outline ?? ColorConversion.ToRaylib(glyph.Color ?? text.Color, (glyph.Color?.A ?? 1f) * alpha);
                atlas.Draw(list, glyph.Codepoint, origins[i] + offset + new Vector2(glyph.X, 0), pixelSize, colour);
            }
    }

    /// <summary>Top-left corner of each line's box from the box's own corner, placed by the alignment.</summary>
    private static Vector2[] LineOrigins(List<TextLine> lines, Vector2 boxSize, float pixelSize, TextAlignment alignment, Vector2[] reused)
    {
        var pitch = pixelSize * TextLayout.LineSpacing;
        var blockHeight = TextLayout.BlockHeight(lines.Count, pixelSize);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = (boxSize.Y - blockHeight) * row / 2f;
        var origins = reused.Length == lines.Count ? reused : new Vector2[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            origins[i] = new Vector2((boxSize.X - lines[i].Width) * column / 2f, top + i * pitch);
        return origins;
    }
}
