using System.Globalization;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// The declared ranges of a record's fields. Checking lists every value outside its range; repairing moves each to
/// the nearest valid value, never dropping an entry, so the player keeps whatever the file still says.
/// </summary>
internal sealed class RangeTable<T>
{
    private delegate void Rule(ref T record, T? lastGood, RangeInspection inspection);

    private readonly List<Rule> rules = [];

    public RangeTable<T> Field<TValue>(string name, FieldSlot<T, TValue> slot, ValueRange<TValue> range)
    {
        rules.Add((ref record, _, inspection) => inspection.Check(name, ref slot(ref record), range));
        return this;
    }

    /// <summary>Every item of a list or array field.</summary>
    public RangeTable<T> Items<TValue>(string name, Func<T, IList<TValue>?> items, ValueRange<TValue> range)
    {
        rules.Add((ref record, _, inspection) =>
        {
            if (items(record) is not { } list) return;
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (inspection.Check($"{name}[{i}]", ref item, range)) list[i] = item;
            }
        });
        return this;
    }

    /// <summary>Every value of a map field.</summary>
    public RangeTable<T> Values<TValue>(string name, Func<T, Dictionary<string, TValue>?> map, ValueRange<TValue> range)
    {
        rules.Add((ref record, _, inspection) =>
        {
            if (map(record) is not { } entries) return;
            foreach (var key in entries.Keys.ToArray())
            {
                var value = entries[key];
                if (inspection.Check($"{name}[\"{key}\"]", ref value, range)) entries[key] = value;
            }
        });
        return this;
    }

    /// <summary>The fields of every object in an array field, by the objects' own table.</summary>
    public RangeTable<T> Each<TItem>(string name, Func<T, TItem[]?> items, RangeTable<TItem> table)
    {
        rules.Add((ref record, _, inspection) =>
        {
            if (items(record) is not { } array) return;
            for (var i = 0; i < array.Length; i++)
                if (array[i] is not null) table.Inspect(ref array[i], default, inspection.Within($"{name}[{i}]"));
        });
        return this;
    }

    /// <summary>The fields of every object held as a value of a map field.</summary>
    public RangeTable<T> EachValue<TItem>(string name, Func<T, Dictionary<string, TItem>?> map, RangeTable<TItem> table) where TItem : class?
    {
        rules.Add((ref record, _, inspection) =>
        {
            if (map(record) is not { } entries) return;
            foreach (var (key, value) in entries)
            {
                var item = value;
                if (item is not null) table.Inspect(ref item, default, inspection.Within($"{name}[\"{key}\"]"));
            }
        });
        return this;
    }

    /// <summary>
    /// A map whose keys the game knows: an unknown key is kept and noted, and a known key the record lost is
    /// restored from the last good copy when that copy has it.
    /// </summary>
    public RangeTable<T> KnownKeys<TValue>(string name, Func<T, Dictionary<string, TValue>?> map, IReadOnlyCollection<string> keys)
    {
        rules.Add((ref record, lastGood, inspection) =>
        {
            if (map(record) is not { } entries) return;
            foreach (var key in entries.Keys.Where(key => !keys.Contains(key)))
                inspection.Note($"{name}[\"{key}\"] is not a key the game knows; kept");
            if (lastGood is null || map(lastGood) is not { } good) return;
            foreach (var key in keys)
                if (!entries.ContainsKey(key) && good.TryGetValue(key, out var value) && inspection.Restore($"{name}[\"{key}\"]", value))
                    entries[key] = value;
        });
        return this;
    }

    /// <summary>What lies outside its range, one line per value.</summary>
    public IReadOnlyList<string> Breaches(T record)
    {
        var inspection = new RangeInspection(repair: false);
        Inspect(ref record, default, inspection);
        return inspection.Findings;
    }

    /// <summary>Moves every value into its range; what changed, one line per value, and what was only noted.</summary>
    public (IReadOnlyList<string> Repairs, IReadOnlyList<string> Notes) Repair(T record, T? lastGood)
    {
        var inspection = new RangeInspection(repair: true);
        Inspect(ref record, lastGood, inspection);
        return (inspection.Findings, inspection.Notes);
    }

    private void Inspect(ref T record, T? lastGood, RangeInspection inspection)
    {
        foreach (var rule in rules) rule(ref record, lastGood, inspection);
    }
}

/// <summary>One pass of range tables over a record and the objects it holds.</summary>
internal sealed class RangeInspection(bool repair, string path = "", List<string>? findings = null, List<string>? notes = null)
{
    public List<string> Findings { get; } = findings ?? [];
    public List<string> Notes { get; } = notes ?? [];

    public RangeInspection Within(string member) => new(repair, Join(member), Findings, Notes);

    /// <summary>Whether the value had to change; moves it when repairing.</summary>
    public bool Check<TValue>(string member, ref TValue value, ValueRange<TValue> range)
    {
        var nearest = range.Nearest(value);
        if (EqualityComparer<TValue>.Default.Equals(nearest, value)) return false;
        Findings.Add($"{Join(member)}: {Show(value)} -> {Show(nearest)}");
        if (repair) value = nearest;
        return repair;
    }

    public bool Restore(string member, object? value)
    {
        if (repair) Findings.Add($"{Join(member)}: missing -> {Show(value)} from the last good copy");
        return repair;
    }

    public void Note(string note) => Notes.Add(Join(note));

    private string Join(string member) => path.Length == 0 ? member : $"{path}.{member}";

    private static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
