using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>The real files, read as usual, where every write fails as on a read-only or full disk while <see cref="Failing"/>.</summary>
internal sealed class FailingDataFiles(FolderWriteProblem problem) : IDataFiles
{
    private readonly IDataFiles disk = DiskDataFiles.Instance;

    public bool Failing { get; set; } = true;

    public int FailedWrites { get; private set; }

    public FileKind KindOf(string path) => disk.KindOf(path);

    public byte[] Read(string path, long limit) => disk.Read(path, limit);

    public string[] NamesStartingWith(string path) => disk.NamesStartingWith(path);

    public void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        if (Failing) throw Failure(path);
        disk.Replace(path, bytes);
    }

    public void Copy(string source, string destination)
    {
        if (Failing) throw Failure(destination);
        disk.Copy(source, destination);
    }

    public void Move(string source, string destination)
    {
        if (Failing) throw Failure(destination);
        disk.Move(source, destination);
    }

    public void Delete(string path)
    {
        if (Failing) throw Failure(path);
        disk.Delete(path);
    }

    private Exception Failure(string path)
    {
        FailedWrites++;
        // The codes the runtime gives on Linux: EACCES surfaces as an access exception, ENOSPC as an I/O one.
        return problem == FolderWriteProblem.Full
            ? new IOException($"No space left on device : '{path}'", 28)
            : new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
