using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>Sells the store's products for the hard currency and reports the purchases.</summary>
public sealed class IAPManager : IService
{
    public IAPManager(PersistentCurrency hardCurrency, IReadOnlyList<IAPItem> items, AttributionManager attributionManager)
    {
        HardCurrency = hardCurrency;
        Items = items;
        AttributionManager = attributionManager;
    }

    public PersistentCurrency HardCurrency { get; }
    public IReadOnlyList<IAPItem> Items { get; }
    public AttributionManager AttributionManager { get; }
}
