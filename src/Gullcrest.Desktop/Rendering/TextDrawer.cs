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
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    // The outline is the text drawn at the four diagonal corners, at half the glyphs of eight directions (glyph
    // count is what a software renderer pays for). Corners at 0.75 of the width keep the ring about as thick on
    // the diagonals as on the sides, so small texts do not run together.
    private const float CornerReach = 0.75f;
    private static readonly Vector2[] OutlineDirections =
        [new(-CornerReach, -CornerReach), new(CornerReach, -CornerReach), new(-CornerReach, CornerReach), new(CornerReach, CornerReach)];

    // Lines stay laid out until the text, its size or its box changes; most texts change rarely, if ever.
    private readonly ConditionalWeakTable<Text, LaidOut> layouts = new();

    private sealed class LaidOut
    {
        public IReadOnlyList<TextRun>? Runs;
        public float PixelSize;
        public Rect Box;
        public bool Bold;
        public TextAlignment Alignment;
        public List<TextLine> Lines = new();
        public Vector2[] Origins = Array.Empty<Vector2>();
    }

    public void Draw(Text text, CanvasViewport viewport, float groupAlpha, DrawList list)
    {
        var alpha = text.Color.A * groupAlpha;
        if (alpha <= 0 || text.Content.Length == 0 || text.MaxVisibleCharacters == 0) return;
        var atlas = fonts.For(text.Bold);
        var pixelSize = text.FontSize * viewport.Scale;
        if (pixelSize <= 0) return;
        var rect = viewport.ToWindow(text.Transform.WorldRect);
        var laidOut = LayOut(text, atlas, rect, pixelSize);
        var (lines, origins) = (laidOut.Lines, laidOut.Origins);

        if (text.OutlineWidth > 0 && text.OutlineColor.A > 0)
        {
            var outline = ColorConversion.ToRaylib(text.OutlineColor, text.OutlineColor.A * alpha);
            var reach = text.OutlineWidth * viewport.Scale;
            foreach (var direction in OutlineDirections)
                DrawGlyphs(list, text, atlas, lines, origins, direction * reach, pixelSize, outline, alpha);
        }
        DrawGlyphs(list, text, atlas, lines, origins, Vector2.Zero, pixelSize, null, alpha);
    }

    private LaidOut LayOut(Text text, GlyphAtlas atlas, Rect rect, float pixelSize)
    {
        var laidOut = layouts.GetOrCreateValue(text);
        var runs = text.Runs;
        if (ReferenceEquals(laidOut.Runs, runs) && laidOut.PixelSize == pixelSize && laidOut.Box == rect && laidOut.Bold == text.Bold
            && laidOut.Alignment == text.Alignment)
            return laidOut;
        laidOut.Runs = runs;
        laidOut.PixelSize = pixelSize;
        laidOut.Box = rect;
        laidOut.Bold = text.Bold;
        laidOut.Alignment = text.Alignment;
        laidOut.Lines = BreakLines(runs, atlas, pixelSize, text.WrapWords ? rect.Width : float.PositiveInfinity);
        laidOut.Origins = LineOrigins(laidOut.Lines, rect, pixelSize, text.Alignment);
        return laidOut;
    }

    // Apart from the layout check, so the frames that reuse a layout do not pay for the closure.
    private static List<TextLine> BreakLines(IReadOnlyList<TextRun> runs, GlyphAtlas atlas, float pixelSize, float maxWidth) =>
        TextLayout.Build(runs, c => atlas.Advance(c, pixelSize), maxWidth);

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

    /// <summary>Top-left corner of each line's box, placed by the alignment inside the rectangle.</summary>
    private static Vector2[] LineOrigins(List<TextLine> lines, Rect rect, float pixelSize, TextAlignment alignment)
    {
        var pitch = pixelSize * LineSpacing;
        var blockHeight = (lines.Count - 1) * pitch + pixelSize;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = rect.Y + (rect.Height - blockHeight) * row / 2f;
        var origins = new Vector2[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            origins[i] = new Vector2(rect.X + (rect.Width - lines[i].Width) * column / 2f, top + i * pitch);
        return origins;
    }
}
