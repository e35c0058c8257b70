using Gullcrest.Engine.Storage;

namespace Gullcrest.Balance.Simulation;

/// <summary>
/// The data folder kept in memory: a simulated week saves the adventure after every kill, and the disk would
/// cost more than the game itself.
/// </summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public FileKind KindOf(string path) =>
        !files.TryGetValue(path, out var bytes) ? FileKind.Missing : bytes.Length == 0 ? FileKind.Empty : FileKind.Regular;

    public byte[] Read(string path, long limit)
    {
        if (!files.TryGetValue(path, out var bytes)) throw new FileNotFoundException($"{path} is not in the simulated data folder.", path);
        if (bytes.Length > limit) throw new FileTooLargeException(path, limit);
        return bytes.ToArray();
    }

    public void Replace(string path, ReadOnlySpan<byte> bytes) => files[path] = bytes.ToArray();

    public void Copy(string source, string destination) => files[destination] = Read(source, long.MaxValue);

    public void Move(string source, string destination)
    {
        files[destination] = Read(source, long.MaxValue);
        files.Remove(source);
    }

    public void Delete(string path) => files.Remove(path);

    public string[] NamesStartingWith(string path) => files.Keys.Where(name => name.StartsWith(path, StringComparison.Ordinal)).ToArray();
}
