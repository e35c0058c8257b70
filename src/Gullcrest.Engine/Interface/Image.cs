namespace Gullcrest.Engine.Interface;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>What an image without a sprite draws: a flat shape in its colour.</summary>
public enum ImageShape { Rectangle, RoundedRectangle, Ellipse }

/// <summary>A sprite (by art key) or a flat shape, tinted, optionally filled only partly.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Art key of the sprite, e.g. "ui/panel"; none draws <see cref="Shape"/>.</summary>
    public string? Sprite { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Outline drawn around a shape; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>For horizontal fills, start at the right; for vertical, at the top; for radial, counter-clockwise.</summary>
    public bool FillReversed { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FlipX { get; set; }
}
