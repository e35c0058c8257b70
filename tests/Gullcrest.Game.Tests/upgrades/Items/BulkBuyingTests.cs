/*
 * Checks buying levels with gold, alone and in bulk: how many a sum affords, what they cost and
 * what a purchase changes. GetBulk takes the first level to buy, which is the current level plus
 * one, and the gold, and returns count and price. The first tests fix the edge cases with known
 * costs. The last two compare it with a plain loop over GetCost, across changes of level, gold and
 * cost factor that must not leave stale prices behind.
 */
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Tests.Upgrades.Items;

public class BulkBuyingTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>The plain level-by-level count that the cached prices must match exactly.</summary>
    private static (int count, double cost) ReferenceGetBulk(SoftCurrencyBuyable item, int firstLevel, double money)
    {
        var remaining = item.maxLevel - item.Level;
        // At the highest level nothing can be bought, yet the price of one level is still returned
        // for display.
        if (remaining < 1) return (0, item.GetCost(firstLevel));
        var sum = 0.0;
        var count = 0;
        while (count < remaining)
        {
            var cost = item.GetCost(firstLevel + count);
            // Only a strictly higher total stops the loop, so a level that uses up the last gold
            // is bought. Costs are added from the first level upwards, and since results are
            // compared exactly, the cached prices need the same rounding.
            if (sum + cost > money) break;
            sum += cost;
            count++;
        }
        return (count, sum == 0 ? item.GetCost(firstLevel) : sum);
    }

    private Captain StartedCaptain(int level, int maxLevel = int.MaxValue)
    {
        // The start comes before SetLevel because starting a scene sets the level from the save.
        var captain = fixture.Start(new Captain { ID = "captain", maxLevel = maxLevel });
        captain.SetLevel(level);
        return captain;
    }

    [Fact]
    public void Gold_for_exactly_three_levels_buys_three_and_a_level_costing_the_gold_left_is_still_bought()
    {
        var captain = StartedCaptain(10);
        var three = captain.GetBulkCost(11, 3);

        Assert.Equal((3, three), captain.GetBulk(11, three));
        // One gold short of three levels buys two and quotes the price of two, not the gold on
        // hand.
        Assert.Equal((2, captain.GetBulkCost(11, 2)), captain.GetBulk(11, three - 1));
        Assert.Equal(captain.GetCost(11) + captain.GetCost(12) + captain.GetCost(13), three);
    }

    [Fact]
    public void Too_little_gold_buys_nothing_and_shows_the_price_of_one_level()
    {
        var captain = StartedCaptain(10);

        Assert.Equal((0, captain.GetCost(11)), captain.GetBulk(11, captain.GetCost(11) - 1));
        // Negative gold is treated like too little: no levels, and the price of one.
        Assert.Equal((0, captain.GetCost(11)), captain.GetBulk(11, -5));
    }

    [Fact]
    public void At_the_highest_level_nothing_is_bought_and_near_it_only_what_is_left()
    {
        var captain = StartedCaptain(100, maxLevel: 100);
        Assert.Equal((0, captain.GetCost(101)), captain.GetBulk(101, 1e300));
        Assert.Equal(0, captain.ClampBuyAmount(10));

        captain.SetLevel(95);
        // From 95 of 100 only five levels are left, so even 1e300 gold buys five.
        Assert.Equal((5, captain.GetBulkCost(96, 5)), captain.GetBulk(96, 1e300));
        Assert.Equal(5, captain.ClampBuyAmount(10));
    }

    /// <summary>
    /// The number is the gold held above the quoted price: 0 is just enough, -1 is one short and
    /// must leave level and gold untouched.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_purchase_spends_the_quoted_price_and_gains_the_levels_only_when_the_gold_reaches_it(double goldOverPrice, bool bought)
    {
        var captain = StartedCaptain(10);
        var money = new ClickerPlayerMoney(fixture.Loop.Adventure, fixture.Attributes, fixture.Loop.Levels);
        var price = captain.GetBulkCost(11, 3);
        money.SetMoney(price + goldOverPrice);

        Assert.Equal(bought, captain.TryBuy(money, 3, price));

        Assert.Equal(bought ? 13 : 10, captain.Level);
        Assert.Equal(bought ? 0 : price + goldOverPrice, money.SoftCurrency);
    }

    [Fact]
    public void Can_buy_needs_strictly_more_gold_than_the_cost()
    {
        var captain = StartedCaptain(10);

        // Equal gold is refused here, whereas GetBulk and TryBuy accept it.
        Assert.False(captain.CanBuy(captain.GetCost(10)));
        Assert.True(captain.CanBuy(captain.GetCost(10) + 1));
        Assert.False(captain.CanBuy(24, 10));
    }

    [Fact]
    public void Late_game_gold_buys_thousands_of_levels_and_the_price_follows_more_gold_and_a_new_level()
    {
        var captain = StartedCaptain(0);

        var (count, cost) = captain.GetBulk(1, 1e300);
        Assert.InRange(count, 13_000, 15_000);
        Assert.Equal(ReferenceGetBulk(captain, 1, 1e300), (count, cost));
        // Asking for more gold from the same level makes the prices found for 1e300 too few, so
        // they must be extended.
        Assert.Equal(ReferenceGetBulk(captain, 1, double.MaxValue), captain.GetBulk(1, double.MaxValue));
        // After this the first level moves to count + 1, and totals counted from level 1 no longer
        // apply as they stand.
        captain.LevelUp(count);
        Assert.Equal(ReferenceGetBulk(captain, count + 1, double.MaxValue), captain.GetBulk(count + 1, double.MaxValue));
    }

    [Fact]
    public void Cached_prices_match_the_level_by_level_count_over_random_levels_gold_and_cost_factors()
    {
        // The fixed seed lets a failing round be repeated exactly.
        var random = new Random(20261223);
        var captain = StartedCaptain(0);
        var crewMember = fixture.Start(UpgradeFixture.Crew(baseCost: 1e6, skills:
            [(10, [new CrewDpsIncrease { dpsMultiplierIncrease = 1 }]), (250, [new CrewDpsIncrease { dpsMultiplierIncrease = 1 }])]));
        var cappedCaptain = new Captain { ID = "capped", maxLevel = 3000 };
        fixture.Start(cappedCaptain);
        SoftCurrencyBuyable[] items = [captain, crewMember, cappedCaptain];

        for (var round = 0; round < 600; round++)
        {
            var item = items[random.Next(items.Length)];
            // Only about one round in four changes the level, so the others can meet prices
            // already cached. Levels reach 3099, past the 3000 of the capped item, which covers
            // its clamped case.
            if (random.Next(4) == 0) item.SetLevel(random.Next(0, 3100));
            // The factor becomes 0.25, 0.5, 0.75 or 1 and changes crew costs while prices may be
            // cached, so those have to be dropped.
            if (random.Next(8) == 0) fixture.Attributes.CrewCostMultiplier.SetBaseValue(random.Next(1, 5) / 4.0);
            // Mostly a power of ten with an even exponent up to 300, so small and huge sums are
            // equally likely; one round in ten uses less than 10,000.
            var money = random.Next(10) == 0 ? random.Next(0, 10_000) : Math.Pow(10, random.NextDouble() * 300);
            // Read after SetLevel, since the level stored may be lower than the one asked for.
            var firstLevel = item.Level + 1;

            Assert.Equal(ReferenceGetBulk(item, firstLevel, money), item.GetBulk(firstLevel, money));
        }
    }
}
