/*
 * Walks two object graphs side by side and fails at the first difference, naming the path that
 * leads to it, such as record.missionsData[2]. Compare calls itself for map values, list items and
 * fields, and ends at nulls, simple values and enums. Types are matched by the name MirrorCopy
 * gives them, because a record and its mirror are different classes. Only values are compared:
 * whether two places share one object goes unnoticed, and the graph must have no cycles.
 */
using System.Collections;
using System.Reflection;
using Gullcrest.SaveFormat.Mirrors;

namespace Gullcrest.SaveFormat.Tests;

/// <summary>Compares two object graphs field by field by the names the save files use, so a game record can be compared with its mirror.</summary>
internal static class Equivalence
{
    public static void AssertEquivalent(object? expected, object? actual) => Compare(expected, actual, "record");

    private static void Compare(object? expected, object? actual, string path)
    {
        // Passes only if both are null, and returns early because the cases below use both
        // objects.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {Describe(expected)} vs {Describe(actual)}");
            return;
        }
        switch (expected)
        {
            // Equals on boxed values also checks the type, so an int 5 does not equal a long 5.
            case string or bool or byte or int or long or double:
                Assert.True(expected.Equals(actual), $"{path}: {expected} vs {actual}");
                break;
            case Enum:
                Assert.Equal(MirrorCopy.FileName(expected.GetType()), MirrorCopy.FileName(actual.GetType()));
                // The two enums are different types, so Equals would fail; their numbers are
                // compared instead.
                Assert.True(Convert.ToInt32(expected) == Convert.ToInt32(actual), $"{path}: {expected} vs {actual}");
                break;
            case IDictionary map:
                var other = Assert.IsAssignableFrom<IDictionary>(actual);
                // Equal counts plus every expected key being present mean that the key sets are
                // equal. The order of entries is not compared.
                Assert.True(map.Count == other.Count, $"{path}: {map.Count} vs {other.Count} entries");
                foreach (DictionaryEntry entry in map)
                {
                    // Has to come before the lookup, which returns null for a missing key and
                    // would make it look like a null value.
                    Assert.True(other.Contains(entry.Key), $"{path}: no key {entry.Key}");
                    Compare(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }
                break;
            case IList list:
                var otherList = Assert.IsAssignableFrom<IList>(actual);
                Assert.True(list.Count == otherList.Count, $"{path}: {list.Count} vs {otherList.Count} items");
                for (var i = 0; i < list.Count; i++) Compare(list[i], otherList[i], $"{path}[{i}]");
                break;
            default:
                Assert.Equal(MirrorCopy.FileName(expected.GetType()), MirrorCopy.FileName(actual.GetType()));
                var fields = Fields(expected);
                Assert.Equal(fields.Select(field => field.Name), Fields(actual).Select(field => field.Name));
                // The value is read through the actual object's own field, since a field of one
                // class cannot be read from an instance of another.
                foreach (var field in fields)
                    Compare(field.GetValue(expected), actual.GetType().GetField(field.Name)!.GetValue(actual), $"{path}.{field.Name}");
                break;
        }
    }

    private static FieldInfo[] Fields(object value) => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static string Describe(object? value) => value is null ? "null" : MirrorCopy.FileName(value.GetType());
}
