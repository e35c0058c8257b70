using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop.Art;

/// <summary>
/// Draws every SVG of the art folder into the raster cache on a background thread while the loading screen
/// shows, so the first frames of a scene load ready pictures instead of stalling to draw them.
/// </summary>
public static class ArtWarmUp
{
    public static Task Start(string artFolder, RasterCache cache, float scale) => Task.Run(() =>
    {
        if (!Directory.Exists(artFolder)) return;
        // Several pictures at once, so the main scene's are ready when the loading screen ends even on a first start;
        // half the processors at most, so the loading screen keeps its frame rate.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories), options, svg =>
        {
            try
            {
                var (width, height, _) = SvgHeader.Read(svg);
                cache.Get(svg, Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)));
            }
            catch (SvgArtException exception)
            {
                Log.Warning($"Art warm-up skipped {svg}: {exception.Message}");
            }
        });
    });
}
