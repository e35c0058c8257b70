/*
 * Declares how save records map to their files: the private codecs and layouts describe nested
 * values, the public ones the root records that SaveRecordKinds looks up by type. Static fields
 * initialise from top to bottom and Field reads codec.Type at once, so a nested codec must stand
 * above the layouts that use it; below them it would still be null and the type initialiser would
 * throw. The strings are the names stored in files, so a changed one no longer matches existing
 * saves, and a file that fails to decode sends SaveDataManager to a last good copy or a new
 * record.
 */
using Gullcrest.Game.Core.Localization;
// The layouts describe the files, where any reference may be absent; the records' own annotations say
// what Validate() guarantees once a record is loaded.
#nullable disable

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Every class the save files hold, under the names the files give them (nested classes joined by "+",
/// no namespace), with their members in file order. Inherited fields come after a class's own.
/// </summary>
internal static class SaveRecordLayouts
{
    /// <summary>
    /// Shared by the rarity of a treasure and the queued treasures of the inventory. Decoding goes
    /// through Enum.ToObject, which accepts numbers that have no named constant, so this codec does
    /// not catch an undefined rarity.
    /// </summary>
    private static readonly EnumCodec<Rarity> Rarity = new("InventoryItem+Rarity");
    /// <summary>
    /// Enumerations are saved as their 32-bit number, not their name: renumbering the constants
    /// changes what existing settings files mean, while renaming them does not.
    /// </summary>
    private static readonly EnumCodec<LM.LANGUAGE> Language = new("LM+LANGUAGE");
    private static readonly EnumCodec<MissionTypeEnum> MissionType = new("Mission+MissionTypeEnum");
    /// <summary>
    /// The stored name, Mission+Reward, differs from the C# type name; only the string reaches the
    /// file, so the C# type can be renamed freely.
    /// </summary>
    private static readonly EnumCodec<MissionReward> MissionReward = new("Mission+Reward");

    /// <summary>
    /// Describes the items of the adventure's missionsData array. A null item is written as null
    /// and read back as null, since the layout is not marked as a value type.
    /// </summary>
    private static readonly SaveRecordLayout<MissionData> MissionData = new SaveRecordLayout<MissionData>("Mission+MissionData")
        .Field("MissionType", MissionType, (ref r) => ref r.MissionType)
        .Field("IsMissionCompleted", Codecs.Boolean, (ref r) => ref r.IsMissionCompleted)
        .Field("RewardType", MissionReward, (ref r) => ref r.RewardType)
        .Field("RewardQuantity", Codecs.Double, (ref r) => ref r.RewardQuantity)
        .Field("CompletionGoal", Codecs.Double, (ref r) => ref r.CompletionGoal)
        .Field("CurrentCompletion", Codecs.Double, (ref r) => ref r.CurrentCompletion);

    /// <summary>
    /// The value type of the map in Missions, which is a different class from the MissionData
    /// stored with the adventure. Its name has no "+" because the file holds it as a top-level
    /// class.
    /// </summary>
    private static readonly SaveRecordLayout<MissionSerializedData> MissionProgress = new SaveRecordLayout<MissionSerializedData>("MissionSerializedData")
        .Field("currentCompletion", Codecs.Double, (ref r) => ref r.currentCompletion)
        .Field("lastRedeem", Codecs.Int32, (ref r) => ref r.lastRedeem);

    /// <summary>
    /// Used as the value type of the inventory's artifactsValues map, where a null value survives
    /// the round trip as null.
    /// </summary>
    private static readonly SaveRecordLayout<ArtifactItemValues> ArtifactValues = new SaveRecordLayout<ArtifactItemValues>("Artifact+ArtifactItemValues")
        .Field("level", Codecs.Int32, (ref r) => ref r.level)
        .Field("checkedForFirstTime", Codecs.Boolean, (ref r) => ref r.checkedForFirstTime);

    /// <summary>
    /// Marked as a value type, so it is written as a struct without an Identity, and a null in the
    /// file is not taken for an absent item. The flag is set by hand and has to agree with
    /// BoostData being a struct.
    /// </summary>
    private static readonly SaveRecordLayout<BoostData> BoostData = new SaveRecordLayout<BoostData>("Treasure+BoostData", isValueType: true)
        .Field("id", Codecs.String, (ref r) => ref r.id)
        .Field("level", Codecs.Int32, (ref r) => ref r.level);

    /// <summary>
    /// Nests two declarations from above, BoostData and Rarity. A null boostsData stays null, while
    /// an empty array stays an empty array, so the two remain distinct in the file.
    /// </summary>
    private static readonly SaveRecordLayout<TreasureValues> TreasureValues = new SaveRecordLayout<TreasureValues>("Treasure+TreasureValues")
        .Field("boostsData", new ArrayCodec<BoostData>(BoostData), (ref r) => ref r.boostsData)
        .Field("vanityKey", Codecs.Int32, (ref r) => ref r.vanityKey)
        .Field("spriteKey", Codecs.Int32, (ref r) => ref r.spriteKey)
        .Field("qualifierKey", Codecs.Int32, (ref r) => ref r.qualifierKey)
        .Field("rarity", Rarity, (ref r) => ref r.rarity)
        .Field("rarityNameKeyId", Codecs.Int32, (ref r) => ref r.rarityNameKeyId)
        .Field("checkedForFirstTime", Codecs.Boolean, (ref r) => ref r.checkedForFirstTime);

    /// <summary>
    /// The slot lambda returns the field by ref, so the compiler insists that codec and field have
    /// the same type. The file must agree too: queuedFame is an Int32 here but a Double in the
    /// adventure record, and PrimitiveCodec does not convert one into the other.
    /// </summary>
    public static readonly SaveRecordLayout<PersistentCurrencyDataManager.PersistentCurrencyData> Currency =
        new SaveRecordLayout<PersistentCurrencyDataManager.PersistentCurrencyData>("PersistentCurrencyDataManager+PersistentCurrencyData")
            .Field("currencies", new MapCodec<double>(Codecs.Double), (ref r) => ref r.currencies)
            .Field("fame", Codecs.Int32, (ref r) => ref r.fame)
            .Field("queuedFame", Codecs.Int32, (ref r) => ref r.queuedFame)
            .Field("previousTotalOfferWallGems", Codecs.Double, (ref r) => ref r.previousTotalOfferWallGems);

    /// <summary>
    /// Codecs match the exact primitive: lastDailyReward must be stored as a byte, and an Int32
    /// holding the same number is refused. The two maps and two arrays may each be null in the file
    /// and then decode to null.
    /// </summary>
    public static readonly SaveRecordLayout<AdventureDataManager.AdventureData> Adventure =
        new SaveRecordLayout<AdventureDataManager.AdventureData>("AdventureDataManager+AdventureData")
            .Field("softCurrency", Codecs.Double, (ref r) => ref r.softCurrency)
            .Field("queuedFame", Codecs.Double, (ref r) => ref r.queuedFame)
            .Field("worldLevel", Codecs.Int32, (ref r) => ref r.worldLevel)
            .Field("worldSubLevel", Codecs.Int32, (ref r) => ref r.worldSubLevel)
            .Field("bossesStatus", new ArrayCodec<int>(Codecs.Int32), (ref r) => ref r.bossesStatus)
            .Field("lastDailyRewardTime", Codecs.Int64, (ref r) => ref r.lastDailyRewardTime)
            .Field("lastDailyReward", Codecs.Byte, (ref r) => ref r.lastDailyReward)
            .Field("activeSkillsCoolDown", new MapCodec<double>(Codecs.Double), (ref r) => ref r.activeSkillsCoolDown)
            .Field("softCurrencyBuyableLevels", new MapCodec<int>(Codecs.Int32), (ref r) => ref r.softCurrencyBuyableLevels)
            .Field("missionsData", new ArrayCodec<MissionData>(MissionData), (ref r) => ref r.missionsData);

    /// <summary>
    /// Holds only plain numbers and a flag, with no nested class. The member strings have to stay
    /// letter for letter as they are, even if a C# field is renamed.
    /// </summary>
    public static readonly SaveRecordLayout<ApplicationUseDataManager.ApplicationUseData> ApplicationUse =
        new SaveRecordLayout<ApplicationUseDataManager.ApplicationUseData>("ApplicationUseDataManager+ApplicationUseData")
            .Field("previousClickerConectionTime", Codecs.Int64, (ref r) => ref r.previousClickerConectionTime)
            .Field("connections", Codecs.Int32, (ref r) => ref r.connections)
            .Field("reviewEnabled", Codecs.Boolean, (ref r) => ref r.reviewEnabled)
            .Field("timesRatingScreenPoppedUp", Codecs.Int32, (ref r) => ref r.timesRatingScreenPoppedUp);

    /// <summary>
    /// The two lists are stored with their spare capacity: 3 entries in a list of capacity 4 give 4
    /// _items, the last one null, and a _size of 3. Decoding adds only the first 3 to a new list.
    /// </summary>
    public static readonly SaveRecordLayout<StatisticsDataManager.StatisticsData> Statistics =
        new SaveRecordLayout<StatisticsDataManager.StatisticsData>("StatisticsDataManager+StatisticsData")
            .Field("totalTapAttacks", Codecs.Int32, (ref r) => ref r.totalTapAttacks)
            .Field("worldResets", Codecs.Int32, (ref r) => ref r.worldResets)
            .Field("highestLevelReached", Codecs.Int32, (ref r) => ref r.highestLevelReached)
            .Field("enemiesDefeated", Codecs.Int32, (ref r) => ref r.enemiesDefeated)
            .Field("bossesDefeated", Codecs.Int32, (ref r) => ref r.bossesDefeated)
            .Field("treasuresGenerated", Codecs.Int32, (ref r) => ref r.treasuresGenerated)
            .Field("treasuresConserved", Codecs.Int32, (ref r) => ref r.treasuresConserved)
            .Field("artifactsGenerated", Codecs.Int32, (ref r) => ref r.artifactsGenerated)
            .Field("completedTutorials", new ListCodec<string>(Codecs.String), (ref r) => ref r.completedTutorials)
            .Field("unlockedCrewMembers", new ListCodec<string>(Codecs.String), (ref r) => ref r.unlockedCrewMembers);

    /// <summary>
    /// The language is a nested record with a single value__ member, so unlike the three flags it
    /// is decoded through a class name check of its own.
    /// </summary>
    public static readonly SaveRecordLayout<SettingsDataManager.SettingsData> Settings =
        new SaveRecordLayout<SettingsDataManager.SettingsData>("SettingsDataManager+SettingsData")
            .Field("language", Language, (ref r) => ref r.language)
            .Field("mutedFx", Codecs.Boolean, (ref r) => ref r.mutedFx)
            .Field("mutedMusic", Codecs.Boolean, (ref r) => ref r.mutedMusic)
            .Field("showNotifications", Codecs.Boolean, (ref r) => ref r.showNotifications);

    /// <summary>
    /// Uses every kind of collection codec. In queuedTreasures the spare slots cannot be null,
    /// because they hold enumerations: with 1 entry and capacity 4, the other 3 slots share one
    /// node that holds the default Rarity. equipedSkin is a plain string and may be null.
    /// </summary>
    public static readonly SaveRecordLayout<InventoryDataManager.InventoryData> Inventory =
        new SaveRecordLayout<InventoryDataManager.InventoryData>("InventoryDataManager+InventoryData")
            .Field("artifactsValues", new MapCodec<ArtifactItemValues>(ArtifactValues), (ref r) => ref r.artifactsValues)
            .Field("treasureValues", new ArrayCodec<TreasureValues>(TreasureValues), (ref r) => ref r.treasureValues)
            .Field("queuedTreasures", new ListCodec<Rarity>(Rarity), (ref r) => ref r.queuedTreasures)
            .Field("artifactsOnSale", new ArrayCodec<string>(Codecs.String), (ref r) => ref r.artifactsOnSale)
            .Field("treasureSlots", Codecs.Int32, (ref r) => ref r.treasureSlots)
            .Field("idol", Codecs.Boolean, (ref r) => ref r.idol)
            .Field("starterPack", Codecs.Boolean, (ref r) => ref r.starterPack)
            .Field("boostEndTimes", new MapCodec<long>(Codecs.Int64), (ref r) => ref r.boostEndTimes)
            .Field("goldBoostAdDay", Codecs.Int64, (ref r) => ref r.goldBoostAdDay)
            .Field("goldBoostAdUses", Codecs.Int32, (ref r) => ref r.goldBoostAdUses)
            .Field("storeItems", new ListCodec<string>(Codecs.String), (ref r) => ref r.storeItems)
            .Field("skinFragments", new MapCodec<int>(Codecs.Int32), (ref r) => ref r.skinFragments)
            .Field("equipedSkin", Codecs.String, (ref r) => ref r.equipedSkin)
            .Field("previousItemUse", new MapCodec<long>(Codecs.Int64), (ref r) => ref r.previousItemUse)
            .Field("freeChestsCharges", new MapCodec<int>(Codecs.Int32), (ref r) => ref r.freeChestsCharges);

    /// <summary>
    /// Two plain numbers; the time is an Int64, like the other times stored as single members in
    /// these records.
    /// </summary>
    public static readonly SaveRecordLayout<RouletteDataManager.RouletteData> Roulette =
        new SaveRecordLayout<RouletteDataManager.RouletteData>("RouletteDataManager+RouletteData")
            .Field("remainingFreeSpins", Codecs.Int32, (ref r) => ref r.remainingFreeSpins)
            .Field("previousFreeSpinGainTime", Codecs.Int64, (ref r) => ref r.previousFreeSpinGainTime);

    /// <summary>
    /// Here missionsData is a map from text to MissionSerializedData, whereas the adventure member
    /// of the same name is an array of MissionData, so the two codecs cannot be swapped. In both
    /// maps a HashSize of 0 without pairs reads as an empty dictionary, and a repeated key fails
    /// the whole file.
    /// </summary>
    public static readonly SaveRecordLayout<MissionsDataManager.MissionsData> Missions =
        new SaveRecordLayout<MissionsDataManager.MissionsData>("MissionsDataManager+MissionsData")
            .Field("missionsData", new MapCodec<MissionSerializedData>(MissionProgress), (ref r) => ref r.missionsData)
            .Field("lastRefreshTimes", new MapCodec<long>(Codecs.Int64), (ref r) => ref r.lastRefreshTimes);
}
