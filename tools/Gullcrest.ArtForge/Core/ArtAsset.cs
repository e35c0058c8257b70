namespace Gullcrest.ArtForge.Core;

/// <summary>One generated picture. The key is its path under the art folder without ".svg".</summary>
public sealed record ArtAsset(string Key, int Width, int Height, string Description, string Svg)
{
    /// <summary>Border in pixels that stays unscaled when the sprite is stretched as nine slices; null when not nine-sliced.</summary>
    public int? SliceBorder { get; init; }

    public static ArtAsset From(string key, SvgDoc doc, string description) =>
        new(key, doc.Width, doc.Height, description, doc.ToSvg());

    /// <summary>A nine-slice sprite; the file itself carries its border so the game can read it with the picture.</summary>
    public static ArtAsset Sliced(string key, SvgDoc doc, int border, string description) =>
        new(key, doc.Width, doc.Height, description, doc.ToSvg(border)) { SliceBorder = border };
}
