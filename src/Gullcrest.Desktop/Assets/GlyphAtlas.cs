using System.Numerics;
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Assets;

/// <summary>
/// A loaded font with a codepoint index of its own: the native lookup walks every glyph, and glyphs the
/// font file lacks come back empty, so both are replaced by one table that sends missing characters to '?'.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly Dictionary<int, int> indexOf = new();
    private readonly int fallbackIndex;
    private readonly bool ownsFont;

    public GlyphAtlas(Font font, bool ownsFont)
    {
        Font = font;
        this.ownsFont = ownsFont;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX > 0 || font.Recs[i].Width > 0) indexOf.TryAdd(glyph.Value, i);
        }
        fallbackIndex = indexOf.GetValueOrDefault('?', 0);
        AdvanceOf = Advance;
    }

    public Font Font { get; }

    /// <summary><see cref="Advance"/> as one delegate made once, for layouts that run every time a text changes.</summary>
    public Func<int, float, float> AdvanceOf { get; }

    public bool Contains(int codepoint) => indexOf.ContainsKey(codepoint);

    /// <summary>How far a character moves the pen at a pixel size.</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        var index = IndexOf(codepoint);
        float advance = Font.Glyphs[index].AdvanceX;
        if (advance == 0) advance = Font.Recs[index].Width;
        return advance * pixelSize / Font.BaseSize;
    }

    /// <summary>Draws one character with its line box's top-left corner at <paramref name="position"/>.</summary>
    public void Draw(DrawList list, int codepoint, Vector2 position, float pixelSize, RaylibColor color)
    {
        if (codepoint is ' ' or '\t' or 0xA0) return;
        var index = IndexOf(codepoint);
        var scale = pixelSize / Font.BaseSize;
        var padding = Font.GlyphPadding;
        var rec = Font.Recs[index];
        var glyph = Font.Glyphs[index];
        var source = new Rect(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var target = new Rect(
            position.X + (glyph.OffsetX - padding) * scale,
            position.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale,
            source.Height * scale);
        var texture = Font.Texture;
        var texels = new Rect(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
        list.Quad(texture.Id, target, texels, color);
    }

    private int IndexOf(int codepoint) => indexOf.TryGetValue(codepoint, out var index) ? index : fallbackIndex;

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
    }
}
