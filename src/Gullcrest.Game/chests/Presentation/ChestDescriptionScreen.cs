/*
 * Shows one chest's possible prizes and runs the button that pays for it, collects its videos or
 * opens it. OnCreate fetches the services and hooks the button; Initialize needs those services,
 * so it comes second, and the other methods need the chest it stores. RefreshButton derives the
 * button from the chest's state, once for a paid chest and repeatedly for a free one.
 * BuyChestButton reads that state again on a tap and either pays, plays a video or goes to
 * OpenChest, which replaces this window with the opening screen.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>
/// A chest's window: what it holds, as the designer's bounds, and its button: a price in event points, or for a
/// free chest the videos watched so far, the reward to take, or the time until it is ready again.
/// </summary>
public sealed class ChestDescriptionScreen : PopUp
{
    public const string PlacementName = "FreeChest";
    public const string AnalyticsId = "freeChest";
    private const string termGold = "Store_16";
    private const string termFame = "Store_14";
    private const string termFragments = "Store_17";
    private const string termTreasure = "UI_16";
    private const string RarityNames = "ObjectClasses";
    private const string termTakeReward = "RateUs_TakeReward";
    private const string termWatchVideos = "Chests_10";
    private const string termNextFree = "Chests_8";

    public Text? nameText;
    public Text? goldText;
    public Text? fameText;
    public Text? treasureText;
    public Text? skinFragmentsText;
    public Text? costText;
    public Text? hintText;
    public Image? currencyImage;
    public ChestFigure? skeletonAnimation;
    public Button? button;
    public Prefab? chestOpeningScreen;
    public float paidCostWidth = 160;
    public float freeCostWidth = 360;

    /// <summary>
    /// Null until Initialize; RefreshButton, BuyChestButton and OpenChest assume it is set.
    /// </summary>
    private EventCurrencyChest? chest;
    private PersistentCurrency? currency;
    private AdsManager? adsManager;
    private ClickerEnemyManager? enemyManager;

    public EventCurrencyChest? Chest => chest;

    protected override void OnCreate()
    {
        base.OnCreate();
        var registry = ServiceLocator.Current!;
        adsManager = registry.Get<AdsManager>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        currency = registry.Get<PersistentCurrencies>().EventCurrency;
        if (button != null) button.OnClick += BuyChestButton;
    }

    public void Initialize(EventCurrencyChest shown)
    {
        chest = shown;
        skeletonAnimation?.Show(shown);
        nameText!.Content = LM.GetText(shown.nameKey);
        // The gold bounds follow the enemy's present worth: a coin value of 50 with multipliers 2
        // and 5 reads 100 - 250. They are written once, while the prize itself is drawn from a
        // fresh coin value when the chest opens.
        var coin = enemyManager!.GetRegularEnemyCoinValue();
        goldText!.Content = Range(Palette.PrizeGold, Utilities.ParseNumber(coin * shown.minGoldPriceMultiplier),
            Utilities.ParseNumber(coin * shown.maxGoldRewardMultiplier), termGold);
        fameText!.Content = Range(Palette.PrizeFame, Utilities.ParseNumber(shown.minFame), Utilities.ParseNumber(shown.maxFame), termFame);
        skinFragmentsText!.Content = Range(Palette.PrizeFragments, Utilities.ParseNumber(shown.minSkinFragments),
            Utilities.ParseNumber(shown.maxSkinFragments), termFragments);
        treasureText!.Content = TreasureLine(shown.treasureRaritiesChance);
        currencyImage!.GameObject.SetActive(!shown.isFreeChest);
        // A price sits beside its icon; a free chest's line (videos, the reward, the time left) has the button to itself.
        costText!.Alignment = shown.isFreeChest ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
        costText.Transform.SizeDelta = costText.Transform.SizeDelta with { X = shown.isFreeChest ? freeCostWidth : paidCostWidth };
        // The width was changed behind the layout's back, so the stack around the text, if there
        // is one, has to arrange its children again.
        costText.GameObject.Parent!.GetComponent<StackLayout>()?.MarkDirty();
        currencyImage.Sprite = currency!.icon;
        RefreshButton();
        // Drops the timer of a chest shown earlier, so a second Initialize neither doubles it nor
        // leaves it running for a paid chest.
        CancelScheduled(nameof(RefreshButton));
        if (shown.isFreeChest) ScheduleRepeating(nameof(RefreshButton), 1, 1, RefreshButton);
    }

    private static string Range(Color color, string min, string max, string term) =>
        $"<color={color.ToHex()}>{min} - {max}</color> {LM.GetText(term)}";

    /// <summary>"1 Treasure" and the rarities it can be, each in its colour.</summary>
    private static string TreasureLine(float[] chances)
    {
        // The position in the array is the rarity itself and picks both colour and name. Chances
        // of 0.7, 0, 0.3 list rarities 0 and 2 only.
        var rarities = Enumerable.Range(0, chances.Length).Where(index => chances[index] > 0)
            .Select(index => $"<color={Palette.Rarities[index].ToHex()}>{LM.GetText(RarityNames, index)}</color>");
        return $"1 {LM.GetText(termTreasure)} {string.Join("-", rarities)}";
    }

    public void RefreshButton()
    {
        var shown = chest!;
        if (!shown.isFreeChest)
        {
            // A paid chest's button stays usable whatever the balance; the price is handed to
            // BuyWithCurrency only on the tap.
            SetButton(Utilities.ParseNumber(shown.cost), "", true);
            return;
        }
        if (shown.IsReady)
        {
            // With two of three videos watched this reads "2 / 3"; the third charge turns it into
            // the take-reward text.
            var progress = shown.IsCharged
                ? LM.GetText(termTakeReward)
                : string.Create(CultureInfo.InvariantCulture, $"{shown.FreeChestCharges} / {shown.cost}");
            SetButton(progress, LM.GetText(termWatchVideos), true);
            return;
        }
        // TimeToRefresh reads the clock anew and may have passed zero since IsReady was checked,
        // so it is floored at 0.
        var left = TimeSpan.FromTicks(Math.Max(0, shown.TimeToRefresh));
        // Total hours keep waits over a day whole: 30 hours and 5 minutes read "30:05". Seconds
        // are cut off, so the last minute shows "00:00" with the button still disabled.
        SetButton(string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00}:{left.Minutes:00}"), LM.GetText(termNextFree), false);
    }

    private void SetButton(string cost, string hint, bool usable)
    {
        costText!.Content = cost;
        hintText!.Content = hint;
        button!.Interactable = usable;
    }

    public void BuyChestButton()
    {
        var shown = chest!;
        if (!shown.isFreeChest)
        {
            currency!.BuyWithCurrency(shown.cost, OpenChest);
            return;
        }
        // The button may have been drawn before the clock changed, so readiness is checked again
        // here.
        if (!shown.IsReady) return;
        if (shown.IsCharged)
        {
            OpenChest();
            return;
        }
        // A watched video adds a charge; the chest opens on the tap after its last one.
        adsManager!.ShowVideoAd(() =>
        {
            // The callback can come after the window was closed. The charge is still saved, on the
            // chest the video was started for, and only the refresh is skipped.
            shown.AddCharge();
            if (!GameObject.IsDestroyed) RefreshButton();
        }, PlacementName, AnalyticsId);
    }

    private void OpenChest()
    {
        var shown = chest!;
        // Initialize draws and grants the prizes before Open clears a free chest's charges and
        // starts its cooldown, so an exception while granting leaves the charges in place.
        Runtime.Instantiate(chestOpeningScreen!).GetComponent<ChestOpeningScreen>()!.Initialize(shown);
        Destroy();
        shown.Open();
    }
}
