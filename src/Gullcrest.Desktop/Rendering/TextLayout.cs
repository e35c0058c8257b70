using System.Text;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Rendering;

/// <summary>One glyph placed on its line: x from the line start, its run's colour, and where it starts in the text.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Advance, Color? Color, int CharacterIndex)
{
    public float Right => X + Advance;
}

public sealed class TextLine
{
    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>Width up to the end of the last glyph that is not a space.</summary>
    public float Width
    {
        get
        {
            for (var i = Glyphs.Count - 1; i >= 0; i--)
                if (!IsSpace(Glyphs[i].Codepoint)) return Glyphs[i].Right;
            return 0;
        }
    }

    internal static bool IsSpace(int codepoint) => Rune.IsValid(codepoint) && Rune.IsWhiteSpace(new Rune(codepoint));
}

/// <summary>
/// Breaks coloured runs into lines no wider than a limit: at spaces, between ideographs, and inside a word
/// only when the word alone is too wide. The whole text is laid out even when only part of it is shown, so
/// a typewriter effect never reflows.
/// </summary>
public static class TextLayout
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    // Small steps, so a label that only just overflows loses little of its size.
    private const float ShrinkStep = 0.94f;

    public static float BlockHeight(int lineCount, float pixelSize) => (lineCount - 1) * pixelSize * LineSpacing + pixelSize;

    /// <summary>
    /// Lays the text out at <paramref name="pixelSize"/> and, while it overflows the box or splits a word and is above
    /// <paramref name="minPixelSize"/> (0: never), again at a smaller size. Returns the lines and the size used.
    /// </summary>
    public static (List<TextLine> Lines, float PixelSize) BuildFitted(IReadOnlyList<TextRun> runs, Func<int, float, float> advanceOf,
        float maxWidth, Rect box, float pixelSize, float minPixelSize)
    {
        var size = pixelSize;
        var lines = Build(runs, c => advanceOf(c, size), maxWidth, out var brokeInsideWord);
        while (minPixelSize > 0 && size > minPixelSize && (brokeInsideWord || !Fits(lines, box, size)))
        {
            size = Math.Max(minPixelSize, size * ShrinkStep);
            lines = Build(runs, c => advanceOf(c, size), maxWidth, out brokeInsideWord);
        }
        return (lines, size);
    }

    private static bool Fits(List<TextLine> lines, Rect box, float pixelSize)
    {
        if (BlockHeight(lines.Count, pixelSize) > box.Height + 0.5f) return false;
        foreach (var line in lines)
            if (line.Width > box.Width + 0.5f) return false;
        return true;
    }

    public static List<TextLine> Build(IReadOnlyList<TextRun> runs, Func<int, float> advanceOf, float maxWidth) =>
        Build(runs, advanceOf, maxWidth, out _);

    /// <param name="brokeInsideWord">Set when a word wider than the box had to be split: a text that may shrink shrinks instead.</param>
    private static List<TextLine> Build(IReadOnlyList<TextRun> runs, Func<int, float> advanceOf, float maxWidth, out bool brokeInsideWord)
    {
        brokeInsideWord = false;
        var lines = new List<TextLine> { new() };
        var breakAt = -1;
        var characterIndex = 0;

        foreach (var run in runs)
        {
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var codepoint = rune.Value;
                var index = characterIndex;
                characterIndex += rune.Utf16SequenceLength;
                if (codepoint == '\r') continue;
                if (codepoint == '\n')
                {
                    lines.Add(new TextLine());
                    breakAt = -1;
                    continue;
                }

                var line = lines[^1];
                var x = line.Glyphs.Count == 0 ? 0 : line.Glyphs[^1].Right;
                var advance = advanceOf(codepoint);
                var isSpace = TextLine.IsSpace(codepoint);
                if (IsIdeograph(codepoint)) breakAt = line.Glyphs.Count;
                if (!isSpace && line.Glyphs.Count > 0 && x + advance > maxWidth)
                {
                    brokeInsideWord |= breakAt <= 0;
                    line = Wrap(lines, breakAt > 0 ? breakAt : line.Glyphs.Count);
                    x = line.Glyphs.Count == 0 ? 0 : line.Glyphs[^1].Right;
                    breakAt = -1;
                }
                line.Glyphs.Add(new PlacedGlyph(codepoint, x, advance, run.Color, index));
                if (isSpace || IsIdeograph(codepoint)) breakAt = line.Glyphs.Count;
            }
        }
        return lines;
    }

    /// <summary>Moves the glyphs from <paramref name="from"/> on to a new line that starts at x = 0.</summary>
    private static TextLine Wrap(List<TextLine> lines, int from)
    {
        var full = lines[^1];
        var next = new TextLine();
        var moved = full.Glyphs.GetRange(from, full.Glyphs.Count - from);
        full.Glyphs.RemoveRange(from, moved.Count);
        var shift = moved.Count > 0 ? moved[0].X : 0;
        foreach (var glyph in moved) next.Glyphs.Add(glyph with { X = glyph.X - shift });
        lines.Add(next);
        return next;
    }

    private static bool IsIdeograph(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
