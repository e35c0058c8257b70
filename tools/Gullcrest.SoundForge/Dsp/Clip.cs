/*
 * Holds finished samples with their rate, checked once on construction so that length and duration
 * can be read from the first channel alone.
 */
namespace Gullcrest.SoundForge.Dsp;

/// <summary>A finished clip: one (mono) or two (left, right) channels of equal length.</summary>
public sealed class Clip
{
    public Clip(int sampleRate, IReadOnlyList<double[]> channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        // Must precede the length check, which reads channels[0].
        if (channels.Count is not (1 or 2))
            throw new ArgumentException($"A clip has one or two channels, not {channels.Count}.", nameof(channels));
        if (channels.Any(c => c.Length != channels[0].Length))
            throw new ArgumentException("Both channels of a clip must be equally long.", nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }
    public IReadOnlyList<double[]> Channels { get; }
    public int Length => Channels[0].Length;
    /// <summary>
    /// The cast avoids integer division: 11025 samples at 22050 Hz give 0.5, not 0.
    /// </summary>
    public double Duration => (double)Length / SampleRate;

    /// <summary>
    /// Shares the buffer's array, so later writes to the buffer show in the clip.
    /// </summary>
    public static Clip Mono(AudioBuffer buffer) => new(buffer.SampleRate, [buffer.Samples]);
}
