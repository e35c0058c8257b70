namespace Gullcrest.Engine.Storage;

/// <summary>What stands at a path of the data folder, as far as reading it as a file goes.</summary>
public enum FileKind
{
    Missing,
    /// <summary>A regular file with bytes in it.</summary>
    Regular,
    /// <summary>Zero bytes long: an empty file, or a device or pipe, which report no length either; never opened.</summary>
    Empty,
    /// <summary>A symbolic link, whatever it points at; never followed.</summary>
    Link,
    Directory,
}

/// <summary>A file that is larger than anything the game would write there.</summary>
public sealed class FileTooLargeException(string path, long limit)
    : IOException($"{path} is larger than {limit} bytes");

/// <summary>
/// The file operations the data folder's stores use. Reads are bounded and never follow a link; writes replace a
/// file in one step. Tests put a failing file system behind a folder to play a read-only or full disk.
/// </summary>
public interface IDataFiles
{
    FileKind KindOf(string path);

    /// <summary>The whole file; throws <see cref="FileTooLargeException"/> rather than read past <paramref name="limit"/> bytes.</summary>
    byte[] Read(string path, long limit);

    /// <summary>Replaces the file so that a crash mid-write leaves the old one or the new one, never a mix.</summary>
    void Replace(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Copies a regular file to a new name; a partial copy is removed when it fails.</summary>
    void Copy(string source, string destination);

    /// <summary>Renames whatever stands at <paramref name="source"/>, a link itself rather than its target.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>The names in the folder of <paramref name="path"/> that start with its file name.</summary>
    string[] NamesStartingWith(string path);
}

/// <summary>The files on the disk.</summary>
public sealed class DiskDataFiles : IDataFiles
{
    public static readonly DiskDataFiles Instance = new();

    private DiskDataFiles()
    {
    }

    public FileKind KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return info.Length == 0 ? FileKind.Empty : FileKind.Regular;
    }

    public byte[] Read(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.CanSeek && stream.Length > limit) throw new FileTooLargeException(path, limit);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bytes.Length + read > limit) throw new FileTooLargeException(path, limit);
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    public void Replace(string path, ReadOnlySpan<byte> bytes) => SafeFile.WriteAllBytes(path, bytes);

    public void Copy(string source, string destination)
    {
        try
        {
            File.Copy(source, destination);
        }
        catch (IOException) when (File.Exists(destination))
        {
            File.Delete(destination);
            throw;
        }
    }

    public void Move(string source, string destination)
    {
        if (Directory.Exists(source) && new FileInfo(source).LinkTarget == null) Directory.Move(source, destination);
        else File.Move(source, destination);
    }

    public void Delete(string path) => File.Delete(path);

    public string[] NamesStartingWith(string path) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*");
}
