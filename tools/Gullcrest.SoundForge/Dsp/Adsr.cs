namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// Attack, decay, sustain level and release (times in seconds). Decay and release fall along
/// a cubic curve: quick at first like a real decay, yet reaching their target exactly, so a
/// note always ends on silence.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    private const int FallCurve = 3;

    /// <summary>A hit with no sustain: rise, then fall to silence.</summary>
    public static Adsr Percussive(double attack, double decay) => new(attack, decay, 0, 0);

    /// <summary>How long a note held for the gate sounds in all.</summary>
    public double Length(double gate) => Math.Max(gate, Sustain > 0 ? 0 : Attack + Decay) + Release;

    public double LevelAt(double time, double gate)
    {
        if (time < 0) return 0;
        if (Sustain <= 0) gate = Math.Max(gate, Attack + Decay);
        if (time < gate) return HeldLevel(time);
        if (Release <= 0) return 0;
        var x = (time - gate) / Release;
        return x >= 1 ? 0 : HeldLevel(gate) * Fall(x);
    }

    private double HeldLevel(double time)
    {
        if (time < Attack) return time / Attack;
        var x = Decay <= 0 ? 1 : (time - Attack) / Decay;
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Fall(x);
    }

    private static double Fall(double x) => Math.Pow(1 - x, FallCurve);
}
