using System.Globalization;

namespace Gullcrest.ArtForge.Core;

/// <summary>An opaque sRGB colour with the mixes the cel style needs.</summary>
public readonly record struct Colour(byte R, byte G, byte B)
{
    public static Colour Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        return new Colour(
            byte.Parse(digits.AsSpan(0, 2), NumberStyles.HexNumber),
            byte.Parse(digits.AsSpan(2, 2), NumberStyles.HexNumber),
            byte.Parse(digits.AsSpan(4, 2), NumberStyles.HexNumber));
    }

    public Colour Mix(Colour other, double amount) => new(
        Lerp(R, other.R, amount), Lerp(G, other.G, amount), Lerp(B, other.B, amount));

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";

    private static byte Lerp(byte from, byte to, double amount) =>
        (byte)Math.Round(from + (to - from) * Math.Clamp(amount, 0, 1));
}

/// <summary>A base colour with its one highlight and one shadow tone.</summary>
public readonly record struct Tone(Colour Base, Colour Light, Colour Dark)
{
    // Shadows lean towards a warm purple and highlights towards cream, which keeps the palette cheerful.
    private static readonly Colour HighlightTint = Colour.Hex("#fff6dc");
    private static readonly Colour ShadowTint = Colour.Hex("#3a2150");

    public static Tone Of(string hex) => Of(Colour.Hex(hex));

    public static Tone Of(Colour colour) => new(colour, colour.Mix(HighlightTint, 0.45), colour.Mix(ShadowTint, 0.33));

    public static implicit operator Tone(string hex) => Of(hex);
}

public static class Ink
{
    /// <summary>The outline colour used on everything.</summary>
    public static readonly Colour Outline = Colour.Hex("#2a1a14");
    public static readonly Colour White = Colour.Hex("#fffdf6");
    public static readonly Colour Gold = Colour.Hex("#ffc933");
    public static readonly Colour Skin = Colour.Hex("#f6c59a");
}
