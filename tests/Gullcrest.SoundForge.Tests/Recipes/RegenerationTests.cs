/*
 * Guards the link between the recipes and the audio files kept in the repository. Clips are
 * rendered again in memory and compared byte for byte with the forged set, which is then compared
 * with content/audio. A last test looks the other way, for files there that no recipe makes.
 */
using Gullcrest.SoundForge.Output;
using Gullcrest.SoundForge.Recipes;

namespace Gullcrest.SoundForge.Tests.Recipes;

[Collection(ForgedCatalogCollection.Name)]
public class RegenerationTests(ForgedCatalog forged)
{
    /// <summary>
    /// Runs when the class is first used, so a missing solution file fails the whole class and not
    /// just the tests that read this folder.
    /// </summary>
    private static readonly string CommittedAudio = Path.Combine(RepositoryRoot(), "content", "audio");

    public static TheoryData<string> All => new(ClipCatalog.All.Select(e => e.RelativePath));

    [Theory]
    [MemberData(nameof(All))]
    public void RenderingAgainGivesTheSameBytes(string path)
    {
        // Passes only while rendering is deterministic; unseeded noise in a recipe would show up
        // here.
        var again = WavWriter.Encode(ClipForge.Master(ForgedCatalog.Entry(path)));

        Assert.True(again.AsSpan().SequenceEqual(forged.Bytes[path]), $"{path} came out differently the second time.");
    }

    [Theory]
    [MemberData(nameof(All))]
    public void CommittedFileMatchesItsRecipe(string path)
    {
        var committed = Path.Combine(CommittedAudio, path);

        Assert.True(File.Exists(committed), $"{path} is missing; run the sound forge on content/audio.");
        Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(forged.Bytes[path]),
            $"{path} is out of date with its recipe; run the sound forge on content/audio and commit the result.");
    }

    [Fact]
    public void NoCommittedClipLacksARecipe()
    {
        var known = ClipCatalog.All.Select(e => e.RelativePath).ToHashSet();
        // Catalog paths use forward slashes, so Windows separators are replaced before the lookup.
        var strays = Directory.EnumerateFiles(CommittedAudio, "*.wav", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(CommittedAudio, f).Replace('\\', '/'))
            .Where(f => !known.Contains(f));

        Assert.Empty(strays);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the drive root, where Parent becomes null and ends
        // the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gullcrest.sln"))) return dir.FullName;
        throw new InvalidOperationException("Gullcrest.sln was not found above the test folder.");
    }
}
