namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>Asks the player to confirm paying an amount of a currency; the stored action runs on confirm. A screen implements it.</summary>
public interface IConfirmationScreen
{
    void Show(PersistentCurrency currency, double amount);
}

/// <summary>Tells the player that a currency does not suffice. A screen implements it.</summary>
public interface INotEnoughCurrencyScreen
{
    void Show(PersistentCurrency currency);
}
