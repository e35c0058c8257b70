namespace Gullcrest.Game.Tavern;

/// <summary>A value held inside a range, with the value it started at to return to.</summary>
public struct Gauge(float initialValue, float maxValue, float minValue)
{
    private float currentValue = Math.Clamp(initialValue, minValue, maxValue);

    public float MinValue { get; } = minValue;
    public float MaxValue { get; } = maxValue;
    public float InitialValue { get; } = initialValue;

    public float CurrentValue
    {
        readonly get => currentValue;
        set => currentValue = Math.Clamp(value, MinValue, MaxValue);
    }

    public void SetValueToInitial() => CurrentValue = InitialValue;
}
