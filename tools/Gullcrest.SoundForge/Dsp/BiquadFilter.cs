/*
 * Computes two-pole low, high and band pass filters one sample at a time. Tune turns cutoff and Q
 * into coefficients, and Process applies them to the last two inputs and outputs. Retuning leaves
 * that history alone, so a sweep carries on without a restart, but one instance must serve only
 * one signal.
 */
namespace Gullcrest.SoundForge.Dsp;

public enum BiquadKind
{
    LowPass,
    HighPass,
    /// <summary>Band pass with 0 dB at the centre, so formants and resonances keep their level.</summary>
    BandPass,
}

/// <summary>The usual two-pole "cookbook" filter: 12 dB per octave with a resonance set by Q.</summary>
public sealed class BiquadFilter : IFilter
{
    private readonly int sampleRate;
    private readonly BiquadKind kind;
    private double q;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public BiquadFilter(int sampleRate, BiquadKind kind, double cutoff, double q)
    {
        this.sampleRate = sampleRate;
        this.kind = kind;
        Tune(cutoff, q);
    }

    public void Tune(double cutoff) => Tune(cutoff, q);

    public void Tune(double cutoff, double resonance)
    {
        // Written as a negated test so that NaN is refused too.
        if (!(resonance > 0)) throw new ArgumentOutOfRangeException(nameof(resonance), resonance, "Q must be positive.");
        q = resonance;
        // The clamp keeps the angle below pi: at 22050 Hz, cutoffs above 9922.5 Hz are treated as
        // 9922.5.
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            BiquadKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            BiquadKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            BiquadKind.BandPass => (alpha, 0.0, -alpha),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown filter kind."),
        };
        // Dividing by a0 here spares Process that division on each sample.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1) = (x1, input);
        (y2, y1) = (y1, output);
        return output;
    }
}
