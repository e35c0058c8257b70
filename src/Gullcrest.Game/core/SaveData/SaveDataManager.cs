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
    private readonly SaveWriter writer;
    private readonly SaveFileCopies copies;
    private bool lastSaveFailed;

    protected SaveDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        files = dataFolder.Files;
        writer = dataFolder.Writer;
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

    /// <summary>
    /// Encodes the record now and has the folder's writer replace the file in one step, then refresh the last good
    /// copies. A failure is logged once and kept in <see cref="WriteProblem"/> when the writer reports it.
    /// </summary>
    public void SaveData()
    {
        var bytes = Encode(data);
        writer.Write(dataPath, () => Write(bytes), Written);
    }

    /// <summary>Blocks until this folder's saves asked for so far are written and reported.</summary>
    public void WaitUntilSaved() => writer.WaitUntilWritten();

    private void Write(byte[] bytes)
    {
        files.Replace(dataPath, bytes);
        copies.Refresh(bytes);
    }

    private void Written(Exception? failure)
    {
        lastSaveFailed = failure != null;
        if (failure == null)
        {
            WriteProblem = FolderWriteProblem.None;
            return;
        }
        if (failure is not (IOException or UnauthorizedAccessException))
        {
            Log.Error($"Could not save {dataPath}: {failure.Message}");
            return;
        }
        var problem = FolderWriteProblems.Of(failure);
        if (problem == WriteProblem) return;
        Log.Error($"Could not save {dataPath}: {failure.Message}");
        WriteProblem = problem;
        OnWriteProblem?.Invoke(problem);
    }

    public void ResetData()
    {
        data = DefaultData();
        data.Validate();
        SaveData();
    }

    /// <summary>Saves every file in order and waits until all are written; a file that fails is logged and the rest are still saved.</summary>
    /// <returns>Whether every file was saved.</returns>
    public static bool SaveAll(IReadOnlyCollection<SaveDataManager> managers)
    {
        var allEncoded = true;
        foreach (var manager in managers)
        {
            try
            {
                manager.SaveData();
            }
            catch (Exception e)
            {
                Log.Error($"Could not save {manager.dataPath}: {e.Message}");
                allEncoded = false;
            }
        }
        foreach (var writer in managers.Select(manager => manager.writer).Distinct()) writer.WaitUntilWritten();
        return allEncoded && managers.All(manager => !manager.lastSaveFailed);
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
