using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Music;

/// <summary>One oscillator of an instrument's stack, tuned against the played note.</summary>
public sealed record Oscillation(Waveform Wave, double Gain = 1, double DetuneCents = 0, int Octave = 0);

/// <summary>
/// A playable synth voice: a stack of oscillators per note through a low pass whose cutoff
/// follows the note (Brightness times its frequency), with an envelope and optional vibrato.
/// </summary>
public sealed record SynthInstrument(IReadOnlyList<Oscillation> Oscillators, Adsr Envelope) : IInstrument
{
    public double Brightness { get; init; } = 6;
    public double MaxCutoff { get; init; } = 8000;
    public double Resonance { get; init; } = 0.707;
    public Vibrato? Vibrato { get; init; }

    /// <summary>How much of its written length a note is held; below 1 leaves air between notes.</summary>
    public double Articulation { get; init; } = 0.9;

    public ISound Play(Note note)
    {
        var cutoff = Math.Min(note.Frequency * Brightness, MaxCutoff);
        var mix = new Mix();
        foreach (var oscillation in Oscillators)
        {
            var frequency = note.Frequency * Math.Pow(2, oscillation.Octave + oscillation.DetuneCents / 1200);
            var tone = new Tone(oscillation.Wave, frequency, Envelope, note.Seconds * Articulation)
            {
                Filters = [FilterSettings.LowPass(cutoff, Resonance)],
                Vibrato = Vibrato,
            };
            mix.Add(tone, 0, oscillation.Gain * note.Velocity);
        }
        return mix;
    }
}
