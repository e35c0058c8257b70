namespace Gullcrest.Engine.Interface;

public enum TextAlignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text element. With rich text on, &lt;color=#RRGGBB&gt;…&lt;/color&gt; tags colour parts of it.</summary>
public sealed class Text : Graphic
{
    private string content = "";
    private IReadOnlyList<TextRun>? runs;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, content) || value == content) return;
            content = value;
            runs = null;
        }
    }

    public float FontSize { get; set; } = 48f;

    /// <summary>
    /// Above 0, a text too big for its box is drawn smaller, down to this size, so long translations fit;
    /// 0 keeps <see cref="FontSize"/> whatever the box.
    /// </summary>
    public float MinFontSize { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Outline around the glyphs, in canvas units; counters use it to stay readable over art.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool RichText { get; set; } = true;

    public bool WrapWords { get; set; } = true;

    /// <summary>Characters shown from the start; a negative count shows them all (typewriter effects).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>The content split into coloured runs, cached until the content changes.</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= RichText ? RichTextParser.Parse(content) : new[] { new TextRun(content, null) };

    /// <summary>Number of visible characters in the content, tags excluded.</summary>
    public int CharacterCount
    {
        get
        {
            var count = 0;
            foreach (var run in Runs) count += run.Text.Length;
            return count;
        }
    }
}
