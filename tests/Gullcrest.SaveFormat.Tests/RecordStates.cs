/*
 * Collects the named record states that the format tests run on. Build makes them once, on first
 * use: new records from the managers, sample records after Validate(), well-filled ones, and
 * inventories with null runs of chosen lengths. Names lists the keys for the theories and Get
 * returns the record. Tests share these instances, so they must not change them.
 */
namespace Gullcrest.SaveFormat.Tests;

// Inside the namespace so the game's records win over the mirrors of the same name.
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.SaveFormat.Mirrors;
using Microsoft.Extensions.Time.Testing;

/// <summary>The records the format is checked on, by name: new ones as the managers make them, repaired ones, well-filled ones.</summary>
internal static class RecordStates
{
    private static readonly Lazy<IReadOnlyDictionary<string, SaveDataManager.Data>> all = new(Build);

    public static TheoryData<string> Names => new(all.Value.Keys);

    public static SaveDataManager.Data Get(string name) => all.Value[name];

    private static IReadOnlyDictionary<string, SaveDataManager.Data> Build()
    {
        var states = new Dictionary<string, SaveDataManager.Data>();
        // Names look like "repaired 1 AdventureData". The index keeps two records of the same type
        // apart, as Add would throw on a repeated name.
        void Add(string state, IEnumerable<SaveDataManager.Data> records)
        {
            foreach (var (record, index) in records.Select((record, index) => (record, index)))
                states.Add($"{state} {index} {record.GetType().Name}", record);
        }

        Add("new", NewRecords());
        // Select is lazy, so Validate() runs while Add enumerates, once for each record and before
        // it is stored.
        Add("repaired", SampleRecords.NeedingRepair().Select(record =>
        {
            record.Validate();
            return record;
        }));
        Add("well-filled", SampleRecords.WellFilled());
        // The serializer has one form for a single null, one for runs up to 255 and another for
        // longer runs; these lengths cover each form and the border at 255 and 256.
        Add("empty slots", new[] { 1, 2, 255, 256, 300 }.Select(SampleRecords.EmptySlots));
        return states;
    }

    private static IEnumerable<SaveDataManager.Data> NewRecords()
    {
        var attributes = new ClickerPlayerAttributes { attributes = { ["InitialWorldLevel"] = new ClickerAttribute { initialValue = 6 } } };
        attributes.Initialize();
        // Current is used right after this, so Initialize has to run first.
        ServiceLocator.Initialize();
        ServiceLocator.Current!.Register(attributes);
        // A new folder name for each run keeps the managers from finding files of an earlier one.
        var folder = new DataFolder(Path.Join(Path.GetTempPath(), "gullcrest-format-" + Guid.NewGuid().ToString("N")));
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 4, 3, 2, 1, TimeSpan.Zero));
        try
        {
            // All managers are made and their Data read here, before the finally block deletes the
            // folder.
            return
            [
                new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName).Data,
                new AdventureDataManager(folder, AdventureDataManager.FileName).Data,
                new ApplicationUseDataManager(folder, ApplicationUseDataManager.FileName, clock).Data,
                new StatisticsDataManager(folder, StatisticsDataManager.FileName).Data,
                new SettingsDataManager(folder, SettingsDataManager.FileName).Data,
                new InventoryDataManager(folder, InventoryDataManager.FileName).Data,
                new RouletteDataManager(folder, RouletteDataManager.FileName).Data,
                new MissionsDataManager(folder, MissionsDataManager.FileName).Data,
            ];
        }
        finally
        {
            Directory.Delete(folder.Path, recursive: true);
        }
    }
}
