using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Export and import of progress while the game runs: an export saves every record first, an import reloads
/// every record from the files it wrote, so that the next scene start plays the imported progress.
/// </summary>
public sealed class ProgressTransfer(DataFolder dataFolder, IReadOnlyList<SaveDataManager> managers, TimeProvider clock) : IService
{
    /// <summary>Where archives are written and looked for; the player's home folder unless chosen otherwise.</summary>
    public string ArchiveFolder { get; set; } = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>Saves every record, then writes them into a new archive in <paramref name="folder"/>, by default <see cref="ArchiveFolder"/>.</summary>
    /// <returns>The archive written.</returns>
    public string Export(string? folder = null)
    {
        SaveDataManager.SaveAll(managers);
        var path = SaveArchive.FreePath(folder ?? ArchiveFolder, clock.GetLocalNow().DateTime);
        SaveArchive.Export(dataFolder, path);
        return path;
    }

    /// <summary>The newest archive in <see cref="ArchiveFolder"/>, or null when there is none.</summary>
    public string? NewestArchive()
    {
        if (!Directory.Exists(ArchiveFolder)) return null;
        return new DirectoryInfo(ArchiveFolder).GetFiles(SaveArchive.NamePrefix + "*.zip")
            .OrderByDescending(file => file.LastWriteTimeUtc).FirstOrDefault()?.FullName;
    }

    /// <summary>Replaces the progress with the archive's and loads it into the records; throws, changing nothing, when the archive is unusable.</summary>
    public void Import(string archivePath)
    {
        // A save still waiting to be written would overwrite the imported file.
        foreach (var manager in managers) manager.WaitUntilSaved();
        SaveArchive.Import(dataFolder, archivePath, clock.GetLocalNow().DateTime);
        foreach (var manager in managers) manager.LoadData();
    }
}
