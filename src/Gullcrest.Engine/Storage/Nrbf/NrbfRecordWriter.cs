/*
 * Turns single format records into bytes through one BinaryWriter: a tag byte, then the record's
 * fields in fixed order. NrbfWriter drives it, calling Header, then Library, then class and array
 * records each followed by their values, and MessageEnd last. Nothing here checks that order, the
 * ids or the promised number of values, so the caller must keep them consistent. Library stores
 * the id that later records of the file's own classes repeat, so it must come before them.
 */
using System.Text;

namespace Gullcrest.Engine.Storage.Nrbf;

/// <summary>Writes the records of the format one by one, byte for byte; knows nothing of object graphs.</summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    /// <summary>
    /// Each number goes into the stream as the record's first byte, so it is part of the format and
    /// must not be renumbered.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
        ArraySingleString = 17,
    }

    /// <summary>
    /// Tells a reader how to interpret a member or array element, and decides which extra
    /// information TypeInfo writes after it.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    private const byte SingleDimension = 0;

    private readonly BinaryWriter output;
    private readonly string library;
    private int libraryId;

    public NrbfRecordWriter(Stream stream, string library)
    {
        // The stream stays the caller's: disposing the writer flushes it but leaves it open.
        // BinaryWriter puts the UTF-8 byte count before each string, which is how the format
        // stores text.
        output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        this.library = library;
    }

    public void Header(int rootId)
    {
        Tag(RecordType.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    /// <summary>The one library of the file; later class records refer to it by <paramref name="id"/>.</summary>
    public void Library(int id)
    {
        libraryId = id;
        Tag(RecordType.BinaryLibrary);
        output.Write(libraryId);
        output.Write(library);
    }

    /// <summary>
    /// Reuses the names and types from the earlier record whose object id is metadataId. Only
    /// values follow, so the members must match that record in number, order and type.
    /// </summary>
    public void ClassWithId(int id, int metadataId)
    {
        Tag(RecordType.ClassWithId);
        output.Write(id);
        output.Write(metadataId);
    }

    /// <summary>A class record that carries its full metadata: name, member names and member types.</summary>
    public void ClassWithMembersAndTypes(int id, NrbfClass @class)
    {
        // Names, type bytes and extra type information form three separate blocks, so the loops
        // cannot be merged. The library id closes only the record of a non-system class.
        var isSystem = @class.Type.IsSystem;
        Tag(isSystem ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(@class.Type.FullName(library));
        output.Write(@class.Members.Count);
        foreach (var member in @class.Members) output.Write(member.Name);
        foreach (var member in @class.Members) output.Write((byte)BinaryTypeOf(member.Type));
        foreach (var member in @class.Members) TypeInfo(member.Type);
        if (!isSystem) output.Write(libraryId);
    }

    public void ObjectString(int id, string value)
    {
        Tag(RecordType.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    public void MemberReference(int id)
    {
        Tag(RecordType.MemberReference);
        output.Write(id);
    }

    /// <summary>A run of nulls, in the shortest of the three null records.</summary>
    public void Nulls(int count)
    {
        // Expects at least 1. A single null takes 1 byte, 2 to 255 take 2 bytes because the count
        // fits a byte, and from 256 on the count is a full int, 5 bytes in all.
        if (count == 1)
        {
            Tag(RecordType.ObjectNull);
        }
        else if (count < 256)
        {
            Tag(RecordType.ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else
        {
            Tag(RecordType.ObjectNullMultiple);
            output.Write(count);
        }
    }

    /// <summary>
    /// The items must follow as bare values through TryPrimitive, exactly length of them. They
    /// carry no tags, so a null item cannot be expressed.
    /// </summary>
    public void ArraySinglePrimitive(int id, int length, NrbfPrimitive primitive)
    {
        Tag(RecordType.ArraySinglePrimitive);
        output.Write(id);
        output.Write(length);
        output.Write((byte)primitive);
    }

    /// <summary>
    /// Unlike primitive items, each string follows as a record of its own: a new string, a
    /// reference or a run of nulls.
    /// </summary>
    public void ArraySingleString(int id, int length)
    {
        Tag(RecordType.ArraySingleString);
        output.Write(id);
        output.Write(length);
    }

    /// <summary>A single-dimension, zero-based array of classes or structs.</summary>
    public void BinaryArray(int id, int length, NrbfType element)
    {
        Tag(RecordType.BinaryArray);
        output.Write(id);
        output.Write(SingleDimension);
        // The rank, which precedes the one length.
        output.Write(1);
        output.Write(length);
        output.Write((byte)BinaryTypeOf(element));
        TypeInfo(element);
    }

    /// <summary>Writes a primitive value; false when the value is not of that primitive type.</summary>
    public bool TryPrimitive(NrbfPrimitive primitive, object? value)
    {
        // Matches the exact boxed type without converting: an int given for Int64 returns false
        // and writes nothing, while one given for Int32 writes 4 bytes and no tag.
        switch (primitive, value)
        {
            case (NrbfPrimitive.Boolean, bool flag): output.Write(flag); return true;
            case (NrbfPrimitive.Byte, byte number): output.Write(number); return true;
            case (NrbfPrimitive.Double, double number): output.Write(number); return true;
            case (NrbfPrimitive.Int32, int number): output.Write(number); return true;
            case (NrbfPrimitive.Int64, long number): output.Write(number); return true;
            default: return false;
        }
    }

    public void MessageEnd() => Tag(RecordType.MessageEnd);

    public void Dispose() => output.Dispose();

    private void Tag(RecordType type) => output.Write((byte)type);

    /// <summary>
    /// An array reports IsSystem from its element, so arrays of strings and primitives need their
    /// own arms before the fallback. Other arrays are treated as classes whose name ends in "[]".
    /// </summary>
    private static BinaryType BinaryTypeOf(NrbfType type) => type switch
    {
        NrbfPrimitiveType => BinaryType.Primitive,
        NrbfStringType => BinaryType.String,
        NrbfArrayType { Element: NrbfStringType } => BinaryType.StringArray,
        NrbfArrayType { Element: NrbfPrimitiveType } => BinaryType.PrimitiveArray,
        _ => type.IsSystem ? BinaryType.SystemClass : BinaryType.Class,
    };

    /// <summary>
    /// String and StringArray write nothing, as their type byte already says everything. The casts
    /// hold because BinaryTypeOf chose the case from the same type.
    /// </summary>
    private void TypeInfo(NrbfType type)
    {
        switch (BinaryTypeOf(type))
        {
            case BinaryType.Primitive:
                output.Write((byte)((NrbfPrimitiveType)type).Code);
                break;
            case BinaryType.PrimitiveArray:
                output.Write((byte)((NrbfPrimitiveType)((NrbfArrayType)type).Element).Code);
                break;
            case BinaryType.SystemClass:
                output.Write(type.FullName(library));
                break;
            case BinaryType.Class:
                output.Write(type.FullName(library));
                output.Write(libraryId);
                break;
        }
    }
}
