/*
 * Encodes records that hold impossible values, writes them under a manager's file name and builds
 * that manager, whose loading does the repair. What it loaded is compared with the expected value,
 * and in places also with the log, with the files decoded afresh, or with the memory allocated on
 * the way. Where a .bak is written first, the tests show when its values are preferred to a
 * repair. The helpers at the end make, encode and decode records without going through a manager,
 * so a fault reaches the file as it was planted.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage.Nrbf;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// Values that parse but cannot be true are moved to the nearest valid value and logged, and the repaired record
/// is what the file and its last good copy then hold; a last good copy whose values all hold wins over a repair.
/// </summary>
public sealed class RangeRepairTests : IDisposable
{
    private readonly SaveFolder saves = new();

    public void Dispose() => saves.Dispose();

    /// <summary>
    /// Each row holds a name for failure messages, an action that plants the fault, a reader for
    /// the value and the value expected after repair. The expected values are boxed and compared
    /// with Equals, which also demands the same type: 0.0 for a double, 0 for an int, 0L for a
    /// long. Arrays would compare by reference, so the boss statuses are joined into text: 7, -1, 1
    /// must become "2,0,1".
    /// </summary>
    public static TheoryData<string, Action<AdventureDataManager.AdventureData>, Func<AdventureDataManager.AdventureData, object>, object> AdventureFaults => new()
    {
        { "world level below the first", r => r.worldLevel = -1, r => r.worldLevel, 1 },
        { "world level of endless health", r => r.worldLevel = int.MaxValue, r => r.worldLevel, AdventureDataManager.AdventureData.HighestWorldLevel },
        { "negative sub level", r => r.worldSubLevel = -4, r => r.worldSubLevel, 0 },
        { "gold not a number", r => r.softCurrency = double.NaN, r => r.softCurrency, 0.0 },
        { "negative queued fame", r => r.queuedFame = -10, r => r.queuedFame, 0.0 },
        { "undefined boss status", r => r.bossesStatus = [7, -1, 1], r => string.Join(",", r.bossesStatus), "2,0,1" },
        { "cooldown not a number", r => r.activeSkillsCoolDown = new() { ["skill-1"] = double.NaN }, r => r.activeSkillsCoolDown["skill-1"], 0.0 },
        { "negative level", r => r.softCurrencyBuyableLevels = new() { ["captain"] = -3 }, r => r.softCurrencyBuyableLevels["captain"], 0 },
        { "time before the clock's range", r => r.lastDailyRewardTime = -1, r => r.lastDailyRewardTime, 0L },
        { "time past the clock's range", r => r.lastDailyRewardTime = long.MaxValue, r => r.lastDailyRewardTime, DateTime.MaxValue.Ticks },
        { "undefined mission type", r => r.missionsData = [new MissionData { MissionType = (MissionTypeEnum)40 }], r => r.missionsData![0]!.MissionType, MissionTypeEnum.LevelUp },
    };

    [Theory]
    [MemberData(nameof(AdventureFaults))]
    public void A_value_that_cannot_be_true_is_repaired_logged_and_saved_into_both_copies(
        string fault, Action<AdventureDataManager.AdventureData> damage, Func<AdventureDataManager.AdventureData, object> read, object repaired)
    {
        var record = NewRecord<AdventureDataManager.AdventureData>();
        record.worldLevel = 12;
        // Runs after the level is set to 12, so the rows that damage worldLevel overwrite it and
        // the others leave a valid level beside their own fault.
        damage(record);
        saves.Write(AdventureDataManager.FileName, Encode(record));
        using var log = Log.Capture();

        var loaded = saves.Adventure().Data;

        Assert.True(repaired.Equals(read(loaded)), fault);
        Assert.True(log.Contains("Repaired"), fault);
        // Nothing here calls SaveData and no .bak was written beforehand, so loading alone must
        // have stored the repaired record in both files.
        foreach (var copy in new[] { AdventureDataManager.FileName, AdventureDataManager.FileName + ".bak" })
            Assert.True(repaired.Equals(read(Decode<AdventureDataManager.AdventureData>(copy))), $"{fault} in {copy}");
        // The file as it was before the repair is kept aside, exactly once.
        Assert.Single(saves.DamagedCopies(AdventureDataManager.FileName));
    }

    [Fact]
    public void The_highest_world_level_a_file_may_hold_keeps_every_enemy_finite_with_room_for_multipliers()
    {
        // A double ends near 1.8e308, so the product stays finite only while the health at the
        // highest level is below about 1.8e278.
        Assert.True(double.IsFinite(EnemyFormulas.GetRegularEnemyHealth(AdventureDataManager.AdventureData.HighestWorldLevel) * 1e30));
    }

    [Theory]
    [InlineData(true, 560)]
    [InlineData(false, 0)]
    public void Gems_that_are_not_a_number_give_way_to_a_last_good_copy_whose_values_hold_or_else_to_zero(bool hasLastGood, double gems)
    {
        // With this copy present, the load gives 560 gems and no prestige-currency entry. Without
        // it, the damaged file is repaired instead: its NaN becomes 0 and its prestige-currency
        // entry stays.
        if (hasLastGood) saves.Write(PersistentCurrencyDataManager.FileName + ".bak", Encode(Currencies(("hard-currency", 560))));
        saves.Write(PersistentCurrencyDataManager.FileName, Encode(Currencies(("hard-currency", double.NaN), ("prestige-currency", 3))));

        var loaded = Currency().Data.currencies;

        Assert.Equal(gems, loaded["hard-currency"]);
        // The winning copy is taken whole: its fame, not the damaged file's.
        Assert.Equal(hasLastGood, !loaded.ContainsKey("prestige-currency"));
    }

    [Fact]
    public void A_changed_byte_in_a_currency_key_keeps_the_unknown_key_and_restores_the_known_one_from_the_last_good_copy()
    {
        var good = Encode(Currencies(("hard-currency", 560), ("prestige-currency", 40)));
        saves.Write(PersistentCurrencyDataManager.FileName + ".bak", good);
        var damaged = good.ToArray();
        // The search must find the key: it gives -1 when the text is absent, and the next line
        // would then change an unrelated byte.
        var at = FindText(damaged, "hard-currency");
        // Index 12 is the final y of "hard-currency", so the key becomes "hard-currencz". Its
        // length is unchanged and the file still decodes, with nothing but the key to show the
        // damage.
        damaged[at + 12] = (byte)'z';
        saves.Write(PersistentCurrencyDataManager.FileName, damaged);
        using var log = Log.Capture();

        var loaded = Currency().Data.currencies;

        Assert.Equal(560, loaded["hard-currency"]);
        // The amount now stands under both keys: the unknown one kept from the main file, and the
        // known one filled in from the .bak.
        Assert.Equal(560, loaded["hard-currencz"]);
        Assert.Equal(40, loaded["prestige-currency"]);
        Assert.True(log.Contains("currencies[\"hard-currencz\"] is not a key the game knows; kept"));
        Assert.True(log.Contains("currencies[\"hard-currency\"]: missing -> 560 from the last good copy"));
    }

    [Fact]
    public void Counters_enumerations_and_progress_of_the_other_records_are_brought_into_range()
    {
        var statistics = NewRecord<StatisticsDataManager.StatisticsData>();
        statistics.enemiesDefeated = -7;
        saves.Write(StatisticsDataManager.FileName, Encode(statistics));
        saves.Write(SettingsDataManager.FileName, Encode(new SettingsDataManager.SettingsData { language = (LM.LANGUAGE)99 }));
        var missions = NewRecord<MissionsDataManager.MissionsData>();
        missions.missionsData["kill"] = new MissionSerializedData { currentCompletion = double.NaN, lastRedeem = -2 };
        saves.Write(MissionsDataManager.FileName, Encode(missions));
        saves.Write(RouletteDataManager.FileName, Encode(new RouletteDataManager.RouletteData { remainingFreeSpins = -1 }));
        var inventory = NewRecord<InventoryDataManager.InventoryData>();
        // One slot matches the single treasure below, so the faults in this record are the rarity
        // and the boost level.
        inventory.treasureSlots = 1;
        inventory.treasureValues = [new TreasureValues { rarity = (Rarity)9, boostsData = [new BoostData { id = "gold", level = -1 }] }];
        saves.Write(InventoryDataManager.FileName, Encode(inventory));

        Assert.Equal(0, new StatisticsDataManager(saves.Folder, StatisticsDataManager.FileName, saves.Clock).Data.enemiesDefeated);
        // Numbers above the defined values end on a defined one: language 99 loads as RUSSIAN, and
        // rarity 9 below as Legendary.
        Assert.Equal(LM.LANGUAGE.RUSSIAN, new SettingsDataManager(saves.Folder, SettingsDataManager.FileName, saves.Clock).Data.language);
        var progress = new MissionsDataManager(saves.Folder, MissionsDataManager.FileName, saves.Clock).Data.missionsData["kill"]!;
        // -1 is a mission with no level redeemed, the nearest valid value to -2.
        Assert.Equal((0.0, -1), (progress.currentCompletion, progress.lastRedeem));
        Assert.Equal(0, new RouletteDataManager(saves.Folder, RouletteDataManager.FileName, saves.Clock).Data.remainingFreeSpins);
        var treasure = saves.Inventory().Data.treasureValues[0]!;
        Assert.Equal((Rarity.Legendary, 0), (treasure.rarity, treasure.boostsData![0].level));
    }

    [Theory]
    [InlineData(50_000_000)]
    [InlineData(int.MaxValue)]
    public void A_slot_count_beyond_the_games_cap_is_clamped_before_any_slot_is_made(int slots)
    {
        var inventory = NewRecord<InventoryDataManager.InventoryData>();
        // Set after NewRecord has validated the record, so the test does not make the slots
        // itself. Even the smaller case would need about 400 MB for the array's references at
        // eight bytes each, and int.MaxValue exceeds what a .NET array can hold.
        inventory.treasureSlots = slots;
        saves.Write(InventoryDataManager.FileName, Encode(inventory));
        // Taken after encoding, so that only the load counts towards the 4 MiB allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var loaded = saves.Inventory().Data;

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.Equal(SaveRecordRanges.MaxTreasureSlots, loaded.treasureSlots);
        // The array is as long as the clamped count, so slots and count still agree after the
        // repair.
        Assert.Equal(SaveRecordRanges.MaxTreasureSlots, loaded.treasureValues.Length);
    }

    [Fact]
    public void A_list_whose_store_is_a_huge_run_of_absent_items_is_refused_before_the_run_is_built()
    {
        // The store claims 100,000,001 absent items but is written as a run, so the file stays
        // under 8 KiB (8 << 10 bytes). Building the array would take about 800 MB at eight bytes a
        // reference.
        var file = MalformedFiles.InventoryWith("storeItems", NrbfCollections.ListType(NrbfType.String), MalformedFiles.NullRunTextList(100_000_001));
        saves.Write(InventoryDataManager.FileName + ".bak", Sample.InventoryFile());
        saves.Write(InventoryDataManager.FileName, file);
        using var log = Log.Capture();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var loaded = saves.Inventory().Data;

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.True(file.Length < 8 << 10, $"{file.Length} bytes");
        // This item comes from the .bak, so the whole file was refused and not just emptied of its
        // list.
        Assert.Equal(["starter-pack"], loaded.storeItems);
        Assert.True(log.Contains("an array of 100000001 items"), string.Join("\n", log.Errors));
    }

    /// <summary>
    /// Every call builds a new manager and so loads the file again.
    /// </summary>
    private PersistentCurrencyDataManager Currency() => new(saves.Folder, PersistentCurrencyDataManager.FileName, saves.Clock);

    /// <summary>
    /// The ids must differ, as ToDictionary throws on a repeated key.
    /// </summary>
    private static PersistentCurrencyDataManager.PersistentCurrencyData Currencies(params (string Id, double Amount)[] amounts) =>
        new() { currencies = amounts.ToDictionary(each => each.Id, each => each.Amount), previousTotalOfferWallGems = -1 };

    /// <summary>
    /// Validate runs here, before a test plants its fault, so the fault is still in the record when
    /// it is encoded. It relies on the services that SaveFolder registers, which the saves field
    /// has set up before a test body starts.
    /// </summary>
    private static T NewRecord<T>() where T : SaveDataManager.Data, new()
    {
        var record = new T();
        record.Validate();
        return record;
    }

    /// <summary>
    /// Shows what the file itself holds; loading it through a manager could repair the value and
    /// hide a file that was never corrected.
    /// </summary>
    private T Decode<T>(string fileName) where T : SaveDataManager.Data, new() =>
        SaveRecordFile.Decode<T>(new MemoryStream(File.ReadAllBytes(saves.PathOf(fileName))));

    /// <summary>
    /// Encodes the record as it stands: NaN, negative counts and undefined enumeration values all
    /// reach the file.
    /// </summary>
    private static byte[] Encode<T>(T record) where T : SaveDataManager.Data, new() => SaveRecordFile.Encode(record, SaveDataManager.LibraryName);

    /// <summary>
    /// Gives the byte offset of the first match, or -1 if there is none.
    /// </summary>
    private static int FindText(byte[] bytes, string text) => bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));
}
