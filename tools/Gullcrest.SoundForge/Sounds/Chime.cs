using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>One sine partial of a struck object: its ratio to the fundamental, level and ring time.</summary>
public sealed record Partial(double Ratio, double Gain, double Decay);

/// <summary>
/// A struck, ringing object (coin, bell, crystal, marimba bar) as a sum of sine partials that
/// each die away at their own rate. Inharmonic ratios give metal, whole ratios give wood.
/// </summary>
public sealed record Chime(double Fundamental, IReadOnlyList<Partial> Partials) : ISound
{
    public double Attack { get; init; } = 0.001;
    public double Gain { get; init; } = 1;

    public AudioBuffer Render(int sampleRate)
    {
        var mix = new Mix();
        foreach (var partial in Partials)
        {
            var tone = new Tone(Waveform.Sine, Fundamental * partial.Ratio, Adsr.Percussive(Attack, partial.Decay), 0);
            mix.Add(tone, 0, partial.Gain * Gain);
        }
        return mix.Render(sampleRate);
    }
}
