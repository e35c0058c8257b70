/*
 * Holds a colour as four floats that neither construction nor multiplication clamps, so values
 * outside 0 to 1 last until ToHex limits them. Hex text goes through TryParseHex, which FromHex
 * wraps to throw on failure.
 */
using System.Globalization;
using System.Numerics;

namespace Gullcrest.Engine.Interface;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White with zero alpha, not black, so raising the alpha alone gives plain white.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var color)) throw new FormatException($"\"{hex}\" is not a colour of the form #RRGGBB or #RRGGBBAA.");
        return color;
    }

    /// <summary>"#RRGGBBAA", as rich-text colour tags take it.</summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"#{Channel(R):X2}{Channel(G):X2}{Channel(B):X2}{Channel(A):X2}");

    /// <summary>
    /// Clamping first keeps the result within two hex digits; 0.5 gives 127.5, which rounds to 128,
    /// written 80.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // Set before any check, so a failed parse yields white.
        color = White;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so they move up one byte and gain an opaque one: FF8000
        // becomes FF8000FF.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }
}
