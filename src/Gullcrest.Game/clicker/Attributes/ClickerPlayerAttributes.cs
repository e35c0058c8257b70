/*
 * Holds the tunable numbers of the core loop in two forms: modifiable attributes in a dictionary
 * by key, and plain fields that no modifier touches. Load reads both from a content file and
 * refuses data with a missing key, a level or world size below 1, or unusable reward times and
 * boost charges. It leaves the attributes unprepared, so Initialize has to run before their values
 * mean anything: until then each Multiplier is 0. The named properties go through the indexer on
 * each read, so they return the live attribute objects whose sums and multipliers others change.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Attributes;

/// <summary>The player's keyed attributes and the plain numbers of the core loop, as designers ship them.</summary>
public sealed class ClickerPlayerAttributes : IService, IAdventureStart
{
    /// <summary>
    /// Each key here backs one of the named properties below, and Load checks them all so that
    /// those lookups cannot fail later on loaded data. A key is matched exactly, odd capitals
    /// included, so renaming one means changing this list, its property and the content file
    /// together.
    /// </summary>
    public static readonly string[] RequiredKeys =
    {
        "TapDamage", "CriticalTapChance", "CriticalDamageMultiplier", "AutoTapsPerSecond", "CrewDamagePerSecond",
        "LevelSize", "WorldSize", "InitialWorldLevel", "BossFightTime", "BossLifeMultiplier", "ChestEnemyChance",
        "ChestEnemyGoldRewardMultiplier", "EnemyGoldRewardMultiplier", "GlobalGoldMultiplier", "CoinPickUpTime",
        "ChestDIEspawnTime", "PrestigeCurrencyGainMultiplier", "BossPrestigeCurrencyGainChance", "CrewCostMultiplier",
        "RouletteFreeSpinRefreshTime", "MaxRouletteFreeSpins", "RouletteGoldMultiplier",
    };

    [JsonInclude] public OrderedDictionary<string, ClickerAttribute> attributes = new();
    [JsonInclude] public int worldCount = 10;
    /// <summary>
    /// A mini boss stands on every level divisible by this number; 0 turns mini bosses off, because
    /// ClickerEnemyManager.KindAt tests for it before dividing.
    /// </summary>
    [JsonInclude] public int levelsToSpawnMiniBoss = 5;
    /// <summary>
    /// Seconds of ticks that ClickerEnemyManager adds up before a new enemy can be hit; at 0 the
    /// enemy appears on the first tick.
    /// </summary>
    [JsonInclude] public float timeToSpawnEnemy = 0.3f;
    [JsonInclude] public float timeToBeInactive = 180;
    [JsonInclude] public float timeToShowGoldScreen = 30;
    [JsonInclude] public float maxRewardWhileAwayFreeTime;
    [JsonInclude] public float maxRewardWhileAwayPaidTime;
    [JsonInclude] public float goldAdBoostMultiplierSum = 1;
    /// <summary>
    /// Shared out over goldBoostNumCharges: the defaults give 360000 / 5 = 72000 ticks for each
    /// video.
    /// </summary>
    [JsonInclude] public long goldBoostMaxCharge = 360000;
    [JsonInclude] public int goldBoostNumCharges = 5;

    public ClickerAttribute TapDamage => this["TapDamage"];
    public ClickerAttribute CriticalTapChance => this["CriticalTapChance"];
    public ClickerAttribute CriticalDamageMultiplier => this["CriticalDamageMultiplier"];
    /// <summary>
    /// The one property whose name differs from its key, which is AutoTapsPerSecond.
    /// </summary>
    public ClickerAttribute TapsPerSecond => this["AutoTapsPerSecond"];
    public ClickerAttribute CrewDamagePerSecond => this["CrewDamagePerSecond"];
    public ClickerAttribute LevelSize => this["LevelSize"];
    public ClickerAttribute WorldSize => this["WorldSize"];
    public ClickerAttribute InitialWorldLevel => this["InitialWorldLevel"];
    /// <summary>
    /// The interface wants a whole number, so this takes ValueInt, which drops the fraction: 3.9
    /// becomes 3.
    /// </summary>
    int IAdventureStart.InitialWorldLevel => InitialWorldLevel.ValueInt;
    public ClickerAttribute BossFightTime => this["BossFightTime"];
    public ClickerAttribute BossLifeMultiplier => this["BossLifeMultiplier"];
    public ClickerAttribute ChestEnemyChance => this["ChestEnemyChance"];
    public ClickerAttribute ChestEnemyGoldRewardMultiplier => this["ChestEnemyGoldRewardMultiplier"];
    public ClickerAttribute EnemyGoldRewardMultiplier => this["EnemyGoldRewardMultiplier"];
    public ClickerAttribute GlobalGoldMultiplier => this["GlobalGoldMultiplier"];
    public ClickerAttribute CoinPickUpTime => this["CoinPickUpTime"];
    public ClickerAttribute ChestDIEspawnTime => this["ChestDIEspawnTime"];
    public ClickerAttribute PrestigeCurrencyGainMultiplier => this["PrestigeCurrencyGainMultiplier"];
    public ClickerAttribute BossPrestigeCurrencyGainChance => this["BossPrestigeCurrencyGainChance"];
    public ClickerAttribute CrewCostMultiplier => this["CrewCostMultiplier"];
    public ClickerAttribute RouletteFreeSpinRefreshTime => this["RouletteFreeSpinRefreshTime"];
    public ClickerAttribute MaxRouletteFreeSpins => this["MaxRouletteFreeSpins"];
    public ClickerAttribute RouletteGoldMultiplier => this["RouletteGoldMultiplier"];

    /// <summary>The attribute under a configured key; a missing key is a configuration error.</summary>
    public ClickerAttribute this[string key] =>
        attributes.TryGetValue(key, out var attribute)
            ? attribute
            : throw new KeyNotFoundException($"The player attributes have no attribute \"{key}\".");

    /// <summary>Wipes every sum and multiplier; modifier owners re-apply their effects afterwards.</summary>
    public void Initialize()
    {
        // Also returns each base value to its initialValue. Listeners stay attached and are called
        // attribute by attribute, so one that reads a second attribute may still see its old
        // value.
        foreach (var attribute in attributes.Values) attribute.Initialize();
    }

    public static ClickerPlayerAttributes Load(string path)
    {
        var loaded = ContentFile.Load<ClickerPlayerAttributes>(path);
        // Presence is checked first because the size checks below index the dictionary directly.
        foreach (var key in RequiredKeys)
            if (!loaded.attributes.ContainsKey(key))
                throw new ContentException(path, $"attributes.{key}", "the attribute is missing");
        // Levels and worlds are counted in whole enemies and levels; below one, no level could ever end.
        foreach (var key in new[] { "LevelSize", "WorldSize" })
        {
            var size = loaded.attributes[key];
            // Written as a negated comparison so that NaN is refused too; a plain "less than 1"
            // test would let it through.
            if (!(size.initialValue >= 1)) throw new ContentException(path, $"attributes.{key}.initialValue", "the size must be at least 1");
            // The floor matters as well as the start value, because modifiers can shrink the
            // product: a multiplier of 0 gives 0, which the attribute then lifts to minValue. A
            // file that leaves minValue out gets 0 and is refused.
            if (!(size.minValue >= 1)) throw new ContentException(path, $"attributes.{key}.minValue", "the size must stay at least 1");
        }
        CheckTimedRewards(path, loaded);
        return loaded;
    }

    // A negative or missing time would offer the offline reward on every start, or divide the gold boost by zero.
    private static void CheckTimedRewards(string path, ClickerPlayerAttributes loaded)
    {
        // Zero passes. The negated comparison catches NaN and negative numbers, and IsFinite
        // catches infinity; the field name goes into the exception so the designer can find the
        // entry.
        foreach (var (field, seconds) in new[]
                 {
                     (nameof(timeToBeInactive), loaded.timeToBeInactive), (nameof(timeToShowGoldScreen), loaded.timeToShowGoldScreen),
                     (nameof(maxRewardWhileAwayFreeTime), loaded.maxRewardWhileAwayFreeTime),
                     (nameof(maxRewardWhileAwayPaidTime), loaded.maxRewardWhileAwayPaidTime),
                 })
            if (!(seconds >= 0) || !float.IsFinite(seconds)) throw new ContentException(path, field, "must be a number of seconds, 0 or more");
        // Runs after the loop because a NaN would compare false here and slip past. Equal times
        // are accepted.
        if (loaded.maxRewardWhileAwayPaidTime < loaded.maxRewardWhileAwayFreeTime)
            throw new ContentException(path, nameof(maxRewardWhileAwayPaidTime), "must not be shorter than maxRewardWhileAwayFreeTime");
        // Only NaN and infinity are refused; zero and negative sums pass.
        if (!float.IsFinite(loaded.goldAdBoostMultiplierSum)) throw new ContentException(path, nameof(goldAdBoostMultiplierSum), "must be a number");
        // The count has to be at least 1 before the next check can use it as the smallest allowed
        // total charge.
        if (loaded.goldBoostNumCharges < 1) throw new ContentException(path, nameof(goldBoostNumCharges), "must be at least 1");
        if (loaded.goldBoostMaxCharge < loaded.goldBoostNumCharges)
            throw new ContentException(path, nameof(goldBoostMaxCharge), "must give every video at least one tick");
    }
}
