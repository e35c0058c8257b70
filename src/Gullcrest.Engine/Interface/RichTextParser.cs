/*
 * Cuts a string into single-colour runs in one left-to-right scan. Plain characters gather in a
 * buffer while a stack holds the open colours. An accepted tag flushes the buffer before it
 * changes the stack, so text keeps the colour that was open when it was read.
 */
namespace Gullcrest.Engine.Interface;

/// <summary>A piece of text in one colour; no colour means the element's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>Splits text with colour tags into runs. Unknown or broken tags stay as plain text.</summary>
public static class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var plain = new System.Text.StringBuilder();

        void Flush()
        {
            // Adjacent tags add no empty run, and empty text gives an empty list.
            if (plain.Length == 0) return;
            runs.Add(new TextRun(plain.ToString(), colours.Count > 0 ? colours.Peek() : null));
            plain.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (string.CompareOrdinal(text, i, OpenPrefix, 0, OpenPrefix.Length) == 0)
                {
                    var end = text.IndexOf('>', i);
                    if (end > 0)
                    {
                        // With <color="#FF0000"> at i = 0, end is 16 and the slice is the 9
                        // characters after the prefix; Trim then drops the quotes.
                        var value = text.AsSpan(i + OpenPrefix.Length, end - i - OpenPrefix.Length).Trim('"');
                        if (Color.TryParseHex(value, out var colour))
                        {
                            Flush();
                            colours.Push(colour);
                            i = end + 1;
                            continue;
                        }
                    }
                }
                else if (colours.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    Flush();
                    // Uncovers the enclosing colour, so text after a nested tag returns to it.
                    colours.Pop();
                    i += CloseTag.Length;
                    continue;
                }
            }
            // A '<' that starts no accepted tag, or a close tag with no colour open, ends up here
            // as ordinary text.
            plain.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }
}
