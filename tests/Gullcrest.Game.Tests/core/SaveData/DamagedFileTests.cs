/*
 * Feeds the inventory load empty, random, misshapen and foreign files and checks that each is
 * refused and replaced. Most tests go through the helpers inherited from DamagedInventoryLoad,
 * where a null problem means the recovery went as expected and a string names what went wrong.
 * Passing lastGood demands that this copy takes over; passing null demands a new record. The test
 * of the kept copy's name works on the save folder directly, because it needs two damaged loads in
 * a row and the helper deletes earlier kept copies.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage.Nrbf;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// A file that cannot be loaded never crashes the game and never loses what it held: the error is logged,
/// the damaged bytes are kept beside the file, and the last good copy (or else a new record) takes its place.
/// </summary>
public sealed class DamagedFileTests : DamagedInventoryLoad
{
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

        // The suffix comes from the folder's clock, so the exact name can be expected only while
        // that clock stands still.
        var kept = saves.PathOf(FileName) + ".damaged-20261223-101500";
        Assert.Equal([1, 2, 3], File.ReadAllBytes(kept));
        Assert.True(log.Contains(kept));
        // A second damaged file at the same clock time would take the same name; it gets "-2"
        // instead, so the first kept copy is not overwritten.
        saves.Write(FileName, [4]);
        saves.Inventory();
        Assert.Equal([4], File.ReadAllBytes(kept + "-2"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Random_bytes_give_way_to_a_new_record(int seed, bool afterAValidStart)
    {
        // A fixed seed makes a failing attempt repeatable. Lengths run from 1 to 2999, so the
        // empty file is left to its own test.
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

        // The bytes are a valid file of another record, so the refusal must come from comparing
        // record types, not from a decoding error.
        var outcome = LoadOutcome(SaveRecordFile.Encode(adventure, SaveDataManager.LibraryName), lastGood: null);

        Assert.True(outcome.Failed);
        Assert.Null(outcome.Problem);
        Assert.Contains(outcome.Errors, error => error.Contains("expected InventoryDataManager+InventoryData, found AdventureDataManager+AdventureData"));
    }

    /// <summary>
    /// Each row pairs a fault's name with a file that is well formed but holds the wrong shape.
    /// TextList(3, "a", "b"), for example, claims three items over a store of two.
    /// </summary>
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
}
