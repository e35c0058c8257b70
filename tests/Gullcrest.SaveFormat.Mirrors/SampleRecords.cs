/*
 * Builds save records in memory for checking the file format: well-filled ones, inventories with
 * long runs of nulls, and ones with missing or odd values that still await Validate(). The public
 * methods put the records together from a few helpers that make ids, maps, lists and treasures.
 * How an object is built matters as much as what it holds, because the serialized bytes also
 * depend on list capacity, change counters and whether two equal strings are one object. Both
 * sequences are lazy iterators, so each enumeration makes new records that a caller may change.
 */
namespace Gullcrest.SaveFormat.Mirrors;

// Inside the namespace so the game's records win over the mirrors of the same name.
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

/// <summary>Game records in the states the tests and benchmarks need, all filled entry by entry as the game fills them.</summary>
public static class SampleRecords
{
    /// <summary>
    /// A fixed moment keeps the records the same from run to run. Only its ticks are stored, and
    /// Ticks does not depend on the Kind.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 23, 10, 15, 0, DateTimeKind.Local);

    /// <summary>Every record with many entries in each map and list, arrays with runs of nulls, shared ids and extreme numbers.</summary>
    public static IEnumerable<SaveDataManager.Data> WellFilled()
    {
        // These arrays are made once and passed on, so that several collections hold the very same
        // string objects. The serializer writes such a string once and refers back to it
        // afterwards.
        var artifactIds = Ids("artifact", 60);
        var skillIds = Ids("skill", 12);
        // The values come out as 0.25, 1500000000.25 and 3000000000.25, so a fraction has to
        // survive next to a large whole part.
        yield return new PersistentCurrencyDataManager.PersistentCurrencyData
        {
            currencies = Map(["prestige-currency", "hard-currency", "event-currency"], i => 1.5e9 * i + 0.25),
            fame = 12,
            queuedFame = -3,
            previousTotalOfferWallGems = 250,
        };
        // The twelve skill ids are keys in both maps, as the same objects. The second map has 52
        // entries, 40 crew ids and then the skills, so skill-0 sits at index 40 and gets level
        // 280. The null between the two missions checks a gap inside an array of objects.
        yield return new AdventureDataManager.AdventureData
        {
            softCurrency = 9.75e147,
            queuedFame = 1234567.891,
            worldLevel = 431,
            worldSubLevel = 9,
            bossesStatus = [2, 1, 0],
            lastDailyRewardTime = Day.Ticks,
            lastDailyReward = 4,
            activeSkillsCoolDown = Map(skillIds, i => i * 12.5),
            softCurrencyBuyableLevels = Map([.. Ids("crew", 40), .. skillIds], i => i * 7),
            missionsData =
            [
                new MissionData { MissionType = MissionTypeEnum.KillBoss, RewardType = MissionReward.Gems, RewardQuantity = 5, CompletionGoal = 10, CurrentCompletion = 3 },
                null,
                new MissionData { MissionType = MissionTypeEnum.LevelUp, IsMissionCompleted = true, CompletionGoal = 1, CurrentCompletion = 1 },
            ],
        };
        yield return new ApplicationUseDataManager.ApplicationUseData
        {
            previousClickerConectionTime = Day.AddHours(5).Ticks,
            connections = 88,
            reviewEnabled = false,
            timesRatingScreenPoppedUp = 2,
        };
        // The seven tutorials sit in a backing array of eight and the thirty crew ids in one of
        // 32, so both lists also carry unused null slots into the file.
        yield return new StatisticsDataManager.StatisticsData
        {
            totalTapAttacks = int.MaxValue,
            worldResets = 14,
            highestLevelReached = 431,
            enemiesDefeated = 98765,
            bossesDefeated = 321,
            // A repeated id right after itself is referenced without a new id being drawn.
            completedTutorials = List(["first-tap", "crew", null, "artifacts", "tavern", "tavern", "skins"]),
            unlockedCrewMembers = List<string?>(Ids("crew", 30)),
        };
        yield return new SettingsDataManager.SettingsData { language = LM.LANGUAGE.RUSSIAN, mutedFx = true, showNotifications = true };
        yield return Inventory(artifactIds, treasureSlots: 9);
        yield return new RouletteDataManager.RouletteData { remainingFreeSpins = int.MaxValue, previousFreeSpinGainTime = Day.AddMinutes(-30).Ticks };
        // Indexes 0, 9, 18 and 27 get a null mission, so the map has null values at its start and
        // between filled ones.
        yield return new MissionsDataManager.MissionsData
        {
            missionsData = Map<MissionSerializedData?>(Ids("mission", 35), i => i % 9 == 0 ? null : new MissionSerializedData { currentCompletion = i * 1e6, lastRedeem = i % 5 }),
            lastRefreshTimes = Map(Ids("group", 6), i => Day.AddDays(-i).Ticks),
        };
    }

