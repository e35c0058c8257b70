/*
 * Takes the save export and import commands through a round trip between two scratch folders, then
 * through an import that must fail. Run returns null when no archive option was given, and
 * otherwise an exit code, with messages going to the two writers. The steps depend on each other:
 * the import needs the exported archive, and the failing import reuses the same path and target
 * folder.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop.Tests;

public sealed class SaveArchiveCommandTests : IDisposable
{
    private readonly string root = Path.Join(Path.GetTempPath(), "gullcrest-archive-command-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Export_then_import_moves_the_files_and_a_bad_archive_exits_with_its_code_and_a_reason()
    {
        var from = new DataFolder(Path.Join(root, "from"));
        // Save picks the record type by file name and treats each name it does not list as
        // missions data. A new kind of save file in SaveArchive.FileNames therefore needs its own
        // case there.
        foreach (var name in SaveArchive.FileNames) File.WriteAllBytes(from.PathFor(name), Save(name));
        var archive = Path.Join(root, "progress.zip");
        var to = new DataFolder(Path.Join(root, "to"));
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Null(SaveArchiveCommand.Run(CommandLineOptions.Parse([]), from, output, error));
        Assert.Equal(0, SaveArchiveCommand.Run(CommandLineOptions.Parse(["--export-save", archive]), from, output, error));
        Assert.Equal(0, SaveArchiveCommand.Run(CommandLineOptions.Parse(["--import-save", archive]), to, output, error));
        // Compared byte for byte, so the files must arrive unchanged and not merely hold equal
        // data.
        Assert.All(SaveArchive.FileNames, name => Assert.Equal(File.ReadAllBytes(from.PathFor(name)), File.ReadAllBytes(to.PathFor(name))));
        Assert.Contains($"Progress exported to {archive}", output.ToString());
        // Nothing was there to keep aside, so no empty backup folder is left behind.
        Assert.Empty(Directory.GetDirectories(to.Path));

        // Overwrites the good archive, so the same import option now meets a file that is not a
        // zip.
        File.WriteAllText(archive, "not a zip");
        Assert.Equal(SaveArchiveCommand.FailedExitCode, SaveArchiveCommand.Run(CommandLineOptions.Parse(["--import-save", archive]), to, output, error));
        // The writer is shared by all the calls, so StartsWith also shows that the earlier,
        // successful ones wrote no error.
        Assert.StartsWith("Nothing was imported, the archive is not usable: " + archive, error.ToString());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>An empty record of the file's own kind, as the game would write it.</summary>
    private static byte[] Save(string fileName) => fileName switch
    {
        PersistentCurrencyDataManager.FileName => Encode(new PersistentCurrencyDataManager.PersistentCurrencyData()),
        AdventureDataManager.FileName => Encode(new AdventureDataManager.AdventureData()),
        ApplicationUseDataManager.FileName => Encode(new ApplicationUseDataManager.ApplicationUseData()),
        StatisticsDataManager.FileName => Encode(new StatisticsDataManager.StatisticsData()),
        SettingsDataManager.FileName => Encode(new SettingsDataManager.SettingsData()),
        InventoryDataManager.FileName => Encode(new InventoryDataManager.InventoryData()),
        RouletteDataManager.FileName => Encode(new RouletteDataManager.RouletteData()),
        _ => Encode(new MissionsDataManager.MissionsData()),
    };

    /// <summary>
    /// TData is inferred from each case in Save, so a record is encoded as its own type and not as
    /// the common base.
    /// </summary>
    private static byte[] Encode<TData>(TData record) where TData : SaveDataManager.Data, new()
    {
        record.Validate();
        return SaveRecordFile.Encode(record, SaveDataManager.LibraryName);
    }
}
