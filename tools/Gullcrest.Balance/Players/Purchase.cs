using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Balance.Players;

/// <summary>Levels of one item at their price, and what they add to the damage a player deals per second.</summary>
public sealed record Purchase(SoftCurrencyBuyable Item, int Levels, double Price, double DamageGain)
{
    public double DamagePerGold => Price > 0 ? DamageGain / Price : double.PositiveInfinity;
}
