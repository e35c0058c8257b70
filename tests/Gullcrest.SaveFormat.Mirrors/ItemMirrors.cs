// Twins of the classes the save records refer to; see RecordMirrors.cs.
#nullable disable

public class LM
{
    /// <summary>
    /// MirrorCopy carries enum values over by number, so the order of members here must stay equal
    /// to the game's; inserting one in the middle would shift those after it.
    /// </summary>
    public enum LANGUAGE { SPANISH, ENGLISH, GERMAN, CHINESE, FRENCH, PORTUGUESE, ITALIAN, RUSSIAN }
}

public abstract class InventoryItem
{
    /// <summary>
    /// Nested so that its reflection name is InventoryItem+Rarity, the name under which MirrorCopy
    /// looks it up.
    /// </summary>
    public enum Rarity { Common, Magical, Rare, Epic, Legendary }

    [Serializable]
    public abstract class InventoryItemValues
    {
        /// <summary>
        /// Inherited by the artifact and treasure values, where it counts as one of their fields
        /// when MirrorCopy compares names.
        /// </summary>
        public bool checkedForFirstTime;
    }
}

public class Artifact
{
    [Serializable]
    public class ArtifactItemValues : InventoryItem.InventoryItemValues
    {
        public int level;
    }
}

public class Treasure
{
    [Serializable]
    public class TreasureValues : InventoryItem.InventoryItemValues
    {
        /// <summary>
        /// Field names and their sequence must agree with the game's class, or MirrorCopy throws.
        /// </summary>
        public BoostData[] boostsData;
        public int vanityKey;
        public int spriteKey;
        public int qualifierKey;
        public InventoryItem.Rarity rarity;
        public int rarityNameKeyId;
    }

    [Serializable]
    public struct BoostData
    {
        public string id;
        public int level;
    }
}

public class Mission
{
    public enum MissionTypeEnum { Damage, MakeMoney, AccumulateMoney, ReachLevel, KillBoss, KillEnemies, LevelUp }

    public enum Reward { Money, Gems }

    [Serializable]
    public class MissionData
    {
        public MissionTypeEnum MissionType;
        public bool IsMissionCompleted;
        public Reward RewardType;
        public double RewardQuantity;
        public double CompletionGoal;
        public double CurrentCompletion;
    }
}

[Serializable]
public class MissionSerializedData
{
    public double currentCompletion;
    public int lastRedeem;
}
