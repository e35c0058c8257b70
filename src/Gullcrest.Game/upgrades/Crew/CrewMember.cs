using Gullcrest.Engine.Storage;
using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Crew;

/// <summary>
/// A crew member: each level adds damage per second, skill levels switch on crew skills for the rest of the
/// run, and past the last skill level every few levels multiply its damage (evolution).
/// </summary>
public sealed class CrewMember : SoftCurrencyBuyable
{
    private const double CostGrowth = 1.07;
    // The damping constant and its arithmetic are single precision, as the damage table was made with them.
    private const float DampingPerStep = -0.0188f;
    private const int DampingStepCap = 14;

    /// <summary>This crew member's own damage factor: evolution sets its multiplier, crew skills add to its sum.</summary>
    [JsonInclude, JsonRequired] public ClickerAttribute damageMultiplier = new();
    [JsonInclude, ContentOptional] public string figureAnimation = "";
    [JsonInclude, JsonRequired] public string descriptionKey = "";

    /// <summary>Skill levels, rising, and the skill templates switched on when each is reached.</summary>
    [JsonInclude, JsonRequired] public OrderedDictionary<int, CrewSkill[]> skills = new();

    [JsonInclude, JsonRequired] public int evolutionLevelsToMultiplyDps;
    [JsonInclude, JsonRequired] public int evolutionDpsMultiplierPowerBase;
    [JsonInclude, ContentOptional] public float skillLevelCostMultiplier = 5;
    [JsonInclude, ContentOptional] public int baseDamage = 2;

    /// <summary>Copies of the skill templates switched on in this run.</summary>
    [JsonIgnore] public List<CrewSkill>? enabledSkills;
    [JsonIgnore] public int previousInitiatedSkill = -1;

    private ClickerPlayerAttributes? clickerPlayerAttributes;
    // Held apart from the table lookup: bulk prices read it for every level they count.
    private ClickerAttribute? crewCostMultiplier;

    /// <summary>What this crew member adds to the crew's damage per second right now.</summary>
    [JsonIgnore] public double CurrentDps { get; private set; }

    /// <summary>Level of the last skill table entry, in table order.</summary>
    [JsonIgnore] public int LastSkillLevel => skills.Count > 0 ? skills.GetAt(skills.Count - 1).Key : 0;

    protected internal override double CostScale => CostMultiplier.Value;

    public override double GetCost(int level) => Math.Round(GetUnscaledCost(level) * CostScale);

    protected internal override double GetUnscaledCost(int level)
    {
        var special = IsLevelSpecial(level) ? (double)skillLevelCostMultiplier : 1;
        return special * baseCost * Math.Pow(CostGrowth, level - 1);
    }

    protected internal override bool RoundsScaledCost => true;

    public double GetDamagePerSecond(int level)
    {
        var damping = (double)(1f + DampingPerStep * Math.Min(baseDamage, DampingStepCap));
        return Math.Ceiling(baseCost / 10 * Math.Pow(damping, baseDamage)) * level * damageMultiplier.Value;
    }

    public bool IsSkillLevel(int level) => skills.ContainsKey(level);

    /// <summary>Only once the crew member is past its last skill level do the multiples of the step count.</summary>
    public bool IsEvolutionLevel(int level) => level % evolutionLevelsToMultiplyDps == 0 && Level > LastSkillLevel;

    public bool IsLevelSpecial(int level) => IsSkillLevel(level) || IsEvolutionLevel(level);

    public void CheckEvolutionValues()
    {
        if (Level >= LastSkillLevel) SetEvolutionMultiplier((Level - LastSkillLevel) / evolutionLevelsToMultiplyDps);
    }

    public void SetEvolutionMultiplier(int evolutions) =>
        damageMultiplier.SetMultiplier(MathF.Pow(evolutionDpsMultiplierPowerBase, evolutions));

    /// <summary>Switches on, in table order, every skill entry reached since the last one switched on.</summary>
    public void UpdateSkills()
    {
        foreach (var level in skills.Keys)
            if (previousInitiatedSkill < level && level <= Level) EnableSkill(level);
    }

    public void EnableSkill(int level)
    {
        previousInitiatedSkill = level;
        foreach (var template in skills[level])
        {
            var copy = template.CreateRunTimeCopy();
            copy.Initialize(this);
            enabledSkills!.Add(copy);
        }
    }

    protected override void UpdateValues()
    {
        CheckEvolutionValues();
        UpdateSkills();
        var crewDamage = Attributes.CrewDamagePerSecond;
        crewDamage.SetBaseValue(crewDamage.BaseValue - CurrentDps);
        CurrentDps = GetDamagePerSecond(Level);
        crewDamage.SetBaseValue(crewDamage.BaseValue + CurrentDps);
    }

    public override void Initialize(AdventureDataManager manager)
    {
        RemoveEnabledSkills();
        enabledSkills = new List<CrewSkill>();
        CurrentDps = 0;
        previousInitiatedSkill = -1;
        damageMultiplier.Initialize();
        base.Initialize(manager);
    }

    public override void Terminate()
    {
        clickerPlayerAttributes = ServiceLocator.Current!.Get<ClickerPlayerAttributes>();
        crewCostMultiplier = clickerPlayerAttributes.CrewCostMultiplier;
        // A copy that is only dropped would keep listening to this crew member and write into the fresh attributes.
        RemoveEnabledSkills();
        enabledSkills = null;
        base.Terminate();
    }

    private void RemoveEnabledSkills()
    {
        if (enabledSkills == null) return;
        foreach (var skill in enabledSkills)
        {
            skill.RemoveSkill();
            skill.Terminate();
        }
    }

    private ClickerAttribute CostMultiplier =>
        crewCostMultiplier ?? throw new InvalidOperationException($"The crew member \"{ID}\" was priced before the scene set it up.");

    private ClickerPlayerAttributes Attributes =>
        clickerPlayerAttributes ?? throw new InvalidOperationException($"The crew member \"{ID}\" was used before the scene set it up.");
}
