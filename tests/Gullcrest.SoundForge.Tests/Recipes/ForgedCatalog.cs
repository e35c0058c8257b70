/*
 * Supplies the test classes with one forged copy of the catalog. The constructor writes the clips
 * to disk and reads them into Bytes, Wav parses them on request, and Dispose deletes the folder.
 * The static helpers need only the catalog, so theories can list their cases before a fixture
 * exists.
 */
using Gullcrest.SoundForge.Output;
using Gullcrest.SoundForge.Recipes;
using Gullcrest.SoundForge.Tests.Output;

namespace Gullcrest.SoundForge.Tests.Recipes;

/// <summary>Forges the whole catalog once, into a temporary folder, the way the tool does.</summary>
public sealed class ForgedCatalog : IDisposable
{
    public ForgedCatalog()
    {
        // The random part keeps test runs at the same time out of each other's folders.
        Folder = Path.Combine(Path.GetTempPath(), "gullcrest-forge-" + Guid.NewGuid().ToString("N"));
        ClipForge.WriteAll(Folder, ClipCatalog.All);
        Bytes = ClipCatalog.All.ToDictionary(e => e.RelativePath, e => File.ReadAllBytes(Path.Combine(Folder, e.RelativePath)));
    }

    public string Folder { get; }
    public IReadOnlyDictionary<string, byte[]> Bytes { get; }

    public WavFile Wav(string relativePath) => WavFile.Parse(Bytes[relativePath]);

    /// <summary>
    /// Single throws when the path is unknown or belongs to two entries.
    /// </summary>
    public static ClipEntry Entry(string relativePath) => ClipCatalog.All.Single(e => e.RelativePath == relativePath);

    public static TheoryData<string> Paths(ClipKind kind) =>
        new(ClipCatalog.All.Where(e => e.Recipe.Kind == kind).Select(e => e.RelativePath));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

/// <summary>
/// xUnit creates one ForgedCatalog for the classes that carry this collection name and does not run
/// those classes in parallel with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ForgedCatalogCollection : ICollectionFixture<ForgedCatalog>
{
    public const string Name = "Forged catalog";
}
