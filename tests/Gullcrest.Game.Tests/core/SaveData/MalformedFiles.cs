using Gullcrest.Engine.Storage.Nrbf;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>Well-formed files whose records do not have the shape of an inventory record.</summary>
internal static class MalformedFiles
{
    private static readonly NrbfType TextArray = NrbfType.ArrayOf(NrbfType.String);

    /// <summary>An inventory file whose member <paramref name="member"/> is replaced by a value of another shape.</summary>
    public static byte[] InventoryWith(string member, NrbfType type, object? value) =>
        Inventory(members => members.Select(each => each.Member.Name == member ? (new NrbfMember(member, type), value) : each));

    public static byte[] InventoryWithout(string member) => Inventory(members => members.Where(each => each.Member.Name != member));

    /// <summary>A list of text whose <c>_size</c> is <paramref name="size"/>, whatever its store holds.</summary>
    public static NrbfObject TextList(int size, params string[] items) => new(
        new NrbfClass(NrbfCollections.ListType(NrbfType.String), isValueType: false,
            [new NrbfMember("_items", TextArray), new NrbfMember("_size", NrbfType.Int32), new NrbfMember("_version", NrbfType.Int32)]),
        new NrbfArray(NrbfType.String, items), size, 0);

    /// <summary>A list of text whose store is a run of <paramref name="count"/> absent items: a few bytes in the file.</summary>
    public static NrbfObject NullRunTextList(int count) => new(
        new NrbfClass(NrbfCollections.ListType(NrbfType.String), isValueType: false,
            [new NrbfMember("_items", TextArray), new NrbfMember("_size", NrbfType.Int32), new NrbfMember("_version", NrbfType.Int32)]),
        new NrbfArray(NrbfType.String, new NullRun(count)), 0, 0);

    /// <summary>A map of text to numbers with the given bucket count and pairs, or no pair array at all.</summary>
    public static NrbfObject CountMap(int hashSize, (string? Key, int Value)[]? pairs)
    {
        var key = NrbfType.String;
        var comparer = new NrbfObject(new NrbfClass(NrbfType.SystemClass("System.Collections.Generic.GenericEqualityComparer`1", key), false, []));
        var pair = new NrbfClass(NrbfType.SystemClass("System.Collections.Generic.KeyValuePair`2", key, NrbfType.Int32), isValueType: true,
            [new NrbfMember("key", key), new NrbfMember("value", NrbfType.Int32)]);
        List<NrbfMember> members = [new("Version", NrbfType.Int32), new("Comparer", comparer.Class.Type), new("HashSize", NrbfType.Int32)];
        List<object?> values = [0, comparer, hashSize];
        if (pairs is not null)
        {
            var array = new NrbfArray(pair.Type, pairs.Select(each => (object?)new NrbfObject(pair, each.Key, each.Value)).ToArray());
            members.Add(new NrbfMember("KeyValuePairs", array.Type));
            values.Add(array);
        }
        return new NrbfObject(new NrbfClass(NrbfCollections.DictionaryType(key, NrbfType.Int32), false, members), values.ToArray());
    }

    private static byte[] Inventory(Func<IEnumerable<(NrbfMember Member, object? Value)>, IEnumerable<(NrbfMember Member, object? Value)>> change)
    {
        var record = new InventoryDataManager.InventoryData { treasureSlots = 4 };
        record.Validate();
        var root = (NrbfObject)SaveRecordLayouts.Inventory.Encode(record)!;
        var changed = change(root.Class.Members.Zip(root.Values)).ToArray();
        var @class = new NrbfClass(root.Class.Type, isValueType: false, changed.Select(each => each.Member).ToArray());
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, new NrbfObject(@class, changed.Select(each => each.Value).ToArray()), SaveDataManager.LibraryName);
        return stream.ToArray();
    }

    private sealed class NullRun(int count) : IReadOnlyList<object?>
    {
        public int Count => count;

        public object? this[int index] => null;

        public IEnumerator<object?> GetEnumerator()
        {
            for (var i = 0; i < count; i++) yield return null;
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
