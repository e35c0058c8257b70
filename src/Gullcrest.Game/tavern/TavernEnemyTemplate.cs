using System.Text.Json.Serialization;

namespace Gullcrest.Game.Tavern;

public enum TavernEnemyKind
{
    Minion,
    Boss,
}

/// <summary>What one round of a tavern fight puts at each of its spawn points.</summary>
public sealed class TavernEnemyTemplate
{
    [JsonInclude] public TavernEnemyKind kind;

    /// <summary>Picture of the figure; a boss's armor pieces and weak spot are named after it.</summary>
    [JsonInclude] public string figure = "";
}
