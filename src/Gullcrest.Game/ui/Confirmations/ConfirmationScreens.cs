using Gullcrest.Game.Clicker.Currencies;

namespace Gullcrest.Game.Ui.Confirmations;

/// <summary>Asks the player to confirm paying an amount of a currency; the stored action runs on confirm.</summary>
public interface IConfirmationScreen
{
    void Show(PersistentCurrency currency, double amount);
}

/// <summary>Tells the player that a currency does not suffice.</summary>
public interface INotEnoughCurrencyScreen
{
    void Show(PersistentCurrency currency);
}
