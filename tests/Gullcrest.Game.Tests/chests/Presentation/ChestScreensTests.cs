/*
 * Plays the chest windows in a headless game from the round button to the treasure creation
 * screen. The tests click by object name, advance frames so that windows can open and animations
 * can end, then compare the shown texts with the saved inventory. A free chest is charged by
 * watching videos, a paid one is bought with event points; both lead to an opening screen that
 * takes five taps. Driver time moves the screens and their refreshes, while host.Clock moves the
 * chest's cooldown, so a test has to advance both.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests.Presentation;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Skins;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Tests.Chests.Presentation;

public sealed class ChestScreensTests : IDisposable
{
    private readonly GameTestHost host = new();

    public ChestScreensTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static InventoryDataManager Inventory => ServiceLocator.Current!.Get<InventoryDataManager>();

    /// <summary>
    /// Starts from the round button, so the chest list and the description must be closed before a
    /// second call. The frame after each click lets the next window appear before it is searched.
    /// </summary>
    private ChestDescriptionScreen OpenDescription(string chestId)
    {
        RoundButton.Click();
        host.Driver.Frame();
        host.Driver.Click(chestId);
        host.Driver.Frame();
        return host.Driver.Find(ChestWindows.DescriptionWindowName).GetComponent<ChestDescriptionScreen>()!;
    }

    private string CostText => host.Driver.Find(ChestWindows.DescriptionWindowName).Find(ChestWindows.BuyButtonName)!.Find("Price")!
        .Find("PriceText")!.GetComponent<Text>()!.Content;

    private ChestOpeningScreen OpeningScreen => host.Driver.Find(ChestWindows.OpeningScreenName).GetComponent<ChestOpeningScreen>()!;

    /// <summary>
    /// The wait lets the step's animation finish, so that the next tap meets a screen ready to take
    /// it.
    /// </summary>
    private void Tap()
    {
        host.Driver.Click(ChestWindows.TapAreaName);
        host.Driver.RunFor(1.5f);
    }

    private Button RoundButton => host.Driver.Find(ChestWindows.ButtonName).GetComponentInChildren<Button>()!;

    private bool RoundButtonAlerted => ServiceLocator.Current!.Get<MenuAlertManager>().HasMarker(RoundButton);

    [Fact]
    public void A_free_chest_takes_three_videos_then_opens_tap_by_tap_and_waits_out_its_cooldown()
    {
        var presenter = new ScriptedVideoPresenter();
        // The scripted presenter has to be in place before the first video is shown; it holds a
        // video open until the test closes it.
        ServicesHost.VideoNetwork.presenter = presenter;
        bool VideoReady() => ServicesHost.VideoNetwork.IsRewardedVideoReady("");
        host.Driver.RunUntil(VideoReady, 10f, "a loaded video");
        Assert.True(RoundButtonAlerted);
        var description = OpenDescription("chest-daily");
        Assert.Equal("0 / 3", CostText);

        // Each video watched to its end adds one charge. The third fills the cost of 3, and the
        // price turns into the offer to take the reward.
        foreach (var shown in new[] { "1 / 3", "2 / 3", "Take reward" })
        {
            host.Driver.Click(ChestWindows.BuyButtonName);
            host.Driver.Frame();
            presenter.Close(watchedToEnd: true);
            host.Driver.RunFor(1.1f);
            Assert.Equal(shown, CostText);
            // The next click needs a loaded video again, and after one has been shown another must
            // load first.
            host.Driver.RunUntil(VideoReady, 10f, "the next video");
        }
        Assert.Equal(["FreeChest", "FreeChest", "FreeChest"], presenter.Placements);

        host.Driver.Click(ChestWindows.BuyButtonName);
        host.Driver.Frame();
        Assert.Null(host.Driver.TryFind(ChestWindows.DescriptionWindowName));
        var screen = OpeningScreen;
        Assert.Equal(ChestOpeningScreen.PrizeSteps, screen.step);
        // The charges are already back to zero before the first tap: opening spends them, and the
        // taps only reveal the prizes.
        Assert.Equal(0, Inventory.Data.freeChestsCharges["chest-daily"]);

        Tap();
        Assert.Equal(3, screen.step);
        Assert.StartsWith("x", screen.amountText!.Content);
        Tap();
        Assert.Equal(2, screen.step);
        // The prizes are kept here because the opening screen is gone by the time the last tap has
        // been handled.
        var prizes = screen.Prizes!;
        Tap();
        Assert.Equal("x" + prizes.ShipSkinFragmentsAmount, screen.amountText!.Content);
        Assert.Equal(LM.GetText(prizes.ShipSkin!.NameKey), screen.itemNameText!.Content);
        Assert.True(screen.progressSlider!.GameObject.ActiveInHierarchy);
        // The grant came before the reveal, so the skin already holds the new fragments and the
        // bar must end at its present progress.
        Assert.Equal(prizes.ShipSkin.LevelProgress(prizes.ShipSkin.Level, prizes.ShipSkin.Fragments), screen.progressSlider.FillAmount, 3);
        Assert.Equal(prizes.InitialSkinFragments + prizes.ShipSkinFragmentsAmount, prizes.ShipSkin.Fragments);
        Tap();
        Tap();
        Assert.Null(host.Driver.TryFind(ChestWindows.OpeningScreenName));
        Assert.NotNull(host.Driver.TryFind(TreasureScreens.CreationWindowName));

        // Slightly more than a second passes, enough for one refresh of the button's alert.
        host.Driver.RunFor(1.1f);
        Assert.False(RoundButtonAlerted);
        // One minute into a cooldown of four hours leaves 239 minutes, shown as 03:59.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        // Both windows must go before OpenDescription can walk through the round button and the
        // list again.
        host.Driver.Find(TreasureScreens.CreationWindowName).Destroy();
        host.Driver.Find(ChestWindows.ListWindowName).Destroy();
        host.Driver.Frame();
        OpenDescription("chest-daily");
        Assert.Equal("03:59", CostText);
        Assert.False(host.Driver.Find(ChestWindows.BuyButtonName).GetComponent<Button>()!.Interactable);

        // Nothing announces the end of the cooldown: the window and the round button see it within a second.
        host.Clock.Advance(TimeSpan.FromHours(4));
        host.Driver.RunFor(1.1f);
        Assert.Equal("0 / 3", CostText);
        Assert.True(RoundButtonAlerted);
    }

    [Fact]
    public void With_every_skin_maxed_the_third_tap_shows_nothing_and_only_counts_down()
    {
        // The sum of the level costs is enough to max a skin from any stored count, so no skin is
        // left for the fragment prize.
        foreach (var skin in ServiceLocator.Current!.Get<SkinManager>().ShipSkins) skin.AddFragments(skin.levelUpCosts.Sum());
        ServiceLocator.Current!.Get<PersistentCurrencies>().EventCurrency.AddCurrency(500);
        OpenDescription("chest-sailor");
        host.Driver.Click(ChestWindows.BuyButtonName);
        host.Driver.Frame();
        // The purchase may or may not ask for confirmation, so the button is clicked only if it is
        // there.
        if (host.Driver.TryFind(ConfirmationWindow.ConfirmButtonName) != null) host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        host.Driver.Frame();
        var screen = OpeningScreen;
        Tap();
        Tap();

        // A bare click without the wait in Tap: the test must see the state right after it, where
        // a step without a prize has started no animation.
        host.Driver.Click(ChestWindows.TapAreaName);

        Assert.Null(screen.Prizes!.ShipSkin);
        Assert.False(screen.inAnimation);
        Assert.Equal(1, screen.step);
    }

    /// <summary>
    /// What happens to the saved treasure queue between the purchase and the last tap.
    /// </summary>
    public enum QueueMeanwhile { Untouched, AnotherSourceAppends, Emptied }

    [Theory]
    [InlineData(QueueMeanwhile.Untouched)]
    [InlineData(QueueMeanwhile.AnotherSourceAppends)]
    [InlineData(QueueMeanwhile.Emptied)]
    public void A_bought_chest_is_paid_in_event_points_and_its_own_rarity_reaches_the_creation_screen(QueueMeanwhile meanwhile)
    {
        var points = ServiceLocator.Current!.Get<PersistentCurrencies>().EventCurrency;
        points.AddCurrency(500);
        var before = points.Currency;
        OpenDescription("chest-sailor");
        Assert.Equal("50", CostText);

        host.Driver.Click(ChestWindows.BuyButtonName);
        host.Driver.Frame();
        if (host.Driver.TryFind(ConfirmationWindow.ConfirmButtonName) != null) host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        host.Driver.Frame();

        Assert.Equal(before - 50, points.Currency);
        var rarity = OpeningScreen.Prizes!.Rarity;
        // Saved with the grant, so a quit now still brings the treasure back at the next start.
        Assert.Equal([rarity], new InventoryDataManager(new DataFolder(host.DataPath), InventoryDataManager.FileName).Data.queuedTreasures);
        // The other rarity must differ from the drawn one, or a creation screen that took the
        // wrong queue entry would still pass.
        var other = rarity == Rarity.Legendary ? Rarity.Common : Rarity.Legendary;
        // Four taps reveal the prizes; the queue is changed before the fifth, which hands the
        // treasure to the creation screen.
        for (var tap = 0; tap < 4; tap++) Tap();
        if (meanwhile == QueueMeanwhile.AnotherSourceAppends) Inventory.Data.queuedTreasures.Add(other);
        if (meanwhile == QueueMeanwhile.Emptied) Inventory.Data.queuedTreasures.Clear();
        Tap();

        var creation = host.Driver.Find(TreasureScreens.CreationWindowName).GetComponent<TreasureCreationUI>()!;
        // The chest's own rarity must arrive even when the queue has gained an entry or lost them
        // all, so the hand-over can't depend on what the queue holds by then.
        Assert.Equal([rarity], creation.Creation!.treasuresToSpawn);
        host.Driver.Click(TreasureScreens.OpenButtonName);
        host.Driver.RunFor(1f);
        Assert.Equal(rarity, creation.Creation.cachedTreasure!.itemRarity);
        // Opening the treasure takes its own entry out of the queue. The appended one must stay,
        // and an emptied queue must not cause a failure.
        Assert.Equal(meanwhile == QueueMeanwhile.AnotherSourceAppends ? [other] : Array.Empty<Rarity>(), Inventory.Data.queuedTreasures);
    }
}
