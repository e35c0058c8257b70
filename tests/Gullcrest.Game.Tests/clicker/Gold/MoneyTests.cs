/*
 * Tests the player's gold on a loop fixture without scenes: how gains, spends and out-of-range
 * amounts change the balance, what initializing announces, and how idle income is estimated. Event
 * handlers write into lists, so both the values and their order are checked.
 */
using Gullcrest.Game.Clicker.Gold;

namespace Gullcrest.Game.Tests.Clicker.Gold;

public class MoneyTests
{
    [Fact]
    public void Gains_apply_the_global_factor_spends_do_not_and_the_balance_stays_in_range()
    {
        using var loop = new LoopFixture(a => a.GlobalGoldMultiplier.initialValue = 2);
        var money = new ClickerPlayerMoney(loop.Adventure, loop.Attributes, loop.Levels);
        var changes = new List<double>();
        money.onMoneyChanged += changes.Add;

        money.AddMoney(100);
        money.SubstractMoney(50);
        money.SubstractMoney(1000);
        money.AddMoney(double.PositiveInfinity);
        money.SetMoney(double.NaN);

        // Events carry the change really applied: 100 doubled is 200, spending 1000 from the
        // remaining 150 takes only 150, infinity is cut to the largest double, and NaN sets the
        // balance to 0.
        Assert.Equal(new[] { 200.0, -50, -150, double.MaxValue, -double.MaxValue }, changes);
        Assert.Equal(0, loop.Adventure.Data.softCurrency);
    }

    [Fact]
    public void Initialising_resets_the_buy_amount_and_announces_the_saved_gold()
    {
        using var loop = new LoopFixture();
        loop.Adventure.Data.softCurrency = 42;
        var money = new ClickerPlayerMoney(loop.Adventure, loop.Attributes, loop.Levels);
        // Set before the handlers are attached, so the journal holds only what Initialize raises:
        // the buy amount first, then a change of 0 with the loaded balance.
        money.SetBuyAmount(10);
        var journal = new List<string>();
        money.onBuyAmountChanged += () => journal.Add($"buy {money.BuyAmount}");
        money.onMoneyChanged += change => journal.Add($"money {change} {money.SoftCurrency}");

        money.Initialize();

        Assert.Equal(new[] { "buy 1", "money 0 42" }, journal);
    }

    [Theory]
    [InlineData(0, 1.3f, 0)]
    [InlineData(10, 1.3f, 1)]
    [InlineData(10, 13f, 10)]
    public void The_idle_estimate_pays_gold_per_kill_time_and_nothing_without_a_crew(double crewDps, float seconds, double expected)
    {
        using var loop = new LoopFixture(a => a.CrewDamagePerSecond.initialValue = crewDps);
        loop.Levels.Initialize();
        var money = new ClickerPlayerMoney(loop.Adventure, loop.Attributes, loop.Levels);

        // A level 1 enemy has 10 health and pays 1 gold, so 10 damage per second needs 1 second,
        // and the figures imply 0.3 more per kill: 13 / 1.3 = 10. A crew without damage yields 0.
        Assert.Equal(expected, money.GetMoneyGainedInTime(seconds), 5);
    }
}
