/*
 * Covers the ordinary life of a save: writing, reloading, resetting, and saving several managers
 * together. Calling saves.Inventory() or saves.Adventure() again gives a manager that loads from
 * disk, so a second call shows what was really written while the first manager keeps its own
 * record in memory. Each test creates its own folder and disposes it at the end.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

public class LoadAndSaveTests
{
    [Fact]
    public void A_saved_record_loads_back_unchanged_and_refreshes_the_last_good_copy()
    {
        using var saves = new SaveFolder();
        var inventory = saves.Inventory();
        Sample.Fill(inventory.Data);

        inventory.SaveData();

        var written = File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName));
        // One save leaves the main file and the last good copy identical.
        Assert.Equal(written, File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName) + ".bak"));
        // Encoding the reloaded record must give the same bytes, which compares all encoded
        // members without listing them.
        Assert.Equal(written, SaveRecordFile.Encode(saves.Inventory().Data, SaveDataManager.LibraryName));
    }

    [Fact]
    public void Changes_are_not_written_until_saved()
    {
        using var saves = new SaveFolder();
        // The change stays in this manager's memory, as SaveData is not called.
        saves.Inventory().Data.idol = true;

        Assert.False(saves.Inventory().Data.idol);
    }

    [Fact]
    public void Reset_replaces_the_record_and_its_file_with_a_new_one()
    {
        using var saves = new SaveFolder(initialWorldLevel: 2);
        var adventure = saves.Adventure();
        // Saving 90 first makes the file differ from the initial level of 2, so the reset has
        // something to replace.
        adventure.Data.worldLevel = 90;
        adventure.SaveData();

        adventure.ResetData();

        Assert.Equal(2, adventure.Data.worldLevel);
        Assert.Equal(2, saves.Adventure().Data.worldLevel);
    }

    [Fact]
    public void A_file_written_under_another_library_name_loads()
    {
        using var saves = new SaveFolder();
        var record = new InventoryDataManager.InventoryData { treasureSlots = 2, queuedTreasures = [Rarity.Epic] };
        saves.Write(InventoryDataManager.FileName, SaveRecordFile.Encode(record, "SomeOtherBuild, Version=3.1.0.0, Culture=neutral, PublicKeyToken=null"));
        using var log = Log.Capture();

        var inventory = saves.Inventory().Data;

        Assert.Equal([Rarity.Epic], inventory.queuedTreasures);
        // An empty error log shows that the record was read from the file itself and not through
        // the recovery for damaged files.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Saving_all_goes_on_past_a_file_that_cannot_be_written_and_logs_it()
    {
        using var saves = new SaveFolder();
        // The manager that will fail stands in the middle, so the third one's saved value proves
        // that the loop went on after the failure.
        var managers = new SaveDataManager[]
        {
            new RouletteDataManager(saves.Folder, RouletteDataManager.FileName),
            saves.Inventory(),
            new StatisticsDataManager(saves.Folder, StatisticsDataManager.FileName),
        };
        ((RouletteDataManager)managers[0]).Data.remainingFreeSpins = 1;
        ((InventoryDataManager)managers[1]).Data.idol = true;
        ((StatisticsDataManager)managers[2]).Data.worldResets = 5;
        // A folder where the inventory's temporary file must go makes that one write fail.
        Directory.CreateDirectory(saves.PathOf(InventoryDataManager.FileName) + ".tmp");
        using var log = Log.Capture();

        var allSaved = SaveDataManager.SaveAll(managers);

        Assert.False(allSaved);
        Assert.Contains(log.Errors, error => error.Contains(InventoryDataManager.FileName));
        Assert.Equal(1, new RouletteDataManager(saves.Folder, RouletteDataManager.FileName).Data.remainingFreeSpins);
        Assert.Equal(5, new StatisticsDataManager(saves.Folder, StatisticsDataManager.FileName).Data.worldResets);
        // The failed write leaves the earlier inventory on disk, so the change made in memory is
        // absent after a reload.
        Assert.False(saves.Inventory().Data.idol);
    }
}
