/*
 * Reads the README in content/art once, when the class is first used, and serves it to the art
 * tests as typed data. Two line patterns tell its tables apart: a key row has a size such as
 * 200x128 in the second column, a nine-slice row a single number. Lines that fit neither are
 * skipped, so a misspelt row shows up as a missing key and not as a parse error.
 */
using System.Text.RegularExpressions;

namespace Gullcrest.Desktop.Tests.Art;

/// <summary>The keys, sizes and descriptions listed in the art folder's README.</summary>
public static partial class ArtIndex
{
    public sealed record Entry(string Key, int Width, int Height);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay above Documented and
    /// SliceBorders, which both build their path from it.
    /// </summary>
    public static string ArtFolder { get; } = Path.Combine(RepositoryRoot(), "content", "art");

    public static IReadOnlyList<Entry> Documented { get; } = Read(Path.Combine(ArtFolder, "README.md"));

    /// <summary>The README's nine-slice table: key to border.</summary>
    public static IReadOnlyDictionary<string, int> SliceBorders { get; } = File.ReadLines(Path.Combine(ArtFolder, "README.md"))
        .Select(line => SliceRow().Match(line))
        .Where(match => match.Success)
        .ToDictionary(match => match.Groups[1].Value, match => int.Parse(match.Groups[2].Value));

    public static string PathOf(string key) => Path.Combine(ArtFolder, key + ".svg");

    /// <summary>
    /// Keeps file order and repeated keys, which lets a test find duplicates.
    /// </summary>
    private static IReadOnlyList<Entry> Read(string readme)
    {
        var entries = new List<Entry>();
        foreach (var line in File.ReadLines(readme))
        {
            var match = KeyRow().Match(line);
            if (match.Success)
                entries.Add(new Entry(match.Groups[1].Value, int.Parse(match.Groups[2].Value), int.Parse(match.Groups[3].Value)));
        }
        return entries;
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, so the result does not
    /// depend on the current directory.
    /// </summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gullcrest.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("Gullcrest.sln not found above " + AppContext.BaseDirectory);
    }

    // A row of the nine-slice table: | `key` | border |
    [GeneratedRegex(@"^\| `([^`]+)` \| (\d+) \|$")]
    private static partial Regex SliceRow();

    // A row of the key table: | `key` | WxH | what |
    [GeneratedRegex(@"^\| `([^`]+)` \| (\d+)x(\d+) \|")]
    private static partial Regex KeyRow();
}
