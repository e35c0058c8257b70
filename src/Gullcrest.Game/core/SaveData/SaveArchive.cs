using System.Globalization;
using System.IO.Compression;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Why an archive of progress could not be written or read back.</summary>
public enum SaveArchiveProblem
{
    /// <summary>The save files could not be read, or the archive could not be written.</summary>
    CannotExport,
    /// <summary>Missing, unreadable, too large, or not a zip archive at all.</summary>
    NotAnArchive,
    MissingFile,
    /// <summary>A file of the archive is not a readable record of its own kind.</summary>
    DamagedFile,
    /// <summary>The save files could not be replaced; the old ones were put back.</summary>
    CannotReplace,
}

public sealed class SaveArchiveException(SaveArchiveProblem problem, string subject, string detail)
    : Exception($"{subject}: {detail}")
{
    public SaveArchiveProblem Problem { get; } = problem;

    /// <summary>The archive or the save file the problem is about.</summary>
    public string Subject { get; } = subject;
}

/// <summary>
/// Moves progress between machines: the eight save files in one zip archive. An import is checked whole before
/// anything changes, keeps the current files aside in a dated folder, and puts them back if it cannot finish.
/// </summary>
public static class SaveArchive
{
    public const string NamePrefix = "gullcrest-progress-";
    public const string BackupPrefix = "before-import-";
    private const long ArchiveLimit = 8 * SaveDataManager.SizeLimit;

    private static readonly (string FileName, Action<Stream> Decode)[] Records =
    [
        (PersistentCurrencyDataManager.FileName, s => SaveRecordFile.Decode<PersistentCurrencyDataManager.PersistentCurrencyData>(s)),
        (AdventureDataManager.FileName, s => SaveRecordFile.Decode<AdventureDataManager.AdventureData>(s)),
        (ApplicationUseDataManager.FileName, s => SaveRecordFile.Decode<ApplicationUseDataManager.ApplicationUseData>(s)),
        (StatisticsDataManager.FileName, s => SaveRecordFile.Decode<StatisticsDataManager.StatisticsData>(s)),
        (SettingsDataManager.FileName, s => SaveRecordFile.Decode<SettingsDataManager.SettingsData>(s)),
        (InventoryDataManager.FileName, s => SaveRecordFile.Decode<InventoryDataManager.InventoryData>(s)),
        (RouletteDataManager.FileName, s => SaveRecordFile.Decode<RouletteDataManager.RouletteData>(s)),
        (MissionsDataManager.FileName, s => SaveRecordFile.Decode<MissionsDataManager.MissionsData>(s)),
    ];

    public static IEnumerable<string> FileNames => Records.Select(record => record.FileName);

