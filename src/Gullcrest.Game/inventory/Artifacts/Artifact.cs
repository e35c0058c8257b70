using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Inventory.Artifacts;

/// <summary>One artifact of the catalog: bought once, then levelled with a persistent currency; its boosts follow its level.</summary>
public sealed class Artifact : InventoryItem, IContentDefinition
{
    [JsonInclude] public string ID = "";
    [JsonInclude] public string descriptionKey = "";
    /// <summary>The level cap; negative means none.</summary>
    [JsonInclude] public int maxLevel;
    [JsonInclude] public float levelUpMultiplier;
    [JsonInclude] public NumberBoost[] boostModels = Array.Empty<NumberBoost>();

    /// <summary>Raised with the new level after every change, saved or not.</summary>
    public event Action<int>? onLevelChanged;

    [JsonIgnore] public ArtifactItemValues ArtifactValues => (ArtifactItemValues)inventoryItemValues!;

    /// <summary>0 means not bought.</summary>
    [JsonIgnore]
    public int Level
    {
        get => ArtifactValues.level;
        set => ArtifactValues.level = value;
    }

    [JsonIgnore] public bool IsBought => Level != 0;

    /// <summary>At its cap when it has one and has reached it.</summary>
    [JsonIgnore] public bool IsAtCap => maxLevel > 0 && Level >= maxLevel;

    public void Initialize(InventoryDataManager manager)
    {
        inventoryDataManager = manager;
        boosts = boostModels.Select(PrivateCopy).ToArray();
        fullName = LM.GetText(nameKeys[0]);
        if (!manager.Data.artifactsValues.TryGetValue(ID, out var values))
        {
            values = new ArtifactItemValues();
            manager.Data.artifactsValues[ID] = values;
        }
        inventoryItemValues = values;
        foreach (var boost in boosts)
        {
            boost.Initialize();
            boost.SetLevel(Level);
        }
    }

    public void Terminate() => onLevelChanged = null;

    public void SetLevel(int newValue)
    {
        // A negative cap, read as unsigned, is past every level: no cap.
        var cap = maxLevel is >= 0 and < int.MaxValue ? maxLevel : int.MaxValue;
        Level = Math.Clamp(newValue, 0, cap);
        foreach (var boost in boosts) boost.SetLevel(Level);
        onLevelChanged?.Invoke(Level);
        inventoryDataManager!.SaveData();
    }

    /// <summary>The price of reaching this level from the one below, in single precision.</summary>
    public double GetCost(int level) => levelUpMultiplier * level;
}
