using System.Globalization;

namespace Gullcrest.Game.Tavern;

/// <summary>How the tavern's pictures are named after the figure a boss round names.</summary>
public static class TavernArtKeys
{
    public const int ArmorPieces = 3;
    public const string Poster = "tavern/poster";
    public const string BeatenCross = "tavern/cross";

    /// <summary>Armor piece n of a boss figure, drawn apart from the body so it can break off.</summary>
    public static string Armor(string bossFigure, int piece) => bossFigure + "_armor_" + piece.ToString(CultureInfo.InvariantCulture);
}
