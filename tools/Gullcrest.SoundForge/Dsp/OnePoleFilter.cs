/*
 * Smooths a signal with one running value that moves a fraction of the way towards each input; the
 * high pass is the input minus that value. Retuning changes the fraction and keeps the running
 * value.
 */
namespace Gullcrest.SoundForge.Dsp;

/// <summary>The gentlest filter: 6 dB per octave, low or high pass, no resonance.</summary>
public sealed class OnePoleFilter : IFilter
{
    private readonly int sampleRate;
    private readonly bool highPass;
    private double coefficient;
    private double lowPassed;

    private OnePoleFilter(int sampleRate, double cutoff, bool highPass)
    {
        this.sampleRate = sampleRate;
        this.highPass = highPass;
        Tune(cutoff);
    }

    public static OnePoleFilter LowPass(int sampleRate, double cutoff) => new(sampleRate, cutoff, highPass: false);

    public static OnePoleFilter HighPass(int sampleRate, double cutoff) => new(sampleRate, cutoff, highPass: true);

    /// <summary>
    /// The fraction stays below 1; a 20 Hz cutoff at 22050 Hz gives about 0.0057.
    /// </summary>
    public void Tune(double cutoff) => coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, sampleRate * 0.49) / sampleRate);

    public double Process(double input)
    {
        lowPassed += coefficient * (input - lowPassed);
        return highPass ? input - lowPassed : lowPassed;
    }
}
