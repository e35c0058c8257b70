using System.Text;
using Gullcrest.Engine.Interface;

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
    /// <summary>Lays the runs out into <paramref name="lines"/>, reusing the lines it already holds.</summary>
    /// <param name="advanceOf">How far a character moves the pen at a pixel size.</param>
    public static List<TextLine> Build(IReadOnlyList<TextRun> runs, Func<int, float, float> advanceOf, float pixelSize, float maxWidth,
        List<TextLine> lines)
    {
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
        return lines;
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
