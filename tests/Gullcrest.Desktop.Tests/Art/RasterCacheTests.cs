/*
 * Tests drawing an SVG to pixels and the disk cache in front of it. RasterCache.Get is given a
 * path and a size and either reads a PNG entry from its folder or has the SVG drawn and stored.
 * The tests look into that folder and alter it between calls to see which of the two happened.
 * They also cover what goes wrong: damaged entries and an unusable folder only cost a warning,
 * while a broken or missing SVG throws SvgArtException.
 */
using Gullcrest.Desktop.Art;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop.Tests.Art;

public sealed class RasterCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-raster-").FullName;

    /// <summary>
    /// Only the path; the folder is left for RasterCache to create, and one test puts a file in its
    /// place.
    /// </summary>
    private string CacheFolder => Path.Combine(folder, "cache");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The picture is 40 by 20 with a rectangle from (5, 5) to (25, 15) and nothing around it.
    /// Writing to a name already used replaces the file, which is how a test changes a picture
    /// under the same path.
    /// </summary>
    private string WriteSvg(string name, string fill)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\">" +
                                $"<rect x=\"5\" y=\"5\" width=\"20\" height=\"10\" fill=\"{fill}\"/></svg>");
        return path;
    }

    private static (byte R, byte G, byte B, byte A) PixelAt(RasterImage image, int x, int y)
    {
        // Rows follow one another without padding, four bytes a pixel: in an image 40 wide, (10,
        // 10) starts at byte (10 * 40 + 10) * 4 = 1640.
        var i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    [Fact]
    public void Rasterises_at_the_requested_size_stretching_the_picture()
    {
        // Twice the declared size, so the rectangle should cover x 10 to 50 and y 10 to 30. The
        // point (30, 20) is inside it, (2, 2) and (60, 20) are outside.
        var image = SvgRasterizer.Rasterize(WriteSvg("a.svg", "#ff0000"), 80, 40);

        Assert.Equal((80, 40), (image.Width, image.Height));
        Assert.Equal((255, 0, 0, 255), PixelAt(image, 30, 20));
        Assert.Equal((0, 0, 0, 0), PixelAt(image, 2, 2));
        Assert.Equal(0, PixelAt(image, 60, 20).A);
    }

    [Fact]
    public void Second_call_is_served_from_the_cache_file_with_identical_pixels()
    {
        var svg = WriteSvg("a.svg", "#ff0000");
        var first = new RasterCache(CacheFolder).Get(svg, 40, 20);
        var entry = Assert.Single(Directory.GetFiles(CacheFolder, "*.png"));

        // A new cache object has only the folder in common with the first, so nothing held in
        // memory can answer for it.
        var again = new RasterCache(CacheFolder).Get(svg, 40, 20);
        Assert.Equal(first.Rgba, again.Rgba);

        // Replace the entry with other pixels: a cache hit must return them instead of drawing the SVG.
        var marker = new RasterImage(40, 20, Enumerable.Repeat((byte)7, 40 * 20 * 4).ToArray());
        // The marker value 7 in all four channels is unlike anything the red SVG draws, so getting
        // it back proves that the entry was read.
        File.WriteAllBytes(entry, marker.ToPng());
        Assert.Equal(marker.Rgba, new RasterCache(CacheFolder).Get(svg, 40, 20).Rgba);
    }

    [Fact]
    public void Changing_the_svg_or_the_size_draws_it_again()
    {
        var svg = WriteSvg("a.svg", "#ff0000");
        var cache = new RasterCache(CacheFolder);
        Assert.Equal((255, 0, 0, 255), PixelAt(cache.Get(svg, 40, 20), 10, 10));

        // The path and the cache object stay the same, so only the changed content can cause the
        // new drawing.
        WriteSvg("a.svg", "#0000ff");
        Assert.Equal((0, 0, 255, 255), PixelAt(cache.Get(svg, 40, 20), 10, 10));

        var larger = cache.Get(svg, 80, 40);
        Assert.Equal((80, 40), (larger.Width, larger.Height));
        // Red at 40x20, blue at 40x20 and blue at 80x40: each has an entry of its own, and the
        // outdated one is not deleted.
        Assert.Equal(3, Directory.GetFiles(CacheFolder, "*.png").Length);
    }

    [Fact]
    public void A_damaged_cache_entry_is_drawn_again_and_replaced()
    {
        var svg = WriteSvg("a.svg", "#00ff00");
        var expected = new RasterCache(CacheFolder).Get(svg, 40, 20);
        var entry = Assert.Single(Directory.GetFiles(CacheFolder, "*.png"));
        // Three bytes cannot be a PNG, which stands for an entry that was cut short or
        // overwritten.
        File.WriteAllBytes(entry, [1, 2, 3]);

        using var log = Log.Capture();
        var redrawn = new RasterCache(CacheFolder).Get(svg, 40, 20);

        Assert.Equal(expected.Rgba, redrawn.Rgba);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
        // The same file must decode again, so the bad entry was replaced and will not be redrawn
        // at each start.
        Assert.NotNull(RasterImage.FromPng(File.ReadAllBytes(entry)));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_leaves_the_art_drawn_without_it_and_says_so_once()
    {
        // A file where the folder belongs fails as a read-only data folder does, even for root.
        File.WriteAllText(CacheFolder, "");
        using var log = Log.Capture();

        var cache = new RasterCache(CacheFolder);
        var image = cache.Get(WriteSvg("a.svg", "#ff0000"), 40, 20);
        // A second, different picture makes the cache need its folder again; the single warning
        // below shows that the failure is not reported for each picture.
        cache.Get(WriteSvg("b.svg", "#0000ff"), 40, 20);

        Assert.Equal((255, 0, 0, 255), PixelAt(image, 10, 10));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("without it"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" <<")]
    [InlineData("")]
    [InlineData("this is not xml")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0\" height=\"0\"></svg>")]
    public void A_broken_svg_fails_with_an_error_naming_the_file(string content)
    {
        var path = Path.Combine(folder, "broken-kraken.svg");
        File.WriteAllText(path, content);

        var direct = Assert.Throws<SvgArtException>(() => SvgRasterizer.Rasterize(path, 10, 10));
        // The same failure must come through the cache unchanged, not wrapped or taken for a
        // damaged entry.
        var cached = Assert.Throws<SvgArtException>(() => new RasterCache(CacheFolder).Get(path, 10, 10));

        foreach (var error in new[] { direct, cached })
        {
            Assert.Equal(path, error.File);
            Assert.Contains("broken-kraken.svg", error.Message);
        }
        // GetFiles throws if the folder is absent, so this requires two things: the cache made its
        // folder, and it stored nothing for a picture that failed.
        Assert.Empty(Directory.GetFiles(CacheFolder));
    }

    [Fact]
    public void A_missing_svg_fails_with_an_error_naming_the_file()
    {
        var path = Path.Combine(folder, "missing.svg");

        // No file is written at this path, so a read failure has to surface as the same art error,
        // not as a plain file exception.
        var error = Assert.Throws<SvgArtException>(() => new RasterCache(CacheFolder).Get(path, 10, 10));

        Assert.Contains("missing.svg", error.Message);
    }
}
