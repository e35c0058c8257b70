using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>Designer settings of the tavern boss event, shared by every scene.</summary>
public sealed class TavernAttributes : IService
{
    /// <summary>Raised when a tavern boss is beaten.</summary>
    public event Action? OnBossKilled;

    /// <summary>Called by the victory screen when a tavern boss falls.</summary>
    public void NotifyBossKilled() => OnBossKilled?.Invoke();

    /// <summary>Drops the listeners an earlier main scene attached.</summary>
    public void Initialize() => OnBossKilled = null;
}
