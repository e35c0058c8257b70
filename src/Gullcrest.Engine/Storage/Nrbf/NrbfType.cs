namespace Gullcrest.Engine.Storage.Nrbf;

/// <summary>The primitive type codes the writer supports.</summary>
public enum NrbfPrimitive : byte
{
    Boolean = 1,
    Byte = 2,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
}

/// <summary>
/// A type as the class library's binary serializer names it: primitives, text, classes and structs
/// (from the system library or from the one library of the file) and single-dimension arrays of them.
/// </summary>
public abstract record NrbfType
{
    internal const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static readonly NrbfType Boolean = new NrbfPrimitiveType(NrbfPrimitive.Boolean, "System.Boolean");
    public static readonly NrbfType Byte = new NrbfPrimitiveType(NrbfPrimitive.Byte, "System.Byte");
    public static readonly NrbfType Double = new NrbfPrimitiveType(NrbfPrimitive.Double, "System.Double");
    public static readonly NrbfType Int32 = new NrbfPrimitiveType(NrbfPrimitive.Int32, "System.Int32");
    public static readonly NrbfType Int64 = new NrbfPrimitiveType(NrbfPrimitive.Int64, "System.Int64");
    public static readonly NrbfType String = new NrbfStringType();

    // The last name rendered, as generic names are long and written again and again.
    private Rendering? rendering;

    /// <summary>A class or struct of the file's own library, named without namespace if it has none.</summary>
    public static NrbfClassType Class(string name) => new(name, IsSystem: false, []);

    /// <summary>A class or struct of the system library, with its generic arguments if any.</summary>
    public static NrbfClassType SystemClass(string name, params NrbfType[] typeArguments) => new(name, IsSystem: true, typeArguments);

    public static NrbfArrayType ArrayOf(NrbfType element) => new(element);

    public abstract bool IsSystem { get; }

    /// <summary>The full type name; types of the file's own library are qualified by <paramref name="library"/> inside generic arguments.</summary>
    public string FullName(string library)
    {
        var last = rendering;
        if (last is null || last.Library != library) rendering = last = new Rendering(library, Render(library));
        return last.Name;
    }

    // The cache is no part of a type's identity.
    public virtual bool Equals(NrbfType? other) => other is not null && EqualityContract == other.EqualityContract;

    public override int GetHashCode() => EqualityContract.GetHashCode();

    internal string QualifiedName(string library) => $"{FullName(library)}, {(IsSystem ? SystemLibrary : library)}";

    private protected abstract string Render(string library);

    private sealed record Rendering(string Library, string Name);
}

public sealed record NrbfPrimitiveType(NrbfPrimitive Code, string Name) : NrbfType
{
    public override bool IsSystem => true;

    private protected override string Render(string library) => Name;
}

public sealed record NrbfStringType : NrbfType
{
    public override bool IsSystem => true;

    private protected override string Render(string library) => "System.String";
}

public sealed record NrbfClassType(string Name, bool IsSystem, NrbfType[] TypeArguments) : NrbfType
{
    public override bool IsSystem { get; } = IsSystem;

    public bool Equals(NrbfClassType? other) =>
        ReferenceEquals(this, other)
        || (other is not null && Name == other.Name && IsSystem == other.IsSystem && TypeArguments.SequenceEqual(other.TypeArguments));

    public override int GetHashCode() => HashCode.Combine(Name, IsSystem, TypeArguments.Length);

    private protected override string Render(string library) =>
        TypeArguments.Length == 0
            ? Name
            : $"{Name}[{string.Join(",", TypeArguments.Select(argument => $"[{argument.QualifiedName(library)}]"))}]";
}

public sealed record NrbfArrayType(NrbfType Element) : NrbfType
{
    public override bool IsSystem => Element.IsSystem;

    private protected override string Render(string library) => Element.FullName(library) + "[]";
}
