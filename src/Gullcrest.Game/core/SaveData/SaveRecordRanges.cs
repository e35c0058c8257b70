/*
 * Declares which range applies to each checked field, array item and dictionary value of the save
 * records. Small private tables describe nested records such as missions, boosts and treasures,
 * and the public tables, one per root record, pass them to Each or EachValue. Every entry joins a
 * name, a lambda that reaches the data and a ValueRange whose Nearest gives the replacement value.
 * SaveRecordKinds pairs each public table with the file layout of the same record and hands it out
 * by type. Static fields initialise from top to bottom, so a range or nested table must stay above
 * the tables that use it, or they would receive null.
 */
using Gullcrest.Game.Core.Localization;
// The tables also run over records straight from a file, before Validate() has filled what they lack.
#nullable disable

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// The values each save record may hold. A loaded record outside them is repaired to the nearest valid values,
/// or gives way to a last good copy that lies inside them.
/// </summary>
internal static class SaveRecordRanges
{
    /// <summary>Far more slots than the slot prices let anyone buy; the slot array is sized from this field.</summary>
    public const int MaxTreasureSlots = 100;

    /// <summary>Tavern boss status: 0 not entered, 1 entered, 2 beaten.</summary>
    private static readonly ValueRange<int> BossStatus = ValueRanges.Between(0, 2);

    /// <summary>
    /// The ids that Currency passes to KnownKeys for its currencies dictionary. Declared below
    /// Currency, this array would still be null when that table is built.
    /// </summary>
    private static readonly string[] CurrencyIds =
        [PersistentCurrencyDataManager.PrestigeCurrencyId, PersistentCurrencyDataManager.HardCurrencyId, PersistentCurrencyDataManager.EventCurrencyId];

    /// <summary>
    /// Each field is judged alone, so a CurrentCompletion above its CompletionGoal passes. An
    /// undefined enum number moves to the nearer end: with values 0 to 4, a stored 9 becomes 4 and
    /// -2 becomes 0.
    /// </summary>
    private static readonly RangeTable<MissionData> MissionData = new RangeTable<MissionData>()
        .Field("MissionType", (ref r) => ref r.MissionType, ValueRanges.Defined<MissionTypeEnum>())
        .Field("RewardType", (ref r) => ref r.RewardType, ValueRanges.Defined<MissionReward>())
        .Field("RewardQuantity", (ref r) => ref r.RewardQuantity, ValueRanges.Amount)
        .Field("CompletionGoal", (ref r) => ref r.CompletionGoal, ValueRanges.Amount)
        .Field("CurrentCompletion", (ref r) => ref r.CurrentCompletion, ValueRanges.Amount);

    /// <summary>
    /// Used for the dictionary values of Missions, while the MissionData table above serves the
    /// missions of the Adventure record.
    /// </summary>
    private static readonly RangeTable<MissionSerializedData> MissionProgress = new RangeTable<MissionSerializedData>()
        .Field("currentCompletion", (ref r) => ref r.currentCompletion, ValueRanges.Amount)
        // -1: no level redeemed yet.
        .Field("lastRedeem", (ref r) => ref r.lastRedeem, ValueRanges.Between(-1, int.MaxValue));

    /// <summary>
    /// Only the lower bound is checked: -3 becomes 0, which Artifact reads as not bought. The level
    /// cap belongs to the catalog artifact, so a level above it passes here.
    /// </summary>
    private static readonly RangeTable<ArtifactItemValues> ArtifactValues = new RangeTable<ArtifactItemValues>()
        .Field("level", (ref r) => ref r.level, ValueRanges.Count);

    /// <summary>
    /// BoostData is a struct, so the lambda returns a reference to its level; a repair made on a
    /// copy would be lost.
    /// </summary>
    private static readonly RangeTable<BoostData> BoostData = new RangeTable<BoostData>()
        .Field("level", (ref r) => ref r.level, ValueRanges.Count);

