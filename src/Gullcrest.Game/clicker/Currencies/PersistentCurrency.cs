/*
 * Keeps no amount of its own: reads and writes go to the shared record under this currency's id,
 * so Initialize must run first. Changes funnel through SetCurrency, which stores, saves and then
 * notifies. A purchase goes through SpendCurrency, either at once or after the player confirms.
 */
using System.Text.Json.Serialization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>A currency that survives world resets; its amount lives in the currency record and is saved on every change.</summary>
public sealed class PersistentCurrency
{
    [JsonInclude] public RewardSystem.RewardType rewardType;
    [JsonInclude] public string id = "";
    [JsonInclude] public string icon = "";
    [JsonInclude] public double initialValue;

    /// <summary>Asks the player to confirm a purchase paid with this currency; none buys at once.</summary>
    [JsonIgnore] public IConfirmationScreen? confirmationScreenTemplate;

    /// <summary>Tells the player the amount does not suffice; none stays silent.</summary>
    [JsonIgnore] public INotEnoughCurrencyScreen? notEnoughScreenTemplate;

    private PersistentCurrencyDataManager? dataManager;
    private StoredActionConfirmationManager? confirmations;

    public event Action? OnCurrencyChanged;

    [JsonIgnore]
    public double Currency
    {
        get => Record.currencies![id];
        private set => Record.currencies![id] = value;
    }

    /// <summary>
    /// Fetched from the manager on each access instead of being kept, and turns use before
    /// Initialize into an error that names the currency.
    /// </summary>
    private PersistentCurrencyDataManager.PersistentCurrencyData Record =>
        dataManager?.Data ?? throw new InvalidOperationException($"The currency \"{id}\" was used before it was initialised.");

    public void Initialize(PersistentCurrencyDataManager manager, StoredActionConfirmationManager confirmationManager)
    {
        OnCurrencyChanged = null;
        dataManager = manager;
        confirmations = confirmationManager;
        // A saved amount wins; initialValue applies only when the record has no entry for this id.
        // This method does not save the new entry.
        Record.currencies!.TryAdd(id, initialValue);
        OnCurrencyChanged?.Invoke();
    }

    public void AddCurrency(double amount) => SetCurrency(Currency + amount);

    public void SetCurrency(double newValue)
    {
        Currency = newValue;
        dataManager!.SaveData();
        OnCurrencyChanged?.Invoke();
    }

    public void SpendCurrency(double amount, Action? onSuccess = null, Action? onFailure = null)
    {
        // Spending the whole balance is allowed: 10 out of 10 leaves 0. A NaN amount compares
        // false and takes the failure path.
        if (amount <= Currency)
        {
            // The payment is stored and saved before onSuccess hands over the goods.
            SetCurrency(Currency - amount);
            onSuccess?.Invoke();
            return;
        }
        notEnoughScreenTemplate?.Show(this);
        onFailure?.Invoke();
    }

    public void BuyWithCurrency(double amount, Action? onSuccess = null, Action? onFailure = null)
    {
        if (confirmationScreenTemplate == null)
        {
            SpendCurrency(amount, onSuccess, onFailure);
            return;
        }
        // Stored before the screen opens, so that a confirmation finds it. The balance is checked
        // when the action runs, not now, and neither callback is called before then.
        confirmations!.SetStoredAction(() => SpendCurrency(amount, onSuccess, onFailure));
        confirmationScreenTemplate.Show(this, amount);
    }
}
