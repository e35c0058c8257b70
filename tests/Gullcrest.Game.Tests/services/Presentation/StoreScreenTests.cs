/*
 * Plays the shop, the purchase dialog, video offers and gem spending through the interface,
 * finding objects by name and clicking them with the host's driver. The constructor has already
 * reached the main scene when a test begins. Windows open, close and pay out as frames run, so
 * tests drive frames or seconds before they assert, often for a time taken from the store, the ads
 * manager or the video settings. Outcomes are read from the services as well as from the texts on
 * screen.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Ui.Confirmations;
using static Gullcrest.Game.Core.Utilities.Utilities;
using static Gullcrest.Game.Tests.Services.Purchases.PurchaseFixture;
using static Gullcrest.Game.Tests.Services.ServicesHost;

namespace Gullcrest.Game.Tests.Services.Presentation;

/// <summary>The screens of videos, purchases and gem spending in the real main scene, pressed as a player would.</summary>
public class StoreScreenTests : IDisposable
{
    private readonly GameTestHost host = new();

    public StoreScreenTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The panel can be found while the shop is closed, so being open is a matter of its active
    /// state and not of its existence.
    /// </summary>
    private bool ShopIsOpen => host.Driver.Find("ShopPanel").ActiveInHierarchy;

    private static PersistentCurrency GemCurrency => Service<PersistentCurrencies>().HardCurrency;

    private void OpenShop()
    {
        host.Driver.Click("ShopTab");
        host.Driver.Frames(30);
    }

    /// <summary>
    /// Rows are named after their product id, and the button is looked up inside the row because
    /// other rows use the same button name.
    /// </summary>
    private GameObject BuyButtonOf(string productId) => host.Driver.Find(productId).Find("BuyButton")!;

    /// <summary>Scrolls the shop until the button shows whole, as a player would, and checks it is inside the list's view.</summary>
    private static void ScrollIntoView(GameObject button)
    {
        ScrollView.ScrollIntoView(button.Transform);
        // Climbs to the nearest ScrollView above the button. A button outside any scroll view runs
        // out of parents and throws.
        var list = button.Parent;
        while (list!.GetComponent<ScrollView>() == null) list = list.Parent;
        // Tests the centre, the very point the caller taps next.
        Assert.True(list.Transform.WorldRect.Contains(button.Transform.WorldRect.Center), "The button never came into the shop's view.");
    }

    [Fact]
    public void The_plus_beside_the_gems_opens_the_shop()
    {
        Assert.False(ShopIsOpen);
        // Asks the raycaster what lies on top at the button's centre before clicking, so an
        // element covering the button fails here under its own name.
        var point = host.Driver.Find(BattleHudBuilder.GemShopButtonName).Transform.WorldRect.Center;
        Assert.Equal(BattleHudBuilder.GemShopButtonName, host.Runtime.Interface.Raycaster.Topmost(point)?.GameObject.Name);

        host.Driver.Click(BattleHudBuilder.GemShopButtonName);
        host.Driver.Frames(30);

        Assert.True(ShopIsOpen);
    }

    [Theory]
    [InlineData(PurchaseDialogWindow.BuyButtonName, 80)]
    [InlineData(PurchaseDialogWindow.CancelButtonName, 0)]
    [InlineData(PurchaseDialogWindow.FailButtonName, 0)]
    public void A_gem_pack_shows_its_price_asks_first_and_only_buy_adds_its_gems_to_the_counter_and_the_save(string answer, double gained)
    {
        OpenShop();
        var before = GemCurrency.Currency;
        var price = Store.WithId(HandfulOfGems)!.localizedPriceString;
        Assert.Equal(price, BuyButtonOf(HandfulOfGems).GetComponentInChildren<Text>()!.Content);

        // The tap goes to a point on the screen and not to a named object, so the row has to be
        // scrolled into view first.
        ScrollIntoView(BuyButtonOf(HandfulOfGems));
        host.Driver.Tap(BuyButtonOf(HandfulOfGems).Transform.WorldRect.Center);
        Assert.Equal($"Buy Handful of gems for {price}?", host.Driver.Find("PurchaseDialog").Find("MessageText")!.GetComponent<Text>()!.Content);
        host.Driver.Click(answer);
        // The store delivers only after deliverySeconds; the extra second leaves time for the
        // grant to show and for a wrong one to come to light.
        host.Driver.RunFor(Store.deliverySeconds + 1);

        Assert.Null(host.Driver.TryFind("PurchaseDialog"));
        Assert.Equal(before + gained, GemCurrency.Currency);
        Assert.Equal(ParseNumber(before + gained), host.Driver.TextOf("GemText"));
        if (gained > 0) Assert.Equal(before + gained, host.GemsOnDisk());
    }

    [Fact]
    public void A_gem_pack_row_lists_its_treasures_by_rarity_lowest_first()
    {
        OpenShop();

        // The counts are grouped by rarity and summed, 2 Common + 1 Rare = 3. A pack without
        // treasures keeps the text object but leaves it empty.
        Assert.Equal("3 Treasures (2 Common, 1 Rare)", host.Driver.Find(StarterPack).Find("Details")!.Find("Treasures")!.GetComponent<Text>()!.Content);
        Assert.Equal("", host.Driver.Find(HandfulOfGems).Find("Details")!.Find("Treasures")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(StarterPack)]
    [InlineData(LongerOffline)]
    public void A_one_time_product_leaves_the_shop_once_bought_and_is_not_offered_at_the_next_start(string productId)
    {
        OpenShop();
        var row = host.Driver.Find(productId);

        // A row carries one of two buy components, each with its own method to start a purchase,
        // so the test picks whichever is present.
        if (row.GetComponent<BuyHardCurrencyButton>() is { } pack) pack.TryBuy();
        else row.GetComponent<BuyInventoryIAPItemButton>()!.Buy();
        host.Driver.Click(PurchaseDialogWindow.BuyButtonName);
        host.Driver.RunFor(Store.deliverySeconds + 1);

        Assert.True(row.IsDestroyed);
        // Closes the first game before another opens the same data folder. The class's Dispose
        // runs on this host again afterwards, so disposing twice has to be harmless.
        host.Dispose();
        using var next = new GameTestHost(host.DataPath);
        next.StartToMainScene();
        Assert.Null(next.Driver.TryFind(productId));
        // Shows that the shop was filled at all; without it, an empty shop would also satisfy the
        // check above.
        Assert.NotNull(next.Driver.TryFind(HandfulOfGems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_offer_pays_after_the_countdown_and_nothing_when_closed_before_it(bool watchedToEnd)
    {
        host.Driver.RunUntil(() => Service<AdsManager>().adReady, 5f, "a loaded video");
        var paid = 0;
        // The action is stored before the window appears, and the window's confirm button runs it.
        // The video therefore starts with the click below and not here.
        Service<StoredActionConfirmationManager>().SetStoredAction(() => Service<AdsManager>().ShowVideoAd(() => paid++, "HardCurrencyRewardChest", "die_HardCurrency"));
        host.Runtime.Instantiate(ChestOfferWindow.Gems());
        host.Driver.Frame();

        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        Assert.Equal("HardCurrencyRewardChest", host.Driver.TextOf("PlacementText"));
        if (watchedToEnd) host.Driver.RunFor(VideoSeconds + 0.2f);
        // At the end of the video the countdown gives way to the PopUp_10 text. Comparing the
        // match with watchedToEnd covers both cases: shown after a full view, absent after none.
        Assert.Equal(LM("PopUp_10") == host.Driver.TextOf(VideoOverlay.CountdownTextName), watchedToEnd);
        host.Driver.Click(VideoOverlay.CloseButtonName);
        // Runs past the manager's check for a closed video, so a payment that comes late is
        // counted too.
        host.Driver.RunFor(AdsManager.ClosedCheckSeconds + 1);

        Assert.Null(host.Driver.TryFind("VideoOverlay"));
        Assert.Equal(watchedToEnd ? 1 : 0, paid);
        // The analytics service answers its check on a thread of its own; the event waits for it.
        host.PlayUntil(() => host.AnalyticsEvents().Any(e => e.Name == "ad_view"), "the ad_view event");
        Assert.Equal(watchedToEnd ? 1L : 0L, host.AnalyticsEvents().Single(e => e.Name == "ad_view")["ad_state"]);
    }

    private static string LM(string key) => Gullcrest.Game.Core.Localization.LM.GetText(key);

    /// <summary>
    /// Read from the game's own settings file, so the test keeps step when the length of a video
    /// changes.
    /// </summary>
    private static float VideoSeconds => VideoSettings.Load(Path.Join(GameTestHost.ContentRoot, "services", "videos.json")).videoSeconds;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Spending_more_gems_than_held_asks_first_then_says_so_and_offers_the_way_to_the_shop(bool toTheShop)
    {
        var failures = 0;
        // One gem more than is held, so the purchase cannot succeed whatever the balance.
        // onFailure must wait for the confirm click, hence the count of 0 before it and 1 after.
        GemCurrency.BuyWithCurrency(GemCurrency.Currency + 1, onFailure: () => failures++);
        host.Driver.Frame();
        Assert.Equal(0, failures);

        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        host.Driver.RunFor(1f);
        Assert.Equal(1, failures);
        host.Driver.Click(toTheShop ? FeedbackNotEnoughHardCurrency.ShopButtonName : FeedbackNotEnoughHardCurrency.CloseButtonName);
        host.Driver.RunFor(1f);

        Assert.Null(host.Driver.TryFind("NotEnoughGemsWindow"));
        Assert.Equal(toTheShop, ShopIsOpen);
    }

    [Fact]
    public void A_video_asked_for_while_the_next_one_loads_opens_the_not_connected_window_and_pays_nothing()
    {
        var ads = Service<AdsManager>();
        host.Driver.RunUntil(() => ads.adReady, 5f, "a loaded video");
        var paid = 0;
        // Uses up the loaded video. Closing it early earns nothing and leaves the manager loading
        // the next one.
        Assert.True(ads.ShowVideoAd(() => paid++, "SpinWheel", "spinWheel"));
        host.Driver.Frame();
        host.Driver.Click(VideoOverlay.CloseButtonName);

        // Asked straight after the close, before the test drives another frame, so the next video
        // is not ready and the call returns false.
        Assert.False(ads.ShowVideoAd(() => paid++, "SpinWheel", "spinWheel"));
        host.Driver.Frame();
        host.Driver.Click(NotConnectedWindow.OkButtonName);
        // Waits out the check for the closed first video as well, so paid would reveal a late
        // reward from either request.
        host.Driver.RunFor(AdsManager.ClosedCheckSeconds + 1);

        Assert.Null(host.Driver.TryFind("NotConnectedWindow"));
        Assert.False(Service<PopupManager>().AnyPopUpActive);
        Assert.Equal(0, paid);
    }
}