    /// <summary>
    /// The three keys and rarityNameKeyId have no upper bound here, so a number too large for what
    /// it selects passes unchanged.
    /// </summary>
    private static readonly RangeTable<TreasureValues> TreasureValues = new RangeTable<TreasureValues>()
        .Each("boostsData", r => r.boostsData, BoostData)
        .Field("vanityKey", (ref r) => ref r.vanityKey, ValueRanges.Count)
        .Field("spriteKey", (ref r) => ref r.spriteKey, ValueRanges.Count)
        .Field("qualifierKey", (ref r) => ref r.qualifierKey, ValueRanges.Count)
        .Field("rarity", (ref r) => ref r.rarity, ValueRanges.Defined<Rarity>())
        .Field("rarityNameKeyId", (ref r) => ref r.rarityNameKeyId, ValueRanges.Count);

    /// <summary>
    /// For previousTotalOfferWallGems, -1 is a valid value and survives a load, whereas Amount
    /// would turn it into 0. Not a number also becomes -1 there, but 0 in the currencies.
    /// </summary>
    public static readonly RangeTable<PersistentCurrencyDataManager.PersistentCurrencyData> Currency =
        new RangeTable<PersistentCurrencyDataManager.PersistentCurrencyData>()
            // Restored amounts come from a copy that may need repairs of its own, so they are checked after.
            .KnownKeys("currencies", r => r.currencies, CurrencyIds)
            .Values("currencies", r => r.currencies, ValueRanges.Amount)
            .Field("fame", (ref r) => ref r.fame, ValueRanges.Count)
            .Field("queuedFame", (ref r) => ref r.queuedFame, ValueRanges.Count)
            .Field("previousTotalOfferWallGems", (ref r) => ref r.previousTotalOfferWallGems, ValueRanges.Between(-1, double.MaxValue));

    /// <summary>
    /// World levels start at 1, so a stored 0 becomes 1, and anything past HighestWorldLevel
    /// becomes that level. A boss status of 5 becomes 2. The queuedFame here is a double and takes
    /// Amount; the field of the same name in Currency is an int and takes Count.
    /// </summary>
    public static readonly RangeTable<AdventureDataManager.AdventureData> Adventure =
        new RangeTable<AdventureDataManager.AdventureData>()
            .Field("softCurrency", (ref r) => ref r.softCurrency, ValueRanges.Amount)
            .Field("queuedFame", (ref r) => ref r.queuedFame, ValueRanges.Amount)
            .Field("worldLevel", (ref r) => ref r.worldLevel, ValueRanges.Between(1, AdventureDataManager.AdventureData.HighestWorldLevel))
            // A sub level past the level's size is the level manager's to handle: it moves on to the next level.
            .Field("worldSubLevel", (ref r) => ref r.worldSubLevel, ValueRanges.Count)
            .Items("bossesStatus", r => r.bossesStatus, BossStatus)
            .Field("lastDailyRewardTime", (ref r) => ref r.lastDailyRewardTime, ValueRanges.Ticks)
            .Values("activeSkillsCoolDown", r => r.activeSkillsCoolDown, ValueRanges.Amount)
            .Values("softCurrencyBuyableLevels", r => r.softCurrencyBuyableLevels, ValueRanges.Count)
            .Each("missionsData", r => r.missionsData, MissionData);

    /// <summary>
    /// Ticks stops at DateTime.MaxValue, because building a DateTime from a larger or negative
    /// number throws.
    /// </summary>
    public static readonly RangeTable<ApplicationUseDataManager.ApplicationUseData> ApplicationUse =
        new RangeTable<ApplicationUseDataManager.ApplicationUseData>()
            .Field("previousClickerConectionTime", (ref r) => ref r.previousClickerConectionTime, ValueRanges.Ticks)
            .Field("connections", (ref r) => ref r.connections, ValueRanges.Count)
            .Field("timesRatingScreenPoppedUp", (ref r) => ref r.timesRatingScreenPoppedUp, ValueRanges.Count);

