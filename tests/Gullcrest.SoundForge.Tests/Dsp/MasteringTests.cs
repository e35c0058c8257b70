/*
 * Checks the two ways of mastering a clip on sines whose offset and peak are known. An effect must
 * end on silence at both edges, while a loop must keep its edges so that it still joins up.
 */
using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Tests.Dsp;

public class MasteringTests
{
    private const int Rate = 8000;

    /// <summary>
    /// One second holds 200 whole cycles of 40 samples, so the average is the offset and the sine
    /// reaches its exact amplitude.
    /// </summary>
    private static double[] OffsetSine(double offset, double amplitude) =>
        Enumerable.Range(0, Rate).Select(i => offset + amplitude * Math.Sin(2 * Math.PI * 200 * i / Rate)).ToArray();

    [Fact]
    public void AnEffectLosesItsOffsetPeaksAtTheTargetAndStartsAndEndsOnSilence()
    {
        var mastered = Mastering.Effect(new Clip(Rate, [OffsetSine(offset: 0.4, amplitude: 1.5)])).Channels[0];

        Assert.True(Math.Abs(mastered.Average()) < 1e-3);
        Assert.Equal(Mastering.TargetPeak, mastered.Max(Math.Abs), 9);
        Assert.Equal(0, mastered[0]);
        Assert.Equal(0, mastered[^1]);
    }

    [Fact]
    public void ALoopKeepsItsEdgesAndScalesBothChannelsAlike()
    {
        var left = OffsetSine(offset: 0.2, amplitude: 0.5);
        var right = OffsetSine(offset: 0, amplitude: 0.25);

        var mastered = Mastering.Loop(new Clip(Rate, [left, right]));

        Assert.Equal(Mastering.TargetPeak, mastered.Channels[0].Max(Math.Abs), 9);
        Assert.Equal(0.5, mastered.Channels[1].Max(Math.Abs) / mastered.Channels[0].Max(Math.Abs), 2);
        // Dividing by the gain, the target peak over 0.5, must give back the first step of the
        // input. The offset cancels out in a difference, while a fade at the edge would shrink the
        // step.
        Assert.Equal(left[1] - left[0], (mastered.Channels[0][1] - mastered.Channels[0][0]) / (Mastering.TargetPeak / 0.5), 9);
        Assert.True(Math.Abs(mastered.Channels[0].Average()) < 1e-9);
    }

    [Fact]
    public void ASilentClipIsRefused()
    {
        // No gain can raise a peak of 0 to the target.
        var error = Assert.Throws<InvalidOperationException>(() => Mastering.Effect(new Clip(Rate, [new double[100]])));
        Assert.Contains("silent", error.Message);
    }
}
