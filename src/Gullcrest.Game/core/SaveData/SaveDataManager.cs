using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Owns the record of one save file: loads it once at creation, repairs it, falls back to the last good copy
/// or a new record when the file cannot be read, and writes it back whole when asked. Neither loading nor
/// saving ever throws: a folder that cannot be written leaves the game running on the record in memory.
/// </summary>
public abstract class SaveDataManager : IService
{
    /// <summary>Far beyond any save the game writes (a few kilobytes); a larger file is refused without reading it whole.</summary>
    public const long SizeLimit = 16 * 1024 * 1024;

    /// <summary>A save record. Its public fields are what the file holds.</summary>
    [Serializable]
    public abstract class Data
    {
        /// <summary>Repairs a loaded or new record; throws when it cannot be repaired.</summary>
        public virtual void Validate()
        {
        }
    }

    protected Data data = null!;
    protected readonly string dataPath;
    private readonly IDataFiles files;
    private readonly SaveFileCopies copies;

    protected SaveDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        files = dataFolder.Files;
        dataPath = Path.Join(dataFolder.Path, fileName);
        copies = new SaveFileCopies(files, dataPath, Clock);
        LoadData();
    }

    /// <summary>The library name written into the files: the game's code library.</summary>
    public static string LibraryName { get; } = typeof(SaveDataManager).Assembly.FullName!;

    /// <summary>Why the last save failed; <see cref="FolderWriteProblem.None"/> once a save succeeds.</summary>
    public FolderWriteProblem WriteProblem { get; private set; }

    /// <summary>Raised when saving starts failing, or fails for another reason than before.</summary>
    public event Action<FolderWriteProblem>? OnWriteProblem;

    /// <summary>The local wall clock, for records that start at the current time.</summary>
    protected TimeProvider Clock { get; }

    /// <summary>A new record of this manager's own kind.</summary>
    protected abstract Data DefaultData();

    private protected abstract byte[] Encode(Data record);

    private protected abstract Data Decode(byte[] bytes);

    /// <summary>The values of the record outside their declared ranges.</summary>
    private protected abstract IReadOnlyList<string> Breaches(Data record);

    private protected abstract (IReadOnlyList<string> Repairs, IReadOnlyList<string> Notes) Repair(Data record, Data? lastGood);

    public void LoadData()
    {
        var kind = files.KindOf(dataPath);
        if (kind == FileKind.Missing)
        {
            LoadLastGoodOrReset($"{dataPath} is missing");
            return;
        }
        if (TryRead(dataPath, kind, keepDamaged: true) is not { } main)
        {
            LoadLastGoodOrReset($"{dataPath} could not be loaded");
            return;
        }
        if (main.Breaches.Count == 0)
        {
            if (Use(main, LastGoodCopies().FirstOrDefault())) SaveData();
            return;
        }

        Log.Error($"{dataPath} holds values that cannot be true: {string.Join("; ", main.Breaches)}");
        copies.KeepDamaged(copy: true);
        if (LastGoodCopies().FirstOrDefault(copy => copy.Breaches.Count == 0) is { } clean)
        {
            Log.Warning($"Loaded the last good copy {clean.Path}, whose values all hold, in place of {dataPath}");
            Use(clean, lastGood: null);
        }
        else Use(main, LastGoodCopies().FirstOrDefault());
        SaveData();
    }

    /// <summary>Replaces the file in one step, then refreshes the last good copies.</summary>
    /// <returns>Whether the file was written; a failure is logged once and kept in <see cref="WriteProblem"/>.</returns>
    public bool SaveData()
    {
        var bytes = Encode(data);
        try
        {
            files.Replace(dataPath, bytes);
            copies.Refresh(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = FolderWriteProblems.Of(e);
            if (problem == WriteProblem) return false;
            Log.Error($"Could not save {dataPath}: {e.Message}");
            WriteProblem = problem;
            OnWriteProblem?.Invoke(problem);
            return false;
        }
        WriteProblem = FolderWriteProblem.None;
        return true;
    }

    public void ResetData()
    {
        data = DefaultData();
        data.Validate();
        SaveData();
    }

    /// <summary>Saves every file in order; a file that fails is logged and the rest are still saved.</summary>
    /// <returns>Whether every file was saved.</returns>
    public static bool SaveAll(IEnumerable<SaveDataManager> managers)
    {
        var allSaved = true;
        foreach (var manager in managers)
        {
            try
            {
                allSaved &= manager.SaveData();
            }
            catch (Exception e)
            {
                Log.Error($"Could not save {manager.dataPath}: {e.Message}");
                allSaved = false;
            }
        }
        return allSaved;
    }

    /// <summary>The best last good copy, one whose values all hold before one that needs repairs; else a new record.</summary>
    private void LoadLastGoodOrReset(string reason)
    {
        var lastGood = LastGoodCopies().ToList();
        if ((lastGood.FirstOrDefault(copy => copy.Breaches.Count == 0) ?? lastGood.FirstOrDefault()) is not { } copy)
        {
            ResetData();
            return;
        }
        Log.Warning($"{reason}; loaded the last good copy {copy.Path}");
        Use(copy, lastGood: null);
        SaveData();
    }

    /// <summary>Takes a read record, repaired into its ranges; says whether anything had to change.</summary>
    private bool Use(ReadRecord read, ReadRecord? lastGood)
    {
        var (repairs, notes) = Repair(read.Record, lastGood?.Record);
        foreach (var note in notes) Log.Warning($"{read.Path}: {note}");
        if (repairs.Count > 0) Log.Warning($"Repaired {read.Path}: {string.Join("; ", repairs)}");
        read.Record.Validate();
        data = read.Record;
        return repairs.Count > 0;
    }

    private IEnumerable<ReadRecord> LastGoodCopies() =>
        copies.LastGood().Select(path => (path, kind: files.KindOf(path)))
            .Where(copy => copy.kind != FileKind.Missing)
            .Select(copy => TryRead(copy.path, copy.kind, keepDamaged: false))
            .OfType<ReadRecord>();

    // Anything wrong with a file, from a link or a huge file to damaged bytes or a record of another kind,
    // means it cannot be loaded; none of it may escape as a crash.
    private ReadRecord? TryRead(string path, FileKind kind, bool keepDamaged)
    {
        try
        {
            if (kind != FileKind.Regular) throw new IOException($"it is not a file with bytes in it ({kind})");
            var record = Decode(files.Read(path, SizeLimit));
            return new ReadRecord(path, record, Breaches(record));
        }
        catch (Exception e)
        {
            Log.Error($"Could not load {path}: {e.Message}");
            if (keepDamaged) copies.KeepDamaged(copy: kind == FileKind.Regular && e is not FileTooLargeException);
            return null;
        }
    }

    private sealed record ReadRecord(string Path, Data Record, IReadOnlyList<string> Breaches);
}
