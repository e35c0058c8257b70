/*
 * Encodes small clips with WavWriter and reads them back through WavFile, which shares no code
 * with the writer's layout. The tests cover the header fields, the scaling and clamping of
 * samples, and a clip without samples.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Output;

namespace Gullcrest.SoundForge.Tests.Output;

public class WavWriterTests
{
    [Theory]
    [InlineData(44100, 1)]
    [InlineData(22050, 1)]
    [InlineData(22050, 2)]
    public void HeaderDescribesPcmThatReadsBack(int sampleRate, int channels)
    {
        var left = new[] { 0.0, 0.25, -0.25, 1.0, -1.0 };
        var right = new[] { 0.5, -0.5, 0.0, 0.125, -0.125 };
        var clip = new Clip(sampleRate, channels == 1 ? [left] : [left, right]);

        var wav = WavFile.Parse(WavWriter.Encode(clip));

        Assert.Equal(1, wav.Format);
        Assert.Equal(channels, wav.Channels);
        Assert.Equal(sampleRate, wav.SampleRate);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(2 * channels, wav.BlockAlign);
        Assert.Equal(sampleRate * 2 * channels, wav.ByteRate);
        Assert.Equal(left.Length, wav.Frames);
        // Samples are rounded, not truncated: 0.25 × 32767 = 8191.75 becomes 8192. Full scale is
        // symmetric, so -1.0 gives -32767 and not -32768.
        Assert.Equal(new short[] { 0, 8192, -8192, 32767, -32767 }, wav.Channel(0));
        if (channels == 2) Assert.Equal(new short[] { 16384, -16384, 0, 4096, -4096 }, wav.Channel(1));
    }

    [Fact]
    public void SamplesBeyondFullScaleAreClampedNotWrapped()
    {
        var wav = WavFile.Parse(WavWriter.Encode(new Clip(44100, [[1.7, -3.0]])));

        Assert.Equal(new short[] { 32767, -32767 }, wav.Interleaved);
    }

    [Fact]
    public void AnEmptyClipIsAValidFileWithNoData()
    {
        // The clip has one channel that holds no samples, so the channel count stays valid and the
        // file is the header alone.
        var bytes = WavWriter.Encode(new Clip(22050, [[]]));

        Assert.Equal(WavWriter.HeaderSize, bytes.Length);
        Assert.Empty(WavFile.Parse(bytes).Interleaved);
    }
}
