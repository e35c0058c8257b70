namespace Gullcrest.Balance.Players;

/// <summary>Which purchase a player saves for next; null when nothing is on offer.</summary>
public abstract class BuyingPolicy
{
    /// <summary>Levels of one row bought in one press at most, so a run of them stays one purchase.</summary>
    private const int LongestRun = 1000;

    public abstract string Name { get; }

    public abstract Purchase? Next(Shop shop);

    /// <summary>
    /// What the player buys now with the gold at hand: the next purchase, and for a policy that picks single
    /// levels, as many levels of that row in one press as it would pick one after another (the other rows do
    /// not change meanwhile; a run ends at a level that changes the offer).
    /// Null when the next purchase is out of reach.
    /// </summary>
    public Purchase? NextAffordable(Shop shop, double gold)
    {
        var next = Next(shop);
        if (next == null || next.Price > gold) return null;
        if (next.Levels != 1) return next;
        var rivals = shop.OnOffer().Where(row => row != next.Item).Select(shop.NextLevel).ToList();
        var runnerUp = rivals.Count == 0 ? null : Pick(rivals);
        var levels = 1;
        var price = next.Price;
        var gain = next.DamageGain;
        while (levels < LongestRun && !shop.EndsARun(next.Item, next.Item.Level + levels))
        {
            var following = shop.LevelAfter(next.Item, levels);
            if (price + following.Price > gold || (runnerUp != null && !Prefers(following, runnerUp))) break;
            levels++;
            price += following.Price;
            gain += following.DamageGain;
        }
        return next with { Levels = levels, Price = price, DamageGain = gain };
    }

    /// <summary>The purchase this policy picks among single levels of different rows.</summary>
    protected virtual Purchase? Pick(IReadOnlyList<Purchase> levels) => null;

    /// <summary>Whether it would pick <paramref name="candidate"/> over <paramref name="other"/>; a tie ends a run, and the next pick settles it.</summary>
    protected virtual bool Prefers(Purchase candidate, Purchase other) => false;
}

/// <summary>The cheapest next level on offer.</summary>
public sealed class CheapestPurchase : BuyingPolicy
{
    public override string Name => "cheapest level";

    public override Purchase? Next(Shop shop) => Pick(shop.OnOffer().Select(shop.NextLevel).ToList());

    protected override Purchase? Pick(IReadOnlyList<Purchase> levels) => levels.MinBy(purchase => purchase.Price);

    protected override bool Prefers(Purchase candidate, Purchase other) => candidate.Price < other.Price;
}

/// <summary>The next level that adds the most damage per second for its gold.</summary>
public sealed class BestDamagePerGold : BuyingPolicy
{
    public override string Name => "best damage per gold";

    public override Purchase? Next(Shop shop) => Pick(shop.OnOffer().Select(shop.NextLevel).ToList());

    protected override Purchase? Pick(IReadOnlyList<Purchase> levels) => levels.MaxBy(purchase => purchase.DamagePerGold);

    protected override bool Prefers(Purchase candidate, Purchase other) => candidate.DamagePerGold > other.DamagePerGold;
}

/// <summary>"Max" on the newest row: as many levels of it as the gold pays for.</summary>
public sealed class MaxOnTopRow : BuyingPolicy
{
    public override string Name => "max on the top row";

    public override Purchase? Next(Shop shop)
    {
        var top = shop.OnOffer().LastOrDefault();
        return top == null ? null : shop.AsManyAsAffordable(top);
    }
}
