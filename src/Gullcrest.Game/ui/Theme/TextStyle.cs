using Gullcrest.Engine.Interface;

namespace Gullcrest.Game.Ui.Theme;

/// <summary>
/// How a kind of text looks: its size in canvas units, weight, colour and outline. No style is smaller than
/// <see cref="TextStyles.MinimumSize"/>, and a text that shrinks to fit its box stops there too.
/// </summary>
public sealed record TextStyle
{
    public TextStyle(float size, Color color, bool bold = false, float outline = 0, Color? outlineColor = null)
    {
        if (size < TextStyles.MinimumSize)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"No text is smaller than {TextStyles.MinimumSize} canvas units.");
        Size = size;
        Color = color;
        Bold = bold;
        Outline = outline;
        OutlineColor = outlineColor ?? Palette.Ink;
    }

    public float Size { get; }
    public Color Color { get; }
    public bool Bold { get; }
    public float Outline { get; }
    public Color OutlineColor { get; }

    public TextStyle WithColor(Color color) => new(Size, color, Bold, Outline, OutlineColor);

    public TextStyle WithSize(float size) => new(size, Color, Bold, Outline, OutlineColor);

    public TextStyle WithOutline(float outline) => new(Size, Color, Bold, outline, OutlineColor);

    /// <summary>Gives a text this look; it may shrink to fit its box, down to the smallest size.</summary>
    public Text ApplyTo(Text text)
    {
        text.FontSize = Size;
        text.MinFontSize = Math.Min(Size, TextStyles.MinimumSize);
        text.Color = Color;
        text.Bold = Bold;
        text.OutlineWidth = Outline;
        text.OutlineColor = OutlineColor;
        return text;
    }
}
