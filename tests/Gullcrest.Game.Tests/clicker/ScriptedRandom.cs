using Gullcrest.Engine.Randomness;

namespace Gullcrest.Game.Tests.Clicker;

/// <summary>A random source that hands out the values it was given, then repeats the last one.</summary>
public sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    private readonly Queue<float> queue = new(values);
    private float last = values.Length > 0 ? values[^1] : 0.5f;

    public float Value => Next();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(Next() * (maxExclusive - min - 1) + 0.5f);

    public float Range(float min, float max) => min + (max - min) * Next();

    private float Next()
    {
        if (queue.Count > 0) last = queue.Dequeue();
        return last;
    }
}
