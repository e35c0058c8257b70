/*
 * Checks structural repairs made while a record loads: arrays of the wrong length, missing
 * collections and null entries. Each test encodes a record that was never validated, writes it
 * into a SaveFolder and reads the result through a new manager. Values that were sound in the file
 * must come through unchanged, so the tests store recognisable ones beside the faults.
 */
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>Records read from files with faults are repaired as they load.</summary>
public class RepairTests
{
    [Theory]
    [InlineData(new[] { 2, 1, 1, 2, 2 }, new[] { 2, 1, 1 })]
    [InlineData(new[] { 2 }, new[] { 2, 0, 0 })]
    [InlineData(new int[0], new[] { 0, 0, 0 })]
    [InlineData(null, new[] { 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 1 }, new[] { 1, 2, 1 })]
    public void Tavern_boss_status_is_trimmed_or_padded_to_three_entries(int[]? stored, int[] loaded)
    {
        using var saves = new SaveFolder();
        // The world level of 7 is sound and must survive the repair of its neighbour. The other
        // collections are not set here, and the last assertions check that they exist after
        // loading.
        saves.Write(AdventureDataManager.FileName, Encode(new AdventureDataManager.AdventureData { worldLevel = 7, bossesStatus = stored! }));

        var adventure = saves.Adventure().Data;

        Assert.Equal(loaded, adventure.bossesStatus);
        Assert.Equal(7, adventure.worldLevel);
        Assert.NotNull(adventure.activeSkillsCoolDown);
        Assert.NotNull(adventure.softCurrencyBuyableLevels);
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(2, 4)]
    [InlineData(5, null)]
    public void Treasure_slots_are_resized_to_the_slot_count_keeping_the_leading_treasures(int treasureSlots, int? storedSlots)
    {
        using var saves = new SaveFolder();
        // Each treasure carries its own index as vanityKey, so the result shows which treasures
        // were kept and where. A null count stores no array at all.
        var stored = storedSlots is { } count ? Enumerable.Range(0, count).Select(i => new TreasureValues { vanityKey = i }).ToArray() : null;
        saves.Write(InventoryDataManager.FileName, Encode(new InventoryDataManager.InventoryData { treasureSlots = treasureSlots, treasureValues = stored! }));

        var treasures = saves.Inventory().Data.treasureValues;

        Assert.Equal(treasureSlots, treasures.Length);
        // Six slots from four stored give 0, 1, 2, 3, null, null. Two slots from four give 0, 1.
        // Five slots with no stored array give five nulls.
        for (var i = 0; i < treasureSlots; i++) Assert.Equal(i < (storedSlots ?? 0) ? i : null, treasures[i]?.vanityKey);
    }

    [Fact]
    public void Artifacts_without_values_get_new_ones_and_absent_inventory_collections_are_created()
    {
        using var saves = new SaveFolder();
        // One artifact has values and the other is null, so replacing all the values would lose
        // level 4 while ignoring nulls would leave the shield absent.
        var stored = new InventoryDataManager.InventoryData
        {
            treasureSlots = 1,
            artifactsValues = new() { ["sword"] = new ArtifactItemValues { level = 4 }, ["shield"] = null! },
        };
        saves.Write(InventoryDataManager.FileName, Encode(stored));

        var inventory = saves.Inventory().Data;

        Assert.Equal(4, inventory.artifactsValues["sword"].level);
        Assert.Equal(0, inventory.artifactsValues["shield"].level);
        Assert.Equal(new string?[3], inventory.artifactsOnSale);
        Assert.Empty(inventory.queuedTreasures);
        Assert.Empty(inventory.boostEndTimes);
        Assert.Empty(inventory.storeItems);
        Assert.Empty(inventory.skinFragments);
        Assert.Empty(inventory.previousItemUse);
    }

    /// <summary>
    /// Encodes the record exactly as given. Calling Validate first would mend the faults before
    /// they reached the file.
    /// </summary>
    private static byte[] Encode<TData>(TData record) where TData : SaveDataManager.Data, new() =>
        SaveRecordFile.Encode(record, SaveDataManager.LibraryName);
}
