/*
 * Measures the finished clips for level, length and clean edges. The theories take their paths
 * from the static catalog, one case per clip, while the audio comes from the shared ForgedCatalog,
 * so the clips are forged once and only parsed again here. Effects must begin and end on zero;
 * loops must instead join their last sample to their first.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Recipes;
using Gullcrest.SoundForge.Tests.Output;

namespace Gullcrest.SoundForge.Tests.Recipes;

[Collection(ForgedCatalogCollection.Name)]
public class ClipQualityTests(ForgedCatalog forged)
{
    private const double FullScale = short.MaxValue;

    public static TheoryData<string> Effects => ForgedCatalog.Paths(ClipKind.Effect);
    public static TheoryData<string> Loops => ForgedCatalog.Paths(ClipKind.Loop);
    public static TheoryData<string> All => new(ClipCatalog.All.Select(e => e.RelativePath));

    [Theory]
    [MemberData(nameof(All))]
    public void PeaksAtMinusOneDbWithoutClippingOrDcOffset(string path)
    {
        var wav = forged.Wav(path);

        for (var c = 0; c < wav.Channels; c++)
        {
            var samples = wav.Channel(c);
            // The cast to int matters: Math.Abs on a short throws for -32768, which has no
            // positive counterpart in 16 bits.
            Assert.DoesNotContain(samples, s => Math.Abs((int)s) >= short.MaxValue);
            Assert.True(Math.Abs(samples.Average(s => s / FullScale)) < 0.001, $"{path} channel {c} has a DC offset.");
        }
        // The peak is taken over both channels together, so a stereo clip may have one quieter
        // side. Half of full scale would read about -6 dB.
        var peakDb = 20 * Math.Log10(wav.Interleaved.Max(s => Math.Abs((int)s)) / FullScale);
        Assert.InRange(peakDb, Mastering.TargetPeakDb - 0.05, Mastering.TargetPeakDb + 0.05);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsAreShortAndStartAndEndOnSilence(string path)
    {
        var wav = forged.Wav(path);

        Assert.Equal(EffectRecipe.SampleRate, wav.SampleRate);
        Assert.InRange(wav.Seconds, 0.05, 2.5);
        for (var c = 0; c < wav.Channels; c++)
        {
            var samples = wav.Channel(c);
            Assert.Equal(0, samples[0]);
            Assert.Equal(0, samples[^1]);
        }
    }

    [Fact]
    public void TapsAreShortTransientsAndMostEffectsStayUnderOneAndAHalfSeconds()
    {
        // TapCritical shares the prefix but is exempt from the quarter-second limit.
        var taps = ClipCatalog.All.Where(e => e.Member.StartsWith("Tap", StringComparison.Ordinal) && e.Member != "TapCritical");
        Assert.All(taps, tap => Assert.True(forged.Wav(tap.RelativePath).Seconds < 0.25, $"{tap.Member} is not a short hit."));

        var effects = ClipCatalog.All.Where(e => e.Recipe.Kind == ClipKind.Effect).ToList();
        var longOnes = effects.Count(e => forged.Wav(e.RelativePath).Seconds >= 1.5);
        Assert.True(longOnes <= 1, $"{longOnes} effects last 1.5 s or more.");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsLastHalfAMinuteAndJoinWithoutAClick(string path)
    {
        var wav = forged.Wav(path);
        var samples = wav.Channel(0);

        Assert.Equal(LoopRecipe.SampleRate, wav.SampleRate);
        Assert.True(wav.Seconds >= 30, $"{path} lasts only {wav.Seconds:0.0} s.");
        // The step from the last sample back to the first may be no larger than the 99th
        // percentile of the clip's own jumps, so the limit adapts to how lively the loop is.
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= Jumps.Percentile(samples, 0.99), $"{path} jumps by {seam} where it loops.");
    }
}

internal static class Jumps
{
    /// <summary>The jump between neighbouring samples that the given share of all jumps stays below.</summary>
    public static int Percentile(short[] samples, double share)
    {
        // Needs at least two samples, as n samples have n - 1 jumps between them.
        var jumps = new int[samples.Length - 1];
        for (var i = 0; i < jumps.Length; i++) jumps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(jumps);
        // The index is rounded down: with 1000 jumps and a share of 0.99 it is 989, which leaves
        // 10 entries above it.
        return jumps[(int)(share * (jumps.Length - 1))];
    }
}
