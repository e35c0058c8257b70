namespace Gullcrest.Benchmarks.Game;

// Inside the namespace so the game's records win over the mirrors of the same name.
using BenchmarkDotNet.Attributes;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.SaveFormat.Mirrors;

/// <summary>
/// What the game's thread pays for the save after every regular kill: the adventure record, well filled, saved
/// into a folder on the real disk, written there at once or handed to the background writer, and the frame's
/// look at finished writes.
/// </summary>
[MemoryDiagnoser]
public class KillSaveBenchmarks
{
    private string folderPath = "";
    private DataFolder folder = null!;
    private AdventureDataManager adventure = null!;

    [Params(false, true)]
    public bool InBackground { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folderPath = Path.Combine(Path.GetTempPath(), "gullcrest-kill-save-bench", Guid.NewGuid().ToString("N"));
        folder = new DataFolder(folderPath, writer: InBackground ? new BackgroundSaveWriter() : null);
        var record = SampleRecords.WellFilled().OfType<AdventureDataManager.AdventureData>().First();
        File.WriteAllBytes(folder.PathFor(AdventureDataManager.FileName), SaveRecordFile.Encode(record, SaveDataManager.LibraryName));
        adventure = new AdventureDataManager(folder, AdventureDataManager.FileName, TimeProvider.System);
        adventure.WaitUntilSaved();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        folder.Writer.Dispose();
        Directory.Delete(folderPath, recursive: true);
    }

    [Benchmark]
    public void SaveAfterKill()
    {
        adventure.Data.worldSubLevel = (adventure.Data.worldSubLevel + 1) % 10;
        adventure.Data.softCurrency += 1e140;
        adventure.SaveData();
        folder.Writer.ReportFinished();
    }
}
