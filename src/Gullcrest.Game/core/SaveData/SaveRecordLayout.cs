/*
 * Maps one class or struct to a named record of the save file and back. Field calls build an
 * ordered list of accessors; Encode walks it to fill a graph node, and Decode checks the member
 * names, then fills a new T by looking each one up. Field calls must all come before the first
 * Encode or Decode, because both cache what they derive from the list.
 */
using System.Formats.Nrbf;
using Gullcrest.Engine.Storage.Nrbf;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>The storage slot of one field of a record, for reading and writing alike.</summary>
internal delegate ref TField FieldSlot<TRecord, TField>(ref TRecord record);

/// <summary>
/// A class or struct written member by member: its name in the file and, in file order, each field's
/// member name, codec and slot. One declaration serves writing and reading.
/// </summary>
internal sealed class SaveRecordLayout<T> : SaveCodec<T?> where T : new()
{
    private readonly NrbfClassType type;
    private readonly bool isValueType;
    private readonly List<IField> fields = [];
    /// <summary>
    /// Built by the first Encode and then kept, so a field added later would get a value but no
    /// member here.
    /// </summary>
    private NrbfClass? layout;
    private string[]? memberNames;

    public SaveRecordLayout(string name, bool isValueType = false)
    {
        type = NrbfType.Class(name);
        this.isValueType = isValueType;
    }

    private interface IField
    {
        NrbfMember Member { get; }

        object? Encode(ref T record);

        void Decode(ref T record, ClassRecord source);
    }

    public string Name => type.Name;

    public override NrbfType Type => type;

    public SaveRecordLayout<T> Field<TField>(string name, SaveCodec<TField> codec, FieldSlot<T, TField> slot)
    {
        fields.Add(new FieldOf<TField>(name, codec, slot));
        return this;
    }

    public override object? Encode(T? value)
    {
        if (value is null) return null;
        var record = value;
        var values = new object?[fields.Count];
        for (var i = 0; i < fields.Count; i++) values[i] = fields[i].Encode(ref record);
        // A class passes on its own object as Identity, as arrays and collections do; a struct has
        // no reference of its own to give.
        return new NrbfObject(Layout, values) { Identity = isValueType ? null : record };
    }

    public override T? Decode(object? raw)
    {
        // Null stands for an absent reference only when T is a class; for a struct it goes on to
        // OfClass instead of becoming a default value.
        if (raw is null && !isValueType) return default;
        var source = DecodedRecord.OfClass(raw, type.Name);
        DecodedRecord.RequireMembers(source, memberNames ??= fields.Select(each => each.Member.Name).ToArray());
        // Passed by ref below so that writes to a struct land in this local; a field the layout
        // leaves out keeps what new T() gave it.
        var record = new T();
        foreach (var field in fields) field.Decode(ref record, source);
        return record;
    }

    private NrbfClass Layout => layout ??= new NrbfClass(type, isValueType, fields.Select(each => each.Member).ToArray());

    private sealed class FieldOf<TField>(string name, SaveCodec<TField> codec, FieldSlot<T, TField> slot) : IField
    {
        public NrbfMember Member { get; } = new(name, codec.Type);

        public object? Encode(ref T record) => codec.Encode(slot(ref record));

        public void Decode(ref T record, ClassRecord source) => slot(ref record) = DecodedRecord.Member(source, name, codec);
    }
}
