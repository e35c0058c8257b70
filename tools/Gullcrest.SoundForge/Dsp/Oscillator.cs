namespace Gullcrest.SoundForge.Dsp;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}

/// <summary>
/// A phase-accumulating oscillator, so the pitch may change every sample without jumps.
/// Square and saw are band-limited with polyBLEP corrections, which keeps high notes from
/// folding back as harsh aliases at 22050 Hz.
/// </summary>
public sealed class Oscillator(Waveform waveform, double startPhase = 0)
{
    private double phase = startPhase - Math.Floor(startPhase);

    public double Next(double frequency, int sampleRate)
    {
        var step = Math.Min(0.5, Math.Abs(frequency) / sampleRate);
        var value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5), step),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
            Waveform.Triangle => phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4,
            _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "Unknown waveform."),
        };
        phase = Wrap(phase + step);
        return value;
    }

    private static double Wrap(double x) => x - Math.Floor(x);

    // Smooths the step of a discontinuity over one sample on either side.
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
