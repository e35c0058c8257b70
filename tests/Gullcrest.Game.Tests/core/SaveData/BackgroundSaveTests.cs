/*
 * Starts a whole game host whose saves pass through a BackgroundSaveWriter into SlowDataFiles,
 * which delays each Replace and holds it while Released is not set. The tests change values in the
 * registered managers, then pause, quit or save. They read the result back through new managers
 * over a plain DataFolder on the same path, so what they compare comes from the disk and not from
 * the host's memory.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>The game as the desktop runs it, its saves written by a background thread on a slow disk.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly BackgroundSaveWriter writer = new();
    private readonly SlowDataFiles files = new();
    private readonly GameTestHost host;

    public BackgroundSaveTests()
    {
        host = new GameTestHost(files: files, saveWriter: writer);
        host.StartToMainScene();
    }

    public void Dispose()
    {
        // The folder goes last, after the host and the writer that may still write into it are
        // disposed.
        host.Dispose();
        writer.Dispose();
        Directory.Delete(host.DataPath, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_quitting_returns_only_once_every_record_is_on_disk(bool quit)
    {
        ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency.SetCurrency(777);
        ServiceLocator.Current!.Get<AdventureDataManager>().Data.worldLevel = 42;

        if (quit) host.Runtime.NotifyQuit();
        else host.Runtime.NotifyPause(true);

        // No WaitUntilSaved comes before this. The notification itself has to finish the writes,
        // or the new managers would read the old values.
        var folder = new DataFolder(host.DataPath);
        Assert.Equal(777, new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName).Data.currencies![PersistentCurrencies.HardCurrencyId]);
        Assert.Equal(42, new AdventureDataManager(folder, AdventureDataManager.FileName, host.Clock).Data.worldLevel);
    }

    [Fact]
    public void A_save_returns_while_the_disk_still_holds_its_write()
    {
        var adventure = ServiceLocator.Current!.Get<AdventureDataManager>();
        // Drains the saves made during startup, so that the gate closed below holds only the write
        // of the save under test.
        adventure.WaitUntilSaved();
        adventure.Data.worldLevel = 43;
        files.Released.Reset();

        adventure.SaveData();
        var returnedWhileHeld = !files.Released.IsSet;
        // Opened before the wait below, which would otherwise last until the bounded wait in
        // Replace runs out.
        files.Released.Set();
        adventure.WaitUntilSaved();

        Assert.True(returnedWhileHeld);
        Assert.Equal(43, new AdventureDataManager(new DataFolder(host.DataPath), AdventureDataManager.FileName, host.Clock).Data.worldLevel);
    }

    /// <summary>The disk, where every write takes a while and waits while <see cref="Released"/> is not set.</summary>
    private sealed class SlowDataFiles : IDataFiles
    {
        private readonly IDataFiles disk = DiskDataFiles.Instance;

        /// <summary>
        /// Starts set, so that startup writes are only slowed and not held.
        /// </summary>
        public ManualResetEventSlim Released { get; } = new(initialState: true);

        public FileKind KindOf(string path) => disk.KindOf(path);

        public byte[] Read(string path, long limit) => disk.Read(path, limit);

        /// <summary>
        /// Only Replace is slowed and gated; Copy, Move and Delete go straight to the disk.
        /// </summary>
        public void Replace(string path, ReadOnlySpan<byte> bytes)
        {
            Thread.Sleep(5);
            // Bounded, so that a save made on the game's thread shows as a failed test rather than a hung one.
            Released.Wait(TimeSpan.FromSeconds(10));
            disk.Replace(path, bytes);
        }

        public void Copy(string source, string destination) => disk.Copy(source, destination);

        public void Move(string source, string destination) => disk.Move(source, destination);

        public void Delete(string path) => disk.Delete(path);

        public string[] NamesStartingWith(string path) => disk.NamesStartingWith(path);
    }
}
