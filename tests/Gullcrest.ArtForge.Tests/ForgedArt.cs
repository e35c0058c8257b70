using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Tests;

/// <summary>Draws the whole catalog once and writes it the way the tool does, into a temporary folder.</summary>
public sealed class ForgedArt : IDisposable
{
    // Shared with test discovery, which needs the keys before any fixture exists.
    public static readonly Lazy<IReadOnlyList<ArtAsset>> Catalog = new(ArtCatalog.All);

    public ForgedArt()
    {
        Folder = Path.Combine(Path.GetTempPath(), "gullcrest-art-" + Guid.NewGuid().ToString("N"));
        ArtWriter.WriteAll(Folder, Catalog.Value);
    }

    public string Folder { get; }

    /// <summary>Every file the tool writes, relative to the art folder, with forward slashes.</summary>
    public static IEnumerable<string> WrittenFiles => Catalog.Value.Select(a => a.Key + ".svg").Append("README.md");

    public byte[] Bytes(string relativePath) => File.ReadAllBytes(Path.Combine(Folder, relativePath));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

[CollectionDefinition(Name)]
public sealed class ForgedArtCollection : ICollectionFixture<ForgedArt>
{
    public const string Name = "Forged art";
}
