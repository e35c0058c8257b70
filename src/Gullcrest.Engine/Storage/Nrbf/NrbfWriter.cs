namespace Gullcrest.Engine.Storage.Nrbf;

/// <summary>
/// Writes an object graph in the published binary format exactly as the class library's binary serializer
/// lays it out: root first, then referenced objects in the order they were first referenced; structs inline;
/// ids drawn from one counter as that serializer draws them (negative for inline structs); a class's full
/// metadata only the first time, later instances pointing back to it; strings and nodes of one object shared.
/// </summary>
public sealed class NrbfWriter
{
    private readonly NrbfRecordWriter records;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Node, int Id)> referenced = new();
    private readonly Dictionary<NrbfClassType, (int Id, NrbfClass Class)> metadata = new();
    private int counter = 1;
    private object? previous;
    private int previousId;

    private NrbfWriter(NrbfRecordWriter records) => this.records = records;

    /// <summary>Writes <paramref name="root"/> and everything it references, with its classes in <paramref name="library"/>.</summary>
    public static void Write(Stream stream, NrbfObject root, string library)
    {
        if (root.Class.IsValueType || root.Class.Type.IsSystem)
            throw new ArgumentException("The root must be a class of the file's own library.", nameof(root));
        using var records = new NrbfRecordWriter(stream, library);
        new NrbfWriter(records).WriteGraph(root);
    }

    private void WriteGraph(NrbfObject root)
    {
        records.Header(Schedule(root));
        // The library record takes the next id from the same counter as the objects.
        records.Library(Reference(new object(), out _));
        while (referenced.TryDequeue(out var next))
        {
            switch (next.Node)
            {
                case NrbfObject instance: WriteClass(instance, next.Id); break;
                case NrbfArray array: WriteArray(array, next.Id); break;
            }
        }
        records.MessageEnd();
    }

    private void WriteClass(NrbfObject instance, int id)
    {
        var type = instance.Class.Type;
        if (metadata.TryGetValue(type, out var known) && known.Class.HasSameMembers(instance.Class))
        {
            records.ClassWithId(id, known.Id);
        }
        else
        {
            records.ClassWithMembersAndTypes(id, instance.Class);
            metadata.TryAdd(type, (id, instance.Class));
        }

        for (var i = 0; i < instance.Values.Count; i++)
        {
            var member = instance.Class.Members[i];
            var value = instance.Values[i];
            if (value is null) records.Nulls(1);
            else WriteValue(member.Type, value, member.Name);
        }
    }

    private void WriteArray(NrbfArray array, int id)
    {
        var element = array.Type.Element;
        var items = array.Items;
        switch (element)
        {
            case NrbfPrimitiveType primitive:
                records.ArraySinglePrimitive(id, items.Count, primitive.Code);
                foreach (var item in items)
                    if (!records.TryPrimitive(primitive.Code, item)) throw Mismatch(null, element, item);
                return;
            case NrbfStringType:
                records.ArraySingleString(id, items.Count);
                break;
            default:
                records.BinaryArray(id, items.Count, element);
                break;
        }

        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            if (nulls > 0) records.Nulls(nulls);
            nulls = 0;
            WriteValue(element, item, memberName: null);
        }
        if (nulls > 0) records.Nulls(nulls);
    }

    private void WriteValue(NrbfType type, object value, string? memberName)
    {
        switch (type, value)
        {
            case (NrbfPrimitiveType primitive, _):
                if (!records.TryPrimitive(primitive.Code, value)) throw Mismatch(memberName, type, value);
                break;
            case (NrbfStringType, string text):
                WriteString(text);
                break;
            case (NrbfClassType, NrbfObject { Class.IsValueType: true } inline) when inline.Class.Type.Equals(type):
                WriteClass(inline, -counter++);
                break;
            case (NrbfClassType, NrbfObject instance) when instance.Class.Type.Equals(type):
            case (NrbfArrayType, NrbfArray array) when array.Type.Equals(type):
                records.MemberReference(Schedule(value));
                break;
            default:
                throw Mismatch(memberName, type, value);
        }
    }

    private static ArgumentException Mismatch(string? memberName, NrbfType type, object? value) =>
        new($"{memberName ?? "An array item"}: {value?.GetType().Name ?? "null"} cannot be written as {type.FullName("")}.");

    private void WriteString(string text)
    {
        var id = Reference(text, out var isNew);
        if (isNew) records.ObjectString(id, text);
        else records.MemberReference(id);
    }

    private int Schedule(object node)
    {
        var identity = node switch
        {
            NrbfObject instance => instance.Identity ?? instance,
            NrbfArray array => array.Identity ?? array,
            _ => node,
        };
        var id = Reference(identity, out var isNew);
        if (isNew) referenced.Enqueue((node, id));
        return id;
    }

    /// <summary>
    /// The id of a referenced object (a string, or what a node stands for), new or known. Every look-up
    /// advances the counter except one for the object looked up just before, as the serializer numbers them.
    /// </summary>
    private int Reference(object node, out bool isNew)
    {
        if (ReferenceEquals(node, previous))
        {
            isNew = false;
            return previousId;
        }
        var candidate = counter++;
        isNew = !ids.TryGetValue(node, out var id);
        if (isNew)
        {
            id = candidate;
            ids.Add(node, id);
        }
        previous = node;
        previousId = id;
        return id;
    }
}
