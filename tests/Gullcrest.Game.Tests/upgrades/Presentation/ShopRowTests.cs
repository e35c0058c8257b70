/*
 * Checks how shop rows appear, price themselves, buy, alert and survive a world reset in the real
 * main scene. The constructor starts the scene, and each test then sets gold and levels directly
 * to reach an exact state, instead of earning it by play. The helpers find a row by item ID and
 * read its texts, its button and its shop component. Fixed amounts and the Max mode are chosen
 * through the selector buttons, and rows in Max mode get some time to follow a change of gold.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

/// <summary>Shop rows of the real main scene, with the gold set by hand and the buttons pressed through the pointer.</summary>
public class ShopRowTests : IDisposable
{
    private readonly GameTestHost host = new(random: new ScriptedRandom(0.1f));

    public ShopRowTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static ServiceLocator Registry => ServiceLocator.Current!;
    private static ClickerPlayer Hub => Registry.Get<ClickerPlayer>();
    private static ClickerPlayerMoney Money => Registry.Get<ClickerPlayerMoney>();
    private SoftCurrencyBuyable Captain => Hub.captain!;
    private SoftCurrencyBuyable Crew(int index) => Hub.crewMembers[index];

    /// <summary>
    /// Null means that no row exists for the item yet. A row hidden by a world reset is still
    /// found, so tests after a reset check ActiveInHierarchy instead.
    /// </summary>
    private GameObject? Row(SoftCurrencyBuyable item) => host.Driver.TryFind("ShopRow_" + item.ID);

    private SoftCurrencyShopButton Shop(SoftCurrencyBuyable item) =>
        Row(item)?.GetComponent<SoftCurrencyShopButton>() ?? throw new InvalidOperationException($"No row shows {item.ID}.");

    private string RowText(SoftCurrencyBuyable item, string part) => Row(item)!.Find(part)!.GetComponent<Text>()!.Content;

    private Button BuyButton(SoftCurrencyBuyable item) => Row(item)!.Find("BuyButton_" + item.ID)!.GetComponent<Button>()!;

    /// <summary>
    /// Presses the selector for 1 first, whatever amount is wanted, and lets 0.3 s pass before the
    /// press on the amount itself. Selecting 1 therefore presses the same button twice.
    /// </summary>
    private void SelectAmount(string amount)
    {
        host.Driver.Click(ShopPanelBuilder.CrewSelectorPrefix + "1");
        host.Driver.RunFor(0.3f);
        host.Driver.Click(ShopPanelBuilder.CrewSelectorPrefix + amount);
    }

    [Fact]
    public void Each_row_shows_once_the_one_before_costs_strictly_less_than_the_gold_and_goes_on_top()
    {
        var second = Crew(1);
        Assert.Null(Row(second));
        // Gold equal to the first row's cost is not enough to open the second row; one more is.
        // The comparison is strict here, unlike the one that decides whether a row can be bought.
        Money.SetMoney(Crew(0).GetCost(0));
        Assert.Null(Row(second));

        Money.SetMoney(Crew(0).GetCost(0) + 1);
        Assert.NotNull(Row(second));
        Assert.Equal(0, Row(second)!.SiblingIndex);
        Assert.Null(Row(Crew(2)));
        // A row already bought opens the next one whatever the gold.
        Money.SetMoney(0);
        Crew(1).SetLevel(1);
        Money.SetMoney(1);
        Assert.NotNull(Row(Crew(2)));
    }

    [Fact]
    public void Once_the_list_overflows_a_new_row_on_top_leaves_the_rows_on_screen_in_place()
    {
        // One gold above a row's cost opens the row after it: the fifth member's cost shows the
        // sixth, and the next step shows the seventh. That new row goes in above the others, so
        // without a matching scroll correction the row measured here would move down.
        Money.SetMoney(Crew(4).GetCost(0) + 1);
        var rowTop = Row(Crew(2))!.Transform.WorldRect.Y;
        Money.SetMoney(Crew(5).GetCost(0) + 1);
        Assert.NotNull(Row(Crew(6)));
        Assert.Equal(rowTop, Row(Crew(2))!.Transform.WorldRect.Y, 3);
    }

    [Fact]
    public void A_row_is_affordable_when_the_price_equals_the_gold_and_buying_spends_exactly_the_price()
    {
        // The price is for the level after the current one. One gold less must close the button
        // and the exact price must open it, leaving zero gold after the purchase.
        var price = Captain.GetCost(Captain.Level + 1);
        Money.SetMoney(price - 1);
        Assert.False(Shop(Captain).CanBuy);
        Assert.False(BuyButton(Captain).Interactable);

        Money.SetMoney(price);
        Assert.True(Shop(Captain).CanBuy);
        host.Driver.Click("BuyButton_" + Captain.ID);
        Assert.Equal(2, Captain.Level);
        Assert.Equal(0, Money.SoftCurrency);
        Assert.Equal("2", RowText(Captain, "Level"));
        Assert.False(BuyButton(Captain).Interactable);
    }

    [Fact]
    public void Max_mode_prices_the_levels_the_gold_pays_for_as_a_level_by_level_sum_and_follows_rising_gold()
    {
        var crew = Crew(0);
        // Adds the costs of levels 1 to 3 one by one in rising order. The totals below are
        // compared without tolerance, and the order of additions can change the last digits of a
        // double.
        var threeLevels = 0.0;
        for (var level = 1; level <= 3; level++) threeLevels += crew.GetCost(level);
        Money.SetMoney(threeLevels);
        SelectAmount("Max");
        // A buy amount of -1 stands for the Max mode.
        Assert.Equal(-1, Money.BuyAmount);
        Assert.Equal((3, threeLevels), (Shop(crew).CurrentQuantity, Shop(crew).CurrentCost));
        Assert.True(BuyButton(crew).Interactable);
        Assert.Equal("x3", RowText(crew, "Caption"));
        Assert.Equal(Utilities.ParseNumber(threeLevels), RowText(crew, "Cost_" + crew.ID));

        Money.SetMoney(0);
        // The row gets 0.6 s to follow the new gold. With no level affordable the quantity is 0,
        // but the price shown is still that of the next single level.
        host.Driver.RunFor(0.6f);
        Assert.Equal((0, crew.GetCost(1)), (Shop(crew).CurrentQuantity, Shop(crew).CurrentCost));
        Assert.False(BuyButton(crew).Interactable);
        // Repricing must not paint the button as buyable again.
        Assert.Equal(ShopRowTemplate.CantBuySprite, BuyButton(crew).TargetImage!.Sprite);

        var manyLevels = 0.0;
        for (var level = 1; level <= 40; level++) manyLevels += crew.GetCost(level);
        // The gold pays for exactly 40 levels, so one press must raise the crew from 0 to 40 and
        // leave nothing over.
        Money.SetMoney(manyLevels);
        host.Driver.RunFor(0.6f);
        Assert.Equal((40, manyLevels), (Shop(crew).CurrentQuantity, Shop(crew).CurrentCost));
        host.Driver.Click("BuyButton_" + crew.ID);
        Assert.Equal(40, crew.Level);
        Assert.Equal(0, Money.SoftCurrency);
    }

    [Fact]
    public void Switching_the_buy_amount_reprices_every_row_and_back_to_one_shows_the_single_level_again()
    {
        var crew = Crew(0);
        SelectAmount("10");
        Assert.Equal(10, Money.BuyAmount);
        // The test sets no gold: a fixed amount stays at 10 whether or not it can be paid, unlike
        // the Max mode.
        Assert.Equal(10, Shop(crew).CurrentQuantity);
        Assert.Equal(crew.GetBulkCost(1, 10), Shop(crew).CurrentCost);
        Assert.Equal("x10", RowText(crew, "Caption"));
        Assert.Equal(DpsGain(crew, 0, 10), RowText(crew, "Effect"));

        SelectAmount("1");
        Assert.Equal(1, Shop(crew).CurrentQuantity);
        Assert.Equal(crew.GetCost(1), Shop(crew).CurrentCost);
        Assert.NotEqual("x10", RowText(crew, "Caption"));
        Assert.EndsWith(" DPS", RowText(crew, "Effect"));
    }

    /// <summary>
    /// The gain is the damage at the target level less the damage at the starting level, so one
    /// call covers any number of levels. The cast limits it to crew members; the captain's gain is
    /// counted per tap and worked out separately.
    /// </summary>
    private static string DpsGain(SoftCurrencyBuyable item, int from, int to)
    {
        var crewMember = (CrewMember)item;
        return "+" + Utilities.ParseNumber(crewMember.GetDamagePerSecond(to) - crewMember.GetDamagePerSecond(from)) + " DPS";
    }

    [Fact]
    public void The_gain_line_adds_up_what_the_levels_the_row_would_buy_bring_in_every_buy_mode_and_goes_blank_at_the_last_level()
    {
        var crew = Crew(0);
        crew.SetLevel(3);
        Assert.Equal(DpsGain(crew, 3, 4), RowText(crew, "Effect"));
        var captain = (Captain)Captain;
        Assert.Equal("+" + Utilities.ParseNumber(captain.GetDamagePerTap(captain.Level + 1) - captain.GetDamagePerTap(captain.Level)) + " DPT",
            RowText(captain, "Effect"));

        // The crew is at level 3, so five levels starting at 4 reach level 8, and the gain runs
        // from 3 to 8.
        Money.SetMoney(crew.GetBulkCost(4, 5));
        SelectAmount("Max");
        Assert.Equal(5, Shop(crew).CurrentQuantity);
        Assert.Equal(DpsGain(crew, 3, 8), RowText(crew, "Effect"));
        // Gold for no level at all: the row still says what the next one brings.
        Money.SetMoney(0);
        host.Driver.RunFor(0.6f);
        Assert.Equal(DpsGain(crew, 3, 4), RowText(crew, "Effect"));

        // The cap is lowered before the level is set, so level 4 is the last one and there is no
        // further gain to show.
        crew.maxLevel = 4;
        crew.SetLevel(4);
        Assert.Equal("", RowText(crew, "Effect"));
    }

    [Fact]
    public void Near_the_last_level_a_fixed_amount_buys_only_the_levels_left()
    {
        var crew = Crew(0);
        crew.maxLevel = 100;
        crew.SetLevel(95);
        SelectAmount("10");
        // From level 95 with a cap of 100 only 5 of the 10 wanted levels remain, priced as levels
        // 96 to 100.
        Assert.Equal(5, Shop(crew).CurrentQuantity);
        Assert.Equal(crew.GetBulkCost(96, 5), Shop(crew).CurrentCost);
    }

    [Fact]
    public void A_row_at_the_last_level_hides_its_button_and_gets_it_back_after_a_world_reset()
    {
        var crew = Crew(0);
        crew.maxLevel = 3;
        // The gold covers levels 1 to 3 although only level 3 is left to buy, so it is the cap and
        // not a lack of gold that hides the button afterwards.
        Money.SetMoney(crew.GetBulkCost(1, 3));
        crew.SetLevel(2);
        host.Driver.Click("BuyButton_" + crew.ID);
        Assert.Equal(3, crew.Level);
        Assert.Equal(SoftCurrencyItemLevelDisplay.MaxText, RowText(crew, "Level"));
        Assert.False(BuyButton(crew).GameObject.ActiveSelf);
        Assert.False(Shop(crew).CanBuy);

        Hub.ResetWorld();
        // A frame runs after the reset before the row is read, so that the rows can settle into
        // their new state.
        host.Driver.Frame();
        Assert.Equal(0, crew.Level);
        Assert.True(Row(crew)!.ActiveInHierarchy);
        Assert.True(BuyButton(crew).GameObject.ActiveSelf);
        Assert.Equal("0", RowText(crew, "Level"));

        // Buying once more shows that the returned button works and is not just visible.
        Money.SetMoney(crew.GetCost(1));
        host.Driver.Click("BuyButton_" + crew.ID);
        Assert.Equal(1, crew.Level);
    }

    /// <summary>
    /// The case is decided by the level that would be bought next: from 0 it hires the member, from
    /// 1 it is the ordinary level 2, and from 9 it is the special level 10.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(9, true)]
    public void A_crew_row_alerts_while_affordable_only_for_hiring_and_for_a_special_next_level(int level, bool alerted)
    {
        var crew = Crew(0);
        crew.SetLevel(level);
        // The gold makes the row affordable in all three cases, so the alert depends on the level
        // alone.
        Money.SetMoney(1e9);
        Assert.True(Shop(crew).CanBuy);
        Assert.Equal(alerted, Registry.Get<MenuAlertManager>().HasMarker(BuyButton(crew)));
    }

    [Fact]
    public void A_world_reset_hides_the_rows_and_unlocks_them_again_from_the_first()
    {
        Money.SetMoney(1e12);
        Assert.NotNull(Row(Crew(5)));
        Hub.ResetWorld();
        host.Driver.Frame();
        Assert.True(Row(Captain)!.ActiveInHierarchy);
        Assert.True(Row(Crew(0))!.ActiveInHierarchy);
        // The row still exists after the reset and is only hidden, which is why this checks its
        // visibility and not for null.
        Assert.False(Row(Crew(1))!.ActiveInHierarchy);

        Money.SetMoney(1e12);
        Assert.True(Row(Crew(5))!.ActiveInHierarchy);
    }

    [Fact]
    public void The_titles_show_the_damage_totals_and_the_fame_held_with_the_fame_queued()
    {
        Captain.LevelUp(1);
        Assert.Equal(Utilities.ParseNumber(Registry.Get<ClickerPlayerAttributes>().TapDamage.Value) + " DPT",
            host.Driver.TextOf("TapDamageTotal"));
        host.Driver.Click("SkillsTab");
        host.Driver.Frames(3);
        // The queued fame is a plain write into the save data. It comes before the currency is
        // set, so a title refreshed by the currency change already finds both numbers.
        Registry.Get<AdventureDataManager>().Data.queuedFame = 7;
        Registry.Get<PersistentCurrencies>().PrestigeCurrency.SetCurrency(1500);
        Assert.Equal(Utilities.ParseNumber(1500) + "(+" + Utilities.ParseNumber(7) + ")", host.Driver.TextOf("FameTotal"));
    }

    [Fact]
    public void The_world_reset_row_asks_first_and_resets_only_when_confirmed()
    {
        host.Driver.Click("SkillsTab");
        host.Driver.Frames(3);
        var reset = Hub.softCurrencyBuyables.OfType<ResetWorld>().Single();
        // Three times the base cost leaves the reset affordable through the declined attempts, and
        // the same amount must still be there after them.
        Money.SetMoney(reset.baseCost * 3);
        // New rows go on top while the list keeps its place; the reset row is the newest.
        host.Driver.Find("SkillsList").GetComponent<ScrollView>()!.ScrollTo(System.Numerics.Vector2.Zero);
        var resets = 0;
        Hub.OnWorldReseted += () => resets++;

        // First what a reset does and the fame it brings; closing that drops the reset.
        ServiceLocator.Current!.Get<AdventureDataManager>().Data.queuedFame = 7;
        // The first press opens only the explanation. The confirmation must not exist yet, and
        // closing the explanation must not lead to it.
        host.Driver.Click("BuyButton_" + reset.ID);
        Assert.Null(host.Driver.TryFind(ConfirmationWindow.ConfirmButtonName));
        Assert.Equal(LM.GetText("ResetScreen_2") + " 7", host.Driver.Find(WorldResetExplanationWindow.FameTextName).GetComponent<Text>()!.Content);
        host.Driver.Click(WorldResetExplanationWindow.CloseButtonName);
        host.Driver.Frame();
        Assert.Null(host.Driver.TryFind(WorldResetExplanationWindow.ContinueButtonName));
        Assert.Equal(0, resets);

        // Going on asks; no drops it.
        host.Driver.Click("BuyButton_" + reset.ID);
        host.Driver.Click(WorldResetExplanationWindow.ContinueButtonName);
        host.Driver.Frame();
        Assert.Null(host.Driver.TryFind(WorldResetExplanationWindow.ContinueButtonName));
        host.Driver.Click(ConfirmationWindow.DeclineButtonName);
        host.Driver.Frame();
        Assert.Null(host.Driver.TryFind(ConfirmationWindow.ConfirmButtonName));
        Assert.Equal(reset.baseCost * 3, Money.SoftCurrency);
        Assert.Equal(0, resets);

        // Gold spent between the press and the confirmation buys nothing.
        host.Driver.Click("BuyButton_" + reset.ID);
        host.Driver.Click(WorldResetExplanationWindow.ContinueButtonName);
        // The gold drops one below the price while the confirmation is already open, so the price
        // has to be checked again at the moment of confirming.
        Money.SetMoney(reset.baseCost - 1);
        using (var log = Log.Capture())
        {
            host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
            Assert.True(log.Contains("Not enough money"));
            // The refusal is logged as a message but not as an error.
            Assert.Empty(log.Errors);
        }
        Assert.Equal(0, resets);
        Assert.Equal(reset.baseCost - 1, Money.SoftCurrency);

        Money.SetMoney(reset.baseCost);
        host.Driver.Click("BuyButton_" + reset.ID);
        host.Driver.Click(WorldResetExplanationWindow.ContinueButtonName);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        Assert.Equal(1, resets);
        // The reset also clears the level of its own row, so the purchase that triggered it leaves
        // no level behind.
        Assert.Equal(0, reset.Level);
    }
}
