using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Analytics;

/// <summary>Sends the game's analytics events with their common parameters.</summary>
public sealed class AnalyticsManager : IService
{
    public AnalyticsManager(PersistentCurrencies persistentCurrencies, ProjectAsyncProccesor asyncProcessor)
    {
        PersistentCurrencies = persistentCurrencies;
        AsyncProcessor = asyncProcessor;
    }

    public PersistentCurrencies PersistentCurrencies { get; }
    public ProjectAsyncProccesor AsyncProcessor { get; }
}
