/*
 * Builds player attributes in code, giving each required key its own `ClickerAttribute` whose
 * start value comes from the switch in `InitialValueOf`.
 */
using Gullcrest.Game.Clicker.Attributes;

namespace Gullcrest.Game.Tests.Clicker;

/// <summary>Player attributes with every key at a plain value (factors 1, nothing random), initialised.</summary>
public static class PlayerAttributesFixture
{
    public static ClickerPlayerAttributes Create(Action<ClickerPlayerAttributes>? tune = null)
    {
        var attributes = new ClickerPlayerAttributes();
        foreach (var key in ClickerPlayerAttributes.RequiredKeys)
            attributes.attributes[key] = new ClickerAttribute { initialValue = InitialValueOf(key) };
        // The callback runs after every key has an entry and before `Initialize`, so a test can
        // replace start values that initialisation then works from.
        tune?.Invoke(attributes);
        attributes.Initialize();
        return attributes;
    }

    /// <summary>
    /// Keys not named here start at 0, so a newly required key that must not be zero needs its own
    /// arm.
    /// </summary>
    private static double InitialValueOf(string key) => key switch
    {
        "LevelSize" or "WorldSize" => 10,
        "InitialWorldLevel" or "TapDamage" or "CriticalDamageMultiplier" => 1,
        "BossFightTime" => 30,
        "BossLifeMultiplier" or "EnemyGoldRewardMultiplier" or "GlobalGoldMultiplier" or "CrewCostMultiplier" => 1,
        "ChestEnemyGoldRewardMultiplier" => 10,
        "CoinPickUpTime" => 2,
        "ChestDIEspawnTime" => 60,
        "PrestigeCurrencyGainMultiplier" or "RouletteGoldMultiplier" => 1,
        _ => 0,
    };
}
