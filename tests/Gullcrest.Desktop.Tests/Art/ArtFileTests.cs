/*
 * Holds the art folder, its README and the game content to one another. ArtIndex supplies the
 * documented keys, sizes and slice borders, and the tests compare these with the files on disk,
 * the SVG headers and the rasterised pixels. ReadmeRow reads the README directly where a test
 * needs the wording of a row, and ExpectedCorners picks from the key which corner check a picture
 * gets.
 */
using System.Text.Json;
using System.Xml.Linq;
using Gullcrest.Desktop.Art;

namespace Gullcrest.Desktop.Tests.Art;

public class ArtFileTests
{
    public static TheoryData<string, int, int> Keys()
    {
        var data = new TheoryData<string, int, int>();
        // A picture added to the documentation gets its own theory case here, with no list to keep
        // up in the tests.
        foreach (var entry in ArtIndex.Documented)
            data.Add(entry.Key, entry.Width, entry.Height);
        return data;
    }

    [Fact]
    public void Readme_lists_exactly_the_svg_files_in_the_art_folder()
    {
        // A key is the path below the art folder without its extension and with forward slashes,
        // so worlds\3\waves.svg on Windows becomes worlds/3/waves and matches the README.
        var onDisk = Directory.EnumerateFiles(ArtIndex.ArtFolder, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(ArtIndex.ArtFolder, f), null).Replace('\\', '/'))
            .ToHashSet();
        var documented = ArtIndex.Documented.Select(e => e.Key).ToList();

