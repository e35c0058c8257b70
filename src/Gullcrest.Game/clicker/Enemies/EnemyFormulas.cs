/*
 * Computes enemy health from the level, and gold from that health, without keeping any state.
 * Bosses scale the regular health by an attribute, and the gold formulas take the resulting health
 * as input, so a change to the health curve moves the gold too.
 */
using Gullcrest.Game.Clicker.Attributes;

namespace Gullcrest.Game.Clicker.Enemies;

/// <summary>Health and gold of an enemy at a world level. The growth constants are single-precision values widened to double.</summary>
public static class EnemyFormulas
{
    /// <summary>
    /// Removing the f suffix would change the value slightly, and raising it to powers of up to 139
    /// magnifies the difference.
    /// </summary>
    public const double HealthGrowth = 1.588f;
    public const double LateHealthGrowth = 1.15f;
    public const int HealthGrowthLevelBound = 140;
    public const float GoldGrowth = 1.025f;
    /// <summary>
    /// The factor is 1 up to this level, 1.025 at level 76, and reaches the cap of 3 at level 120.
    /// </summary>
    public const int GoldGrowthStartLevel = 75;
    public const float GoldGrowthCap = 3f;
    public const double HealthToGoldDivisor = 15;
    public const double GoldToCoinDivisor = 3;
    public const int BossAndChestCoins = 10;
    public const int MaxRegularCoins = 3;

    public static double GetRegularEnemyHealth(int level)
    {
        var n = Math.Min(level, HealthGrowthLevelBound);
        var e = Math.Max(level - HealthGrowthLevelBound, 0);
        // Level 1 gives (1 + 0) * 10 = 10 and level 2 gives 25.88, rounded up to 26. Past level
        // 140 the inner part stays fixed and each level multiplies by 1.15 instead.
        return Math.Ceiling(Math.Pow(LateHealthGrowth, e) * ((Math.Pow(HealthGrowth, n - 1) + n - 1) * 10));
    }

    public static double GetNewEnemyHealth(int level, bool isBoss, ClickerPlayerAttributes attributes) =>
        isBoss ? attributes.BossLifeMultiplier.Value * GetRegularEnemyHealth(level) : GetRegularEnemyHealth(level);

    /// <summary>
    /// Uses BaseValue, which skips the attribute's sum, multiplier and limits.
    /// </summary>
    public static double GetNewEnemyHealthWithoutMultipliers(int level, bool isBoss, ClickerPlayerAttributes attributes) =>
        isBoss ? attributes.BossLifeMultiplier.BaseValue * GetRegularEnemyHealth(level) : GetRegularEnemyHealth(level);

    /// <summary>Gold growth beyond level 75, in single precision as the game always had it, capped at 3.</summary>
    public static float GoldGrowthFactor(int level) => MathF.Min(MathF.Pow(GoldGrowth, Math.Max(level - GoldGrowthStartLevel, 0)), GoldGrowthCap);

    public static double GetCoinValue(int level, double health, bool isChest, ClickerPlayerAttributes attributes)
    {
        var m = attributes.EnemyGoldRewardMultiplier.Value;
        var c = isChest ? attributes.ChestEnemyGoldRewardMultiplier.Value : 0;
        // The chest bonus is added to the regular multiplier, not multiplied by it. With health
        // 10, level 1, m = 1 and c = 10 this is 10 / 15 * 11 / 3 = 2.44, rounded up to 3.
        return Math.Ceiling(health / HealthToGoldDivisor * GoldGrowthFactor(level) * (m + c) / GoldToCoinDivisor);
    }

    /// <summary>
    /// Regular enemies drop 1, 2 and then 3 coins from level 3 on.
    /// </summary>
    public static int GetNumberOfCoins(int level, bool isBossOrChest) =>
        isBossOrChest ? BossAndChestCoins : Math.Clamp(level, 0, MaxRegularCoins);
}
