using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>One kind of treasure object: its pictures and the first word of its name, with that word's gender.</summary>
public sealed class TreasureCreationVanityData
{
    [JsonInclude] public string[] sprites = Array.Empty<string>();
    [JsonInclude] public bool male;
    [JsonInclude] public string nameKey = "";
}

/// <summary>What a treasure of one rarity gets: the last word of its name, how many boosts and their level range.</summary>
public sealed class TreasureCreationRarityData
{
    [JsonInclude] public string[] rarityNameKeys = Array.Empty<string>();
    [JsonInclude] public int boostCount;
    /// <summary>Inclusive.</summary>
    [JsonInclude] public int minLevel;
    /// <summary>Exclusive; equal to minLevel gives minLevel.</summary>
    [JsonInclude] public int maxLevel;
}

/// <summary>The price and the odds of the creation screen's paid re-roll.</summary>
public sealed class TreasureReRollSettings
{
    /// <summary>Table 0 for free draws and the first paid re-roll; the k-th paid re-roll uses table k - 1, or the last.</summary>
    [JsonInclude] public float[][] rarityChancesPerPayment = Array.Empty<float[]>();
    [JsonInclude] public string reRollCurrency = "";
    [JsonInclude] public float baseCost;
    [JsonInclude] public float maxCost;
}

/// <summary>The designer's treasure tables, loaded strictly from content/inventory.</summary>
public sealed class TreasureTables
{
    public const string FileName = "treasures.json";

    [JsonInclude] public string[] qualifiers = Array.Empty<string>();
    [JsonInclude] public Dictionary<Rarity, TreasureCreationRarityData> rarityData = new();
    /// <summary>The pool of treasure boosts by id; stored treasures name them by these ids.</summary>
    [JsonInclude] public Dictionary<string, NumberBoost> boosts = new();
    [JsonInclude] public TreasureCreationVanityData[] treasureCreationVanityData = Array.Empty<TreasureCreationVanityData>();
    [JsonInclude] public TreasureReRollSettings reRoll = new();
    [JsonInclude] public string buySlotCurrency = "";
    /// <summary>The frame of each rarity, indexed by its value; the frame of an empty slot.</summary>
    [JsonInclude] public string[] rarityFrames = Array.Empty<string>();
    [JsonInclude] public string emptyFrame = "";

    internal static TreasureTables Load(InventoryContentCheck check)
    {
        var tables = check.Load<TreasureTables>();
        tables.Check(check);
        return tables;
    }

    private void Check(InventoryContentCheck check)
    {
        check.Require("$.qualifiers", qualifiers.Length > 0, "a treasure name needs at least one qualifier");
        for (var i = 0; i < qualifiers.Length; i++) check.TextKey($"$.qualifiers[{i}]", qualifiers[i]);
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var at = $"$.rarityData.{rarity}";
            check.Require("$.rarityData", rarityData.TryGetValue(rarity, out var data), $"the rarity {rarity} has no entry");
            check.Require($"{at}.rarityNameKeys", data!.rarityNameKeys.Length > 0, "a treasure name needs at least one last word");
            for (var i = 0; i < data.rarityNameKeys.Length; i++) check.TextKey($"{at}.rarityNameKeys[{i}]", data.rarityNameKeys[i]);
            check.Require($"{at}.boostCount", data.boostCount >= 0, "must not be negative");
            check.Require($"{at}.boostCount", data.boostCount == 0 || boosts.Count > 0, "there are no boosts to draw from");
            check.Require($"{at}.minLevel", data.minLevel >= 1, "a boost level below 1 would apply nothing");
            check.Require($"{at}.maxLevel", data.maxLevel >= data.minLevel, "must not be below minLevel");
        }
        foreach (var (id, boost) in boosts)
        {
            check.Require("$.boosts", id.Length > 0, "a boost needs an id");
            check.Boost($"$.boosts.{id}", boost);
        }
        check.Require("$.treasureCreationVanityData", treasureCreationVanityData.Length > 0, "there must be at least one kind of treasure");
        for (var i = 0; i < treasureCreationVanityData.Length; i++)
        {
            var vanity = treasureCreationVanityData[i];
            var at = $"$.treasureCreationVanityData[{i}]";
            check.TextKey($"{at}.nameKey", vanity.nameKey);
            check.Require($"{at}.sprites", vanity.sprites.Length > 0, "a treasure needs at least one picture");
            for (var j = 0; j < vanity.sprites.Length; j++) check.Picture($"{at}.sprites[{j}]", vanity.sprites[j]);
        }
        CheckReRoll(check);
        check.Currency("$.buySlotCurrency", buySlotCurrency);
        check.Require("$.rarityFrames", rarityFrames.Length == Enum.GetValues<Rarity>().Length, "one frame per rarity, in rarity order");
        for (var i = 0; i < rarityFrames.Length; i++) check.Picture($"$.rarityFrames[{i}]", rarityFrames[i]);
        check.Picture("$.emptyFrame", emptyFrame);
    }

    private void CheckReRoll(InventoryContentCheck check)
    {
        var tablesField = "$.reRoll.rarityChancesPerPayment";
        check.Require(tablesField, reRoll.rarityChancesPerPayment.Length > 0, "the re-roll needs at least one chance table");
        for (var i = 0; i < reRoll.rarityChancesPerPayment.Length; i++)
        {
            var table = reRoll.rarityChancesPerPayment[i];
            check.Require($"{tablesField}[{i}]", table.Length == Enum.GetValues<Rarity>().Length, "one chance per rarity, in rarity order");
            check.Require($"{tablesField}[{i}]", table.All(chance => chance >= 0), "a chance must not be negative");
        }
        check.Currency("$.reRoll.reRollCurrency", reRoll.reRollCurrency);
        check.Require("$.reRoll.baseCost", reRoll.baseCost >= 0, "must not be negative");
        check.Require("$.reRoll.maxCost", reRoll.maxCost >= reRoll.baseCost, "must not be below baseCost");
    }
}
