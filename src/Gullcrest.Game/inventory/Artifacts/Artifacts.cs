/*
 * Holds the artifacts a player can buy and derives the next price from how many are bought. Load
 * reads the definitions and rejects the file at the first broken rule; a scene then takes its own
 * copy, so levels and handlers never land on the loaded definitions. Initialize ties each artifact
 * of the copy to its saved record, and only after that can the price or the unbought list be asked
 * for, since both read the level from that record.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Inventory.Artifacts;

/// <summary>The artifact catalog in display order, and the price of the next one bought.</summary>
public sealed class Artifacts : IService, IContentDefinition
{
    public const string FileName = "artifacts.json";

    /// <summary>
    /// Must be above 1 for prices to rise. With 5, the first artifact costs 5^1 = 5, and after two
    /// purchases the next costs 5^3 = 125.
    /// </summary>
    [JsonInclude] public double baseCost;
    [JsonInclude] public Artifact[] artifacts = Array.Empty<Artifact>();
    /// <summary>The currency that buys and levels artifacts.</summary>
    [JsonInclude] public string currency = "";

    [JsonIgnore] public InventoryDataManager? inventoryDataManager;

    public void Initialize(InventoryDataManager manager)
    {
        inventoryDataManager = ServiceLocator.Current!.Get<InventoryDataManager>();
        foreach (var artifact in artifacts) artifact.Initialize(inventoryDataManager);
    }

    public void Terminate()
    {
        // Drops the subscribers of each artifact's onLevelChanged, so listeners need not
        // unsubscribe themselves.
        foreach (var artifact in artifacts) artifact.Terminate();
    }

    /// <summary>
    /// Builds a new array in catalog order on each call; it is empty once all are bought.
    /// </summary>
    public Artifact[] GetUnboughtArtifacts() => artifacts.Where(artifact => !artifact.IsBought).ToArray();

    /// <summary>The base cost raised to one more than the number bought: each purchase costs a power more.</summary>
    public double GetNewArtifactCost() => Math.Pow(baseCost, artifacts.Count(artifact => artifact.IsBought) + 1);

    /// <summary>A scene's own catalog: fresh copies of the loaded definitions.</summary>
    public Artifacts CreateSceneCopy() => new()
    {
        baseCost = baseCost, currency = currency, artifacts = artifacts.Select(ContentDefinitions.CreateRunTimeCopy).ToArray(),
    };

    internal static Artifacts Load(InventoryContentCheck check)
    {
        var catalog = check.Load<Artifacts>();
        check.Require("$.baseCost", catalog.baseCost > 1, "each artifact must cost more than the one before");
        check.Currency("$.currency", catalog.currency);
        check.Require("$.artifacts", catalog.artifacts.Length > 0, "the catalog needs at least one artifact");
        // The ID is the key of the artifact's saved record, so two artifacts with one ID would
        // share a level.
        var ids = new HashSet<string>();
        for (var i = 0; i < catalog.artifacts.Length; i++)
        {
            var artifact = catalog.artifacts[i];
            var at = $"$.artifacts[{i}]";
            check.Require($"{at}.ID", artifact.ID.Length > 0 && ids.Add(artifact.ID), $"an artifact needs an ID of its own; \"{artifact.ID}\" is empty or used twice");
            // Comes before the text check, which reads nameKeys[0] and would fail with an index
            // error on an empty array.
            check.Require($"{at}.nameKeys", artifact.nameKeys.Length > 0, "an artifact needs a name");
            check.TextKey($"{at}.nameKeys[0]", artifact.nameKeys[0]);
            check.TextKey($"{at}.descriptionKey", artifact.descriptionKey);
            check.Picture($"{at}.icon", artifact.icon);
            check.Require($"{at}.levelUpMultiplier", artifact.levelUpMultiplier > 0, "a level must cost something");
            // SetLevel clamps to the cap, so with 0 a purchase setting level 1 would end at level
            // 0, still unbought. With -1 the clamp uses int.MaxValue.
            check.Require($"{at}.maxLevel", artifact.maxLevel != 0, "0 would leave the artifact unbuyable; give a cap above 0 or -1 for none");
            for (var j = 0; j < artifact.boostModels.Length; j++) check.Boost($"{at}.boostModels[{j}]", artifact.boostModels[j]);
        }
        return catalog;
    }
}
