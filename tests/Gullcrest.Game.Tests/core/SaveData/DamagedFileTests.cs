using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage.Nrbf;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// A file that cannot be loaded never crashes the game and never loses what it held: the error is logged,
/// the damaged bytes are kept beside the file, and the last good copy (or else a new record) takes its place.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string FileName = InventoryDataManager.FileName;
    private readonly SaveFolder saves = new();
    private readonly byte[] lastGood = Sample.InventoryFile();
    private readonly byte[] newRecord = Sample.NewInventoryFile();

    public void Dispose() => saves.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_file_gives_way_to_the_last_good_copy_or_a_new_record(bool hasLastGood)
    {
        Assert.Null(LoadDamaged([], hasLastGood ? lastGood : null));
    }

    [Fact]
    public void The_kept_copy_is_named_after_the_local_time_and_its_place_is_logged()
    {
        using var log = Log.Capture();
        saves.Write(FileName, [1, 2, 3]);

        saves.Inventory();

        var kept = saves.PathOf(FileName) + ".damaged-20261223-101500";
        Assert.Equal([1, 2, 3], File.ReadAllBytes(kept));
        Assert.True(log.Contains(kept));
        saves.Write(FileName, [4]);
        saves.Inventory();
        Assert.Equal([4], File.ReadAllBytes(kept + "-2"));
    }

    [Fact]
    public void Every_truncation_of_a_real_file_loads_the_last_good_copy()
    {
        var problems = Enumerable.Range(0, lastGood.Length)
            .Select(length => (length, problem: LoadDamaged(lastGood[..length], lastGood)))
            .Where(result => result.problem is not null)
            .ToList();

        Assert.Empty(problems);
    }

    [Fact]
    public void A_changed_byte_anywhere_either_still_reads_or_gives_way_to_the_last_good_copy()
    {
        var random = new Random(7);
        var failedLoads = 0;
        var problems = new List<(int Offset, string Problem)>();
        for (var offset = 0; offset < lastGood.Length; offset++)
        {
            var damaged = lastGood.ToArray();
            damaged[offset] ^= (byte)random.Next(1, 256);
            var outcome = LoadOutcome(damaged, lastGood);
            if (outcome.Problem is not null) problems.Add((offset, outcome.Problem));
            if (outcome.Failed) failedLoads++;
        }

        Assert.Empty(problems);
        Assert.InRange(failedLoads, lastGood.Length / 4, lastGood.Length);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Random_bytes_give_way_to_a_new_record(int seed, bool afterAValidStart)
    {
        var random = new Random(seed);
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var noise = new byte[random.Next(1, 3000)];
            random.NextBytes(noise);
            // A real header and library record lead the decoder into the records proper.
            byte[] damaged = afterAValidStart ? [.. lastGood[..60], .. noise] : noise;

            Assert.Null(LoadDamaged(damaged, lastGood: null));
        }
    }

    [Fact]
    public void A_record_of_another_manager_is_not_taken_for_this_one()
    {
        var adventure = new AdventureDataManager.AdventureData { worldLevel = 30 };
        adventure.Validate();

        var outcome = LoadOutcome(SaveRecordFile.Encode(adventure, SaveDataManager.LibraryName), lastGood: null);

        Assert.True(outcome.Failed);
        Assert.Null(outcome.Problem);
        Assert.Contains(outcome.Errors, error => error.Contains("expected InventoryDataManager+InventoryData, found AdventureDataManager+AdventureData"));
    }

    public static TheoryData<string, byte[]> MalformedRecords => new()
    {
        { "list _size beyond its _items", MalformedFiles.InventoryWith("storeItems", NrbfCollections.ListType(NrbfType.String), MalformedFiles.TextList(3, "a", "b")) },
        { "negative list _size", MalformedFiles.InventoryWith("storeItems", NrbfCollections.ListType(NrbfType.String), MalformedFiles.TextList(-1, "a")) },
        { "more entries than buckets", MalformedFiles.InventoryWith("skinFragments", Map, MalformedFiles.CountMap(1, [("a", 1), ("b", 2)])) },
        { "buckets without pairs", MalformedFiles.InventoryWith("skinFragments", Map, MalformedFiles.CountMap(3, null)) },
        { "pairs without buckets", MalformedFiles.InventoryWith("skinFragments", Map, MalformedFiles.CountMap(0, [("a", 1)])) },
        { "a key twice", MalformedFiles.InventoryWith("skinFragments", Map, MalformedFiles.CountMap(3, [("a", 1), ("a", 2)])) },
        { "an absent key", MalformedFiles.InventoryWith("skinFragments", Map, MalformedFiles.CountMap(3, [(null, 1)])) },
        { "a map where a list belongs", MalformedFiles.InventoryWith("storeItems", Map, MalformedFiles.CountMap(0, null)) },
        { "text where a number belongs", MalformedFiles.InventoryWith("treasureSlots", NrbfType.String, "four") },
        { "a missing member", MalformedFiles.InventoryWithout("idol") },
        { "an extra member", MalformedFiles.InventoryWith("idol", NrbfType.Int32, 1) },
    };

    private static NrbfType Map => NrbfCollections.DictionaryType(NrbfType.String, NrbfType.Int32);

    [Theory]
    [MemberData(nameof(MalformedRecords))]
    public void A_record_of_the_wrong_shape_gives_way_to_the_last_good_copy(string fault, byte[] file)
    {
        Assert.True(LoadDamaged(file, lastGood) is null, fault);
    }

    /// <summary>Loads a damaged file that must fail; says what went wrong with the recovery, if anything.</summary>
    private string? LoadDamaged(byte[] damaged, byte[]? lastGood) =>
        LoadOutcome(damaged, lastGood) switch
        {
            { Failed: false } => "the damaged file loaded",
            var outcome => outcome.Problem,
        };

    private (bool Failed, string? Problem, string[] Errors) LoadOutcome(byte[] damaged, byte[]? lastGood)
    {
        var path = saves.PathOf(FileName);
        foreach (var earlier in saves.DamagedCopies(FileName)) File.Delete(earlier);
        File.WriteAllBytes(path, damaged);
        if (lastGood is null) File.Delete(path + ".bak");
        else File.WriteAllBytes(path + ".bak", lastGood);
        using var log = Log.Capture();

        var loaded = SaveRecordFile.Encode(saves.Inventory().Data, SaveDataManager.LibraryName);

        var kept = saves.DamagedCopies(FileName);
        var errors = log.Errors.ToArray();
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
