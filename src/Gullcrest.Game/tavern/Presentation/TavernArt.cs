using System.Globalization;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The art keys of the tavern fight that follow from a boss's figure.</summary>
public static class TavernArt
{
    public const string WeakSpot = "tavern/weak_spot";

    /// <summary>An armor piece is drawn apart from the body it is laid on, so that it can break off.</summary>
    public static string ArmorPiece(string bossFigure, int piece) => bossFigure + "_armor_" + piece.ToString(CultureInfo.InvariantCulture);
}