    /// <summary>A new archive's path in <paramref name="folder"/>, named with the date, beside any earlier one of that day.</summary>
    public static string FreePath(string folder, DateTime now)
    {
        var name = Path.Join(folder, NamePrefix + now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        var candidate = name + ".zip";
        for (var number = 2; File.Exists(candidate); number++) candidate = $"{name}-{number}.zip";
        return candidate;
    }

    /// <summary>Writes the eight files as they are on disk (save them first) into a new archive.</summary>
    public static void Export(DataFolder folder, string archivePath)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var fileName in FileNames)
            {
                var content = ReadSave(folder, fileName);
                using var entry = zip.CreateEntry(fileName, CompressionLevel.Optimal).Open();
                entry.Write(content);
            }
        }
        try
        {
            SafeFile.WriteAllBytes(archivePath, bytes.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveArchiveException(SaveArchiveProblem.CannotExport, archivePath, e.Message);
        }
        Log.Info($"Exported the progress to {archivePath}");
    }

    /// <summary>The archive's eight files, each checked to decode as its own record; throws before anything changes.</summary>
    public static IReadOnlyDictionary<string, byte[]> Check(string archivePath)
    {
        using var zip = OpenArchive(archivePath);
        var files = new Dictionary<string, byte[]>();
        foreach (var (fileName, decode) in Records)
        {
            var entries = zip.Entries.Where(entry => entry.FullName == fileName).ToList();
            if (entries.Count != 1)
                throw new SaveArchiveException(SaveArchiveProblem.MissingFile, fileName, entries.Count == 0 ? "not in the archive" : "in the archive twice");
            var content = ReadEntry(entries[0]);
            try
            {
                decode(new MemoryStream(content, writable: false));
            }
            catch (Exception e)
            {
                throw new SaveArchiveException(SaveArchiveProblem.DamagedFile, fileName, e.Message);
            }
            files[fileName] = content;
        }
        return files;
    }

    /// <summary>
    /// Replaces the save files with the archive's. The current files, their backups and day copies go to a dated
    /// folder in the data folder first, so the imported records start a history of their own.
    /// </summary>
    /// <returns>The folder that keeps the files the import replaced, or null when there were none.</returns>
    public static string? Import(DataFolder folder, string archivePath, DateTime now)
    {
        var incoming = Check(archivePath);
        var aside = FreeBackupFolder(folder, now);
        var moved = new List<(string From, string To)>();
        var written = new List<string>();
        try
        {
            Directory.CreateDirectory(aside);
            foreach (var fileName in FileNames)
            foreach (var path in SavePaths(folder, fileName))
            {
                var kept = Path.Join(aside, Path.GetFileName(path));
                folder.Files.Move(path, kept);
                moved.Add((path, kept));
            }
            foreach (var (fileName, content) in incoming)
            {
                var path = folder.PathFor(fileName);
                folder.Files.Replace(path, content);
                written.Add(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PutBack(folder, aside, moved, written);
            throw new SaveArchiveException(SaveArchiveProblem.CannotReplace, folder.Path, e.Message);
        }
        if (moved.Count == 0)
        {
            Directory.Delete(aside);
            Log.Info($"Imported the progress from {archivePath} into a folder without saves");
            return null;
        }
        Log.Info($"Imported the progress from {archivePath}; the files it replaced are in {aside}");
        return aside;
    }

    private static byte[] ReadSave(DataFolder folder, string fileName)
    {
        var path = folder.PathFor(fileName);
        try
        {
            return folder.Files.Read(path, SaveDataManager.SizeLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveArchiveException(SaveArchiveProblem.CannotExport, path, e.Message);
        }
    }

    private static ZipArchive OpenArchive(string archivePath)
    {
        try
        {
            var info = new FileInfo(archivePath);
            if (!info.Exists) throw new FileNotFoundException("there is no such file");
            if (info.Length > ArchiveLimit) throw new FileTooLargeException(archivePath, ArchiveLimit);
            return new ZipArchive(new MemoryStream(File.ReadAllBytes(archivePath), writable: false), ZipArchiveMode.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new SaveArchiveException(SaveArchiveProblem.NotAnArchive, archivePath, e.Message);
        }
    }

    // The sizes an archive states are not trusted: reading stops past the limit of a save file.
    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        try
        {
            using var stream = entry.Open();
            using var content = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                if (content.Length + read > SaveDataManager.SizeLimit)
                    throw new FileTooLargeException(entry.FullName, SaveDataManager.SizeLimit);
                content.Write(buffer, 0, read);
            }
            return content.ToArray();
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new SaveArchiveException(SaveArchiveProblem.DamagedFile, entry.FullName, e.Message);
        }
    }

    private static IEnumerable<string> SavePaths(DataFolder folder, string fileName)
    {
        var path = folder.PathFor(fileName);
        return new[] { path, path + ".bak" }.Where(candidate => folder.Files.KindOf(candidate) != FileKind.Missing)
            .Concat(folder.Files.NamesStartingWith(path + ".day-"))
            .ToList();
    }

    private static string FreeBackupFolder(DataFolder folder, DateTime now)
    {
        var name = folder.PathFor(BackupPrefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var candidate = name;
        for (var number = 2; Directory.Exists(candidate) || File.Exists(candidate); number++) candidate = $"{name}-{number}";
        return candidate;
    }

    private static void PutBack(DataFolder folder, string aside, List<(string From, string To)> moved, List<string> written)
    {
        try
        {
            foreach (var path in written) folder.Files.Delete(path);
            foreach (var (from, to) in moved) folder.Files.Move(to, from);
            if (Directory.Exists(aside)) Directory.Delete(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not put back the save files after a failed import: {e.Message}");
        }
    }
}
