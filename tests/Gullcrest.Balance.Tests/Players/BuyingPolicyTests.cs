/*
 * Checks how buying policies spend gold, using real shops in games run through
 * BalanceFixture.Play. One test spends the same gold twice through LevelsAfterSpending, by runs
 * and level by level, and compares the levels reached; the other examines a single MaxOnTopRow
 * purchase.
 */
using Gullcrest.Balance.Players;

namespace Gullcrest.Balance.Tests.Players;

public sealed class BuyingPolicyTests
{
    public static TheoryData<string> SingleLevelPolicies => new(nameof(CheapestPurchase), nameof(BestDamagePerGold));

    /// <summary>
    /// Any name other than CheapestPurchase yields BestDamagePerGold, so a further policy needs a
    /// branch here as well as an entry above.
    /// </summary>
    private static BuyingPolicy Named(string name) => name == nameof(CheapestPurchase) ? new CheapestPurchase() : new BestDamagePerGold();

    /// <summary>A run of levels in one press must leave the rows as buying one level at a time would.</summary>
    [Theory]
    [MemberData(nameof(SingleLevelPolicies))]
    public void ARunOfLevelsBuysWhatSingleLevelsWouldHave(string name)
    {
        var policy = Named(name);
        var byRuns = LevelsAfterSpending(policy, (shop, gold) => policy.NextAffordable(shop, gold));
        // Next is not told the gold, so the price check ends the spending once the wanted level is
        // too dear.
        var oneByOne = LevelsAfterSpending(policy, (shop, gold) => policy.Next(shop) is { } next && next.Price <= gold ? next : null);

        Assert.Equal(oneByOne, byRuns);
        // Two shops that bought nothing would also be equal, so this makes sure the comparison
        // covers several rows.
        Assert.True(byRuns.Count(level => level > 0) > 2, "The gold should have reached beyond the first rows.");
    }

    [Fact]
    public void MaxOnTheTopRowBuysOnlyTheNewestRow()
    {
        var result = BalanceFixture.Play(game =>
        {
            var shop = new Shop(game);
            game.Money.SetMoney(1e4);
            var purchase = new MaxOnTopRow().NextAffordable(shop, game.Money.SoftCurrency)!;
            Assert.True(shop.TryBuy(purchase));
            // Read after the purchase, which may itself have brought a newer row on offer. The
            // leftover gold is judged only when the bought row is still the last one.
            var newest = shop.OnOffer().Last();
            return (bought: purchase.Item, newest, levels: purchase.Levels, leftOver: game.Money.SoftCurrency < newest.GetCost(newest.Level + 1));
        });

        Assert.True(result.levels > 1);
        Assert.True(result.leftOver || result.bought != result.newest, "Max leaves less gold than the next level costs.");
    }

    private static int[] LevelsAfterSpending(BuyingPolicy policy, Func<Shop, double, Purchase?> next) =>
        BalanceFixture.Play(game =>
        {
            var shop = new Shop(game);
            game.Money.SetMoney(5e5);
            // The cap on presses ends the loop even if a policy keeps finding something to buy.
            for (var presses = 0; presses < 10_000 && next(shop, game.Money.SoftCurrency) is { } purchase; presses++)
                Assert.True(shop.TryBuy(purchase));
            return shop.Rows.Select(row => row.Level).ToArray();
        });
}
