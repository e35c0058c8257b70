using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Missions;

namespace Gullcrest.Game.Chests;

/// <summary>
/// A chest bought with event points, or a free one whose charges are filled by videos once its cooldown is over.
/// Only free chests keep state: the time of the last opening and the videos watched since.
/// </summary>
public sealed class EventCurrencyChest : IContentDefinition, IOpenedChests
{
    [JsonInclude, JsonRequired] public string id = "";
    [JsonInclude, JsonRequired] public string nameKey = "";
    /// <summary>The folder of its pictures: closed, shaking and open.</summary>
    [JsonInclude, JsonRequired] public string art = "";
    [JsonInclude, ContentOptional] public bool isFreeChest;
    /// <summary>The price of a paid chest; the videos a free chest needs.</summary>
    [JsonInclude, JsonRequired] public double cost;
    /// <summary>A free chest's cooldown after opening, in ticks.</summary>
    [JsonInclude, ContentOptional] public long refreshTime;
    [JsonInclude, JsonRequired] public float minGoldPriceMultiplier;
    [JsonInclude, JsonRequired] public float maxGoldRewardMultiplier;
    [JsonInclude, JsonRequired] public int minFame;
    [JsonInclude, JsonRequired] public int maxFame;
    [JsonInclude, JsonRequired] public int minSkinFragments;
    [JsonInclude, JsonRequired] public int maxSkinFragments;
    /// <summary>Entry i is the chance of rarity i.</summary>
    [JsonInclude, JsonRequired] public float[] treasureRaritiesChance = Array.Empty<float>();

    private InventoryDataManager? inventoryDataManager;
    private Func<DateTime> now = () => DateTime.Now;

    public event Action? OnChestOpened;

    public string ClosedPicture => art + "/closed";
    public string ShakingPicture => art + "/shaking";
    public string OpenPicture => art + "/open";

    [JsonIgnore] public long PreviousItemUse => isFreeChest ? Record.previousItemUse.GetValueOrDefault(id) : 0;

    [JsonIgnore] public int FreeChestCharges => isFreeChest ? Record.freeChestsCharges.GetValueOrDefault(id) : 0;

    /// <summary>
    /// Ticks until a free chest is ready; 0 or less when it is. A clock set back never shows more than one whole
    /// cooldown, and the next start counts that cooldown from then.
    /// </summary>
    [JsonIgnore] public long TimeToRefresh => Math.Min(refreshTime, refreshTime + PreviousItemUse - now().Ticks);

    [JsonIgnore] public bool IsReady => !isFreeChest || TimeToRefresh <= 0;

    /// <summary>A ready free chest with all its videos watched opens without another one.</summary>
    [JsonIgnore] public bool IsCharged => isFreeChest && IsReady && FreeChestCharges >= cost;

    private InventoryDataManager.InventoryData Record =>
        (inventoryDataManager ?? throw new InvalidOperationException($"The chest \"{id}\" was used before it was initialised.")).Data;

    public void Initialize(InventoryDataManager manager, Func<DateTime> clock)
    {
        inventoryDataManager = manager;
        now = clock;
        OnChestOpened = null;
        if (!isFreeChest) return;
        manager.Data.previousItemUse.TryAdd(id, 0);
        manager.Data.freeChestsCharges.TryAdd(id, 0);
        // An opening "in the future" means the clock was set back since: the wait starts again from now, no longer.
        var nowTicks = now().Ticks;
        if (manager.Data.previousItemUse[id] > nowTicks)
        {
            manager.Data.previousItemUse[id] = nowTicks;
            manager.SaveData();
        }
    }

    public void AddCharge()
    {
        Record.freeChestsCharges[id] = FreeChestCharges + 1;
        inventoryDataManager!.SaveData();
    }

    public void Open()
    {
        if (isFreeChest)
        {
            Record.previousItemUse[id] = now().Ticks;
            Record.freeChestsCharges[id] = 0;
            inventoryDataManager!.SaveData();
        }
        OnChestOpened?.Invoke();
    }
}
