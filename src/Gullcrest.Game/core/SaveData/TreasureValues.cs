namespace Gullcrest.Game.Core.SaveData;

/// <summary>The saved state of the treasure in one slot.</summary>
[Serializable]
public class TreasureValues : InventoryItemValues
{
    public BoostData[]? boostsData;
    public int vanityKey;
    public int spriteKey;
    public int qualifierKey;
    public Rarity rarity;
    public int rarityNameKeyId;
}

/// <summary>One boost of a treasure and its level.</summary>
[Serializable]
public struct BoostData
{
    public string? id;
    public int level;
}
