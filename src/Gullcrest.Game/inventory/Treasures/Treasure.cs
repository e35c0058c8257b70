using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>A treasure made at random; its rarity, boosts, picture and name never change once made.</summary>
public sealed class Treasure : InventoryItem
{
    public TreasureValues TreasureItemValues => (TreasureValues)inventoryItemValues!;
}
