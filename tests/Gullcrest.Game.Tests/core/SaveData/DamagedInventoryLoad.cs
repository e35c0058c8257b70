/*
 * Puts damaged bytes in the inventory's place, with or without a last good copy beside them, loads
 * them, and compares what was loaded, kept and written back with what should have been.
 * LoadOutcome does the work, and LoadDamaged reduces its result to null or a description. The save
 * folder belongs to the test instance and is disposed with it.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>A damaged inventory file loaded over a last good copy, with what went wrong in the recovery, if anything.</summary>
public abstract class DamagedInventoryLoad : IDisposable
{
    private protected const string FileName = InventoryDataManager.FileName;
    private protected readonly SaveFolder saves = new();
    private protected readonly byte[] lastGood = Sample.InventoryFile();
    private readonly byte[] newRecord = Sample.NewInventoryFile();

    public void Dispose() => saves.Dispose();

    /// <summary>Loads a damaged file that must fail; says what went wrong with the recovery, if anything.</summary>
    private protected string? LoadDamaged(byte[] damaged, byte[]? lastGood) =>
        LoadOutcome(damaged, lastGood) switch
        {
            { Failed: false } => "the damaged file loaded",
            var outcome => outcome.Problem,
        };

    private protected (bool Failed, string? Problem, string[] Errors) LoadOutcome(byte[] damaged, byte[]? lastGood)
    {
        var path = saves.PathOf(FileName);
        // Tests may call this repeatedly on one folder, and the check below wants exactly one kept
        // copy.
        foreach (var earlier in saves.DamagedCopies(FileName)) File.Delete(earlier);
        File.WriteAllBytes(path, damaged);
        if (lastGood is null) File.Delete(path + ".bak");
        else File.WriteAllBytes(path + ".bak", lastGood);
        using var log = Log.Capture();

        // Encoding the loaded record again lets it be compared byte for byte with the expected
        // file.
        var loaded = SaveRecordFile.Encode(saves.Inventory().Data, SaveDataManager.LibraryName);

        var kept = saves.DamagedCopies(FileName);
        var errors = log.Errors.ToArray();
        // No logged error counts as a successful load, which must leave the file unchanged and set
        // nothing aside.
        if (errors.Length == 0)
            return (false, kept.Length == 0 && File.ReadAllBytes(path).SequenceEqual(damaged) ? null : "a readable file was replaced", errors);
        var expected = lastGood ?? newRecord;
        string? problem =
            kept.Length != 1 || !File.ReadAllBytes(kept[0]).SequenceEqual(damaged) ? "the damaged file was not kept"
            : !loaded.SequenceEqual(expected) ? "the wrong record was loaded"
            : !File.ReadAllBytes(path).SequenceEqual(expected) ? "the file was not replaced by what was loaded"
            : null;
        return (true, problem, errors);
    }
}
