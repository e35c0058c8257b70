namespace Gullcrest.ArtForge.Tavern;

/// <summary>
/// Where the separately drawn pieces sit on a boss picture, as the tavern scene places them: each piece's centre as
/// an offset from the centre of the body picture, y down.
/// </summary>
public static class TavernBossLayout
{
    public const int Width = 620;
    public const int Height = 760;
    public const int ArmorWidth = 170;
    public const int ArmorHeight = 150;
    public const int WeakSpotSize = 130;

    /// <summary>Helmet, breastplate, shield.</summary>
    public static readonly (double X, double Y)[] ArmorOffsets = [(0, -250), (20, 40), (-190, 90)];
    public static readonly (double X, double Y) WeakSpotOffset = (90, -70);

    public static readonly string[] ArmorNames = ["helmet", "breastplate", "shield"];

    /// <summary>Top left corner of armor piece n on the body picture.</summary>
    public static (double X, double Y) ArmorCorner(int piece) =>
        (Width / 2.0 + ArmorOffsets[piece].X - ArmorWidth / 2.0, Height / 2.0 + ArmorOffsets[piece].Y - ArmorHeight / 2.0);

    public static (double X, double Y) WeakSpotCentre => (Width / 2.0 + WeakSpotOffset.X, Height / 2.0 + WeakSpotOffset.Y);
}
