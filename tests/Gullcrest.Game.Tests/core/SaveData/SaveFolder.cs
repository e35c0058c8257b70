using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>A fresh data folder with the services a new record needs: the player attributes, a fixed clock and device language.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder(double initialWorldLevel = 1, string deviceLanguage = "en_US.UTF-8")
    {
        Folder = new DataFolder(System.IO.Path.Join(ScratchRoot, "gullcrest-saves-" + Guid.NewGuid().ToString("N")));
        var attributes = new ClickerPlayerAttributes { attributes = { ["InitialWorldLevel"] = new ClickerAttribute { initialValue = initialWorldLevel } } };
        attributes.Initialize();
        ServiceLocator.Initialize();
        ServiceLocator.Current!.Register(attributes);
        DeviceLanguage.Source = () => deviceLanguage;
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1"));
    }

    public DataFolder Folder { get; }

    // In memory where the system offers it: the damage tests save thousands of times, and flushing each save
    // to a disk would take minutes.
    private static string ScratchRoot => Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();

    /// <summary>2026-12-23 09:15 UTC, 10:15 on the local wall clock.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 9, 15, 0, TimeSpan.Zero));

    public string PathOf(string fileName) => Folder.PathFor(fileName);

    public string[] DamagedCopies(string fileName) => Directory.GetFileSystemEntries(Folder.Path, fileName + ".damaged-*");

    public void Write(string fileName, byte[] bytes) => File.WriteAllBytes(PathOf(fileName), bytes);

    public InventoryDataManager Inventory() => new(Folder, InventoryDataManager.FileName, Clock);

    public AdventureDataManager Adventure() => new(Folder, AdventureDataManager.FileName, Clock);

    public void Dispose()
    {
        ServiceLocator.Reset();
        DeviceLanguage.Source = DeviceLanguage.ReadFromSystem;
        Directory.Delete(Folder.Path, recursive: true);
    }
}
