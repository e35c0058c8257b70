/*
 * Builds the whole WAV file in one array: Encode sizes it from the clip, fills the header at fixed
 * offsets, then appends the samples through ToPcm. Multi-byte numbers are written little-endian,
 * as RIFF requires, whatever the machine.
 */
using System.Buffers.Binary;
using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Output;

/// <summary>
/// Encodes a clip as a canonical 44-byte-header RIFF WAVE file of 16-bit PCM, channels
/// interleaved. Samples are rounded, never dithered, so the bytes are reproducible.
/// </summary>
public static class WavWriter
{
    public const int HeaderSize = 44;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static byte[] Encode(Clip clip)
    {
        var channels = clip.Channels.Count;
        var blockAlign = channels * BitsPerSample / 8;
        // One second of mono at 44100 Hz gives 44100 * 2 = 88200 bytes. A product too large for an
        // int throws here instead of wrapping.
        var dataSize = checked(clip.Length * blockAlign);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();

        WriteTag(span[0..], "RIFF");
        // The RIFF size leaves out its own tag and size field, so 88200 data bytes give 44 - 8 +
        // 88200 = 88236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span[8..], "WAVE");
        WriteTag(span[12..], "fmt ");
        // Length of the format fields that follow, from offset 20 up to the data tag at 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span[36..], "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        var offset = HeaderSize;
        for (var i = 0; i < clip.Length; i++)
        {
            // Interleaving puts the samples of one instant side by side, so each channel needs at
            // least clip.Length samples.
            foreach (var channel in clip.Channels)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], ToPcm(channel[i]));
                offset += 2;
            }
        }
        return bytes;
    }

    /// <summary>Full scale is 32767 both ways; anything beyond is clamped rather than wrapped.</summary>
    public static short ToPcm(double sample) => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private static void WriteTag(Span<byte> target, string tag)
    {
        for (var i = 0; i < 4; i++) target[i] = (byte)tag[i];
    }
}
