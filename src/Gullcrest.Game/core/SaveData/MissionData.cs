namespace Gullcrest.Game.Core.SaveData;

public enum MissionTypeEnum
{
    Damage = 0,
    MakeMoney = 1,
    AccumulateMoney = 2,
    ReachLevel = 3,
    KillBoss = 4,
    KillEnemies = 5,
    LevelUp = 6,
}

public enum MissionReward
{
    Money = 0,
    Gems = 1,
}

/// <summary>A mission's state in the adventure record's layout; the record keeps the field but never fills it.</summary>
[Serializable]
public class MissionData
{
    public MissionTypeEnum MissionType;
    public bool IsMissionCompleted;
    public MissionReward RewardType;
    public double RewardQuantity;
    public double CompletionGoal;
    public double CurrentCompletion;
}
