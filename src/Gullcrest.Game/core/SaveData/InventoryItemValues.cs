namespace Gullcrest.Game.Core.SaveData;

public enum Rarity
{
    Common = 0,
    Magical = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}

/// <summary>The saved state of one treasure or artifact.</summary>
[Serializable]
public abstract class InventoryItemValues
{
    public bool checkedForFirstTime;
}
