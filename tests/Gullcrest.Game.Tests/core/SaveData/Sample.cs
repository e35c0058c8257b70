/*
 * Builds inventory files in memory for tests that need realistic bytes to damage or to fall back
 * on. Both file methods create a record and validate it before encoding, and one of them fills it
 * in between, so the filled and the new file differ only in content.
 */
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>An inventory with something in every kind of field, for files worth damaging.</summary>
internal static class Sample
{
    /// <summary>
    /// Needs a validated record, since it adds to collections that Validate creates. It can fill a
    /// record only once: a second call would throw on the repeated key artifact-0.
    /// </summary>
    public static void Fill(InventoryDataManager.InventoryData inventory)
    {
        // Levels run from 0 to 11 and the flag is false for the first six and true for the rest,
        // so both values of the flag occur in the file.
        for (var i = 0; i < 12; i++) inventory.artifactsValues.Add($"artifact-{i}", new ArtifactItemValues { level = i, checkedForFirstTime = i > 5 });
        // Must equal the length of the array below, or loading the file would resize the
        // treasures.
        inventory.treasureSlots = 5;
        inventory.treasureValues =
        [
            new TreasureValues { rarity = Rarity.Rare, boostsData = [new BoostData { id = "gold", level = 3 }] },
            null,
            new TreasureValues { rarity = Rarity.Legendary, spriteKey = 8, boostsData = [] },
            null,
            null,
        ];
        inventory.queuedTreasures.AddRange([Rarity.Epic, Rarity.Common]);
        inventory.artifactsOnSale = ["artifact-2", null, "artifact-9"];
        inventory.boostEndTimes["gold-boost"] = 638_000_000_000_000_000;
        inventory.storeItems.Add("starter-pack");
        inventory.skinFragments["skin-1"] = 40;
        inventory.equipedSkin = "skin-1";
        inventory.previousItemUse["chest-a"] = 637_999_000_000_000_000;
        inventory.freeChestsCharges["chest-a"] = 2;
    }

    /// <summary>The bytes of a filled inventory file, as a manager saves it.</summary>
    public static byte[] InventoryFile()
    {
        var inventory = new InventoryDataManager.InventoryData { treasureSlots = 4 };
        // Has to come before Fill, which would otherwise meet missing collections.
        inventory.Validate();
        Fill(inventory);
        return SaveRecordFile.Encode(inventory, SaveDataManager.LibraryName);
    }

    /// <summary>The bytes of a new inventory record's file.</summary>
    public static byte[] NewInventoryFile()
    {
        var record = new InventoryDataManager.InventoryData { treasureSlots = 4 };
        record.Validate();
        return SaveRecordFile.Encode(record, SaveDataManager.LibraryName);
    }
}
