namespace Gullcrest.SoundForge.Dsp;

/// <summary>A mono run of samples at one rate; every sound renders into one.</summary>
public sealed class AudioBuffer
{
    public AudioBuffer(int sampleRate, double[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }
    public double[] Samples { get; }
    public int Length => Samples.Length;

    public static AudioBuffer Silence(int sampleRate, double seconds) =>
        new(sampleRate, new double[SampleCount(sampleRate, seconds)]);

    public static int SampleCount(int sampleRate, double seconds) =>
        seconds <= 0 ? 0 : (int)Math.Ceiling(seconds * sampleRate);

    /// <summary>Adds the source from the given sample on; whatever runs past the end is dropped.</summary>
    public void MixIn(AudioBuffer source, int offset, double gain = 1)
    {
        if (source.SampleRate != SampleRate)
            throw new ArgumentException($"Cannot mix {source.SampleRate} Hz into {SampleRate} Hz.", nameof(source));
        var end = Math.Min(Length, offset + source.Length);
        for (var i = Math.Max(0, offset); i < end; i++)
            Samples[i] += source.Samples[i - offset] * gain;
    }
}
