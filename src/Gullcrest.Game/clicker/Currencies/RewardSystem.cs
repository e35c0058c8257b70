using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>Announces every currency reward at once and credits it after the reward animation.</summary>
public sealed class RewardSystem : IService
{
    public RewardSystem(GameAttributes gameAttributes, PersistentCurrencies persistentCurrencies)
    {
        GameAttributes = gameAttributes;
        PersistentCurrencies = persistentCurrencies;
    }

    public GameAttributes GameAttributes { get; }
    public PersistentCurrencies PersistentCurrencies { get; }
}
