/*
 * Holds a picture as a plain byte array and converts it to and from PNG through Skia. The
 * constructor ties the array's length to the size, and the pixel lookup and the encoder rely on
 * that. Both conversions use the layout from InfoFor and pin the managed array while Skia works on
 * its address.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gullcrest.Desktop.Art;

/// <summary>Pixels of a rasterised picture: rows top to bottom, four bytes per pixel (R, G, B, A), not premultiplied.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        // The array is kept, not copied, so a caller that writes to it afterwards changes this
        // image.
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// In a picture 10 wide, (3, 2) is pixel 23 and its alpha is byte 95. An x equal to Width would
    /// read from the next row.
    /// </summary>
    public byte AlphaAt(int x, int y) => Rgba[(y * Width + x) * 4 + 3];

    internal static SKImageInfo InfoFor(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public byte[] ToPng()
    {
        // Pinning stops the garbage collector from moving the array while the pixmap holds its raw
        // address; the finally block unpins it even when encoding throws.
        var handle = GCHandle.Alloc(Rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(InfoFor(Width, Height), handle.AddrOfPinnedObject());
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException($"A {Width}x{Height} image could not be encoded as PNG.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Reads PNG bytes; returns null when they do not decode, so a damaged cache entry can simply be redrawn.</summary>
    public static RasterImage? FromPng(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec is null)
            return null;
        var info = InfoFor(codec.Info.Width, codec.Info.Height);
        var rgba = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Passing our own info makes the codec convert the file's pixels to this layout. A
            // file cut short gives a result other than Success, hence null.
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            return result == SKCodecResult.Success ? new RasterImage(info.Width, info.Height, rgba) : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
