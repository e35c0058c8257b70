using System.Formats.Nrbf;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Checks on what the decoder hands back, failing with a <see cref="SaveFormatException"/>.</summary>
internal static class DecodedRecord
{
    /// <summary>
    /// More items than any collection of a save holds. A few bytes of a file can announce an array of billions of
    /// absent items, so the length is checked before the decoder builds the array.
    /// </summary>
    public const int MaxItems = 100_000;

    /// <summary>The class record of the class named <paramref name="name"/>, whatever library the file names.</summary>
    public static ClassRecord OfClass(object? raw, string name) =>
        raw is ClassRecord record && record.TypeName.FullName == name ? record : throw Unexpected(name, raw);

    /// <summary>The class record of a constructed generic type, e.g. "System.Collections.Generic.List`1".</summary>
    public static ClassRecord OfGeneric(object? raw, string genericDefinition) =>
        raw is ClassRecord { TypeName.IsConstructedGenericType: true } record
        && record.TypeName.GetGenericTypeDefinition().FullName == genericDefinition
            ? record
            : throw Unexpected(genericDefinition, raw);

    public static void RequireMembers(ClassRecord record, IReadOnlyCollection<string> names)
    {
        if (record.MemberNames.Count() != names.Count || !names.All(record.HasMember))
            throw new SaveFormatException(
                $"{record.TypeName.FullName} has the members [{string.Join(", ", record.MemberNames)}], not [{string.Join(", ", names)}]");
    }

    /// <summary>Reads one member, naming it in any failure.</summary>
    public static T Member<T>(ClassRecord record, string name, SaveCodec<T> codec)
    {
        try
        {
            return codec.Decode(record.GetRawValue(name));
        }
        catch (SaveFormatException e)
        {
            throw e.Within(name);
        }
    }

    /// <summary>Reads every item of an array of classes or structs, naming the item in any failure.</summary>
    public static T[] Items<T>(object? raw, Func<object?, T> decode, string expected)
    {
        if (raw is not SZArrayRecord<SerializationRecord> array) throw Unexpected(expected, raw);
        var records = Bounded(array).GetArray();
        var items = new T[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            try
            {
                items[i] = decode(records[i]);
            }
            catch (SaveFormatException e)
            {
                throw e.Within($"[{i}]");
            }
        }
        return items;
    }

    public static SZArrayRecord<T> Bounded<T>(SZArrayRecord<T> array) =>
        array.Length <= MaxItems ? array : throw new SaveFormatException($"an array of {array.Length} items, more than the {MaxItems} a save may hold");

    public static SaveFormatException Unexpected(string expected, object? raw) =>
        new($"expected {expected}, found {Describe(raw)}");

    private static string Describe(object? raw) => raw switch
    {
        null => "nothing",
        SerializationRecord record => record.TypeName.FullName,
        _ => raw.GetType().Name,
    };
}
