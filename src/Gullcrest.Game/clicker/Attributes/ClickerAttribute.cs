using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Clicker.Attributes;

/// <summary>
/// A tunable number: clamp((sum + base) × multiplier, min, max). Modifiers push and pull the sum
/// and the single-precision multiplier; the owner alone writes the base value.
/// </summary>
public sealed class ClickerAttribute : IContentDefinition
{
    [JsonInclude] public double initialValue;
    [JsonInclude, ContentOptional] public double minValue;
    [JsonInclude, ContentOptional] public double maxValue = double.MaxValue;

    [JsonIgnore] public double BaseValue { get; private set; }
    [JsonIgnore] public double BaseSum { get; private set; }
    [JsonIgnore] public float Multiplier { get; private set; }

    public event Action? OnValueChanged;

    [JsonIgnore] public double Value => GetModifiedValue(BaseValue);

    [JsonIgnore]
    public int ValueInt
    {
        get
        {
            var value = Value;
            if (double.IsNaN(value)) return 0;
            if (value >= int.MaxValue) return int.MaxValue;
            if (value <= int.MinValue) return int.MinValue;
            return (int)value;
        }
    }

    public double GetModifiedValue(double value)
    {
        var product = (BaseSum + value) * (double)Multiplier;
        // NaN compares false everywhere, so it falls to the min branch as intended.
        if (!(product >= minValue)) return minValue;
        return product <= maxValue ? product : maxValue;
    }

    public void SetBaseValue(double value)
    {
        if (value == BaseValue) return;
        BaseValue = value;
        OnValueChanged?.Invoke();
    }

    public void SetBaseSum(double value)
    {
        if (value == BaseSum) return;
        BaseSum = value;
        OnValueChanged?.Invoke();
    }

    public void SetMultiplier(float value)
    {
        if (value == Multiplier) return;
        Multiplier = value;
        OnValueChanged?.Invoke();
    }

    public void Initialize()
    {
        BaseSum = 0;
        Multiplier = 1;
        BaseValue = initialValue;
        OnValueChanged?.Invoke();
    }

    internal int ListenerCount => OnValueChanged?.GetInvocationList().Length ?? 0;

    /// <summary>Drops every listener; a new scene attaches its own.</summary>
    public void ClearListeners() => OnValueChanged = null;
}
