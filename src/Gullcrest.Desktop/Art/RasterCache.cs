using System.Security.Cryptography;
using System.Text;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Desktop.Art;

/// <summary>
/// Keeps rasterised art as PNG files so later start-ups skip the SVG drawing. An entry is keyed by the SVG's
/// content and the pixel size, so editing an SVG or asking for another size draws it anew.
/// </summary>
public sealed class RasterCache
{
    // Raise when the rasteriser's output changes, so old entries are no longer used.
    private const string RendererVersion = "1";

    private readonly string folder;

    // The background warm-up and the game may draw the same picture at once; their writes take turns.
    private readonly object writeLock = new();

    // Cleared at the first failed write: a read-only or full disk would fail every one of them.
    private bool writable = true;

    public RasterCache(string folder)
    {
        this.folder = folder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StopWriting($"The raster cache folder '{folder}' cannot be made ({e.Message}); drawing the art without it.");
        }
    }

    public RasterImage Get(string svgPath, int width, int height)
    {
        byte[] svgBytes;
        try
        {
            svgBytes = File.ReadAllBytes(svgPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SvgArtException(svgPath, e.Message, e);
        }

        var entryPath = Path.Combine(folder, EntryName(svgBytes, width, height));
        var cached = ReadEntry(entryPath, width, height);
        if (cached != null)
            return cached;

        var image = SvgRasterizer.RasterizeText(Encoding.UTF8.GetString(svgBytes), svgPath, width, height);
        lock (writeLock) WriteEntry(entryPath, image);
        return image;
    }

    public static string EntryName(byte[] svgBytes, int width, int height)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(svgBytes));
        return $"{hash}_{width}x{height}_v{RendererVersion}.png";
    }

    private static RasterImage? ReadEntry(string entryPath, int width, int height)
    {
        if (!File.Exists(entryPath))
            return null;
        try
        {
            var image = RasterImage.FromPng(File.ReadAllBytes(entryPath));
            if (image != null && image.Width == width && image.Height == height)
                return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Raster cache entry '{entryPath}' could not be read: {e.Message}");
            return null;
        }
        Log.Warning($"Raster cache entry '{entryPath}' is damaged; drawing it again.");
        return null;
    }

    // The cache only saves time: failing to write it must not stop the game.
    private void WriteEntry(string entryPath, RasterImage image)
    {
        if (!writable) return;
        try
        {
            SafeFile.WriteAllBytes(entryPath, image.ToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StopWriting($"The raster cache entry '{entryPath}' could not be written ({e.Message}); drawing the art without the cache.");
        }
    }

    private void StopWriting(string reason)
    {
        writable = false;
        Log.Warning(reason);
    }
}
