namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// The last step before a clip is written: no DC offset, a peak just under full scale so the
/// game never clips when it plays one clip alone, and, for effects, edges that start and end
/// on silence.
/// </summary>
public static class Mastering
{
    public const double TargetPeakDb = -1;
    private const double RumbleCutoff = 20;
    private const double FadeInSeconds = 0.0005;
    private const double FadeOutSeconds = 0.01;

    public static double TargetPeak => Math.Pow(10, TargetPeakDb / 20);

    public static Clip Effect(Clip clip)
    {
        var channels = clip.Channels.Select(c => (double[])c.Clone()).ToArray();
        foreach (var channel in channels)
        {
            var buffer = new AudioBuffer(clip.SampleRate, channel);
            FilterSettings.GentleHighPass(RumbleCutoff).ApplyTo(buffer);
            RemoveMean(channel);
            FadeEdges(channel, clip.SampleRate);
        }
        return Normalised(new Clip(clip.SampleRate, channels));
    }

    /// <summary>A loop keeps its edges untouched: they meet each other, not silence.</summary>
    public static Clip Loop(Clip clip)
    {
        var channels = clip.Channels.Select(c => (double[])c.Clone()).ToArray();
        foreach (var channel in channels) RemoveMean(channel);
        return Normalised(new Clip(clip.SampleRate, channels));
    }

    private static void RemoveMean(double[] channel)
    {
        if (channel.Length == 0) return;
        var mean = channel.Average();
        for (var i = 0; i < channel.Length; i++) channel[i] -= mean;
    }

    private static void FadeEdges(double[] channel, int sampleRate)
    {
        var fadeIn = Math.Min(channel.Length, AudioBuffer.SampleCount(sampleRate, FadeInSeconds));
        for (var i = 0; i < fadeIn; i++) channel[i] *= (double)i / fadeIn;
        var fadeOut = Math.Min(channel.Length, AudioBuffer.SampleCount(sampleRate, FadeOutSeconds));
        for (var i = 0; i < fadeOut; i++) channel[^(i + 1)] *= (double)i / fadeOut;
    }

    private static Clip Normalised(Clip clip)
    {
        var peak = clip.Channels.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs));
        if (peak <= 0) throw new InvalidOperationException("The clip is silent; there is nothing to normalise.");
        var gain = TargetPeak / peak;
        foreach (var channel in clip.Channels)
            for (var i = 0; i < channel.Length; i++) channel[i] *= gain;
        return clip;
    }
}
