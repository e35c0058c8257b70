using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Crew;

/// <summary>The captain, whose level is the tap damage.</summary>
public sealed class Captain : SoftCurrencyBuyable
{
    private const double CostGrowth = 1.05;
    private const double CostFactorCap = 20;
    private const double CostFactorOffset = 5;
    private const double DamageGrowth = 1.02;

    private ClickerPlayerAttributes? clickerPlayerAttributes;

    /// <summary>The cost grows linearly up to level 15, where the factor reaches its cap, and by 5% a level throughout.</summary>
    public override double GetCost(int level) =>
        Math.Round(Math.Pow(CostGrowth, level) * Math.Min(CostFactorCap, level + CostFactorOffset));

    public double GetDamagePerTap(int level) => Math.Round(Math.Pow(DamageGrowth, level) * level);

    protected override void UpdateValues() => Attributes.TapDamage.SetBaseValue(GetDamagePerTap(Level));

    public override void Terminate()
    {
        clickerPlayerAttributes = ServiceLocator.Current!.Get<ClickerPlayerAttributes>();
        base.Terminate();
    }

    private ClickerPlayerAttributes Attributes =>
        clickerPlayerAttributes ?? throw new InvalidOperationException("The captain was levelled before the scene set it up.");
}
