using System.Collections.Concurrent;

namespace Gullcrest.Engine.Storage.Nrbf;

/// <summary>The records the class library writes for its generic dictionary and list.</summary>
public static class NrbfCollections
{
    private const string Generic = "System.Collections.Generic.";

    // One comparer object per key type, shared by every dictionary as the default comparer is.
    private static readonly ConcurrentDictionary<NrbfType, NrbfObject> defaultComparers = new();

    // Every list without capacity shares its item type's one empty store, as the list type does.
    private static readonly ConcurrentDictionary<NrbfType, object> emptyStores = new();

    public static NrbfClassType DictionaryType(NrbfType key, NrbfType value) => NrbfType.SystemClass(Generic + "Dictionary`2", key, value);

    public static NrbfClassType ListType(NrbfType item) => NrbfType.SystemClass(Generic + "List`1", item);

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
        var type = DictionaryType(key, value);
        var comparer = defaultComparers.GetOrAdd(key, DefaultComparer);
        NrbfMember[] header =
        [
            new("Version", NrbfType.Int32),
            new("Comparer", comparer.Class.Type),
            new("HashSize", NrbfType.Int32),
        ];
        if (hashSize == 0)
            return new NrbfObject(new NrbfClass(type, isValueType: false, header), version, comparer, hashSize) { Identity = identity };

        var pairClass = new NrbfClass(
            NrbfType.SystemClass(Generic + "KeyValuePair`2", key, value),
            isValueType: true,
            [new NrbfMember("key", key), new NrbfMember("value", value)]);
        var pairArray = new NrbfArray(pairClass.Type, pairs.Select(pair => (object?)new NrbfObject(pairClass, pair.Key, pair.Value)).ToArray());
        var @class = new NrbfClass(type, isValueType: false, [.. header, new NrbfMember("KeyValuePairs", pairArray.Type)]);
        return new NrbfObject(@class, version, comparer, hashSize, pairArray) { Identity = identity };
    }

    /// <summary>A list: <paramref name="items"/> is its whole backing store, capacity long, of which the first <paramref name="size"/> are in use.</summary>
    public static NrbfObject List(NrbfType item, IReadOnlyList<object?> items, int size, int version, object? identity = null)
    {
        if (size < 0 || size > items.Count)
            throw new ArgumentOutOfRangeException(nameof(size), $"A list of {size} items does not fit a store of {items.Count}.");
        var store = new NrbfArray(item, items) { Identity = items.Count == 0 ? emptyStores.GetOrAdd(item, _ => new object()) : null };
        var @class = new NrbfClass(
            ListType(item),
            isValueType: false,
            [new NrbfMember("_items", store.Type), new NrbfMember("_size", NrbfType.Int32), new NrbfMember("_version", NrbfType.Int32)]);
        return new NrbfObject(@class, store, size, version) { Identity = identity };
    }

    private static NrbfObject DefaultComparer(NrbfType key) =>
        new(new NrbfClass(NrbfType.SystemClass(Generic + "GenericEqualityComparer`1", key), isValueType: false, []));
}
