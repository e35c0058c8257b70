using Gullcrest.Game.Clicker.Presentation;
using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// One shop row: the price of the chosen buy amount of its item, and the button that buys it with gold.
/// A row at its item's last level hides the button but stays bound, so a world reset brings the button back.
/// </summary>
public sealed class SoftCurrencyShopButton : Component, IShopItemButton, IPreparable
{
    public SoftCurrencyBuyable? item;
    public Button? buyButton;
    public Image? backgroundImage;
    public Text? costText;
    public Text? itemNameText;
    public bool hasConfirmationScreen;
    /// <summary>The window that asks before a confirmed purchase; shown above <see cref="confirmationParent"/>.</summary>
    public Prefab? confirmationWindow;
    public GameObject? confirmationParent;
    public List<SoftCurrencyShopItemDisplay> displays = new();
    public ShopItemAlert? buttonAlertSystem;
    public float maxValueUpdateTime = 0.5f;
    public bool initialized;

    private ClickerPlayerMoney? money;
    private StoredActionConfirmationManager? confirmations;
    private Routine? maxValueRoutine;
    private Wait? maxValueWait;
    private bool bound;

    /// <summary>Raised after every display or affordability update.</summary>
    public event Action? OnValueChanged;

    public double CurrentCost { get; private set; }

    public int CurrentQuantity { get; private set; }

    public bool CanBuy { get; private set; }

    private ClickerPlayerMoney Money => money ?? throw new InvalidOperationException($"The shop row \"{Name}\" is not bound.");

    public void Prepare()
    {
        if (item == null) return;
        Construct();
        Initialize();
    }

    public void SetItem(SoftCurrencyBuyable newItem)
    {
        Terminate();
        item = newItem;
        // Named after the item, so tutorials and tests find the row and its parts.
        GameObject.Name = "ShopRow_" + newItem.ID;
        if (buyButton != null) buyButton.GameObject.Name = "BuyButton_" + newItem.ID;
        if (costText != null) costText.GameObject.Name = "Cost_" + newItem.ID;
        Construct();
        initialized = false;
        Initialize();
    }

    public void Initialize()
    {
        if (initialized || item == null) return;
        initialized = true;
        foreach (var display in displays)
        {
            display.shopButton = this;
            display.SetItem(item);
        }
        if (buyButton != null) buyButton.OnClick += OnBuyPressed;
        if (itemNameText != null) itemNameText.Content = LM.GetText(item.itemLanguageKey);
        UpdateDisplay();
        UpdateAffordability();
        if (buttonAlertSystem != null)
        {
            // Rows made in a closed panel have not woken yet, so the alert cannot wait for its own creation.
            buttonAlertSystem.Initialize();
            buttonAlertSystem.SetButton(this);
            buttonAlertSystem.SetItem(item);
        }
        StartMaxValueRoutine();
    }

    /// <summary>Ends the binding: the row stops following the gold, the buy amount and the item.</summary>
    public void Terminate()
    {
        if (!bound) return;
        bound = false;
        if (buyButton != null) buyButton.OnClick -= OnBuyPressed;
        StopRoutine(maxValueRoutine);
        maxValueRoutine = null;
        Money.onMoneyChanged -= OnMoneyChanged;
        Money.onBuyAmountChanged -= UpdateDisplay;
        item!.OnLevelChanged -= OnLevelChanged;
    }

    public void Buy()
    {
        if (item == null) return;
        if (!item.TryBuy(Money, CurrentQuantity, CurrentCost))
        {
            // The gold fell between showing the price and the press: the player's timing, not a fault.
            Log.Info("Not enough money");
            return;
        }
        if (!hasConfirmationScreen) AudioManager.instance?.PlaySFX(AudioManager.SFX.CoinDrop);
        UpdateDisplay();
    }

    /// <summary>Prices the chosen buy amount from the next level on.</summary>
    public void UpdateDisplay()
    {
        if (item == null) return;
        var atMax = item.Level >= item.maxLevel;
        buyButton?.GameObject.SetActive(!atMax);
        if (atMax)
        {
            CurrentQuantity = 0;
            UpdateAffordability();
            return;
        }
        var (count, cost) = Money.BuyAmount == -1
            ? item.GetBulk(item.Level + 1, Money.SoftCurrency)
            : (item.ClampBuyAmount(Money.BuyAmount), 0.0);
        if (Money.BuyAmount != -1) cost = item.GetBulkCost(item.Level + 1, count);
        CurrentCost = cost;
        CurrentQuantity = count;
        // The shown price is rebuilt only when its digits change, so a "max" row refreshing on its timer builds no string.
        (costNumber ??= new NumberText(costText)).Show(cost);
        UpdateAffordability();
    }

    public void UpdateAffordability()
    {
        CanBuy = CurrentCost <= Money.SoftCurrency && CurrentQuantity > 0;
        if (buyButton != null) buyButton.Interactable = CanBuy;
        OnValueChanged?.Invoke();
    }

    protected override void OnEnable()
    {
        if (!bound) return;
        UpdateDisplay();
        StartMaxValueRoutine();
    }

    protected override void OnDestroy() => Terminate();

    private NumberText? costNumber;

    private void Construct()
    {
        var registry = ServiceLocator.Current!;
        money = registry.Get<ClickerPlayerMoney>();
        confirmations = registry.Get<StoredActionConfirmationManager>();
        maxValueWait = Wait.Seconds(maxValueUpdateTime);
        Money.onMoneyChanged += OnMoneyChanged;
        Money.onBuyAmountChanged += UpdateDisplay;
        item!.OnLevelChanged += OnLevelChanged;
        bound = true;
    }

    private void OnBuyPressed()
    {
        if (!hasConfirmationScreen)
        {
            Buy();
            return;
        }
        confirmations!.SetStoredAction(Buy);
        if (confirmationWindow != null) Runtime.Instantiate(confirmationWindow, confirmationParent);
    }

    private void OnMoneyChanged(double change) => UpdateAffordability();

    private void OnLevelChanged(int delta) => UpdateDisplay();

    private void StartMaxValueRoutine()
    {
        // Routines stop while the row is hidden; showing it again starts a new one.
        if (!bound || !GameObject.ActiveInHierarchy || maxValueRoutine is { IsRunning: true }) return;
        maxValueRoutine = StartRoutine(RecomputeMaxValue());
    }

    private IEnumerator RecomputeMaxValue()
    {
        while (true)
        {
            yield return maxValueWait;
            if (Money.BuyAmount == -1) UpdateDisplay();
        }
    }
}
