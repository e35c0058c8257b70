namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>Shows granted treasures being opened, and a full inventory's choice. The presentation implements it.</summary>
public interface ITreasureScreens
{
    /// <summary>Opens a creation screen over its own list of treasures to open.</summary>
    void OpenCreation(TreasureCreation creation);

    /// <summary>Opens the replacement screen for a treasure that found every slot full; the display is the one showing it.</summary>
    void OpenReplacement(TreasureReplacement replacement, object? newItemDisplay);
}
