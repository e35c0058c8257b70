/*
 * Checks what ArtWriter.WriteAll does to a folder on disk: what it writes, what it deletes, what
 * it leaves and what it refuses. xUnit builds a new instance for each test, so each one works on a
 * path of its own, which does not exist until the test or the writer creates it.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Tests;

public sealed class ArtWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-art-writer-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void WritingAgainRemovesPicturesNoLongerMadeAndNothingElse()
    {
        Directory.CreateDirectory(Path.Combine(folder, "old"));
        File.WriteAllText(Path.Combine(folder, "old", "gone.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "kept");

        var written = ArtWriter.WriteAll(folder, [Picture("icons/new", "<svg id=\"new\"/>")]);

        // README.md is written as well, so the returned number counts pictures, not files.
        Assert.Equal(1, written);
        Assert.False(File.Exists(Path.Combine(folder, "old", "gone.svg")));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "notes.txt")));
        Assert.Equal("<svg id=\"new\"/>", File.ReadAllText(Path.Combine(folder, "icons", "new.svg")));
        Assert.Contains("`icons/new`", File.ReadAllText(Path.Combine(folder, "README.md")));
    }

    [Fact]
    public void TwoPicturesWithOneKeyAreRefusedBeforeAnythingIsWritten()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            ArtWriter.WriteAll(folder, [Picture("coin", "<svg/>"), Picture("gem", "<svg/>"), Picture("coin", "<svg/>")]));

        Assert.Contains("'coin'", error.Message);
        // The constructor only makes up the path, so a missing folder proves that the keys are
        // compared before any output starts.
        Assert.False(Directory.Exists(folder));
    }

    private static ArtAsset Picture(string key, string svg) => new(key, 8, 8, "a test picture", svg);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
