/*
 * Loads both item files in one call and hands them out as one read-only pair. Each file is read
 * through its own InventoryContentCheck, and the first problem found throws, so a catalog exists
 * only when both files passed.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using ArtifactCatalog = Gullcrest.Game.Inventory.Artifacts.Artifacts;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Inventory;

/// <summary>The designer's treasure tables and artifact catalog, loaded strictly from content/inventory.</summary>
public sealed class InventoryCatalog
{
    private InventoryCatalog(TreasureTables treasures, ArtifactCatalog artifacts)
    {
        Treasures = treasures;
        Artifacts = artifacts;
    }

    public TreasureTables Treasures { get; }

    /// <summary>The loaded catalog; scenes play with <see cref="ArtifactCatalog.CreateSceneCopy"/>.</summary>
    public ArtifactCatalog Artifacts { get; }

    public static InventoryCatalog Load(string folder, TextTable texts, string artFolder, ClickerPlayerAttributes attributes,
        IReadOnlyCollection<string> activeSkillIds)
    {
        // One check per file, because the check puts its file's path into the errors it throws.
        InventoryContentCheck CheckOf(string fileName) => new(Path.Join(folder, fileName), texts, artFolder, attributes, activeSkillIds);
        // Treasures load first, so when both files have a problem the one in the treasure file is
        // reported.
        return new InventoryCatalog(TreasureTables.Load(CheckOf(TreasureTables.FileName)), ArtifactCatalog.Load(CheckOf(ArtifactCatalog.FileName)));
    }
}
