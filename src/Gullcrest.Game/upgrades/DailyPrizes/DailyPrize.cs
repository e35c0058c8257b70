using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Upgrades.DailyPrizes;

/// <summary>The services a prize grants through.</summary>
public sealed record DailyPrizeServices(ClickerPlayerAttributes Attributes, RewardSystem RewardSystem, Treasures Treasures);

/// <summary>One day of the login streak: what it gives and whether it was granted on this offer.</summary>
public sealed class DailyPrize
{
    public enum PRIZE_TYPE { Gold = 0, GoldBoost = 1, Gems = 2, DPSBoost = 3, Treasure = 4 }

    public DailyPrize(int day, PRIZE_TYPE prizeType, double quantity)
    {
        this.day = day;
        prize_type = prizeType;
        this.quantity = quantity;
    }

    public readonly int day;
    public readonly PRIZE_TYPE prize_type;
    public readonly double quantity;

    public bool IsClaimed { get; private set; }

    public void Grant(DailyPrizeServices services)
    {
        if (IsClaimed) return;
        IsClaimed = true;
        switch (prize_type)
        {
            case PRIZE_TYPE.Gold: services.RewardSystem.RewardSoftCurrency(quantity); break;
            case PRIZE_TYPE.Gems: services.RewardSystem.RewardHardCurrency(quantity); break;
            // Multiplier contributions add, so "+20 %" is 0.2 on the multiplier; the next attribute reset withdraws it.
            case PRIZE_TYPE.GoldBoost: AddToMultiplier(services.Attributes.GlobalGoldMultiplier); break;
            case PRIZE_TYPE.DPSBoost: AddToMultiplier(services.Attributes.CrewDamagePerSecond); break;
            case PRIZE_TYPE.Treasure: services.Treasures.CreateRandomTreasures((int)quantity); break;
        }
    }

    private void AddToMultiplier(ClickerAttribute attribute) => attribute.SetMultiplier(attribute.Multiplier + (float)quantity);
}
