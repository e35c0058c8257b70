using Gullcrest.Engine.Storage;
using System.Text.Json.Serialization;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Upgrades.CrewSkills;

/// <summary>
/// An effect a crew member switches on for the rest of the run when it reaches a skill level. The crew
/// member's table holds templates; only the copies it makes are ever initialised.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(CrewDpsIncrease), nameof(CrewDpsIncrease))]
[JsonDerivedType(typeof(PlayerAttributeSumCrewSkill), nameof(PlayerAttributeSumCrewSkill))]
[JsonDerivedType(typeof(PlayerAttributeMultiplierCrewSkill), nameof(PlayerAttributeMultiplierCrewSkill))]
[JsonDerivedType(typeof(DpsToPlayerAttributeSumCrewSkill), nameof(DpsToPlayerAttributeSumCrewSkill))]
public abstract class CrewSkill : IContentDefinition
{
    [JsonInclude, ContentOptional] public string Icon = "";
    [JsonInclude, JsonRequired] public string nameKey = "";
    [JsonInclude, JsonRequired] public string descriptionKey = "";
    /// <summary>Designer-written effect, shown beside the description (for example "+10%").</summary>
    [JsonInclude, JsonRequired] public string effectText = "";
    [JsonInclude, ContentOptional] public bool effectOnRight;

    protected CrewMember? crewMember;

    protected CrewMember Owner => crewMember ?? throw new InvalidOperationException("The crew skill is not switched on.");

    public abstract void Enable();

    /// <summary>Undoes what keeps the skill listening; the effect itself goes with the reset attributes.</summary>
    public virtual void RemoveSkill()
    {
    }

    public virtual void Initialize(CrewMember owner)
    {
        crewMember = owner;
        Enable();
    }

    public virtual void Terminate() => crewMember = null;
}

/// <summary>Strengthens the crew member itself: adds to the sum of its own damage factor.</summary>
public sealed class CrewDpsIncrease : CrewSkill
{
    [JsonInclude, JsonRequired] public float dpsMultiplierIncrease;

    public override void Enable()
    {
        var factor = Owner.damageMultiplier;
        factor.SetBaseSum(factor.BaseSum + dpsMultiplierIncrease);
    }
}