        // Except works on sets and would hide a key listed twice, so duplicates are caught by this
        // count alone.
        Assert.Equal(documented.Count, documented.Distinct().Count());
        Assert.Empty(documented.Except(onDisk));
        Assert.Empty(onDisk.Except(documented));
    }

    [Fact]
    public void Every_world_has_a_background_waves_and_six_enemies_with_the_boss_first()
    {
        var keys = ArtIndex.Documented.Select(e => e.Key).ToHashSet();
        for (var world = 0; world < 10; world++)
        {
            Assert.Contains($"worlds/{world}/background", keys);
            Assert.Contains($"worlds/{world}/waves", keys);
            for (var look = 0; look < 6; look++)
            {
                Assert.Contains($"enemies/{world}/{look}", keys);
                // The equality checks both directions: look 0 must be described as the world boss,
                // and looks 1 to 5 must not be.
                Assert.Equal(look == 0, ReadmeRow($"enemies/{world}/{look}").Contains("world boss"));
            }
        }
    }

    [Fact]
    public void Nine_slice_sprites_carry_the_border_the_readme_lists_and_no_other_picture_has_one()
    {
        var listed = ArtIndex.SliceBorders;
        Assert.NotEmpty(listed);
        // A key without a listed border yields the type's default value, so a picture that carries
        // a border the README omits fails as well.
        foreach (var entry in ArtIndex.Documented)
            Assert.Equal(listed.GetValueOrDefault(entry.Key), SvgHeader.Read(ArtIndex.PathOf(entry.Key)).SliceBorder);
    }

    /// <summary>
    /// The cases are a value that is not a number, a zero, and a border too big for the picture: 65
    /// px on two opposite sides takes 130 px of a height of 128.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("65")]
    public void A_slice_border_that_does_not_fit_the_picture_is_an_art_error(string border)
    {
        var path = Path.Join(Path.GetTempPath(), $"slice-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"128\" data-slice-border=\"{border}\"/>");
        try
        {
            var error = Assert.Throws<SvgArtException>(() => SvgHeader.Read(path));
            Assert.Contains("data-slice-border", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_picture_rasterises_at_its_documented_size(string key, int width, int height)
    {
        var path = ArtIndex.PathOf(key);
        var root = XDocument.Load(path).Root!;
        // The attributes are compared as text, so a size written with a unit, such as 128px,
        // fails.
        Assert.Equal(width.ToString(), root.Attribute("width")?.Value);
        Assert.Equal(height.ToString(), root.Attribute("height")?.Value);

        var image = SvgRasterizer.Rasterize(path, width, height);

        Assert.Equal((width, height), (image.Width, image.Height));
        // More than one pixel in fifty must be fully opaque; for a 200 x 128 picture that is more
        // than 512 of 25,600.
        Assert.True(OpaqueShare(image) > 0.02, $"{key} is almost empty");
        // The order is top left, top right, bottom left, bottom right, which the expected [0, 0,
        // 255, 255] below relies on.
        var corners = new[] { image.AlphaAt(0, 0), image.AlphaAt(width - 1, 0), image.AlphaAt(0, height - 1), image.AlphaAt(width - 1, height - 1) };
        // Corners.Any has no case, so the corners of such a picture go unchecked.
        switch (ExpectedCorners(key))
        {
            case Corners.Transparent:
                Assert.All(corners, a => Assert.Equal(0, a));
                break;
            case Corners.Opaque:
                Assert.All(corners, a => Assert.Equal(255, a));
                break;
            case Corners.ClearTopSolidBottom:
                Assert.Equal([0, 0, 255, 255], corners);
                break;
        }
    }

    [Fact]
    public void Each_active_skill_shows_the_icon_drawn_for_it()
    {
        var content = Path.GetDirectoryName(ArtIndex.ArtFolder)!;
        using var skills = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "upgrades", "active-skills.json")));
        using var english = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "text", "en.json")));
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(skills.RootElement.EnumerateArray());
        foreach (var skill in skills.RootElement.EnumerateArray())
        {
            // The skill names its text by key, and the English text found there must stand in the
            // README row of both its sprites, between a comma and a colon. Renaming a skill in
            // en.json therefore means changing the README too.
            var name = english.RootElement.GetProperty(skill.GetProperty("itemLanguageKey").GetString()!).GetString()!;
            foreach (var sprite in new[] { "itemIcon", "skillButtonSprite" })
                Assert.Contains($", {name}:", ReadmeRow(skill.GetProperty(sprite).GetString()!));
        }
    }

    [Fact]
    public void Wave_strips_tile_left_edge_to_right_edge()
    {
        for (var world = 0; world < 10; world++)
        {
            var image = SvgRasterizer.Rasterize(ArtIndex.PathOf($"worlds/{world}/waves"), 1080, 240);
            // Every fourth row is sampled, 60 of the 240. The edge alphas may differ by up to 39
            // of 255, which leaves room for antialiasing.
            for (var y = 0; y < image.Height; y += 4)
            {
                var left = image.AlphaAt(0, y);
                var right = image.AlphaAt(image.Width - 1, y);
                Assert.True(Math.Abs(left - right) < 40, $"world {world} row {y}: left alpha {left}, right alpha {right}");
            }
        }
    }

    private enum Corners { Any, Transparent, Opaque, ClearTopSolidBottom }

    /// <summary>
    /// The first matching arm wins, so the endings are tested before the ui/ prefix. For example,
    /// worlds/3/waves gets ClearTopSolidBottom, while enemies/3/0 matches no pattern and falls
    /// through to Transparent.
    /// </summary>
    private static Corners ExpectedCorners(string key) => key switch
    {
        _ when key.EndsWith("/background") => Corners.Opaque,
        _ when key.EndsWith("/waves") || key.EndsWith("/deck") => Corners.ClearTopSolidBottom,
        _ when key.StartsWith("ui/") => Corners.Any,
        _ => Corners.Transparent,
    };

    private static double OpaqueShare(RasterImage image)
    {
        var opaque = 0;
        // Pixels are four bytes each with alpha last, so the walk starts at index 3. Partly
        // transparent pixels do not count.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] == 255) opaque++;
        }
        return opaque / (double)(image.Width * image.Height);
    }

    /// <summary>
    /// Single throws when the key has no row or more than one. The closing backtick in the prefix
    /// keeps a key from matching a longer one that begins the same way.
    /// </summary>
    private static string ReadmeRow(string key) =>
        File.ReadLines(Path.Combine(ArtIndex.ArtFolder, "README.md")).Single(l => l.StartsWith($"| `{key}` |"));
}
