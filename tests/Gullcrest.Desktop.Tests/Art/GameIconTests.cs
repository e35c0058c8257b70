/*
 * Has GameIcon write the icon theme from the real content folder into a temporary one, then reads
 * the files back from the paths where an icon theme keeps them. The returned list of paths is
 * checked along with the files.
 */
using Gullcrest.Desktop.Art;

namespace Gullcrest.Desktop.Tests.Art;

/// <summary>The icon theme the release installs: every freedesktop size as a square PNG, plus the SVG itself.</summary>
public sealed class GameIconTests : IDisposable
{
    private readonly string icons = Directory.CreateTempSubdirectory("gullcrest-icons-").FullName;

    [Fact]
    public void Writes_each_theme_size_as_a_png_of_that_size_with_see_through_corners_and_the_svg_as_scalable()
    {
        var content = Path.GetDirectoryName(ArtIndex.ArtFolder)!;

        var written = GameIcon.WriteTheme(content, icons);

        foreach (var size in GameIcon.ThemeSizes)
        {
            var path = Path.Join(icons, "hicolor", $"{size}x{size}", "apps", "gullcrest.png");
            Assert.Contains(path, written);
            var image = RasterImage.FromPng(File.ReadAllBytes(path));
            Assert.NotNull(image);
            Assert.Equal((size, size), (image.Width, image.Height));
            // A clear corner and a solid centre together rule out both a blank picture and one
            // with a filled background.
            Assert.Equal(0, image.AlphaAt(0, 0));
            Assert.Equal(255, image.AlphaAt(size / 2, size / 2));
        }
        var scalable = Path.Join(icons, "hicolor", "scalable", "apps", "gullcrest.svg");
        Assert.Equal(File.ReadAllText(GameIcon.SvgPath(content)), File.ReadAllText(scalable));
        // One PNG for each size plus the scalable SVG, so nothing further may be reported as
        // written.
        Assert.Equal(GameIcon.ThemeSizes.Count + 1, written.Count);
    }

    public void Dispose() => Directory.Delete(icons, recursive: true);
}
