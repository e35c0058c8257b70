/*
 * Checks the static enemy formulas for health, coin value and coin count by exact equality, so a
 * change in rounding or float width fails just as a wrong constant does. Low levels are compared
 * with literal values, high ones with a second copy of the formula built in the test, and the
 * attributes fixture supplies the boss multiplier.
 */
using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Tests.Clicker.Enemies;

public class EnemyFormulaTests
{
    [Theory]
    [InlineData(1, 10, 1, 1)]
    [InlineData(2, 26, 1, 2)]
    [InlineData(3, 46, 2, 3)]
    [InlineData(5, 104, 3, 3)]
    public void Early_levels_have_the_known_health_coin_values_and_coin_counts(int level, double health, double coinValue, int coins)
    {
        var attributes = PlayerAttributesFixture.Create();

        // Level 3 gives (1.588^2 + 2) * 10 = 45.2, rounded up to 46, and 46 / 15 / 3 = 1.02,
        // rounded up to a coin value of 2.
        Assert.Equal(health, EnemyFormulas.GetRegularEnemyHealth(level));
        Assert.Equal(coinValue, EnemyFormulas.GetCoinValue(level, health, isChest: false, attributes));
        Assert.Equal(coins, EnemyFormulas.GetNumberOfCoins(level, isBossOrChest: false));
    }

    [Theory]
    [InlineData(75)]
    [InlineData(76)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(140)]
    [InlineData(141)]
    [InlineData(1000)]
    public void Health_and_gold_follow_the_widened_single_precision_growth(int level)
    {
        var attributes = PlayerAttributesFixture.Create();
        var n = Math.Min(level, 140);
        // The long constants are 1.588f and 1.15f widened to double; plain double literals would
        // drift away from the expected result once raised to a high power.
        var expectedHealth = Math.Ceiling(Math.Pow(1.149999976158142, Math.Max(level - 140, 0)) * ((Math.Pow(1.5880000591278076, n - 1) + n - 1) * 10));
        var growth = Math.Min(MathF.Pow(1.025f, Math.Max(level - 75, 0)), 3f);

        var health = EnemyFormulas.GetRegularEnemyHealth(level);

        Assert.Equal(expectedHealth, health);
        Assert.Equal(Math.Ceiling(health / 15 * growth * 1 / 3), EnemyFormulas.GetCoinValue(level, health, false, attributes));
    }

    [Fact]
    public void The_health_power_stops_growing_at_level_140_and_the_gold_factor_caps_from_120()
    {
        var bracket140 = (Math.Pow(1.5880000591278076, 139) + 139) * 10;
        Assert.Equal(Math.Ceiling(bracket140), EnemyFormulas.GetRegularEnemyHealth(140));
        Assert.Equal(Math.Ceiling(1.149999976158142 * bracket140), EnemyFormulas.GetRegularEnemyHealth(141));

        // 1.025^44 is about 2.96 at level 119 and 1.025^45 about 3.04 at level 120, so the cap of
        // 3 first takes effect there.
        Assert.Equal(1f, EnemyFormulas.GoldGrowthFactor(75));
        Assert.True(EnemyFormulas.GoldGrowthFactor(119) < 3f);
        Assert.Equal(3f, EnemyFormulas.GoldGrowthFactor(120));
        Assert.Equal(3f, EnemyFormulas.GoldGrowthFactor(1000));
    }

    [Fact]
    public void Bosses_scale_health_by_their_multiplier_and_chests_add_their_gold_factor()
    {
        // The initial 8 and the base sum 2 add up to a factor of 10, while the variant without
        // multipliers uses the 8 alone.
        var attributes = PlayerAttributesFixture.Create(a => a.BossLifeMultiplier.initialValue = 8);
        attributes.BossLifeMultiplier.SetBaseSum(2);

        Assert.Equal(10 * 104, EnemyFormulas.GetNewEnemyHealth(5, isBoss: true, attributes));
        Assert.Equal(8 * 104, EnemyFormulas.GetNewEnemyHealthWithoutMultipliers(5, isBoss: true, attributes));
        Assert.Equal(Math.Ceiling(104 / 15.0 * 11 / 3), EnemyFormulas.GetCoinValue(5, 104, isChest: true, attributes));
        Assert.Equal(10, EnemyFormulas.GetNumberOfCoins(5, isBossOrChest: true));
        Assert.Equal(0, EnemyFormulas.GetNumberOfCoins(0, isBossOrChest: false));
    }
}
