namespace Gullcrest.Engine.Storage.Nrbf;

public readonly record struct NrbfMember(string Name, NrbfType Type);

/// <summary>The layout of a class or struct: its type and its members in the order they are written.</summary>
public sealed class NrbfClass
{
    public NrbfClass(NrbfClassType type, bool isValueType, IReadOnlyList<NrbfMember> members)
    {
        Type = type;
        IsValueType = isValueType;
        Members = members;
    }

    public NrbfClassType Type { get; }

    /// <summary>Structs and enumerations are written inline where they are used, classes by reference.</summary>
    public bool IsValueType { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    /// <summary>An enumeration: a struct whose one member "value__" holds the 32-bit value.</summary>
    public static NrbfClass Enumeration(NrbfClassType type) => new(type, isValueType: true, [new NrbfMember("value__", NrbfType.Int32)]);

    internal bool HasSameMembers(NrbfClass other) => ReferenceEquals(this, other) || Members.SequenceEqual(other.Members);
}

/// <summary>One instance of a class or struct, with a value per member.</summary>
public sealed class NrbfObject
{
    public NrbfObject(NrbfClass @class, params object?[] values)
    {
        if (values.Length != @class.Members.Count)
            throw new ArgumentException($"{@class.Type.Name} has {@class.Members.Count} members but {values.Length} values were given.", nameof(values));
        Class = @class;
        Values = values;
    }

    public NrbfClass Class { get; }

    /// <summary>Per member: null, a boxed primitive, a string, an <see cref="NrbfObject"/> or an <see cref="NrbfArray"/>.</summary>
    public IReadOnlyList<object?> Values { get; }

    /// <summary>The object this node stands for, if any: nodes of one object are written once and referenced after.</summary>
    public object? Identity { get; init; }
}

/// <summary>A single-dimension array of values of one element type.</summary>
public sealed class NrbfArray
{
    public NrbfArray(NrbfType elementType, IReadOnlyList<object?> items)
    {
        Type = NrbfType.ArrayOf(elementType);
        Items = items;
    }

    public NrbfArrayType Type { get; }

    public IReadOnlyList<object?> Items { get; }

    /// <summary>The array this node stands for, if any: nodes of one array are written once and referenced after.</summary>
    public object? Identity { get; init; }
}
