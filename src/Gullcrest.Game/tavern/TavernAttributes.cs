using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>Designer settings of the tavern boss event, shared by every scene.</summary>
public sealed class TavernAttributes : IService, IContentDefinition
{
    /// <summary>How many tavern bosses there are; the length of the saved boss status.</summary>
    public const int TavernBosses = AdventureDataManager.AdventureData.TavernBossCount;

    /// <summary>Price of entering again a boss already entered and not beaten in this run.</summary>
    [JsonInclude] public double replayCost = 50;

    /// <summary>The boss last picked on the tavern menu; the tavern scene fights it.</summary>
    [JsonIgnore] public TavernBossData? currentBoss;

    /// <summary>Raised when a tavern boss is beaten.</summary>
    public event Action? OnBossKilled;

    /// <summary>Called by the victory screen when a tavern boss falls.</summary>
    public void NotifyBossKilled() => OnBossKilled?.Invoke();

    /// <summary>Drops the listeners an earlier main scene attached.</summary>
    public void Initialize() => OnBossKilled = null;
}
