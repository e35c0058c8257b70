/*
 * Checks what an absence pays: the time is capped at a free or a bought maximum, turned into gold
 * and raised for the part during which the gold boost ran. Expected amounts mostly come from
 * GetMoneyGainedInTime on the same money object, so the tests cover the cap and the boost rather
 * than the base income. The earnings read attributes and inventory when asked, so a test may
 * change both after construction. The present is passed in as ticks, so no clock is needed.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Upgrades.GoldBoost;

namespace Gullcrest.Game.Tests.Upgrades.GoldBoost;

public sealed class OfflineEarningsTests : IDisposable
{
    /// <summary>
    /// Two hours free against eight hours bought; the difference is the 6 that ExtraHours must
    /// report, whether bought or not.
    /// </summary>
    private const float FreeTime = 7200;
    private const float PaidTime = 28800;
    private static readonly long Now = new DateTime(2026, 12, 23, 10, 0, 0).Ticks;

    private readonly UpgradeFixture fixture;
    private readonly InventoryDataManager inventory;
    private readonly ClickerPlayerMoney money;
    private readonly OfflineEarnings earnings;

    public OfflineEarningsTests()
    {
        fixture = new UpgradeFixture(attributes =>
        {
            attributes.maxRewardWhileAwayFreeTime = FreeTime;
            attributes.maxRewardWhileAwayPaidTime = PaidTime;
            attributes.goldAdBoostMultiplierSum = 1;
        });
        // Without crew damage the income would be zero and the comparisons below would prove
        // nothing.
        fixture.Attributes.CrewDamagePerSecond.SetBaseSum(100);
        inventory = new InventoryDataManager(fixture.Loop.Folder, InventoryDataManager.FileName);
        money = new ClickerPlayerMoney(fixture.Loop.Adventure, fixture.Attributes, fixture.Loop.Levels);
        earnings = new OfflineEarnings(fixture.Attributes, money, inventory);
    }

    public void Dispose() => fixture.Loop.Dispose();

    /// <summary>
    /// Ten hours away without the item pay 7200 seconds and fill 7200 / 28800 = 0.25 of the bar;
    /// with it they pay 28800 and fill it. A whole year pays no more than ten hours.
    /// </summary>
    [Theory]
    [InlineData(36000, false, FreeTime, 0.25f)]
    [InlineData(36000, true, PaidTime, 1f)]
    [InlineData(181, false, 181, 181 / PaidTime)]
    [InlineData(365 * 24 * 3600f, false, FreeTime, 0.25f)]
    [InlineData(0, false, 0, 0)]
    public void The_absence_pays_up_to_its_maximum_and_the_bar_fills_against_the_paid_maximum(float elapsed, bool bought, float paid, float fill)
    {
        if (bought) inventory.Data.storeItems.Add(OfflineEarnings.LongerTimeItemId);

        Assert.Equal(paid, earnings.PaidSeconds(elapsed));
        Assert.Equal(fill, earnings.Fill(elapsed), 5);
        Assert.Equal(money.GetMoneyGainedInTime(paid), earnings.MoneyToGain(elapsed, Now));
        Assert.Equal(6, earnings.ExtraHours);
    }

    [Fact]
    public void A_paid_maximum_of_zero_leaves_the_bar_empty()
    {
        // With both maxima at zero the fill would be 0 / 0, which is NaN unless that case is
        // handled.
        fixture.Attributes.maxRewardWhileAwayFreeTime = 0;
        fixture.Attributes.maxRewardWhileAwayPaidTime = 0;

        Assert.Equal(0, earnings.Fill(3600));
        Assert.Equal(0, earnings.MoneyToGain(3600, Now));
    }

    [Fact]
    public void No_crew_earns_nothing_and_no_absence_is_not_a_division_by_zero()
    {
        Assert.Equal(0, earnings.MoneyToGain(0, Now));
        fixture.Attributes.CrewDamagePerSecond.SetBaseSum(0);
        Assert.Equal(0, earnings.MoneyToGain(3600, Now));
        // No boosted time in no absence must give the neutral factor 1 instead of NaN.
        Assert.Equal(1f, OfflineEarnings.BoostFactor(1, 0, 0));
    }

    [Fact]
    public void An_estimate_beyond_single_precision_stays_finite_and_one_beyond_double_is_clamped()
    {
        // A boost ending right now covers the whole hour away, so the factor is 1 + 1 = 2.
        inventory.Data.boostEndTimes[GoldBoostManager.Id] = Now;
        fixture.Attributes.GlobalGoldMultiplier.SetBaseSum(1e300);
        var huge = earnings.MoneyToGain(3600, Now);
        Assert.True(huge > float.MaxValue && double.IsFinite(huge), $"{huge}");
        // The tolerance is relative, because a fixed number of decimals means nothing for amounts
        // near 1e300.
        Assert.Equal(2 * money.GetMoneyGainedInTime(3600), huge, huge * 1e-6);

        // Any income factor above 1 would overflow to infinity here; the result must stop at the
        // largest double.
        fixture.Attributes.GlobalGoldMultiplier.SetBaseSum(double.MaxValue);
        Assert.Equal(double.MaxValue, earnings.MoneyToGain(3600, Now));
    }

    /// <summary>
    /// Each row is boost end, absence and boosted seconds. An hour's absence began 3600 seconds
    /// ago, so an end 30 minutes ago leaves 1800 boosted.
    /// </summary>
    public static TheoryData<long, float, float> BoostCases => new()
    {
        { 0, 3600, 0 },                                            // never charged
        { Now - TimeSpan.TicksPerHour * 2, 3600, 0 },              // ended before the absence
        { Now - TimeSpan.TicksPerMinute * 30, 3600, 1800 },        // ended halfway
        { Now + TimeSpan.TicksPerHour, 3600, 3600 },               // still running
        { Now + TimeSpan.TicksPerDay * 400, 3600, 3600 },          // a clock set back: never more than the absence
        { Now, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(BoostCases))]
    public void The_boosted_part_of_the_absence_lies_between_zero_and_the_absence(long boostEnd, float elapsed, float boosted)
    {
        Assert.Equal(boosted, OfflineEarnings.BoostedSeconds(boostEnd, Now, elapsed), 2);
    }

    [Fact]
    public void A_gold_boost_that_ran_for_half_the_absence_adds_half_its_sum()
    {
        // 1800 of 3600 seconds are boosted, so the factor is 1 + 1 × 0.5 = 1.5.
        inventory.Data.boostEndTimes[GoldBoostManager.Id] = Now - TimeSpan.TicksPerMinute * 30;

        Assert.Equal(1.5 * money.GetMoneyGainedInTime(3600), earnings.MoneyToGain(3600, Now), 6);
    }
}
