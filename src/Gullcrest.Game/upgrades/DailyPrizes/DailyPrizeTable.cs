using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Upgrades.DailyPrizes;

/// <summary>What the five days of the login streak give, as designers ship it.</summary>
public sealed class DailyPrizeTable
{
    public const string FileName = "daily-prize.json";

    /// <summary>Day 1: the gold of this many regular enemies of the current world level.</summary>
    [JsonInclude] public double goldEnemies = 50;
    /// <summary>Day 2: added to the gold multiplier until the next scene start or world reset.</summary>
    [JsonInclude] public float goldBoost = 0.2f;
    /// <summary>Day 3.</summary>
    [JsonInclude] public double gems = 50;
    /// <summary>Day 4: added to the crew damage multiplier until the next scene start or world reset.</summary>
    [JsonInclude] public float damageBoost = 0.25f;

    public static DailyPrizeTable Load(string path)
    {
        var table = ContentFile.Load<DailyPrizeTable>(path);
        foreach (var (field, value) in new[]
                 {
                     (nameof(goldEnemies), table.goldEnemies), (nameof(goldBoost), table.goldBoost), (nameof(gems), table.gems),
                     (nameof(damageBoost), table.damageBoost),
                 })
            if (!(value > 0) || !double.IsFinite(value)) throw new ContentException(path, field, "must be a number above 0");
        return table;
    }
}
