using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.GoldBoost;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The pop-up that pays the gold the crew earned while the game was closed: the gold is added when the window
/// opens, a watched video adds it a second time, and the store item that lengthens the paid time is offered.
/// </summary>
public sealed class RewardWhileAwayScreen : PopUp, IRewardWhileAwayScreen
{
    public const string PlacementName = "Offline";
    public const string AnalyticsId = "offlineReward";
    private const string termMaxTime = "GoldScreen_2";
    private const string termExtraHours = "GoldScreen_4";

    public Text? amountText;
    public Text? maxTimeText;
    public Text? buyText;
    public Image? fill;
    public Button? buyButton;
    public Color boughtColor = Palette.Gain;
    public Color notBoughtColor = Palette.Alert;

    private OfflineEarnings? earnings;
    private RewardSystem? rewardSystem;
    private AdsManager? adsManager;
    private IAPManager? iapManager;
    private IAPItem? longerTimeItem;

    /// <summary>The gold paid when the window opened, and once more for a watched video.</summary>
    public double MoneyToGain { get; private set; }

    public void Show(float elapsed)
    {
        var registry = ServiceLocator.Current!;
        var attributes = registry.Get<ClickerPlayerAttributes>();
        var money = registry.Get<ClickerPlayerMoney>();
        var inventory = registry.Get<InventoryDataManager>();
        earnings = new OfflineEarnings(attributes, money, inventory);
        rewardSystem = registry.Get<RewardSystem>();
        adsManager = registry.Get<AdsManager>();
        iapManager = registry.Get<IAPManager>();
        longerTimeItem = iapManager.Items.OfType<InventoryIAPItem>().FirstOrDefault(item => item.id == OfflineEarnings.LongerTimeItemId);
        UpdateTexts();
        MoneyToGain = earnings.MoneyToGain(elapsed, Runtime.LocalNow.Ticks);
        if (fill != null) fill.FillAmount = earnings.Fill(elapsed);
        if (longerTimeItem != null) longerTimeItem.onItemBought += UpdateTexts;

        if (MoneyToGain != 0) Pay(money);
        if (MoneyToGain == 0 || elapsed < attributes.timeToShowGoldScreen)
        {
            Destroy();
            return;
        }
        if (amountText != null) amountText.Content = Utilities.ParseNumber(MoneyToGain);
    }

    // Saved at once with the connection time: a crash after the payment neither loses the gold nor pays it again.
    private void Pay(ClickerPlayerMoney money)
    {
        money.AddMoney(MoneyToGain);
        var registry = ServiceLocator.Current!;
        registry.Get<AdventureDataManager>().SaveData();
        registry.Get<ApplicationUseDataManager>().SaveData();
    }

    /// <summary>A watched video pays the same gold a second time and closes the window.</summary>
    public void DoubleReward() => adsManager!.ShowVideoAd(() =>
    {
        rewardSystem!.RewardSoftCurrency(MoneyToGain);
        Destroy();
    }, PlacementName, AnalyticsId);

    public void BuyLongerTime()
    {
        if (longerTimeItem != null) iapManager!.BuyItem(longerTimeItem);
    }

    private void UpdateTexts()
    {
        var bought = earnings!.HasLongerTime;
        if (buyText != null) buyText.Content = "+" + earnings.ExtraHours.ToString(CultureInfo.InvariantCulture) + " " + LM.GetText(termExtraHours);
        buyButton?.GameObject.SetActive(!bought && longerTimeItem != null);
        if (maxTimeText != null)
        {
            var hours = (int)(earnings.CurrentMaxTime / 3600);
            maxTimeText.Content = string.Format(CultureInfo.InvariantCulture, LM.GetText(termMaxTime),
                (bought ? boughtColor : notBoughtColor).ToHex(), hours);
        }
    }

    public override void Destroy()
    {
        if (longerTimeItem != null) longerTimeItem.onItemBought -= UpdateTexts;
        base.Destroy();
    }
}
