/*
 * Generates the raw oscillator wave that the base class then filters and shapes, in a buffer
 * already sized from the envelope.
 */
using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>One oscillator whose pitch may glide and wobble, shaped by filters and an envelope.</summary>
public sealed record Tone(Waveform Wave, Curve Pitch, Adsr Envelope, double Gate) : ShapedSound(Envelope, Gate)
{
    public Vibrato? Vibrato { get; init; }
    public double StartPhase { get; init; }

    protected override void FillSource(AudioBuffer buffer)
    {
        var oscillator = new Oscillator(Wave, StartPhase);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / buffer.SampleRate;
            // Pitch is read afresh for each sample, so glides stay smooth; without vibrato the
            // factor is 1.
            var frequency = Pitch.At(time) * (Vibrato?.FactorAt(time) ?? 1);
            samples[i] = oscillator.Next(frequency, buffer.SampleRate);
        }
    }
}
