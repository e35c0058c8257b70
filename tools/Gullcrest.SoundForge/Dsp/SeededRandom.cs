namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// A small xorshift generator of our own, so noise and scattered timings come out the same
/// on every machine and runtime version for the same seed.
/// </summary>
public sealed class SeededRandom
{
    private uint state;

    public SeededRandom(int seed)
    {
        // One splitmix round spreads neighbouring seeds apart; zero would lock xorshift.
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = (uint)(z ^ (z >> 31)) | 1u;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    /// <summary>A white-noise sample in [-1, 1).</summary>
    public double NextSigned() => NextUnit() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
