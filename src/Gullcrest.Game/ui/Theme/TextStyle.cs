using Gullcrest.Engine.Interface;

namespace Gullcrest.Game.Ui.Theme;

/// <summary>
/// How a kind of text looks: its size in canvas units, weight, colour and outline. No style is smaller than
/// <see cref="TextStyles.MinimumSize"/>; a text too long for its box shrinks, down to <see cref="ShrinkFloor"/>.
/// </summary>
public sealed record TextStyle
{
    public TextStyle(float size, Color color, bool bold = false, float outline = 0, Color? outlineColor = null, float? shrinkFloor = null)
    {
        if (size < TextStyles.MinimumSize)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"No text is smaller than {TextStyles.MinimumSize} canvas units.");
        var floor = shrinkFloor ?? TextStyles.MinimumSize;
        if (floor <= 0 || floor > size)
            throw new ArgumentOutOfRangeException(nameof(shrinkFloor), floor, $"A text of size {size} can shrink to above 0 and up to its size.");
        Size = size;
        Color = color;
        Bold = bold;
        Outline = outline;
        OutlineColor = outlineColor ?? Palette.Ink;
        ShrinkFloor = floor;
    }

    public float Size { get; }

    /// <summary>The smallest size a text too long for its box is drawn at.</summary>
    public float ShrinkFloor { get; }
    public Color Color { get; }
    public bool Bold { get; }
    public float Outline { get; }
    public Color OutlineColor { get; }

    public TextStyle WithSize(float size) => new(size, Color, Bold, Outline, OutlineColor, Math.Min(ShrinkFloor, size));

    public TextStyle WithOutline(float outline) => new(Size, Color, Bold, outline, OutlineColor, ShrinkFloor);

    /// <summary>Gives a text this look; it may shrink to fit its box, down to the smallest size.</summary>
    public Text ApplyTo(Text text)
    {
        text.FontSize = Size;
        text.MinFontSize = ShrinkFloor;
        text.Color = Color;
        text.Bold = Bold;
        text.OutlineWidth = Outline;
        text.OutlineColor = OutlineColor;
        return text;
    }
}
