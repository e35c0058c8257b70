using System.Globalization;

namespace Gullcrest.Engine.Diagnostics;

/// <summary>
/// The folder of run logs and crash reports. Files are named by the time they were started, so the name order is
/// the age order, and only the most recent few of each kind are kept.
/// </summary>
public sealed class LogFolder
{
    public LogFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Creates an empty file "prefix-yyyyMMdd-HHmmss-fff.extension" for the given time, after removing the oldest
    /// files of the same kind so that, with the new one, at most <paramref name="keep"/> remain.
    /// </summary>
    public FileStream CreateFile(string prefix, string extension, DateTimeOffset time, int keep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        RemoveOldest(prefix, extension, keep - 1);
        // Two files started in the same millisecond (two quick runs) take the next free millisecond.
        for (var stamp = time; ; stamp = stamp.AddMilliseconds(1))
        {
            var name = $"{prefix}-{stamp.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.{extension}";
            try
            {
                return new FileStream(System.IO.Path.Join(Path, name), FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            }
            catch (IOException) when (File.Exists(System.IO.Path.Join(Path, name)))
            {
            }
        }
    }

    /// <summary>The files of one kind, oldest first.</summary>
    public IReadOnlyList<string> FilesOf(string prefix, string extension) =>
        Directory.EnumerateFiles(Path, $"{prefix}-*.{extension}")
            .Order(StringComparer.Ordinal)
            .ToList();

    private void RemoveOldest(string prefix, string extension, int remaining)
    {
        var files = FilesOf(prefix, extension);
        foreach (var old in files.Take(Math.Max(0, files.Count - remaining)))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another running copy of the game may still hold it open; it goes next time.
            }
        }
    }
}
