using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Upgrades.CrewSkills;

/// <summary>A crew skill that changes one of the player's attributes, named by its key.</summary>
public abstract class PlayerAttributeCrewSkill : CrewSkill
{
    [JsonInclude, JsonRequired] public string attributeName = "";

    protected ClickerAttribute? attribute;

    protected ClickerAttribute Attribute => attribute ?? throw new InvalidOperationException("The crew skill is not switched on.");

    public override void Initialize(CrewMember owner)
    {
        attribute = ServiceLocator.Current!.Get<ClickerPlayerAttributes>()[attributeName];
        base.Initialize(owner);
    }

    public override void Terminate()
    {
        attribute = null;
        base.Terminate();
    }
}

/// <summary>Adds a flat amount to an attribute's sum.</summary>
public sealed class PlayerAttributeSumCrewSkill : PlayerAttributeCrewSkill
{
    [JsonInclude, JsonRequired] public double sum;

    public override void Enable() => Attribute.SetBaseSum(Attribute.BaseSum + sum);
}

/// <summary>Adds to an attribute's multiplier.</summary>
public sealed class PlayerAttributeMultiplierCrewSkill : PlayerAttributeCrewSkill
{
    [JsonInclude, JsonRequired] public float multiplierSum;

    public override void Enable() => Attribute.SetMultiplier(Attribute.Multiplier + multiplierSum);
}
