using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>Designer settings of the tavern boss event, shared by every scene.</summary>
public sealed class TavernAttributes : IService
{
    /// <summary>Raised when a tavern boss is beaten.</summary>
    public event Action? OnBossKilled;

    /// <summary>Drops the listeners an earlier main scene attached.</summary>
    public void Initialize() => OnBossKilled = null;
}
