/*
 * Checks the records that the save managers build when their files are missing. Each test makes
 * its own SaveFolder, which supplies an empty data folder, a fixed clock, a device language and
 * the player attributes, and then constructs a manager over it. Constructing the manager is enough
 * to create, repair and write the record, so the tests only read Data or the bytes on disk
 * afterwards. SaveFolder sets static services and resets them on disposal, so it must stay alive
 * until the managers have been built.
 */
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>What each manager creates, repairs and writes when its file does not exist yet.</summary>
public class NewRecordTests
{
    [Fact]
    public void A_missing_file_gets_a_new_repaired_record_written_with_its_last_good_copy()
    {
        using var saves = new SaveFolder();

        var inventory = saves.Inventory().Data;

        // The slot count and the array length must agree: four slots means four empty entries, not
        // an empty array.
        Assert.Equal(4, inventory.treasureSlots);
        Assert.Equal(new Gullcrest.Game.Core.SaveData.TreasureValues?[4], inventory.treasureValues);
        Assert.Equal(new string?[3], inventory.artifactsOnSale);
        Assert.Empty(inventory.artifactsValues);
        Assert.Empty(inventory.queuedTreasures);
        Assert.Empty(inventory.freeChestsCharges);
        Assert.Null(inventory.equipedSkin);
        var written = File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName));
        // Encoding the record in memory again must give the bytes on disk, which shows that the
        // file was written after the repair and not before it.
        Assert.Equal(SaveRecordFile.Encode(inventory, SaveDataManager.LibraryName), written);
        Assert.Equal(written, File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName) + ".bak"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3.9, 3)]
    [InlineData(12, 12)]
    public void A_new_adventure_starts_at_the_initial_world_level_truncated(double initialWorldLevel, int worldLevel)
    {
        // The level travels through the InitialWorldLevel attribute that SaveFolder registers. It
        // is a double there and an int in the record, so 3.9 becomes 3 and is not rounded to 4.
        using var saves = new SaveFolder(initialWorldLevel);

        var adventure = saves.Adventure().Data;

        Assert.Equal(worldLevel, adventure.worldLevel);
        Assert.Equal([0, 0, 0], adventure.bossesStatus);
        Assert.Empty(adventure.softCurrencyBuyableLevels);
        Assert.Null(adventure.missionsData);
    }

    [Fact]
    public void A_new_roulette_has_the_largest_number_of_free_spins_and_keeps_it_on_reload()
    {
        using var saves = new SaveFolder();
        // This first manager writes the file and the second one below reads it back. The value is
        // int.MaxValue, so adding even one spin to it would overflow.
        Assert.Equal(2147483647, new RouletteDataManager(saves.Folder, RouletteDataManager.FileName).Data.remainingFreeSpins);

        Assert.Equal(2147483647, new RouletteDataManager(saves.Folder, RouletteDataManager.FileName).Data.remainingFreeSpins);
    }

    [Fact]
    public void A_new_application_use_record_starts_at_the_local_wall_clock_time()
    {
        using var saves = new SaveFolder();

        var use = new ApplicationUseDataManager(saves.Folder, ApplicationUseDataManager.FileName, saves.Clock).Data;

        // The clock stands at 09:15 UTC in a zone one hour ahead, so the stored ticks are those of
        // 10:15. Ticks of the UTC time would fail here.
        Assert.Equal(new DateTime(2026, 12, 23, 10, 15, 0).Ticks, use.previousClickerConectionTime);
        Assert.True(use.reviewEnabled);
        Assert.Equal(0, use.timesRatingScreenPoppedUp);
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", LM.LANGUAGE.PORTUGUESE)]
    [InlineData("ja_JP.UTF-8", LM.LANGUAGE.ENGLISH)]
    public void New_settings_take_the_device_language_and_show_notifications(string deviceLanguage, LM.LANGUAGE language)
    {
        // The language comes from a static source that SaveFolder replaces. Portuguese is matched
        // from pt_BR, while ja_JP has no match and falls back to English.
        using var saves = new SaveFolder(deviceLanguage: deviceLanguage);

        var settings = new SettingsDataManager(saves.Folder, SettingsDataManager.FileName).Data;

        Assert.Equal(language, settings.language);
        Assert.True(settings.showNotifications);
        Assert.False(settings.mutedFx || settings.mutedMusic);
    }

    [Fact]
    public void New_currency_statistics_and_mission_records_start_empty()
    {
        using var saves = new SaveFolder();

        var currency = new PersistentCurrencyDataManager(saves.Folder, PersistentCurrencyDataManager.FileName).Data;
        var statistics = new StatisticsDataManager(saves.Folder, StatisticsDataManager.FileName).Data;
        var missions = new MissionsDataManager(saves.Folder, MissionsDataManager.FileName).Data;

        // A new record starts at -1 here, so zero gems remains distinct from the starting value.
        Assert.Equal(-1, currency.previousTotalOfferWallGems);
        Assert.Empty(currency.currencies);
        Assert.Empty(statistics.completedTutorials);
        Assert.Empty(statistics.unlockedCrewMembers);
        Assert.Empty(missions.missionsData);
        Assert.Empty(missions.lastRefreshTimes);
    }
}
