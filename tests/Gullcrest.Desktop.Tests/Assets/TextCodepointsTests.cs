/*
 * Tests how TextCodepoints gathers the characters that the game's texts use, as Unicode code
 * points. One source is a folder of JSON files, searched with its subfolders; the other is a fixed
 * base set. A file that cannot be parsed is logged and skipped, and a missing folder gives an
 * empty result.
 */
using Gullcrest.Desktop.Assets;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop.Tests.Assets;

public sealed class TextCodepointsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-text-").FullName;

    [Fact]
    public void Every_string_value_of_every_text_file_is_collected_including_nested_folders()
    {
        File.WriteAllText(Path.Join(folder, "menus.json"), """{ "title": "你好", "rows": [ { "label": "Ёж" } ], "count": 3 }""");
        Directory.CreateDirectory(Path.Join(folder, "more"));
        File.WriteAllText(Path.Join(folder, "more", "tips.json"), """["ß"]""");

        var codepoints = TextCodepoints.FromTextFolder(folder);

        // The values are ß, Ё, ж, 你 and 好 in ascending order. Property names and the number 3 add
        // nothing, or Latin letters and a digit would appear here.
        Assert.Equal(new[] { 0xDF, 0x401, 0x436, 0x4F60, 0x597D }, codepoints.Order());
    }

    [Fact]
    public void A_broken_file_is_reported_and_the_others_still_count()
    {
        File.WriteAllText(Path.Join(folder, "broken.json"), "{ \"a\": ");
        File.WriteAllText(Path.Join(folder, "good.json"), """{ "a": "å" }""");
        using var log = Log.Capture();

        var codepoints = TextCodepoints.FromTextFolder(folder);

        Assert.Equal(new[] { 0xE5 }, codepoints);
        Assert.True(log.Contains("broken.json"));
    }

    [Fact]
    public void A_missing_folder_adds_nothing() => Assert.Empty(TextCodepoints.FromTextFolder(Path.Join(folder, "absent")));

    [Fact]
    public void The_base_set_covers_western_and_cyrillic_letters()
    {
        var set = TextCodepoints.BaseSet().ToHashSet();

        // Superset takes the required letters first and the tested set second; further characters
        // are allowed.
        Assert.Superset(new HashSet<int> { 'A', 'z', 'é', 'Ж', 'я', 'Ё', '…', '€' }, set);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
