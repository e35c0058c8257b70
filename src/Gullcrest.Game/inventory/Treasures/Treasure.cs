namespace Gullcrest.Game.Inventory.Treasures;

public partial class Treasure
{
    /// <summary>The saved state of the treasure in one slot.</summary>
    [Serializable]
    public class TreasureValues : InventoryItem.InventoryItemValues
    {
        public BoostData[]? boostsData;
        public int vanityKey;
        public int spriteKey;
        public int qualifierKey;
        public InventoryItem.Rarity rarity;
        public int rarityNameKeyId;
    }

    /// <summary>One boost of a treasure and its level.</summary>
    [Serializable]
    public struct BoostData
    {
        public string? id;
        public int level;
    }
}
