namespace Gullcrest.SoundForge.Dsp;

public enum FilterKind
{
    GentleLowPass,
    GentleHighPass,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// What a sound passes through: the kind, a cutoff that may sweep over time (a "wah" or a
/// whoosh) and, for the two-pole kinds, the resonance Q.
/// </summary>
public sealed record FilterSettings(FilterKind Kind, Curve Cutoff, double Q = 0.707)
{
    // Retuning every few samples is smooth to the ear and far cheaper than every sample.
    private const int RetuneEvery = 16;

    public static FilterSettings LowPass(Curve cutoff, double q = 0.707) => new(FilterKind.LowPass, cutoff, q);
    public static FilterSettings HighPass(Curve cutoff, double q = 0.707) => new(FilterKind.HighPass, cutoff, q);
    public static FilterSettings BandPass(Curve centre, double q) => new(FilterKind.BandPass, centre, q);
    public static FilterSettings GentleLowPass(Curve cutoff) => new(FilterKind.GentleLowPass, cutoff);
    public static FilterSettings GentleHighPass(Curve cutoff) => new(FilterKind.GentleHighPass, cutoff);

    public void ApplyTo(AudioBuffer buffer)
    {
        var rate = buffer.SampleRate;
        var filter = Create(rate);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            if (!Cutoff.IsConstant && i % RetuneEvery == 0) filter.Tune(Cutoff.At((double)i / rate));
            samples[i] = filter.Process(samples[i]);
        }
    }

    private IFilter Create(int rate)
    {
        var cutoff = Cutoff.At(0);
        return Kind switch
        {
            FilterKind.GentleLowPass => OnePoleFilter.LowPass(rate, cutoff),
            FilterKind.GentleHighPass => OnePoleFilter.HighPass(rate, cutoff),
            FilterKind.LowPass => new BiquadFilter(rate, BiquadKind.LowPass, cutoff, Q),
            FilterKind.HighPass => new BiquadFilter(rate, BiquadKind.HighPass, cutoff, Q),
            FilterKind.BandPass => new BiquadFilter(rate, BiquadKind.BandPass, cutoff, Q),
            _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, "Unknown filter kind."),
        };
    }
}
