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
    public static List<TextLine> Build(IReadOnlyList<TextRun> runs, Func<int, float> advanceOf, float maxWidth)
    {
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
