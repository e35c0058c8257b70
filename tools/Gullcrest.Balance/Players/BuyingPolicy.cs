namespace Gullcrest.Balance.Players;

/// <summary>Which purchase a player saves for next; null when nothing is on offer.</summary>
public abstract class BuyingPolicy
{
    public abstract string Name { get; }

    public abstract Purchase? Next(Shop shop);
}

/// <summary>The cheapest next level on offer.</summary>
public sealed class CheapestPurchase : BuyingPolicy
{
    public override string Name => "cheapest level";

    public override Purchase? Next(Shop shop) => shop.OnOffer().Select(shop.NextLevel).MinBy(purchase => purchase.Price);
}

/// <summary>The next level that adds the most damage per second for its gold.</summary>
public sealed class BestDamagePerGold : BuyingPolicy
{
    public override string Name => "best damage per gold";

    public override Purchase? Next(Shop shop) => shop.OnOffer().Select(shop.NextLevel).MaxBy(purchase => purchase.DamagePerGold);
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
