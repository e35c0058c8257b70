// Same names, nesting and public fields as the game's save records, in the global namespace, so that the
// class library's binary serializer reads and writes them under the names the save files use.
#nullable disable

public abstract class SaveDataManager
{
    /// <summary>
    /// The attribute is not inherited, and the serializer refuses an object whose class or base
    /// class lacks it, so this empty base needs it as much as the records that derive from it.
    /// </summary>
    [Serializable]
    public abstract class Data
    {
    }
}

public class PersistentCurrencyDataManager
{
    /// <summary>
    /// Field names are written into the file, and Equivalence compares them in order with those of
    /// the game's record, so a field added, renamed or moved here must change there in the same
    /// way.
    /// </summary>
    [Serializable]
    public class PersistentCurrencyData : SaveDataManager.Data
    {
        public Dictionary<string, double> currencies;
        public int fame;
        public int queuedFame;
        public double previousTotalOfferWallGems;
    }
}

public class AdventureDataManager
{
    [Serializable]
    public class AdventureData : SaveDataManager.Data
    {
        public double softCurrency;
        public double queuedFame;
        public int worldLevel;
        public int worldSubLevel;
        public int[] bossesStatus;
        public long lastDailyRewardTime;
        /// <summary>
        /// Must stay a byte: Equivalence compares boxed values with Equals, so an int 4 would not
        /// match a byte 4, and the serializer would write four bytes instead of one.
        /// </summary>
        public byte lastDailyReward;
        public Dictionary<string, double> activeSkillsCoolDown;
        public Dictionary<string, int> softCurrencyBuyableLevels;
        public Mission.MissionData[] missionsData;
    }
}

public class ApplicationUseDataManager
{
    [Serializable]
    public class ApplicationUseData : SaveDataManager.Data
    {
        public long previousClickerConectionTime;
        public int connections;
        public bool reviewEnabled;
        public int timesRatingScreenPoppedUp;
    }
}

public class StatisticsDataManager
{
    [Serializable]
    public class StatisticsData : SaveDataManager.Data
    {
        public int totalTapAttacks;
        public int worldResets;
        public int highestLevelReached;
        public int enemiesDefeated;
        public int bossesDefeated;
        public int treasuresGenerated;
        public int treasuresConserved;
        public int artifactsGenerated;
        /// <summary>
        /// A list is serialized with its backing array, spare capacity included, and its change
        /// counter, so two lists with equal items can still give different bytes.
        /// </summary>
        public List<string> completedTutorials;
        public List<string> unlockedCrewMembers;
    }
}

public class SettingsDataManager
{
    [Serializable]
    public class SettingsData : SaveDataManager.Data
    {
        public LM.LANGUAGE language;
        public bool mutedFx;
        public bool mutedMusic;
        public bool showNotifications;
    }
}

public class InventoryDataManager
{
    [Serializable]
    public class InventoryData : SaveDataManager.Data
    {
        public Dictionary<string, Artifact.ArtifactItemValues> artifactsValues;
        /// <summary>
        /// Null entries are data. The serializer folds a run of nulls into one record, so both
        /// their number and their places show in the bytes.
        /// </summary>
        public Treasure.TreasureValues[] treasureValues;
        public List<InventoryItem.Rarity> queuedTreasures;
        public string[] artifactsOnSale;
        public int treasureSlots;
        public bool idol;
        public bool starterPack;
        public Dictionary<string, long> boostEndTimes;
        public long goldBoostAdDay;
        public int goldBoostAdUses;
        public List<string> storeItems;
        public Dictionary<string, int> skinFragments;
        public string equipedSkin;
        public Dictionary<string, long> previousItemUse;
        public Dictionary<string, int> freeChestsCharges;
    }
}

public class RouletteDataManager
{
    [Serializable]
    public class RouletteData : SaveDataManager.Data
    {
        public int remainingFreeSpins;
        public long previousFreeSpinGainTime;
    }
}

public class MissionsDataManager
{
    [Serializable]
    public class MissionsData : SaveDataManager.Data
    {
        /// <summary>
        /// A key may be present with a null value, which is not the same as a missing key.
        /// </summary>
        public Dictionary<string, MissionSerializedData> missionsData;
        public Dictionary<string, long> lastRefreshTimes;
    }
}
