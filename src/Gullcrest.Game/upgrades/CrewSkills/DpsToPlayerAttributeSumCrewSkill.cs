using System.Text.Json.Serialization;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Upgrades.CrewSkills;

/// <summary>Keeps an attribute's sum raised by a share of the crew member's damage per second, following every change of it.</summary>
public sealed class DpsToPlayerAttributeSumCrewSkill : PlayerAttributeCrewSkill
{
    [JsonInclude, JsonRequired] public float conversionRate;

    [JsonIgnore] public double currentValue;

    /// <summary>
    /// Adds nothing yet: the skill is switched on inside the crew member's level change, whose level event,
    /// raised at its end, brings in the first amount.
    /// </summary>
    public override void Enable()
    {
        Owner.OnLevelChanged += OnOwnerLevelChanged;
        Owner.damageMultiplier.OnValueChanged += UpdateValue;
    }

    public override void RemoveSkill()
    {
        Owner.OnLevelChanged -= OnOwnerLevelChanged;
        Owner.damageMultiplier.OnValueChanged -= UpdateValue;
        // The attribute is left alone: skills are removed right after the attributes were reset.
        currentValue = 0;
        Log.Info("Skill Removed");
    }

    private void OnOwnerLevelChanged(int delta) => UpdateValue();

    private void UpdateValue()
    {
        Log.Info("Value updated");
        Attribute.SetBaseSum(Attribute.BaseSum - currentValue);
        currentValue = Owner.CurrentDps * conversionRate;
        Attribute.SetBaseSum(Attribute.BaseSum + currentValue);
    }
}
