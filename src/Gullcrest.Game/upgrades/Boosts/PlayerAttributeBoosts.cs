using Gullcrest.Engine.Storage;
using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Upgrades.Boosts;

/// <summary>A boost on one of the player's attributes, named by its key and resolved when the boost is initialised.</summary>
public abstract class PlayerAttributeBoost : LinearIncrementNumberBoost
{
    [JsonInclude, JsonRequired] public string attributeName = "";

    protected ClickerAttribute? attribute;

    protected ClickerAttribute Attribute => attribute ?? throw new InvalidOperationException($"The boost on \"{attributeName}\" was used before it was initialised.");

    public override void Initialize()
    {
        base.Initialize();
        attribute = ServiceLocator.Current!.Get<ClickerPlayerAttributes>()[attributeName];
    }

    public override void Terminate()
    {
        base.Terminate();
        attribute = null;
    }
}

/// <summary>Adds its value to the attribute's sum while applied.</summary>
public class PlayerAttributeSumBoost : PlayerAttributeBoost
{
    /// <summary>Whether the level effect reads as a percentage; the per-level text is always a plain number.</summary>
    [JsonInclude, ContentOptional] public bool isPercentage;

    protected override void Enable(int level)
    {
        base.Enable(level);
        Attribute.SetBaseSum(Attribute.BaseSum + CurrentValue);
    }

    protected override void Disable(int level)
    {
        Attribute.SetBaseSum(Attribute.BaseSum - CurrentValue);
        base.Disable(level);
    }

    public override string GetEffectFormat(int level)
    {
        var value = GetValue(level);
        return Sign(value) + (isPercentage ? GetPercentageString(value) : ParseNumber(value));
    }

    public override string EffectPerLevelFormat => Sign(incrementPerLevel) + ParseNumber(incrementPerLevel);
}

/// <summary>Adds its value to the attribute's multiplier while applied; several such boosts add, never compound.</summary>
public sealed class PlayerAttributeMultiplierBoost : PlayerAttributeBoost
{
    protected override void Enable(int level)
    {
        base.Enable(level);
        Attribute.SetMultiplier(Attribute.Multiplier + (float)CurrentValue);
    }

    protected override void Disable(int level)
    {
        Attribute.SetMultiplier(Attribute.Multiplier - (float)CurrentValue);
        base.Disable(level);
    }

    public override string GetEffectFormat(int level)
    {
        var value = GetValue(level);
        return Sign(value) + GetPercentageString(value);
    }

    public override string EffectPerLevelFormat => Sign(incrementPerLevel) + GetPercentageString(incrementPerLevel);
}
