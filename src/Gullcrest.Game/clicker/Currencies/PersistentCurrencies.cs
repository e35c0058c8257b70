using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>The prestige, hard and event currencies, by id.</summary>
public sealed class PersistentCurrencies : IService
{
    public const string PrestigeCurrencyId = PersistentCurrencyDataManager.PrestigeCurrencyId;
    public const string HardCurrencyId = PersistentCurrencyDataManager.HardCurrencyId;
    public const string EventCurrencyId = PersistentCurrencyDataManager.EventCurrencyId;

    public PersistentCurrency[] persistentCurrencies = Array.Empty<PersistentCurrency>();
    public Dictionary<string, PersistentCurrency> currencies = new();

    public PersistentCurrency PrestigeCurrency => currencies[PrestigeCurrencyId];
    public PersistentCurrency HardCurrency => currencies[HardCurrencyId];
    public PersistentCurrency EventCurrency => currencies[EventCurrencyId];

    /// <summary>
    /// Needs a current service registry that already holds both managers. Each run builds a new
    /// dictionary and drops the listeners of each currency, so subscribe afterwards.
    /// </summary>
    public void Initialize()
    {
        var registry = ServiceLocator.Current!;
        var dataManager = registry.Get<PersistentCurrencyDataManager>();
        var confirmations = registry.Get<StoredActionConfirmationManager>();
        currencies = new Dictionary<string, PersistentCurrency>();
        foreach (var currency in persistentCurrencies)
        {
            currency.Initialize(dataManager, confirmations);
            // A duplicate id is a configuration error, as it always was.
            currencies.Add(currency.id, currency);
        }
    }

    /// <summary>
    /// What a player holds of a currency in a saved record: the saved balance, or the currency's initial amount if
    /// none was saved yet. Readable before <see cref="Initialize"/>.
    /// </summary>
    public double SavedBalance(IReadOnlyDictionary<string, double> saved, string id) =>
        saved.TryGetValue(id, out var held) ? held
        : persistentCurrencies.FirstOrDefault(currency => currency.id == id)?.initialValue
          ?? throw new ArgumentException($"No currency has the id \"{id}\".", nameof(id));

    public static PersistentCurrencies Load(string path)
    {
        var loaded = new PersistentCurrencies { persistentCurrencies = ContentFile.Load<PersistentCurrency[]>(path) };
        // Checks presence alone; further currencies are allowed, and a repeated id comes to light
        // when Initialize adds it to the dictionary.
        foreach (var id in new[] { PrestigeCurrencyId, HardCurrencyId, EventCurrencyId })
            if (!loaded.persistentCurrencies.Any(c => c.id == id))
                throw new ContentException(path, $"[id={id}]", "the currency is missing");
        return loaded;
    }
}
