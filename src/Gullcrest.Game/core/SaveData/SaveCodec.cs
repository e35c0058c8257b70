using System.Formats.Nrbf;
using Gullcrest.Engine.Storage.Nrbf;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>How one kind of saved value becomes part of the written graph and how it is read back from the decoded records.</summary>
internal abstract class SaveCodec<T>
{
    public abstract NrbfType Type { get; }

    /// <summary>The value as the writer takes it: null, a boxed primitive, a string or a node of the graph.</summary>
    public abstract object? Encode(T value);

    /// <summary>The value from what the decoder gives for a member or an array item.</summary>
    public abstract T Decode(object? raw);

    /// <summary>The items of a decoded array of such values.</summary>
    public virtual T[] DecodeArray(object? raw) => DecodedRecord.Items(raw, Decode, ArrayName);

    /// <summary>The name of an array of such values, for messages.</summary>
    protected string ArrayName => arrayName ??= NrbfType.ArrayOf(Type).FullName("");

    private string? arrayName;
}

internal sealed class PrimitiveCodec<T>(NrbfType type) : SaveCodec<T> where T : unmanaged
{
    public override NrbfType Type => type;

    public override object? Encode(T value) => value;

    public override T Decode(object? raw) => raw is T value ? value : throw DecodedRecord.Unexpected(type.FullName(""), raw);

    public override T[] DecodeArray(object? raw) =>
        raw is SZArrayRecord<T> array ? DecodedRecord.Bounded(array).GetArray() : throw DecodedRecord.Unexpected(ArrayName, raw);
}

internal sealed class StringCodec : SaveCodec<string?>
{
    public override NrbfType Type => NrbfType.String;

    public override object? Encode(string? value) => value;

    public override string? Decode(object? raw) => raw is null or string ? (string?)raw : throw DecodedRecord.Unexpected(Type.FullName(""), raw);

    public override string?[] DecodeArray(object? raw) =>
        raw is SZArrayRecord<string?> array ? DecodedRecord.Bounded(array).GetArray() : throw DecodedRecord.Unexpected(ArrayName, raw);
}

/// <summary>An enumeration, stored as a struct whose one member "value__" holds the 32-bit value.</summary>
internal sealed class EnumCodec<TEnum> : SaveCodec<TEnum> where TEnum : struct, Enum
{
    private const string ValueMember = "value__";
    private static readonly string[] Members = [ValueMember];
    private readonly NrbfClass layout;

    public EnumCodec(string name) => layout = NrbfClass.Enumeration(NrbfType.Class(name));

    public override NrbfType Type => layout.Type;

    public override object? Encode(TEnum value) => new NrbfObject(layout, Convert.ToInt32(value));

    public override TEnum Decode(object? raw)
    {
        var record = DecodedRecord.OfClass(raw, layout.Type.Name);
        DecodedRecord.RequireMembers(record, Members);
        return (TEnum)Enum.ToObject(typeof(TEnum), DecodedRecord.Member(record, ValueMember, Codecs.Int32));
    }
}

/// <summary>The codecs of the plain values.</summary>
internal static class Codecs
{
    public static readonly SaveCodec<bool> Boolean = new PrimitiveCodec<bool>(NrbfType.Boolean);
    public static readonly SaveCodec<byte> Byte = new PrimitiveCodec<byte>(NrbfType.Byte);
    public static readonly SaveCodec<double> Double = new PrimitiveCodec<double>(NrbfType.Double);
    public static readonly SaveCodec<int> Int32 = new PrimitiveCodec<int>(NrbfType.Int32);
    public static readonly SaveCodec<long> Int64 = new PrimitiveCodec<long>(NrbfType.Int64);
    public static readonly SaveCodec<string?> String = new StringCodec();
}
