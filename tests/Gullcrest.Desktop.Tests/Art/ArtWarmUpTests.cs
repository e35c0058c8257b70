/*
 * Runs the art warm-up over a temporary tree of six good pictures and a broken one, then judges it
 * by the file names left in the cache folder.
 */
using Gullcrest.Desktop.Art;

namespace Gullcrest.Desktop.Tests.Art;

public sealed class ArtWarmUpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-art-warm-up-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Every_picture_in_the_folder_tree_is_cached_at_its_scaled_size_and_a_broken_one_is_skipped()
    {
        // Creating art/ui makes both levels at once, and Parent steps back up to art.
        var art = Directory.CreateDirectory(Path.Combine(folder, "art", "ui")).Parent!.FullName;
        var svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"20\" height=\"10\" fill=\"{0}\"/></svg>";
        // Even numbers go into ui and odd ones into art itself, and the differing fills keep the
        // six files' contents distinct.
        for (var i = 0; i < 6; i++) File.WriteAllText(Path.Combine(art, i % 2 == 0 ? "ui" : "", $"p{i}.svg"), string.Format(svg, $"#0000{i}0"));
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg");
        var cacheFolder = Path.Combine(folder, "cache");

        await ArtWarmUp.Start(art, new RasterCache(cacheFolder), scale: 1.5f).WaitAsync(TimeSpan.FromSeconds(30));

        var entries = Directory.GetFiles(cacheFolder).Select(Path.GetFileName).ToArray();
        Assert.Equal(6, entries.Length);
        // 40 x 20 at a scale of 1.5 gives 60 x 30.
        Assert.All(entries, entry => Assert.Contains("_60x30_", entry));
    }
}
