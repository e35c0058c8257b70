using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>A pack of gems, with treasures to make when the pack holds any.</summary>
public class GemsIAPItem : IAPItem
{
    [JsonInclude] public int gemsAmount;
    [JsonInclude] public List<Rarity> treasureRarities = new();
    [JsonInclude] public string itemIcon = "";

    /// <summary>
    /// Paid gems are credited and saved before the store hears "complete", so quitting during the reward
    /// animation loses nothing. The treasures join the saved queue of treasures to make in the same save.
    /// </summary>
    public override void Redeem()
    {
        var registry = ServiceLocator.Current!;
        registry.Get<RewardSystem>().RewardHardCurrencyAtOnce(gemsAmount);
        var inventory = registry.Get<InventoryDataManager>();
        // In play the treasures open at once; otherwise the main scene opens the queue when play starts.
        if (registry.IsRegistered<Treasures>() && registry.Get<Treasures>().inventoryDataManager != null)
            registry.Get<Treasures>().CreateTreasures(true, treasureRarities.ToArray());
        else inventory.Data.queuedTreasures.AddRange(treasureRarities);
        RecordPurchase(inventory.Data);
        inventory.SaveData();
        // The store hears "complete" only once the paid gems are on disk.
        inventory.WaitUntilSaved();
        base.Redeem();
    }

    /// <summary>Marks in the inventory record what this purchase owns from now on.</summary>
    protected virtual void RecordPurchase(InventoryDataManager.InventoryData record)
    {
    }

    internal override void Validate(string file, int index)
    {
        base.Validate(file, index);
        if (gemsAmount <= 0) throw new ContentException(file, $"[{index}].{nameof(gemsAmount)}", "must be above 0");
        if (string.IsNullOrWhiteSpace(itemIcon)) throw new ContentException(file, $"[{index}].{nameof(itemIcon)}", "must not be empty");
    }
}

/// <summary>The one-time starter pack: gems and treasures, and the power idol for good.</summary>
public sealed class StarterPackItem : GemsIAPItem
{
    [JsonIgnore] public override bool CanBuy => !ServiceLocator.Current!.Get<InventoryDataManager>().Data.starterPack;

    protected override void RecordPurchase(InventoryDataManager.InventoryData record)
    {
        record.starterPack = true;
        record.idol = true;
    }

    public override void Redeem()
    {
        base.Redeem();
        // The idol of a running main scene applies its boosts now; later scenes read it at start.
        var registry = ServiceLocator.Current!;
        if (registry.IsRegistered<PowerIdol>()) registry.Get<PowerIdol>().SetActive(true);
    }
}

/// <summary>A one-time store item kept by id in the inventory record, such as the longer offline reward.</summary>
public sealed class InventoryIAPItem : IAPItem
{
    [JsonInclude] public string id = "";

    /// <summary>The text key of what the item does, shown under its name.</summary>
    [JsonInclude] public string descriptionKey = "";

    [JsonIgnore] public override bool CanBuy => !ServiceLocator.Current!.Get<InventoryDataManager>().Data.storeItems.Contains(id);

    public override void Redeem()
    {
        var inventory = ServiceLocator.Current!.Get<InventoryDataManager>();
        if (inventory.Data.storeItems.Contains(id)) return;
        inventory.Data.storeItems.Add(id);
        inventory.SaveData();
        inventory.WaitUntilSaved();
        base.Redeem();
    }

    internal override void Validate(string file, int index)
    {
        base.Validate(file, index);
        if (string.IsNullOrWhiteSpace(id)) throw new ContentException(file, $"[{index}].{nameof(id)}", "must not be empty");
        if (string.IsNullOrWhiteSpace(descriptionKey)) throw new ContentException(file, $"[{index}].{nameof(descriptionKey)}", "must not be empty");
    }
}