    /// <summary>An inventory whose treasure slots and artifact offer are <paramref name="emptySlots"/> nulls long.</summary>
    public static InventoryDataManager.InventoryData EmptySlots(int emptySlots) => new()
    {
        artifactsValues = new(),
        treasureValues = new TreasureValues?[emptySlots],
        queuedTreasures = new(),
        artifactsOnSale = new string?[emptySlots],
        treasureSlots = emptySlots,
        boostEndTimes = new(),
        storeItems = new(),
        skinFragments = new(),
        previousItemUse = new(),
        freeChestsCharges = new(),
    };

    /// <summary>Records as a file with faults leaves them, before Validate() repairs them.</summary>
    public static IEnumerable<SaveDataManager.Data> NeedingRepair()
    {
        yield return new PersistentCurrencyDataManager.PersistentCurrencyData { previousTotalOfferWallGems = -1 };
        // The well-filled record has three boss statuses; this one has five and the next has one,
        // so Validate() meets both a longer and a shorter array.
        yield return new AdventureDataManager.AdventureData { worldLevel = 3, bossesStatus = [2, 2, 1, 1, 1] };
        yield return new AdventureDataManager.AdventureData { worldLevel = 3, bossesStatus = [2] };
        yield return new StatisticsDataManager.StatisticsData { highestLevelReached = 5 };
        // Eleven slots are declared while the treasure array built by Inventory has nine entries.
        var inventory = Inventory(Ids("artifact", 10), treasureSlots: 11);
        inventory.artifactsValues["artifact-2"] = null!;
        inventory.queuedTreasures = null!;
        inventory.artifactsOnSale = null!;
        yield return inventory;
        yield return new MissionsDataManager.MissionsData();
    }

    /// <summary>
    /// Needs at least eight ids, since the artifact offer takes the ones at index 3 and 7. The
    /// treasure array always has nine entries, whatever treasureSlots says. Its nulls stand in runs
    /// of two, one and two, so single and repeated gaps both occur.
    /// </summary>
    private static InventoryDataManager.InventoryData Inventory(string[] artifactIds, int treasureSlots) => new()
    {
        artifactsValues = Map(artifactIds, i => new ArtifactItemValues { level = i * 3, checkedForFirstTime = i % 2 == 0 }),
        treasureValues =
        [
            Treasure(Rarity.Legendary, ("boost-gold", 4), ("boost-tap", 2), ("boost-gold", 1)),
            null,
            null,
            Treasure(Rarity.Common),
            Treasure(Rarity.Magical),
            null,
            Treasure(Rarity.Epic, ("boost-crew", 9)),
            null,
            null,
        ],
        queuedTreasures = List([Rarity.Rare, Rarity.Common, Rarity.Legendary, Rarity.Rare, Rarity.Magical]),
        // The same id objects as the artifact map, as the shop hands them out.
        artifactsOnSale = [artifactIds[3], null, artifactIds[7]],
        treasureSlots = treasureSlots,
        idol = true,
        starterPack = true,
        boostEndTimes = Map(["gold-boost", "perk-crit", "perk-tap"], i => Day.AddMinutes(i * 90).Ticks),
        goldBoostAdDay = Day.Date.Ticks,
        goldBoostAdUses = 3,
        storeItems = List<string?>(["starter-pack", "gems-small", "no-ads"]),
        skinFragments = Map(Ids("skin", 9), i => i * 11),
        equipedSkin = "skin-4",
        previousItemUse = Map(Ids("chest", 4), i => Day.AddHours(-i).Ticks),
        freeChestsCharges = Map(Ids("chest", 4), i => i),
    };

    // Treasures without boosts share the one empty array, as the game's would.
    private static TreasureValues Treasure(Rarity rarity, params (string Id, int Level)[] boosts) => new()
    {
        boostsData = boosts.Length == 0 ? [] : boosts.Select(boost => new BoostData { id = boost.Id, level = boost.Level }).ToArray(),
        vanityKey = 3,
        spriteKey = (int)rarity * 2,
        qualifierKey = 17,
        rarity = rarity,
        rarityNameKeyId = (int)rarity,
        checkedForFirstTime = rarity != Rarity.Common,
    };

    /// <summary>
    /// Each call makes new string objects, even for the same prefix. The two chest maps of an
    /// inventory therefore have equal keys that are separate objects, and each is written in full.
    /// Pass one array around where ids should be shared.
    /// </summary>
    private static string[] Ids(string prefix, int count) => Enumerable.Range(0, count).Select(i => $"{prefix}-{i}").ToArray();

    /// <summary>
    /// Calls value with the index of each key, and throws on a repeated key.
    /// </summary>
    private static Dictionary<string, T> Map<T>(string[] keys, Func<int, T> value)
    {
        // Starts without a capacity on purpose: the bucket count a map reaches by growing is part
        // of its serialized form, and a presized map can end up with another.
        var map = new Dictionary<string, T>();
        for (var i = 0; i < keys.Length; i++) map.Add(keys[i], value(i));
        return map;
    }

    /// <summary>
    /// Adding one by one gives five items a capacity of 8 and a change counter of 5. Copying the
    /// array through the list's constructor would give a capacity of 5 and a counter of 0, and so
    /// other bytes.
    /// </summary>
    private static List<T> List<T>(T[] items)
    {
        var list = new List<T>();
        foreach (var item in items) list.Add(item);
        return list;
    }
}
