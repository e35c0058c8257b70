using System.Collections.Concurrent;

namespace Gullcrest.Engine.Storage.Nrbf;

/// <summary>The records the class library writes for its generic dictionary and list.</summary>
public static class NrbfCollections
{
    private const string Generic = "System.Collections.Generic.";

    private static readonly ConcurrentDictionary<(NrbfType Key, NrbfType Value), DictionaryShape> dictionaries = new();

    // One comparer object per key type, shared by every dictionary as the default comparer is.
    private static readonly ConcurrentDictionary<NrbfType, NrbfObject> defaultComparers = new();
    private static readonly ConcurrentDictionary<NrbfType, ListShape> lists = new();

    public static NrbfClassType DictionaryType(NrbfType key, NrbfType value) => DictionaryOf(key, value).Filled.Type;

    public static NrbfClassType ListType(NrbfType item) => ListOf(item).Class.Type;

    /// <summary>
    /// A dictionary with the default comparer of its key type (keys that compare by their own equality, such as
    /// text and numbers). <paramref name="hashSize"/> is its bucket count; 0 means it never held an entry, and then
    /// the pairs are left out as the dictionary itself leaves them out.
    /// </summary>
    public static NrbfObject Dictionary(
        NrbfType key, NrbfType value, IReadOnlyCollection<KeyValuePair<object, object?>> pairs, int version, int hashSize, object? identity = null)
    {
        if (hashSize < pairs.Count)
            throw new ArgumentException($"A dictionary of {pairs.Count} entries needs at least as many buckets, not {hashSize}.", nameof(hashSize));
        var shape = DictionaryOf(key, value);
        if (hashSize == 0)
            return new NrbfObject(shape.Empty, version, shape.Comparer, hashSize) { Identity = identity };

        var pairArray = new NrbfArray(shape.Pair.Type, pairs.Select(pair => (object?)new NrbfObject(shape.Pair, pair.Key, pair.Value)).ToArray());
        return new NrbfObject(shape.Filled, version, shape.Comparer, hashSize, pairArray) { Identity = identity };
    }

    /// <summary>A list: <paramref name="items"/> is its whole backing store, capacity long, of which the first <paramref name="size"/> are in use.</summary>
    public static NrbfObject List(NrbfType item, IReadOnlyList<object?> items, int size, int version, object? identity = null)
    {
        if (size < 0 || size > items.Count)
            throw new ArgumentOutOfRangeException(nameof(size), $"A list of {size} items does not fit a store of {items.Count}.");
        var shape = ListOf(item);
        // Every list without capacity shares its item type's one empty store, as the list type does.
        var store = new NrbfArray(item, items) { Identity = items.Count == 0 ? shape.EmptyStore : null };
        return new NrbfObject(shape.Class, store, size, version) { Identity = identity };
    }

    private static DictionaryShape DictionaryOf(NrbfType key, NrbfType value) =>
        dictionaries.GetOrAdd((key, value), types => new DictionaryShape(types.Key, types.Value, defaultComparers.GetOrAdd(types.Key, DefaultComparer)));

    private static NrbfObject DefaultComparer(NrbfType key) =>
        new(new NrbfClass(NrbfType.SystemClass(Generic + "GenericEqualityComparer`1", key), isValueType: false, []));

    private static ListShape ListOf(NrbfType item) => lists.GetOrAdd(item, type => new ListShape(type));

    /// <summary>The classes of one kind of dictionary, and its key type's default comparer.</summary>
    private sealed class DictionaryShape
    {
        public DictionaryShape(NrbfType key, NrbfType value, NrbfObject comparer)
        {
            var type = NrbfType.SystemClass(Generic + "Dictionary`2", key, value);
            Comparer = comparer;
            Pair = new NrbfClass(
                NrbfType.SystemClass(Generic + "KeyValuePair`2", key, value),
                isValueType: true,
                [new NrbfMember("key", key), new NrbfMember("value", value)]);
            NrbfMember[] header =
            [
                new("Version", NrbfType.Int32),
                new("Comparer", Comparer.Class.Type),
                new("HashSize", NrbfType.Int32),
            ];
            Empty = new NrbfClass(type, isValueType: false, header);
            Filled = new NrbfClass(type, isValueType: false, [.. header, new NrbfMember("KeyValuePairs", NrbfType.ArrayOf(Pair.Type))]);
        }

        public NrbfObject Comparer { get; }
        public NrbfClass Pair { get; }
        public NrbfClass Empty { get; }
        public NrbfClass Filled { get; }
    }

    private sealed class ListShape(NrbfType item)
    {
        public NrbfClass Class { get; } = new(
            NrbfType.SystemClass(Generic + "List`1", item),
            isValueType: false,
            [new NrbfMember("_items", NrbfType.ArrayOf(item)), new NrbfMember("_size", NrbfType.Int32), new NrbfMember("_version", NrbfType.Int32)]);

        public object EmptyStore { get; } = new();
    }
}