    /// <summary>
    /// A counter that wrapped past int.MaxValue is stored as a negative number and comes back as 0.
    /// The counters are not compared with each other.
    /// </summary>
    public static readonly RangeTable<StatisticsDataManager.StatisticsData> Statistics =
        new RangeTable<StatisticsDataManager.StatisticsData>()
            .Field("totalTapAttacks", (ref r) => ref r.totalTapAttacks, ValueRanges.Count)
            .Field("worldResets", (ref r) => ref r.worldResets, ValueRanges.Count)
            .Field("highestLevelReached", (ref r) => ref r.highestLevelReached, ValueRanges.Count)
            .Field("enemiesDefeated", (ref r) => ref r.enemiesDefeated, ValueRanges.Count)
            .Field("bossesDefeated", (ref r) => ref r.bossesDefeated, ValueRanges.Count)
            .Field("treasuresGenerated", (ref r) => ref r.treasuresGenerated, ValueRanges.Count)
            .Field("treasuresConserved", (ref r) => ref r.treasuresConserved, ValueRanges.Count)
            .Field("artifactsGenerated", (ref r) => ref r.artifactsGenerated, ValueRanges.Count);

    /// <summary>
    /// A language number outside the enum becomes the nearest defined language, so lookups by
    /// language get a defined value.
    /// </summary>
    public static readonly RangeTable<SettingsDataManager.SettingsData> Settings =
        new RangeTable<SettingsDataManager.SettingsData>()
            .Field("language", (ref r) => ref r.language, ValueRanges.Defined<LM.LANGUAGE>());

    /// <summary>
    /// The order of queuedTreasures matters to no check here, since each rarity is judged by
    /// itself. The goldBoostAdDay range uses the long overload and changes only negative values;
    /// unlike the Ticks fields, it may exceed the largest DateTime.
    /// </summary>
    public static readonly RangeTable<InventoryDataManager.InventoryData> Inventory =
        new RangeTable<InventoryDataManager.InventoryData>()
            .EachValue("artifactsValues", r => r.artifactsValues, ArtifactValues)
            .Each("treasureValues", r => r.treasureValues, TreasureValues)
            .Items("queuedTreasures", r => r.queuedTreasures, ValueRanges.Defined<Rarity>())
            .Field("treasureSlots", (ref r) => ref r.treasureSlots, ValueRanges.Between(0, MaxTreasureSlots))
            .Values("boostEndTimes", r => r.boostEndTimes, ValueRanges.Ticks)
            .Field("goldBoostAdDay", (ref r) => ref r.goldBoostAdDay, ValueRanges.Between(0, long.MaxValue))
            .Field("goldBoostAdUses", (ref r) => ref r.goldBoostAdUses, ValueRanges.Count)
            .Values("skinFragments", r => r.skinFragments, ValueRanges.Count)
            .Values("previousItemUse", r => r.previousItemUse, ValueRanges.Ticks)
            .Values("freeChestsCharges", r => r.freeChestsCharges, ValueRanges.Count);

    /// <summary>
    /// Free spins have no upper limit here; only a negative count changes, to 0.
    /// </summary>
    public static readonly RangeTable<RouletteDataManager.RouletteData> Roulette =
        new RangeTable<RouletteDataManager.RouletteData>()
            .Field("remainingFreeSpins", (ref r) => ref r.remainingFreeSpins, ValueRanges.Count)
            .Field("previousFreeSpinGainTime", (ref r) => ref r.previousFreeSpinGainTime, ValueRanges.Ticks);

    /// <summary>
    /// MissionProgress checks the progress stored under each key, and the refresh times must be
    /// ticks a DateTime can hold.
    /// </summary>
    public static readonly RangeTable<MissionsDataManager.MissionsData> Missions =
        new RangeTable<MissionsDataManager.MissionsData>()
            .EachValue("missionsData", r => r.missionsData, MissionProgress)
            .Values("lastRefreshTimes", r => r.lastRefreshTimes, ValueRanges.Ticks);
}
