using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Storage;

/// <summary>Keeps a file that could not be read beside it before anything replaces it.</summary>
public static class DamagedFiles
{
    /// <summary>
    /// Copies a readable regular file to <paramref name="kept"/>; renames anything else there (a link, a directory,
    /// a device, a file too large to copy), so that nothing is followed and no copy can fill the disk.
    /// An earlier regular file at <paramref name="kept"/> is replaced.
    /// </summary>
    public static void Keep(IDataFiles files, string path, string kept, bool copy)
    {
        try
        {
            if (files.KindOf(kept) is FileKind.Regular or FileKind.Empty) files.Delete(kept);
            if (copy) files.Copy(path, kept);
            else files.Move(path, kept);
            Log.Warning($"The unreadable {path} was {(copy ? "kept" : "set aside")} as {kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the unreadable {path} as {kept}: {e.Message}");
        }
    }
}
