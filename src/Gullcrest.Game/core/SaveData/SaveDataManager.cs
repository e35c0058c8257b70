using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Owns the record of one save file: loads it once at creation, repairs it, falls back to the last good copy
/// or a new record when the file cannot be read, and writes it back whole when asked.
/// </summary>
public abstract class SaveDataManager : IService
{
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
    private readonly SaveFileCopies copies;

    protected SaveDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        dataPath = Path.Join(dataFolder.Path, fileName);
        copies = new SaveFileCopies(dataPath, Clock);
        LoadData();
    }

    /// <summary>The library name written into the files: the game's code library.</summary>
    public static string LibraryName { get; } = typeof(SaveDataManager).Assembly.FullName!;

    /// <summary>The local wall clock, for records that start at the current time.</summary>
    protected TimeProvider Clock { get; }

    /// <summary>A new record of this manager's own kind.</summary>
    protected abstract Data DefaultData();

    private protected abstract byte[] Encode(Data record);

    private protected abstract Data Decode(Stream stream);

    public void LoadData()
    {
        if (!File.Exists(dataPath))
        {
            ResetData();
            return;
        }
        if (TryLoad(dataPath) is { } loaded)
        {
            data = loaded;
            return;
        }

        copies.KeepDamaged();
        if (File.Exists(copies.BackupPath) && TryLoad(copies.BackupPath) is { } lastGood)
        {
            Log.Warning($"Loaded the last good copy {copies.BackupPath} in place of {dataPath}");
            data = lastGood;
            SaveData();
            return;
        }
        ResetData();
    }

    /// <summary>Replaces the file in one step, then refreshes the last good copy. A failure reaches the caller.</summary>
    public void SaveData()
    {
        var bytes = Encode(data);
        SafeFile.WriteAllBytes(dataPath, bytes);
        copies.RefreshBackup(bytes);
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
                manager.SaveData();
            }
            catch (Exception e)
            {
                Log.Error($"Could not save {manager.dataPath}: {e.Message}");
                allSaved = false;
            }
        }
        return allSaved;
    }

    // Anything wrong with a file, from damaged bytes to a record of another kind or a failing repair,
    // means it cannot be loaded; none of it may escape as a crash.
    private Data? TryLoad(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var loaded = Decode(stream);
            loaded.Validate();
            return loaded;
        }
        catch (Exception e)
        {
            Log.Error($"Could not load {path}: {e.Message}");
            return null;
        }
    }
}
