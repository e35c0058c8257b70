/*
 * Makes writes fail through FailingDataFiles while reads still reach the real files. One test runs
 * the whole game over a damaged save in such a folder and follows the problem from the managers to
 * the notice, the window and the log. The other drives a single manager, with and without a
 * background writer, through a good save, two failed ones and a good one again. Both compare the
 * files byte for byte, to show that a failed save changes nothing.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// A folder that cannot be written, read-only or full, never stops the game: every manager runs on what it
/// loaded, the files stay exactly as they were, and the player is told once.
/// </summary>
public sealed class UnwritableFolderTests : IDisposable
{
    /// <summary>
    /// Only named here; the game host creates it. The single-manager test uses a SaveFolder
    /// instead, which is why Dispose checks that the folder exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-unwritable", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        ServiceLocator.Reset();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(FolderWriteProblem.NotWritable, "is not writable")]
    [InlineData(FolderWriteProblem.Full, "is full")]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_still_starts_every_manager_and_tells_the_player(
        FolderWriteProblem problem, string wording)
    {
        // A first session on a working disk leaves a last good copy with 560 gems, from which the
        // second session must recover.
        PlayOnceWithGems(560);
        File.WriteAllBytes(Path.Join(folder, PersistentCurrencyDataManager.FileName), [0, 1, 2, 3, 4]);
        // Taken after the damage, so the comparison at the end also requires the damaged file to
        // stay in its place, neither repaired nor set aside.
        var before = Snapshot();
        var files = new FailingDataFiles(problem);
        using var log = Log.Capture();

        using (var host = new GameTestHost(folder, files: files))
        {
            host.StartToMainScene();
            host.WaitForAnalytics();
            var registry = ServiceLocator.Current!;
            Assert.Equal(560, registry.Get<PersistentCurrencies>().HardCurrency.Currency);
            Assert.NotNull(registry.Get<AdventureDataManager>());
            Assert.NotNull(registry.Get<ApplicationUseDataManager>());
            Assert.NotNull(registry.Get<StatisticsDataManager>());
            Assert.NotNull(registry.Get<SettingsDataManager>());
            Assert.NotNull(registry.Get<InventoryDataManager>());
            Assert.NotNull(registry.Get<RouletteDataManager>());
            Assert.NotNull(registry.Get<MissionsDataManager>());
            Assert.Equal(problem, registry.Get<SaveProblemNotice>().Problem);
            var window = host.Driver.Find(SaveProblemWindow.WindowName);
            Assert.Equal($"Progress cannot be saved: {Path.GetFullPath(folder)} {wording}", window.Find("MessageText")!.GetComponent<Text>()!.Content);

            // The change, the running time and the quit give the game further occasions to save,
            // which must not add a second error to the log.
            registry.Get<PersistentCurrencies>().HardCurrency.AddCurrency(5);
            host.Driver.RunFor(2);
            host.Runtime.NotifyQuit();
            host.Driver.Click(SaveProblemWindow.CloseButtonName);
            host.Driver.Frames(2);
            Assert.True(window.IsDestroyed);
        }

        // Without an attempted write, the unchanged files below would prove nothing.
        Assert.NotEqual(0, files.FailedWrites);
        Assert.Equal(before, Snapshot());
        Assert.Single(log.Errors, error => error.StartsWith("Progress cannot be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_save_is_logged_and_reported_once_not_thrown_and_the_next_good_save_clears_it(bool inBackground)
    {
        using var saves = new SaveFolder();
        using var writer = inBackground ? new BackgroundSaveWriter() : null;
        // FailingDataFiles starts out failing, so it is switched off here to let the manager store
        // its first record.
        var files = new FailingDataFiles(FolderWriteProblem.Full) { Failing = false };
        var inventory = new InventoryDataManager(new DataFolder(saves.Folder.Path, files, writer), InventoryDataManager.FileName, saves.Clock);
        // The first save may still be with the background writer; reading the file or turning
        // failures on before it ends would spoil the comparison.
        inventory.WaitUntilSaved();
        var saved = File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName));
        var reports = new List<FolderWriteProblem>();
        var reportingThreads = new HashSet<int>();
        inventory.OnWriteProblem += problem =>
        {
            reports.Add(problem);
            // Notes where the handler runs: it must be the thread that uses the manager, even when
            // the write failed on the background one.
            reportingThreads.Add(Environment.CurrentManagedThreadId);
        };
        using var log = Log.Capture();

        files.Failing = true;
        inventory.Data.idol = true;
        inventory.SaveData();
        // Waiting after each save makes two separate failures, and the second must add neither a
        // report nor an error.
        inventory.WaitUntilSaved();
        inventory.SaveData();
        inventory.WaitUntilSaved();

        Assert.Equal([FolderWriteProblem.Full], reports);
        Assert.Equal([Environment.CurrentManagedThreadId], reportingThreads);
        Assert.Equal(FolderWriteProblem.Full, inventory.WriteProblem);
        Assert.Single(log.Errors);
        Assert.Equal(saved, File.ReadAllBytes(saves.PathOf(InventoryDataManager.FileName)));
        files.Failing = false;
        // The idol is not set again: the value that failed to save is still in Data, and this save
        // writes it.
        inventory.SaveData();
        inventory.WaitUntilSaved();
        Assert.Equal(FolderWriteProblem.None, inventory.WriteProblem);
        Assert.True(saves.Inventory().Data.idol);
    }

    /// <summary>
    /// Uses the real files and ends by quitting, which stores the gems, so it must run before the
    /// host with failing files starts on the same folder.
    /// </summary>
    private void PlayOnceWithGems(double gems)
    {
        using var host = new GameTestHost(folder);
        host.StartToMainScene();
        host.WaitForAnalytics();
        ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency.SetCurrency(gems);
        host.Runtime.NotifyQuit();
    }

    // The saves and their copies; the analytics sink keeps its own day files in a subfolder, outside the save store.
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(folder, "*", SearchOption.TopDirectoryOnly)
            .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(File.ReadAllBytes(path))));
}
