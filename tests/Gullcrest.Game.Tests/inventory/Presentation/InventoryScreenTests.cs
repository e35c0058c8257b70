/*
 * Plays the inventory screens in the complete game: opening, keeping, discarding and re-rolling
 * treasures, replacing one when the slots are full, and buying artifacts. Each test starts a host
 * in the main scene, sets up state through the services, clicks buttons by name and runs frames
 * until the windows have moved on. It then compares the services with what the screens show.
 * Restart ends the game and starts another on the same save data, to see what was really stored.
 * Waits are built from the screens' own time constants, so a press does not come before an
 * animation is over.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Tests.Inventory.Presentation;

public class InventoryScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart puts a new host in its place.
    /// </summary>
    private GameTestHost host = new();

    public InventoryScreenTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Asks the current registry on each call, so after a restart it returns the new game's
    /// services.
    /// </summary>
    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static Treasures Treasures => Service<Treasures>();

    private static PersistentCurrency Gems => Service<PersistentCurrencies>().HardCurrency;

    /// <summary>
    /// Searches again on each read, so it follows openings, closings and restarts. Windows already
    /// marked destroyed are left out, as they may still be listed among the roots.
    /// </summary>
    private TreasureCreationUI[] CreationScreens =>
        host.Runtime.Scenes.AllRoots().Where(window => window.Name == TreasureScreens.CreationWindowName && !window.IsDestroyed)
            .Select(window => window.GetComponent<TreasureCreationUI>()!).ToArray();

    private void Restart()
    {
        // The new host gets the old one's data path, and so its saves. Objects fetched before the
        // restart belong to the ended game and have to be looked up again.
        var dataPath = host.DataPath;
        host.Dispose();
        host = new GameTestHost(dataPath);
        host.StartToMainScene();
    }

    // Rows of a panel's list may lie below its visible part; a scroll would bring them up.
    private void Press(string button)
    {
        host.Driver.Find(button).GetComponent<Button>()!.Click();
        host.Driver.Frame();
    }

    // Gems are spent only once the player confirms.
    private void ConfirmGems() => host.Driver.Click(ConfirmationWindow.ConfirmButtonName);

    private void OpenAndPress(string button)
    {
        host.Driver.Click(TreasureScreens.OpenButtonName);
        // Waits out the opening, with a small margin, before pressing one of the buttons that
        // follow it.
        host.Driver.RunFor(TreasureCreationUI.OpeningTime + 0.1f);
        host.Driver.Click(button);
        // Gives the window time to act on the press and close before the test looks.
        host.Driver.Frames(2);
    }

    [Fact]
    public void A_granted_treasure_opens_is_kept_counts_and_is_still_in_its_slot_after_a_restart()
    {
        Treasures.CreateTreasures(true, Rarity.Legendary);
        host.Driver.Frame();

        OpenAndPress(TreasureScreens.KeepButtonName);

        Assert.Empty(CreationScreens);
        var kept = Treasures.treasures[0]!;
        Assert.Equal(Rarity.Legendary, kept.itemRarity);
        Assert.All(kept.boosts, boost => Assert.NotEqual(0, boost.CurrentValue));
        Assert.Equal(kept, host.Driver.Find(InventoryPanelBuilder.TreasureSlotPrefix).GetComponent<InventoryItemButton>()!.InventoryItem);
        Restart();
        // The restarted game builds new objects, so the treasures are compared by name and not by
        // identity.
        Assert.Equal(kept.fullName, Treasures.treasures[0]!.fullName);
        // A treasure still waiting in the queue would open a creation screen again, so this shows
        // that keeping it took it off the queue.
        Assert.Empty(CreationScreens);
    }

    [Fact]
    public void A_drawn_treasure_is_re_rolled_for_gems_and_the_re_roll_is_still_queued_after_a_restart()
    {
        Gems.SetCurrency(100);
        Treasures.CreateRandomTreasures(1);
        host.Driver.Frame();

        OpenAndPress(TreasureScreens.ReRollButtonName);
        // Pressing the button costs nothing yet; the 10 gems go only after the confirmation.
        Assert.Equal(100, Gems.Currency);
        ConfirmGems();

        Assert.Equal(90, Gems.Currency);
        // The screen is back at its unopened state, and the queue holds one treasure: the
        // re-rolled one takes the old one's place and is not added to it.
        Assert.True(host.Driver.Find(TreasureScreens.OpenButtonName).GetComponent<Button>()!.Interactable);
        Assert.Single(Service<InventoryDataManager>().Data.queuedTreasures);
        Restart();
        Assert.Single(CreationScreens);
    }

    [Fact]
    public void Overlapping_creation_screens_give_the_music_back_only_when_the_last_one_closes()
    {
        var audio = AudioManager.instance!;
        // Noted before a creation screen opens, as this is the clip that must come back at the
        // end.
        var before = audio.musicAS.Clip;
        Treasures.CreateTreasures(true, Rarity.Common);
        Treasures.CreateTreasures(true, Rarity.Common);
        host.Driver.Frame();
        Assert.Equal(2, CreationScreens.Length);
        Assert.Same(audio.m_spinning, audio.musicAS.Clip);

        OpenAndPress(TreasureScreens.DiscardButtonName);
        Assert.Single(CreationScreens);
        // The check that matters: one screen has closed and the other is still open. If each
        // screen restored the music on its own closing, the old clip would be back too early.
        Assert.Same(audio.m_spinning, audio.musicAS.Clip);
        OpenAndPress(TreasureScreens.DiscardButtonName);

        Assert.Empty(CreationScreens);
        Assert.Same(before, audio.musicAS.Clip);
    }

    [Fact]
    public void A_world_reset_with_a_creation_screen_open_opens_no_second_one_and_the_slots_show_the_treasures_built_anew()
    {
        Treasures.AddTreasureToInventorySlot(Treasures.CreateNewTreasure(Rarity.Common), 0);
        var before = Treasures.treasures[0];
        // One call with two rarities shares a single screen, whereas two separate calls open two.
        Treasures.CreateTreasures(true, Rarity.Rare, Rarity.Epic);
        host.Driver.Frame();

        Service<Gullcrest.Game.Clicker.Hub.ClickerPlayer>().ResetWorld();
        host.Driver.Frame();

        Assert.Single(CreationScreens);
        var shown = host.Driver.Find(InventoryPanelBuilder.TreasureSlotPrefix).GetComponent<InventoryItemButton>()!.InventoryItem;
        // The reset builds new treasure objects. A slot still holding the object from before would
        // look right but fail the identity check that follows.
        Assert.NotSame(before, Treasures.treasures[0]);
        Assert.Same(Treasures.treasures[0], shown);
    }

    [Fact]
    public void With_every_slot_full_an_unpaid_slot_keeps_the_replacement_screen_and_a_paid_one_stores_the_treasure_fifth()
    {
        // Fills all four slots a new game has, so keeping another treasure leads to the
        // replacement screen.
        for (var i = 0; i < 4; i++) Treasures.AddTreasureToInventorySlot(Treasures.CreateNewTreasure(Rarity.Common), i);
        Treasures.CreateTreasures(true, Rarity.Epic);
        host.Driver.Frame();
        OpenAndPress(TreasureScreens.KeepButtonName);
        host.Driver.RunFor(TreasureReplacementHandler.ArrivingTime + 0.1f);
        var screen = host.Driver.Find(TreasureScreens.ReplacementWindowName).GetComponent<TreasureReplacementHandler>()!;
        // Kept so that the fifth slot can be checked for this very object later.
        var newTreasure = screen.Replacement!.cachedTreasure;

        // Too little: the purchase fails at 100 gems and succeeds below at 150, so the slot costs
        // more than 100 and at most 150.
        Gems.SetCurrency(100);
        host.Driver.Click(TreasureScreens.BuySlotButtonName);
        ConfirmGems();
        // The not-enough window shows its close button once the captain has had his say.
        host.Driver.RunFor(1);
        host.Driver.Click(FeedbackNotEnoughHardCurrency.CloseButtonName);
        host.Driver.RunUntil(() => host.Driver.TryFind(FeedbackNotEnoughHardCurrency.CloseButtonName) == null, 5, "the not-enough window to close");
        // Waits as long as a successful purchase would take to fly and close, so a screen that
        // closed by mistake would be gone by now.
        host.Driver.RunFor(TreasureReplacementHandler.FlightTime + TreasureReplacementHandler.ClosingTime + 0.2f);
        Assert.NotNull(host.Driver.TryFind(TreasureScreens.ReplacementWindowName));
        Assert.Equal(4, Treasures.treasures.Length);

        Gems.SetCurrency(150);
        host.Driver.Click(TreasureScreens.BuySlotButtonName);
        ConfirmGems();
        // Checked before the flight has run: a bought slot is filled on confirmation, unlike a
        // swap, which waits for the landing.
        Assert.Same(newTreasure, Treasures.treasures[4]);
        host.Driver.RunFor(TreasureReplacementHandler.FlightTime + TreasureReplacementHandler.ClosingTime + 0.2f);

        Assert.Null(host.Driver.TryFind(TreasureScreens.ReplacementWindowName));
        var slots = host.Driver.Find("TreasureSlots");
        // The fifth treasure still fits into the first row, which pushes the button for buying a
        // slot to the start of the second.
        var firstRow = slots.Children[0];
        Assert.Equal(5, firstRow.Children.Count(child => child.GetComponent<InventoryItemButton>() != null));
        Assert.Equal(InventoryPanelBuilder.BuySlotButtonName, slots.Children[1].Children[0].Name);
    }

    [Fact]
    public void A_swap_on_the_replacement_screen_takes_effect_when_it_lands()
    {
        for (var i = 0; i < 4; i++) Treasures.AddTreasureToInventorySlot(Treasures.CreateNewTreasure(Rarity.Common), i);
        var old = Treasures.treasures[3];
        Treasures.CreateTreasures(true, Rarity.Epic);
        host.Driver.Frame();
        OpenAndPress(TreasureScreens.KeepButtonName);
        host.Driver.RunFor(TreasureReplacementHandler.ArrivingTime + 0.1f);

        // One step back selects index 3, the last of the four slots, which is why that slot is
        // watched.
        host.Driver.Click(TreasureScreens.PreviousSlotButtonName);
        host.Driver.Click(TreasureScreens.SwapButtonName);
        // Right after the press the old treasure is still in place; the exchange happens only when
        // the flight has ended.
        Assert.Same(old, Treasures.treasures[3]);
        host.Driver.RunFor(TreasureReplacementHandler.FlightTime + 0.1f);

        Assert.Equal(Rarity.Epic, Treasures.treasures[3]!.itemRarity);
    }

    [Fact]
    public void An_artifact_is_bought_levelled_and_the_offer_redrawn_and_all_of_it_survives_a_restart()
    {
        var fame = Service<PersistentCurrencies>().PrestigeCurrency;
        fame.SetCurrency(1000);
        var shop = host.Driver.Find("ArtifactShop").GetComponent<ArtifactShopManager>()!;
        host.Driver.Click("ArtifactsTab");
        // Picked before buying, because the purchase draws a new offer without it.
        var chosen = (Artifact)shop.Offer!.selectedArtifacts[0]!;
        Press(InventoryPanelBuilder.OfferButtonPrefix + "0");

        Press(InventoryPanelBuilder.BuyArtifactButtonName);
        host.Driver.RunFor(3);
        Assert.Equal(1, chosen.Level);
        // With nothing bought, the price is the base cost to the power 1, here 4.
        Assert.Equal(996, fame.Currency);
        Assert.DoesNotContain(chosen, shop.Offer.selectedArtifacts);
        var owned = host.Driver.Find(InventoryPanelBuilder.OwnedArtifactPrefix);
        Assert.Same(chosen, owned.GetComponent<InventoryItemButton>()!.InventoryItem);

        Press(InventoryPanelBuilder.OwnedArtifactPrefix);
        Press(InventoryPanelBuilder.LevelUpButtonName);
        Assert.Equal(2, chosen.Level);
        var offered = shop.Offer.selectedArtifacts.Select(a => a!.ID).ToArray();
        // Read after the level-up, so its cost stays out of the comparison. The level-up does not
        // raise the price of the next artifact: that depends on how many are owned, not on their
        // levels.
        var beforeRedraw = fame.Currency;
        Press(InventoryPanelBuilder.ReRollOfferButtonName);
        host.Driver.RunFor(1);
        // Two bought artifacts would cost 16; the re-draw costs a quarter of it.
        Assert.Equal(beforeRedraw - 4, fame.Currency);
        var redrawn = shop.Offer.selectedArtifacts.Select(a => a!.ID).ToArray();

        Restart();
        var restored = host.Driver.Find("ArtifactShop").GetComponent<ArtifactShopManager>()!.Offer!;
        // Compared as a sequence, so each artifact must also return to its former place.
        Assert.Equal(redrawn, restored.selectedArtifacts.Select(a => a!.ID));
        // Only the id of the old object is used; the level comes from the restarted game's
        // catalog.
        Assert.Equal(2, Service<Artifacts>().artifacts.Single(a => a.ID == chosen.ID).Level);
        Assert.NotEqual(offered, redrawn);
    }

    [Fact]
    public void A_first_tap_marks_only_the_item_shown_now_and_an_empty_slot_marks_nothing()
    {
        host.Driver.Click("TreasuresTab");
        var button = host.Driver.Find(InventoryPanelBuilder.TreasureSlotPrefix).GetComponent<InventoryItemButton>()!;
        var first = Treasures.CreateNewTreasure(Rarity.Common);
        var second = Treasures.CreateNewTreasure(Rarity.Rare);
        // Sets the same item twice and then another. If an earlier call left its click handler
        // behind, the single click below would mark the first treasure as well.
        button.SetItem(first, tryStartAlert: true);
        button.SetItem(first, tryStartAlert: true);
        button.SetItem(second, tryStartAlert: true);

        button.button!.Click();
        Assert.False(first.inventoryItemValues!.checkedForFirstTime);
        Assert.True(second.inventoryItemValues!.checkedForFirstTime);

        // With no item the click has nothing to mark; the test passes as long as it does not
        // throw.
        button.SetItem(null, tryStartAlert: true);
        button.button.Click();
    }
}
