using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>
/// The classic chain: a raw source, its filters, then the envelope and gain. The envelope
/// comes last so a ringing filter can never outlast the note.
/// </summary>
public abstract record ShapedSound(Adsr Envelope, double Gate) : ISound
{
    public double Gain { get; init; } = 1;
    public IReadOnlyList<FilterSettings> Filters { get; init; } = [];

    public AudioBuffer Render(int sampleRate)
    {
        var buffer = AudioBuffer.Silence(sampleRate, Envelope.Length(Gate));
        FillSource(buffer);
        foreach (var filter in Filters) filter.ApplyTo(buffer);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Gain * Envelope.LevelAt((double)i / sampleRate, Gate);
        return buffer;
    }

    protected abstract void FillSource(AudioBuffer buffer);
}
