using Gullcrest.Engine.Storage;
using System.Text.Json.Serialization;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Upgrades.Boosts;

/// <summary>
/// A levelled effect on attributes that its owner applies with <see cref="SetLevel"/>(n) and withdraws with
/// SetLevel(0). Owners hold a private copy of the designer's template, since the level applied is state.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(PlayerAttributeSumBoost), nameof(PlayerAttributeSumBoost))]
[JsonDerivedType(typeof(PlayerAttributeMultiplierBoost), nameof(PlayerAttributeMultiplierBoost))]
[JsonDerivedType(typeof(ActiveSkillCooldownBoost), nameof(ActiveSkillCooldownBoost))]
[JsonDerivedType(typeof(ActiveSkillDurationBoost), nameof(ActiveSkillDurationBoost))]
[JsonDerivedType(typeof(HoldTapAttributeSumBoost), nameof(HoldTapAttributeSumBoost))]
public abstract class Boost : IContentDefinition
{
    [JsonInclude, JsonRequired] public string descriptionKey = "";
    [JsonInclude, ContentOptional] public bool effectOnRight;

    /// <summary>Raised after the boost was applied at a new level above 0.</summary>
    public event Action? onLevelChanged;

    /// <summary>The level applied; 0 means not applied.</summary>
    [JsonIgnore] public int CurrentLevel { get; private set; }

    public abstract string GetEffectFormat(int level);

    [JsonIgnore] public abstract string EffectPerLevelFormat { get; }

    protected abstract void Enable(int level);

    protected abstract void Disable(int level);

    public void SetLevel(int newLevel)
    {
        if (newLevel == CurrentLevel) return;
        if (CurrentLevel > 0) Disable(CurrentLevel);
        CurrentLevel = newLevel;
        if (newLevel <= 0) return;
        Enable(newLevel);
        onLevelChanged?.Invoke();
    }

    public void RemoveBoost() => SetLevel(0);

    /// <summary>Forgets the level applied without undoing it: owners call this when the attributes are reset anyway.</summary>
    public virtual void Initialize() => CurrentLevel = 0;

    public virtual void Terminate()
    {
        onLevelChanged = null;
        CurrentLevel = 0;
    }

    public string GetDescription(int level) => effectOnRight
        ? LM.GetText(descriptionKey) + " " + GetEffectFormat(level)
        : GetEffectFormat(level) + " " + LM.GetText(descriptionKey);

}

/// <summary>A boost whose effect is a number at each level; content that holds only number boosts names them by the same kinds.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(PlayerAttributeSumBoost), nameof(PlayerAttributeSumBoost))]
[JsonDerivedType(typeof(PlayerAttributeMultiplierBoost), nameof(PlayerAttributeMultiplierBoost))]
[JsonDerivedType(typeof(ActiveSkillCooldownBoost), nameof(ActiveSkillCooldownBoost))]
[JsonDerivedType(typeof(ActiveSkillDurationBoost), nameof(ActiveSkillDurationBoost))]
[JsonDerivedType(typeof(HoldTapAttributeSumBoost), nameof(HoldTapAttributeSumBoost))]
public abstract class NumberBoost : Boost
{
    /// <summary>The value the last Enable applied; 0 when not applied.</summary>
    [JsonIgnore] public double CurrentValue { get; protected set; }

    public abstract double GetValue(int level);

    protected override void Enable(int level) => CurrentValue = GetValue(level);

    protected override void Disable(int level) => CurrentValue = 0;
}

/// <summary>A number that starts at a base value at level 1 and grows by a fixed step per level, in single precision.</summary>
public abstract class LinearIncrementNumberBoost : NumberBoost
{
    [JsonInclude, JsonRequired] public float baseValue;
    [JsonInclude, JsonRequired] public float incrementPerLevel;

    public override double GetValue(int level) => level <= 0 ? 0 : (double)(baseValue + incrementPerLevel * (level - 1));

    /// <summary>"+" for values at or above 0; a negative value carries its own minus sign.</summary>
    protected static string Sign(double value) => value >= 0 ? "+" : "";
}
