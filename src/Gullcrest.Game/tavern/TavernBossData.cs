using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>One tavern boss as the designer ships it: its rounds, looks, texts, reward and fight tuning; the tavern scene registers the boss it fights.</summary>
public sealed class TavernBossData : IContentDefinition, IService
{
    /// <summary>Index into the saved boss status, 0 to <see cref="TavernAttributes.TavernBosses"/> - 1.</summary>
    [JsonInclude] public int id;
    /// <summary>One per round; the last is the boss.</summary>
    [JsonInclude] public TavernEnemyTemplate[] enemyTemplates = [];
    [JsonInclude] public string bossPreview = "";
    [JsonInclude] public string worldBackground = "";
    /// <summary>Picture of the scene's wave strips.</summary>
    [JsonInclude] public string waveAsset = "";
    [JsonInclude] public string nameKey = "";
    [JsonInclude] public string descriptionKey = "";
    /// <summary>Event points for a win.</summary>
    [JsonInclude] public double rewardAmount;
    /// <summary>Extra event points per second left in the time pool at the win.</summary>
    [JsonInclude] public double timeLeftToExtraPointsConversion;
    /// <summary>World level from which the boss can be picked.</summary>
    [JsonInclude] public int unlockLevel;
    [JsonInclude] public double recommendedDPT;
    [JsonInclude] public float baseChangeToBlockChance;
    /// <summary>Added to the block chance each time the boss goes on idling instead.</summary>
    [JsonInclude] public float changeToBlockChanceIncrement;
    /// <summary>Seconds a block lasts at least.</summary>
    [JsonInclude] public float bossBlockTime;
    /// <summary>World level whose boss health is the base health of the fight.</summary>
    [JsonInclude] public int bossWorldLevelHealth;
    [JsonInclude] public float armorHealthMultiplier;
    [JsonInclude] public float timeReductionOnAttackBlocked;
    [JsonInclude] public float weakSpotDamageMultiplier;
    /// <summary>Per round: a minion's health as a factor of the base health.</summary>
    [JsonInclude] public List<float> minionHealthMultiplier = [];
    /// <summary>Per round: seconds on each minion's countdown.</summary>
    [JsonInclude] public List<float> minionTime = [];

    public int RoundCount => enemyTemplates.Length;
}
