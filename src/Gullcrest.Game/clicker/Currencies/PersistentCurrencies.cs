using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>The prestige, hard and event currencies of the player.</summary>
public sealed class PersistentCurrencies : IService
{
    public const string PrestigeCurrencyId = "prestige-currency";
    public const string HardCurrencyId = "hard-currency";
    public const string EventCurrencyId = "event-currency";

    public PersistentCurrency PrestigeCurrency { get; } = new(PrestigeCurrencyId);
    public PersistentCurrency HardCurrency { get; } = new(HardCurrencyId);
    public PersistentCurrency EventCurrency { get; } = new(EventCurrencyId);

    public StoredActionConfirmationManager? ConfirmationManager { get; private set; }

    public void Initialize() => ConfirmationManager = ServiceLocator.Current!.Get<StoredActionConfirmationManager>();
}
