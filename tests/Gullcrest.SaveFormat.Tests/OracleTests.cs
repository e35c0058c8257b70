/*
 * Checks the save codec against BinaryFormatter, using every record state by name. One theory lets
 * the serializer read our file, another lets us read its file, and both then write the result back
 * and compare bytes. Game records are never given to the serializer; it works on mirror objects,
 * and Equivalence compares those with the records. The two facts at the end pin down the one known
 * difference, the change counter of a collection that was edited after it was filled.
 */
using System.Runtime.Serialization;
using Gullcrest.SaveFormat.Mirrors;
using Records = Gullcrest.Game.Core.SaveData;

namespace Gullcrest.SaveFormat.Tests;

/// <summary>Our save files against the class library's binary serializer, in both directions and byte for byte.</summary>
public class OracleTests
{
    /// <summary>
    /// Only names are handed to the theories; each test fetches its record by name.
    /// </summary>
    public static TheoryData<string> States => RecordStates.Names;

    [Theory]
    [MemberData(nameof(States))]
    public void The_serializer_reads_our_file_into_an_equal_object_and_writes_it_back_byte_for_byte(string state)
    {
        var record = RecordStates.Get(state);
        // The serializer reads this without a binder, so the file must name the library that holds
        // the mirror types.
        var ours = Serializer.Ours(record, MirrorCopy.LibraryName);

        var mirror = Serializer.ReferenceRead(ours);

        Equivalence.AssertEquivalent(record, mirror);
        Serializer.AssertSameBytes(Serializer.Reference(mirror), ours);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void We_read_the_serializers_file_into_an_equal_record_and_write_the_same_bytes(string state)
    {
        var record = RecordStates.Get(state);
        var reference = Serializer.Reference(MirrorCopy.ToMirror(record)!);

        // The codec is generic, so the record's runtime type selects what to decode.
        var read = Serializer.OursRead(reference, record.GetType());

        Equivalence.AssertEquivalent(record, read);
        Serializer.AssertSameBytes(reference, Serializer.Ours(read, MirrorCopy.LibraryName));
    }

    [Theory]
    [MemberData(nameof(States))]
    public void We_read_a_file_the_serializer_wrote_under_another_library_name(string state)
    {
        var record = RecordStates.Get(state);
        var reference = Serializer.Reference(MirrorCopy.ToMirror(record)!, new OtherLibrary());
        // Makes sure the binder took effect; otherwise this test would only repeat the one above.
        Assert.True(reference.AsSpan().IndexOf("OtherGame"u8) >= 0);

        Equivalence.AssertEquivalent(record, Serializer.OursRead(reference, record.GetType()));
    }

    [Fact]
    public void A_map_that_lost_an_entry_differs_only_in_its_change_counter_which_we_write_as_the_entry_count()
    {
        // Three additions bring the map's own counter to 3 and the removal leaves it there, while
        // two entries remain. The serializer writes 3 and we write 2.
        var record = new Records.PersistentCurrencyDataManager.PersistentCurrencyData { currencies = new() { ["gems"] = 1, ["fame"] = 2, ["coins"] = 3 } };
        record.currencies.Remove("fame");
        var mirror = new PersistentCurrencyDataManager.PersistentCurrencyData { currencies = new() { ["gems"] = 1, ["fame"] = 2, ["coins"] = 3 } };
        mirror.currencies.Remove("fame");

        AssertOnlyChangeCounterDiffers(Serializer.Ours(record, MirrorCopy.LibraryName), Serializer.Reference(mirror), ourCounter: 2, referenceCounter: 3);
    }

    [Fact]
    public void A_list_with_a_replaced_item_differs_only_in_its_change_counter_which_we_write_as_the_item_count()
    {
        // Two additions and one replacement bring the list's counter to 3, while it still holds
        // two items.
        var record = new Records.StatisticsDataManager.StatisticsData { completedTutorials = new() { "crew", "tavern" }, unlockedCrewMembers = new() };
        record.completedTutorials[0] = "skins";
        var mirror = new StatisticsDataManager.StatisticsData { completedTutorials = new() { "crew", "tavern" }, unlockedCrewMembers = new() };
        mirror.completedTutorials[0] = "skins";

        AssertOnlyChangeCounterDiffers(Serializer.Ours(record, MirrorCopy.LibraryName), Serializer.Reference(mirror), ourCounter: 2, referenceCounter: 3);
    }

    private static void AssertOnlyChangeCounterDiffers(byte[] ours, byte[] reference, int ourCounter, int referenceCounter)
    {
        Assert.Equal(reference.Length, ours.Length);
        // The counter is a four-byte number with its low byte first. With values below 256 only
        // that byte can differ, so exactly one offset is expected and the byte there is the
        // counter itself.
        var offset = Assert.Single(Enumerable.Range(0, ours.Length), i => ours[i] != reference[i]);
        Assert.Equal(ourCounter, ours[offset]);
        Assert.Equal(referenceCounter, reference[offset]);
    }

    /// <summary>Names every mirror's library as another game's, as a build under another assembly name would.</summary>
    private sealed class OtherLibrary : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // A null name leaves the serializer's default in place, so class library types keep
            // their own library.
            assemblyName = serializedType.Assembly == MirrorCopy.MirrorAssembly ? "OtherGame, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null" : null;
            typeName = null;
        }

        /// <summary>
        /// This binder is used for writing only.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();
    }
}
