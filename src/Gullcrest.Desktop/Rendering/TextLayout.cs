using System.Numerics;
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
    /// Lays the text out at <paramref name="pixelSize"/> into <paramref name="lines"/> (reusing the lines it holds)
    /// and, while it overflows the box or splits a word and is above <paramref name="minPixelSize"/> (0: never), again
    /// at a smaller size. Returns the size used.
    /// </summary>
    /// <param name="advanceOf">How far a character moves the pen at a pixel size.</param>
    public static float BuildFitted(IReadOnlyList<TextRun> runs, Func<int, float, float> advanceOf, float maxWidth, Vector2 box, float pixelSize,
        float minPixelSize, List<TextLine> lines)
    {
        var size = pixelSize;
        Build(runs, advanceOf, size, maxWidth, lines, out var brokeInsideWord);
        while (minPixelSize > 0 && size > minPixelSize && (brokeInsideWord || !Fits(lines, box, size)))
        {
            size = Math.Max(minPixelSize, size * ShrinkStep);
            Build(runs, advanceOf, size, maxWidth, lines, out brokeInsideWord);
        }
        return size;
    }

    private static bool Fits(List<TextLine> lines, Vector2 box, float pixelSize)
    {
        if (BlockHeight(lines.Count, pixelSize) > box.Y + 0.5f) return false;
        foreach (var line in lines)
            if (line.Width > box.X + 0.5f) return false;
        return true;
    }

    /// <summary>Lays the runs out at one size into <paramref name="lines"/>, reusing the lines it already holds.</summary>
    public static List<TextLine> Build(IReadOnlyList<TextRun> runs, Func<int, float, float> advanceOf, float pixelSize, float maxWidth,
        List<TextLine> lines)
    {
        Build(runs, advanceOf, pixelSize, maxWidth, lines, out _);
        return lines;
    }

    /// <param name="brokeInsideWord">Set when a word wider than the box had to be split: a text that may shrink shrinks instead.</param>
    private static void Build(IReadOnlyList<TextRun> runs, Func<int, float, float> advanceOf, float pixelSize, float maxWidth,
        List<TextLine> lines, out bool brokeInsideWord)
    {
        brokeInsideWord = false;
        var used = 0;
        var line = NextLine(lines, ref used);
        var breakAt = -1;
        var characterIndex = 0;

        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var codepoint = rune.Value;
                var index = characterIndex;
                characterIndex += rune.Utf16SequenceLength;
                if (codepoint == '\r') continue;
                if (codepoint == '\n')
                {
                    line = NextLine(lines, ref used);
                    breakAt = -1;
                    continue;
                }

                var x = line.Glyphs.Count == 0 ? 0 : line.Glyphs[^1].Right;
                var advance = advanceOf(codepoint, pixelSize);
                var isSpace = TextLine.IsSpace(codepoint);
                if (IsIdeograph(codepoint)) breakAt = line.Glyphs.Count;
                if (!isSpace && line.Glyphs.Count > 0 && x + advance > maxWidth)
                {
                    brokeInsideWord |= breakAt <= 0;
                    var full = line;
                    line = NextLine(lines, ref used);
                    MoveTail(full, breakAt > 0 ? breakAt : full.Glyphs.Count, line);
                    x = line.Glyphs.Count == 0 ? 0 : line.Glyphs[^1].Right;
                    breakAt = -1;
                }
                line.Glyphs.Add(new PlacedGlyph(codepoint, x, advance, run.Color, index));
                if (isSpace || IsIdeograph(codepoint)) breakAt = line.Glyphs.Count;
            }
        }
        lines.RemoveRange(used, lines.Count - used);
    }

    private static TextLine NextLine(List<TextLine> lines, ref int used)
    {
        if (used == lines.Count) lines.Add(new TextLine());
        var line = lines[used++];
        line.Glyphs.Clear();
        return line;
    }

    /// <summary>Moves the glyphs from <paramref name="from"/> on to the empty line <paramref name="next"/>, which starts at x = 0.</summary>
    private static void MoveTail(TextLine full, int from, TextLine next)
    {
        var glyphs = full.Glyphs;
        var shift = from < glyphs.Count ? glyphs[from].X : 0;
        for (var i = from; i < glyphs.Count; i++) next.Glyphs.Add(glyphs[i] with { X = glyphs[i].X - shift });
        glyphs.RemoveRange(from, glyphs.Count - from);
    }

    private static bool IsIdeograph(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
