using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Upgrades.GoldBoost;

/// <summary>What the crew earned while the game was closed: the stretch that pays, its gold and how full the bar is.</summary>
public sealed class OfflineEarnings
{
    /// <summary>The store item that lengthens the stretch that pays.</summary>
    public const string LongerTimeItemId = "offline-reward-time-increase";

    private readonly ClickerPlayerAttributes attributes;
    private readonly ClickerPlayerMoney money;
    private readonly InventoryDataManager inventory;

    public OfflineEarnings(ClickerPlayerAttributes attributes, ClickerPlayerMoney money, InventoryDataManager inventory)
    {
        this.attributes = attributes;
        this.money = money;
        this.inventory = inventory;
    }

    public bool HasLongerTime => inventory.Data.storeItems.Contains(LongerTimeItemId);

    /// <summary>The longest absence that pays, in seconds.</summary>
    public float CurrentMaxTime => HasLongerTime ? attributes.maxRewardWhileAwayPaidTime : attributes.maxRewardWhileAwayFreeTime;

    /// <summary>The whole hours the store item adds.</summary>
    public int ExtraHours => (int)((attributes.maxRewardWhileAwayPaidTime - attributes.maxRewardWhileAwayFreeTime) / 3600);

    public float PaidSeconds(float elapsed) => Math.Clamp(elapsed, 0, CurrentMaxTime);

    /// <summary>The bar: the paid stretch against the longest one anybody can have; empty when there is none.</summary>
    public float Fill(float elapsed)
    {
        var longest = attributes.maxRewardWhileAwayPaidTime;
        return longest > 0 ? Math.Clamp(PaidSeconds(elapsed) / longest, 0, 1) : 0;
    }

    /// <summary>The gold of an absence of <paramref name="elapsed"/> seconds that ends at <paramref name="nowTicks"/>.</summary>
    public double MoneyToGain(float elapsed, long nowTicks)
    {
        var baseGold = money.GetMoneyGainedInTime(PaidSeconds(elapsed));
        var boosted = BoostedSeconds(inventory.Data.boostEndTimes.GetValueOrDefault(GoldBoostManager.Id), nowTicks, elapsed);
        // Only the factor is single precision; the gold stays double, so a huge estimate does not become infinity.
        var gold = baseGold * BoostFactor(attributes.goldAdBoostMultiplierSum, boosted, elapsed);
        return double.IsNaN(gold) ? 0 : Math.Clamp(gold, 0, double.MaxValue);
    }

    /// <summary>How much of the absence the video gold boost ran: from the absence's start to the boost's end, within the absence.</summary>
    public static float BoostedSeconds(long boostEndTicks, long nowTicks, float elapsed)
    {
        if (boostEndTicks <= 0 || !(elapsed > 0)) return 0;
        var awaySince = nowTicks - (long)(elapsed * (double)TimeSpan.TicksPerSecond);
        var boostedTicks = Math.Clamp(boostEndTicks - awaySince, 0, nowTicks - awaySince);
        return Math.Min(boostedTicks / (float)TimeSpan.TicksPerSecond, elapsed);
    }

    public static float BoostFactor(float boostSum, float boostedSeconds, float elapsed) =>
        elapsed > 0 ? 1f + boostSum * boostedSeconds / elapsed : 1f;
}
