using Gullcrest.Engine.Storage.Nrbf;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>A single-dimension array; absent when null.</summary>
internal sealed class ArrayCodec<T>(SaveCodec<T> item) : SaveCodec<T[]?>
{
    public override NrbfType Type { get; } = NrbfType.ArrayOf(item.Type);

    public override object? Encode(T[]? array) =>
        array is null ? null : new NrbfArray(item.Type, Array.ConvertAll(array, item.Encode)) { Identity = array };

    public override T[]? Decode(object? raw) => raw is null ? null : item.DecodeArray(raw);
}

/// <summary>A map from text to values, as the generic dictionary writes itself; absent when null.</summary>
internal sealed class MapCodec<TValue>(SaveCodec<TValue> value) : SaveCodec<Dictionary<string, TValue>?>
{
    private static readonly string[] EmptyMembers = ["Version", "Comparer", "HashSize"];
    private static readonly string[] FilledMembers = [.. EmptyMembers, "KeyValuePairs"];
    private static readonly string[] PairMembers = ["key", "value"];

    public override NrbfType Type { get; } = NrbfCollections.DictionaryType(NrbfType.String, value.Type);

    public override object? Encode(Dictionary<string, TValue>? map)
    {
        if (map is null) return null;
        var pairs = new KeyValuePair<object, object?>[map.Count];
        var index = 0;
        foreach (var (key, item) in map) pairs[index++] = new(key, value.Encode(item));
        // The entry count stands in for the dictionary's private change counter: the two agree for every
        // dictionary that never lost an entry, and readers only carry the number along.
        return NrbfCollections.Dictionary(NrbfType.String, value.Type, pairs, version: map.Count, hashSize: map.EnsureCapacity(0), identity: map);
    }

    public override Dictionary<string, TValue>? Decode(object? raw)
    {
        if (raw is null) return null;
        var record = DecodedRecord.OfGeneric(raw, "System.Collections.Generic.Dictionary`2");
        // A dictionary that never held an entry has no buckets and leaves its pairs out; any other has both.
        var hasPairs = record.HasMember("KeyValuePairs");
        DecodedRecord.RequireMembers(record, hasPairs ? FilledMembers : EmptyMembers);
        var hashSize = DecodedRecord.Member(record, "HashSize", Codecs.Int32);
        if (hashSize < 0 || (hashSize > 0) != hasPairs)
            throw new SaveFormatException($"a dictionary of {hashSize} buckets {(hasPairs ? "with" : "without")} its pairs");

        var map = new Dictionary<string, TValue>();
        if (!hasPairs) return map;
        var pairs = DecodedRecord.Items(record.GetRawValue("KeyValuePairs"), DecodePair, "the dictionary's pairs");
        if (pairs.Length > hashSize) throw new SaveFormatException($"{pairs.Length} entries in a dictionary of {hashSize} buckets");
        foreach (var (key, item) in pairs)
            if (!map.TryAdd(key, item)) throw new SaveFormatException($"the key \"{key}\" appears twice");
        return map;
    }

    private (string Key, TValue Value) DecodePair(object? raw)
    {
        var record = DecodedRecord.OfGeneric(raw, "System.Collections.Generic.KeyValuePair`2");
        DecodedRecord.RequireMembers(record, PairMembers);
        var key = DecodedRecord.Member(record, "key", Codecs.String) ?? throw new SaveFormatException("a dictionary key is absent");
        return (key, DecodedRecord.Member(record, "value", value));
    }
}

/// <summary>A list, as the generic list writes itself: its whole backing store, the count in use and a change counter.</summary>
internal sealed class ListCodec<T>(SaveCodec<T> item) : SaveCodec<List<T>?>
{
    private static readonly string[] Members = ["_items", "_size", "_version"];
    private readonly ArrayCodec<T> store = new(item);

    public override NrbfType Type { get; } = NrbfCollections.ListType(item.Type);

    public override object? Encode(List<T>? list)
    {
        if (list is null) return null;
        var items = new object?[list.Capacity];
        for (var i = 0; i < list.Count; i++) items[i] = item.Encode(list[i]);
        var unused = item.Encode(default!);
        for (var i = list.Count; i < items.Length; i++) items[i] = unused;
        // As for dictionaries, the count stands in for the private change counter.
        return NrbfCollections.List(item.Type, items, list.Count, version: list.Count, identity: list);
    }

    public override List<T>? Decode(object? raw)
    {
        if (raw is null) return null;
        var record = DecodedRecord.OfGeneric(raw, "System.Collections.Generic.List`1");
        DecodedRecord.RequireMembers(record, Members);
        var size = DecodedRecord.Member(record, "_size", Codecs.Int32);
        var items = DecodedRecord.Member(record, "_items", store) ?? throw new SaveFormatException("a list without its _items");
        if (size < 0 || size > items.Length) throw new SaveFormatException($"a list whose _size {size} does not fit its {items.Length} _items");

        // Added one by one so the list grows as a list filled by the game does.
        var list = new List<T>();
        for (var i = 0; i < size; i++) list.Add(items[i]);
        return list;
    }
}
