namespace Gullcrest.Game.Inventory;

/// <summary>Base of treasures and artifacts.</summary>
public abstract partial class InventoryItem
{
    public enum Rarity
    {
        Common = 0,
        Magical = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
    }

    /// <summary>The saved state of one item.</summary>
    [Serializable]
    public abstract class InventoryItemValues
    {
        public bool checkedForFirstTime;
    }
}
