using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Inventory;

/// <summary>A treasure or an artifact: a named, pictured item whose boosts count while the player holds it.</summary>
public abstract class InventoryItem
{
    /// <summary>The name as shown, already in the player's language.</summary>
    [JsonIgnore] public string fullName = "";

    /// <summary>The item's own record inside the inventory data, never a copy of it.</summary>
    [JsonIgnore] public InventoryItemValues? inventoryItemValues;

    [JsonInclude] public string icon = "";
    [JsonInclude] public Rarity itemRarity;
    [JsonInclude] public string[] nameKeys = Array.Empty<string>();

    /// <summary>Private copies of the designer's templates, so two items never share the level applied.</summary>
    [JsonIgnore] public NumberBoost[] boosts = Array.Empty<NumberBoost>();

    [JsonIgnore] public InventoryDataManager? inventoryDataManager;

    /// <summary>Takes every boost of the item off the attributes.</summary>
    public void WithdrawBoosts()
    {
        foreach (var boost in boosts) boost.SetLevel(0);
    }

    protected static NumberBoost PrivateCopy(NumberBoost template) => template.CreateRunTimeCopy();
}
