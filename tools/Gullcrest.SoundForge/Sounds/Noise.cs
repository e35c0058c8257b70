using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>Seeded white noise, coloured by its filters: hiss, crack, puff, whoosh.</summary>
public sealed record Noise(Adsr Envelope, double Gate, int Seed) : ShapedSound(Envelope, Gate)
{
    protected override void FillSource(AudioBuffer buffer)
    {
        var random = new SeededRandom(Seed);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++) samples[i] = random.NextSigned();
    }
}
