/*
 * Turns the game's save records into the mirror classes that have the type names used in save
 * files. ToMirror walks a value recursively: simple values pass through, enums, arrays,
 * dictionaries and lists are rebuilt with mirror types, and anything else goes to CopyFields.
 * MirrorTypeOf finds the matching type through FileName. A missing type or a differing field list
 * throws, so a record that has drifted from its mirror is noticed.
 */
using System.Collections;
using System.Reflection;
using Saved = Gullcrest.Game.Core.SaveData;

namespace Gullcrest.SaveFormat.Mirrors;

/// <summary>Copies a game record into its mirror, field by field, filling collections entry by entry as the game does.</summary>
public static class MirrorCopy
{
    public static readonly Assembly MirrorAssembly = typeof(global::SaveDataManager).Assembly;

    /// <summary>The library name under which the binary serializer finds the mirrors.</summary>
    public static string LibraryName => MirrorAssembly.FullName!;

    public static object? ToMirror(object? value)
    {
        switch (value)
        {
            case null or string or bool or byte or int or long or double:
                return value;
            case Enum:
                // The value is moved by number, not by name, so both enums need the same
                // numbering.
                return Enum.ToObject(MirrorTypeOf(value.GetType()), Convert.ToInt32(value));
            // Must stay ahead of the IList case: arrays implement IList as well, but their size is
            // fixed and Add would throw.
            case Array array:
                var copy = Array.CreateInstance(MirrorTypeOf(array.GetType().GetElementType()!), array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(ToMirror(array.GetValue(i)), i);
                return copy;
            case IDictionary map:
                var mapCopy = (IDictionary)Activator.CreateInstance(MirrorTypeOf(map.GetType()))!;
                // Keys are passed on unconverted, which fits key types that MirrorTypeOf leaves as
                // they are, such as string.
                foreach (DictionaryEntry entry in map) mapCopy.Add(entry.Key, ToMirror(entry.Value));
                return mapCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(MirrorTypeOf(list.GetType()))!;
                foreach (var item in list) listCopy.Add(ToMirror(item));
                return listCopy;
            default:
                return CopyFields(value);
        }
    }

    // The game keeps these flat beside its records; the files name them as members of the item and mission classes.
    private static readonly Dictionary<Type, string> NestedInFiles = new()
    {
        [typeof(Saved.InventoryItemValues)] = "InventoryItem+InventoryItemValues",
        [typeof(Saved.Rarity)] = "InventoryItem+Rarity",
        [typeof(Saved.ArtifactItemValues)] = "Artifact+ArtifactItemValues",
        [typeof(Saved.TreasureValues)] = "Treasure+TreasureValues",
        [typeof(Saved.BoostData)] = "Treasure+BoostData",
        [typeof(Saved.MissionData)] = "Mission+MissionData",
        [typeof(Saved.MissionTypeEnum)] = "Mission+MissionTypeEnum",
        [typeof(Saved.MissionReward)] = "Mission+Reward",
    };

    /// <summary>A type's name as the save files give it: the full name without the namespace.</summary>
    public static string FileName(Type type) =>
        NestedInFiles.TryGetValue(type, out var name) ? name
        : type.Namespace is null ? type.FullName! : type.FullName![(type.Namespace.Length + 1)..];

    private static object CopyFields(object value)
    {
        var type = value.GetType();
        var mirrorType = MirrorTypeOf(type);
        // The instance is held as an object, so for a struct such as BoostData the fields are set
        // on the boxed copy that is returned.
        var mirror = Activator.CreateInstance(mirrorType)!;
        var fields = Fields(type);
        var mirrorFields = Fields(mirrorType);
        // Names are compared in sequence before copying, because Zip pairs by position and would
        // silently stop at the shorter list.
        if (!fields.Select(field => field.Name).SequenceEqual(mirrorFields.Select(field => field.Name)))
            throw new InvalidOperationException($"{FileName(type)} has other fields than its mirror.");
        foreach (var (field, mirrorField) in fields.Zip(mirrorFields))
            mirrorField.SetValue(mirror, ToMirror(field.GetValue(value)));
        return mirror;
    }

    /// <summary>
    /// Covers public instance fields, inherited ones included; properties and private fields take
    /// no part in the comparison or the copy.
    /// </summary>
    private static FieldInfo[] Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static Type MirrorTypeOf(Type type)
    {
        if (type.IsPrimitive || type == typeof(string)) return type;
        if (type.IsArray) return MirrorTypeOf(type.GetElementType()!).MakeArrayType();
        // Rebuilds the generic type with mirrored arguments, so a List of the game's MissionData
        // becomes a List of Mission+MissionData.
        if (type.IsGenericType) return type.GetGenericTypeDefinition().MakeGenericType(type.GetGenericArguments().Select(MirrorTypeOf).ToArray());
        // GetType returns null for an unknown name, which is turned into an error that names the
        // type.
        return MirrorAssembly.GetType(FileName(type)) ?? throw new InvalidOperationException($"{FileName(type)} has no mirror.");
    }
}
