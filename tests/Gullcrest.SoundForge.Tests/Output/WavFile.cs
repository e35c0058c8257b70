/*
 * Turns the bytes of a 16-bit WAV file into its header fields and samples, for tests to compare
 * with what was encoded. Parse checks the outer RIFF header, then walks the chunks and throws
 * InvalidDataException when the header is wrong or a needed chunk is absent.
 */
using System.Buffers.Binary;
using System.Text;

namespace Gullcrest.SoundForge.Tests.Output;

/// <summary>
/// An independent reader of the files we write: it walks the RIFF chunks rather than
/// trusting fixed offsets, so a wrong size field or chunk id shows up as a failure.
/// </summary>
public sealed record WavFile(int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int BitsPerSample, short[] Interleaved)
{
    /// <summary>
    /// A frame is one sample from each channel, so 10 interleaved stereo samples make 5 frames.
    /// </summary>
    public int Frames => Interleaved.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>
    /// Channels alternate within a frame: in stereo, channel 1 takes the samples at 1, 3, 5 and so
    /// on.
    /// </summary>
    public short[] Channel(int index) => Enumerable.Range(0, Frames).Select(f => Interleaved[f * Channels + index]).ToArray();

    public static WavFile Parse(byte[] bytes)
    {
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
            throw new InvalidDataException("Not a RIFF WAVE file.");
        var riffSize = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        // The RIFF size leaves out the tag and the size field itself, so a 44-byte file must say
        // 36.
        if (riffSize != bytes.Length - 8)
            throw new InvalidDataException($"RIFF size says {riffSize}, the file holds {bytes.Length - 8}.");

        int? format = null, channels = null, rate = null, byteRate = null, blockAlign = null, bits = null;
        short[]? samples = null;
        // Chunks start after the 12 bytes of RIFF, size and WAVE. The loop needs 8 more bytes for
        // a chunk's id and size.
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var id = Tag(bytes, offset);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            // A size that runs past the end of the file makes AsSpan throw here.
            var body = bytes.AsSpan(offset + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
                blockAlign = BinaryPrimitives.ReadInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
            }
            // Chunks are padded to an even length, and the pad byte is not part of the size: a
            // 5-byte body moves the offset by 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }
        // The fmt fields are set together, so checking format alone covers the other five.
        if (format is null || samples is null) throw new InvalidDataException("The fmt or data chunk is missing.");
        return new WavFile(format.Value, channels!.Value, rate!.Value, byteRate!.Value, blockAlign!.Value, bits!.Value, samples);
    }

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);
}
