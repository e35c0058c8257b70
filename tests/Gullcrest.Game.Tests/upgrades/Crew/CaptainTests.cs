/*
 * Checks the captain's cost and tap damage by level, and that its level sets the base of the tap
 * damage attribute both on loading and on levelling up.
 */
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tests.Upgrades.Crew;

public class CaptainTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The rows fit (5 + level) × 1.05^level, rounded, with the first factor held at 20 from level
    /// 15: level 16 gives 20 × 2.183 = 43.66, so 44.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 6)]
    [InlineData(2, 8)]
    [InlineData(10, 24)]
    [InlineData(14, 38)]
    [InlineData(15, 42)]
    [InlineData(16, 44)]
    [InlineData(100, 2630)]
    public void The_cost_grows_five_percent_a_level_with_a_factor_that_stops_at_level_15(int level, double cost)
    {
        Assert.Equal(cost, new Captain().GetCost(level));
    }

    /// <summary>
    /// The rows fit level × 1.02^level, rounded: 10 × 1.219 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 6)]
    [InlineData(10, 12)]
    [InlineData(100, 724)]
    public void The_damage_per_tap_grows_two_percent_a_level(int level, double damage)
    {
        Assert.Equal(damage, new Captain().GetDamagePerTap(level));
    }

    [Fact]
    public void Its_level_is_the_tap_damage_from_loading_on()
    {
        // Saved before the start, which reads it: level 10 gives 12 damage, and 90 more levels
        // give the 724 of level 100.
        fixture.Loop.Adventure.Data.softCurrencyBuyableLevels["captain"] = 10;
        var captain = fixture.Start(new Captain { ID = "captain" });

        Assert.Equal(12, fixture.Attributes.TapDamage.BaseValue);
        captain.LevelUp(90);
        Assert.Equal(724, fixture.Attributes.TapDamage.Value);
    }
}
