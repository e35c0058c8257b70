using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>One tavern boss as the designers tuned it: its rounds, its reward and how it fights.</summary>
public sealed class TavernBossData : IService
{
    public int id;
    public string nameKey = "";
    public string descriptionKey = "";
    public double rewardAmount;
    public double timeLeftToExtraPointsConversion;
    public int unlockLevel;
    public double recommendedDPT;
    public float baseChangeToBlockChance;
    public float changeToBlockChanceIncrement;
    public float bossBlockTime;
    public int bossWorldLevelHealth;
    public float armorHealthMultiplier;
    public float timeReductionOnAttackBlocked;
    public float weakSpotDamageMultiplier;
    public List<float> minionHealthMultiplier = new();
    public List<float> minionTime = new();
}
