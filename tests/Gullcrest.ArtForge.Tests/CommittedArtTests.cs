/*
 * Compares the art stored in content/art with what the generator draws now, in both directions:
 * each generated file must exist there with the same bytes, and nothing else may be there. The
 * theory rows come from ForgedArt.WrittenFiles, so listing the tests already draws the catalog.
 * The collection fixture then writes it once to a temporary folder, from which the expected bytes
 * are read.
 */
namespace Gullcrest.ArtForge.Tests;

[Collection(ForgedArtCollection.Name)]
public class CommittedArtTests(ForgedArt forged)
{
    private static readonly string CommittedArt = Path.Combine(RepositoryRoot(), "content", "art");

    public static TheoryData<string> Written => new(ForgedArt.WrittenFiles);

    [Theory]
    [MemberData(nameof(Written))]
    public void CommittedFileMatchesTheGenerator(string path)
    {
        var committed = Path.Combine(CommittedArt, path);

        Assert.True(File.Exists(committed), $"{path} is missing; run the art forge on content/art.");
        Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(forged.Bytes(path)),
            $"{path} is out of date with the generator; run the art forge on content/art and commit the result.");
    }

    [Fact]
    public void NoCommittedFileIsLeftOverFromAnOlderGenerator()
    {
        var written = ForgedArt.WrittenFiles.ToHashSet();
        // Paths are brought to forward slashes first, since the generator's list uses them on
        // every platform.
        var strays = Directory.EnumerateFiles(CommittedArt, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(CommittedArt, f).Replace('\\', '/'))
            .Where(f => !written.Contains(f));

        Assert.Empty(strays);
    }

    [Fact]
    public void DrawingAgainGivesTheSamePictures()
    {
        Assert.Equal(ForgedArt.Catalog.Value, ArtCatalog.All());
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gullcrest.sln"))) return dir.FullName;
        throw new InvalidOperationException("Gullcrest.sln was not found above the test folder.");
    }
}
