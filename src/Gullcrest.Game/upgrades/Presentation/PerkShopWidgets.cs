/*
 * Runs the shop rows for perks, the power idol and the time jump: what they show and what a press
 * on their buttons does. Purchases with gems go through HardCurrency.BuyWithCurrency, which
 * receives the reward as a callback, and a free perk goes through a video ad in the same way. The
 * perk and idol widgets then follow the active-changed events of their model, so they also react
 * when it changes by another route. The time jump has no such event and works out its offer when
 * its object is enabled.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>A perk's row in the shop: buy it with gems or a video while it is not running, its time left while it runs.</summary>
public sealed class PerkShopButton : Component, IPreparable
{
    private const string termDuration = "perk-duration";
    private const string termActivate = "perk-button_activate";

    public Perk? perk;
    public Text? nameText;
    public Text? descriptionText;
    public Text? costText;
    public Text? remainingTimeText;
    public Image? currencyIcon;
    public Button? buyButton;
    public GameObject[] notInteractableObjects = Array.Empty<GameObject>();
    public GameObject[] interactableObjects = Array.Empty<GameObject>();
    public string freeCurrencySprite = "";
    public string paidCurrencySprite = "";

    private AdsManager? adsManager;
    private PersistentCurrencies? currencies;
    private MenuAlertManager? alerts;
    /// <summary>
    /// No countdown second equals -1, so the first update of a running perk writes the text.
    /// </summary>
    private long shownSeconds = -1;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        adsManager = registry.Get<AdsManager>();
        currencies = registry.Get<PersistentCurrencies>();
        if (buyButton != null) buyButton.OnClick += BuyPerk;
    }

    /// <summary>
    /// Needs perk to be set, and is meant to run once, since a second call would add both handlers
    /// again. The direct calls at the end set the starting state, which the event does not report.
    /// </summary>
    public void Prepare()
    {
        alerts = ServiceLocator.Current!.Get<MenuAlertManager>();
        perk!.OnActiveChanged += UpdateState;
        perk.OnActiveChanged += CheckAlert;
        SetTexts();
        UpdateState();
        CheckAlert();
    }

    protected override void OnDestroy()
    {
        if (perk == null) return;
        perk.OnActiveChanged -= UpdateState;
        perk.OnActiveChanged -= CheckAlert;
    }

    // The countdown's text is rebuilt only when its shown second changes, not every frame.
    protected override void Update()
    {
        if (!perk!.EffectActive || remainingTimeText == null) return;
        // Whole-number division drops the part of a second: 905,000,000 ticks count as 90. Time
        // below zero counts as 0.
        var seconds = Math.Max(0, perk.RemainingTime) / TimeSpan.TicksPerSecond;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        remainingTimeText.Content = CountdownText.Format(perk.RemainingTime);
    }

    /// <summary>
    /// Swaps the row between its two looks: while the perk runs, the buy button is locked and
    /// hidden and the time left is shown; otherwise the reverse.
    /// </summary>
    private void UpdateState()
    {
        var interactable = !perk!.EffectActive;
        if (buyButton != null) buyButton.Interactable = interactable;
        foreach (var shown in notInteractableObjects) shown.SetActive(!interactable);
        foreach (var shown in interactableObjects) shown.SetActive(interactable);
    }

    private void SetTexts()
    {
        if (nameText != null) nameText.Content = LM.GetText(perk!.nameKey);
        // The length is given in hours with one decimal, so 7200 seconds are written as 2 hours.
        if (descriptionText != null)
            descriptionText.Content = perk!.boost.GetDescription(1) + ". "
                + string.Format(Utilities.Culture, LM.GetText(termDuration), (perk.durationSeconds / 3600).ToString("N1", Utilities.Culture));
        if (currencyIcon != null) currencyIcon.Sprite = perk!.IsFree ? freeCurrencySprite : paidCurrencySprite;
        if (costText != null) costText.Content = perk!.IsFree ? LM.GetText(termActivate) : perk.cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Draws attention to free perks only, and pauses while the perk runs because it cannot be
    /// started then. It does nothing until Prepare has fetched the alert manager.
    /// </summary>
    private void CheckAlert()
    {
        if (!perk!.IsFree || buyButton == null || alerts == null) return;
        if (perk.EffectActive) alerts.PauseAlertOnButton(buyButton);
        else alerts.StartAlertOnButton(buyButton, true, true, -1, -1);
    }

    public void BuyPerk()
    {
        // A running perk must not be paid for again, and this public method can be called without
        // the button.
        if (perk!.EffectActive) return;
        // StartPerk is passed on, not called here, so the start waits for the ad manager or the
        // currency to invoke it.
        if (perk.IsFree) adsManager!.ShowVideoAd(perk.StartPerk, perk.placementId, perk.analyticsId);
        else currencies!.HardCurrency.BuyWithCurrency(perk.cost, perk.StartPerk);
    }
}

/// <summary>The idol's buy button: gone once the idol is owned.</summary>
public sealed class BuyPowerIdol : Component
{
    public PowerIdol? idol;
    public Text? costText;
    public Button? button;

    private PersistentCurrencies? currencies;

    protected override void Start()
    {
        currencies = ServiceLocator.Current!.Get<PersistentCurrencies>();
        // An idol owned from the start needs no button, so the object goes before any handler is
        // added. OnDestroy may still remove the handler then, as removing one that was not added
        // has no effect.
        if (idol!.Active)
        {
            GameObject.Destroy();
            return;
        }
        if (costText != null) costText.Content = idol.cost.ToString("N0", Utilities.Culture);
        if (button != null) button.OnClick += TryBuy;
        idol.onActiveChanged += RemoveWhenOwned;
    }

    protected override void OnDestroy()
    {
        if (idol != null) idol.onActiveChanged -= RemoveWhenOwned;
    }

    private void RemoveWhenOwned(bool owned)
    {
        if (owned) GameObject.Destroy();
    }

    /// <summary>
    /// The button is not removed here; that follows from RemoveWhenOwned when the idol reports that
    /// it is active.
    /// </summary>
    public void TryBuy() => currencies!.HardCurrency.BuyWithCurrency(idol!.cost, () => idol.SetActive(true));
}

/// <summary>Shows its object exactly while the idol is owned.</summary>
public sealed class PowerIdolDisplay : Component
{
    public PowerIdol? idol;
    public GameObject? shown;

    protected override void Start()
    {
        idol!.onActiveChanged += Show;
        // The event tells of later changes, so the present state is applied once by hand.
        Show(idol.Active);
    }

    protected override void OnDestroy()
    {
        if (idol != null) idol.onActiveChanged -= Show;
    }

    private void Show(bool owned) => shown?.SetActive(owned);
}

/// <summary>Sells the gold of a stretch of play for gems; the gold is worked out again when bought.</summary>
public sealed class TimeJumpBuyButton : Component
{
    public TimeJump timeJump = new();
    public Text? costText;
    public Text? goldText;
    public Button? button;

    private ClickerPlayerMoney? money;
    private PersistentCurrencies? currencies;
    private RewardSystem? rewardSystem;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        currencies = registry.Get<PersistentCurrencies>();
        rewardSystem = registry.Get<RewardSystem>();
        if (costText != null) costText.Content = Utilities.ParseNumber(timeJump.cost);
        if (button != null) button.OnClick += TryBuy;
    }

    protected override void OnEnable()
    {
        // The player's money may not be registered yet when the row is first enabled. The field
        // then stays null and the lookup is tried again the next time.
        money ??= ServiceLocator.Current!.IsRegistered<ClickerPlayerMoney>() ? ServiceLocator.Current.Get<ClickerPlayerMoney>() : null;
        if (money == null) return;
        var gain = money.GetMoneyGainedInTime(timeJump.timeJumpSeconds);
        if (goldText != null) goldText.Content = "+" + Utilities.ParseNumber(gain);
        // With no gold to gain there is nothing to sell, so the button is locked.
        if (button != null) button.Interactable = gain > 0;
    }

    /// <summary>
    /// The gold credited can differ from the amount on the row, which dates from the last OnEnable.
    /// The callback needs money to have been found there.
    /// </summary>
    public void TryBuy() => currencies!.HardCurrency.BuyWithCurrency(timeJump.cost,
        () => rewardSystem!.RewardSoftCurrency(money!.GetMoneyGainedInTime(timeJump.timeJumpSeconds)));
}
