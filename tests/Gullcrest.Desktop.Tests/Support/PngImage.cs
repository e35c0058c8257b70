/*
 * Turns a PNG file into a plain array of channel bytes, so that tests can ask for single pixels.
 * Load checks the signature, walks the chunks for the header and the compressed data, inflates
 * that data and passes it to Unfilter, which undoes the row filters. Pixel then indexes the
 * result, top row first, and leaves out any alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Gullcrest.Desktop.Tests.Support;

/// <summary>Reads the 8-bit RGB and RGBA PNGs the host writes, enough to look at their pixels.</summary>
public sealed class PngImage
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Only the offset into the array is bounds-checked: an x equal to Width reads the first
        // pixel of the next row.
        var offset = (y * Width + x) * channels;
        return (pixels[offset], pixels[offset + 1], pixels[offset + 2]);
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }))
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // A picture may be split over several IDAT chunks that form one zlib stream, so their
        // bodies are joined before inflating.
        using var compressed = new MemoryStream();
        for (var position = 8; position < data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(position));
            var type = Encoding.ASCII.GetString(data, position + 4, 4);
            var body = data.AsSpan(position + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced pictures are read.");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {body[9]} is not read."),
                };
            }
            else if (type == "IDAT") compressed.Write(body);
            // Four bytes each of length, type and checksum surround the body; the checksum is
            // skipped unread.
            position += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its data. With a stride of 6, row 1 has its
            // filter at 7, its data from 8 and its result from 6.
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                int left = x >= channels ? result[row + x - channels] : 0;
                int up = y > 0 ? result[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? result[row - stride + x - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // Filters work modulo 256, so the cast keeps the low byte: 250 + 10 gives 4.
                result[row + x] = (byte)(raw[source + x] + predictor);
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18, the distances 8, 2 and 6, and the result 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
