using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.ActiveSkills;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Upgrades.Boosts;

/// <summary>
/// A boost on one timing attribute of some active skills, named by their ids and found among the scene's
/// skills when the boost is initialised.
/// </summary>
public abstract class ActiveSkillAttributeBoost : LinearIncrementNumberBoost
{
    [JsonInclude, JsonRequired] public string[] activeSkillIds = Array.Empty<string>();

    [JsonIgnore] public ActiveSkill[] activeSkills = Array.Empty<ActiveSkill>();

    /// <summary>The attribute of a skill this boost changes.</summary>
    protected abstract ClickerAttribute AttributeOf(ActiveSkill skill);

    public override void Initialize()
    {
        base.Initialize();
        var sceneSkills = ServiceLocator.Current!.Get<ClickerPlayer>().activeSkills;
        activeSkills = activeSkillIds.Select(id => sceneSkills.FirstOrDefault(skill => skill.ID == id)
            ?? throw new InvalidOperationException($"The boost names the active skill \"{id}\", which the game does not have.")).ToArray();
    }

    protected override void Enable(int level)
    {
        base.Enable(level);
        foreach (var skill in activeSkills) AddToMultiplier(AttributeOf(skill), (float)CurrentValue);
    }

    protected override void Disable(int level)
    {
        foreach (var skill in activeSkills) AddToMultiplier(AttributeOf(skill), -(float)CurrentValue);
        base.Disable(level);
    }

    private static void AddToMultiplier(ClickerAttribute attribute, float amount) => attribute.SetMultiplier(attribute.Multiplier + amount);
}

/// <summary>Changes the cooldown of skills; a negative value shortens it.</summary>
public sealed class ActiveSkillCooldownBoost : ActiveSkillAttributeBoost
{
    protected override ClickerAttribute AttributeOf(ActiveSkill skill) => skill.cooldown;

    public override string GetEffectFormat(int level) => GetPercentageString(GetValue(level));

    public override string EffectPerLevelFormat => GetPercentageString(incrementPerLevel);
}

/// <summary>Lengthens the effect of skills.</summary>
public sealed class ActiveSkillDurationBoost : ActiveSkillAttributeBoost
{
    protected override ClickerAttribute AttributeOf(ActiveSkill skill) => skill.duration;

    public override string GetEffectFormat(int level) => "+" + GetPercentageString(GetValue(level));

    public override string EffectPerLevelFormat => GetPercentageString(incrementPerLevel);
}
