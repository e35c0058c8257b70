namespace Gullcrest.Engine.Randomness;

/// <summary>The one uniform random source; tests replace it with a scripted one.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1], both bounds included.</summary>
    float Value { get; }

    /// <summary>A whole number in [min, max); min when both are equal.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [min, max], both bounds included.</summary>
    float Range(float min, float max);
}

public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random;

    public SystemRandomSource(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    // Dividing by int.MaxValue - 1 lets both 0 and 1 come out, as a unit draw should.
    public float Value => Math.Min(1f, (float)(random.Next(int.MaxValue) / (double)(int.MaxValue - 1)));

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (max - min) * Value;
}
