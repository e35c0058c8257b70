using System.Collections;
using System.Reflection;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Tavern;

/// <summary>
/// Counts the listeners held by every registered service and by the game objects reachable from them (attributes,
/// currencies, items, their boosts…), keyed by where each list sits, so two counts can be compared list by list.
/// Only the game's own types are walked: engine objects lead to the whole scene and are counted by other means.
/// </summary>
internal static class ListenerCensus
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Dictionary<string, int> Take(ServiceLocator registry)
    {
        var counts = new Dictionary<string, int>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var services = (Dictionary<string, IService>)typeof(ServiceLocator).GetField("services", Fields)!.GetValue(registry)!;
        foreach (var (key, service) in services.OrderBy(entry => entry.Key, StringComparer.Ordinal)) Walk(service, key, counts, seen, depth: 0);
        return counts;
    }

    /// <summary>Every list whose count changed, as "where: before -> after".</summary>
    public static List<string> Changes(Dictionary<string, int> before, Dictionary<string, int> after) =>
        before.Keys.Union(after.Keys)
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {before.GetValueOrDefault(key)} -> {after.GetValueOrDefault(key)}")
            .Order()
            .ToList();

    private static void Walk(object target, string path, Dictionary<string, int> counts, HashSet<object> seen, int depth)
    {
        if (depth > 6 || !seen.Add(target)) return;
        if (target is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                if (entry.Value != null && IsGameType(entry.Value.GetType())) Walk(entry.Value, $"{path}[{entry.Key}]", counts, seen, depth + 1);
            return;
        }
        if (target is IEnumerable sequence and not string)
        {
            var index = 0;
            foreach (var item in sequence)
                if (item != null && IsGameType(item.GetType())) Walk(item, $"{path}[{index++}]", counts, seen, depth + 1);
                else index++;
            return;
        }
        for (var type = target.GetType(); type != null && IsGameType(type); type = type.BaseType)
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(target);
                if (value == null) continue;
                var where = $"{path}.{field.Name}";
                if (value is Delegate listeners) counts[where] = counts.GetValueOrDefault(where) + listeners.GetInvocationList().Length;
                else if (!field.FieldType.IsValueType && (IsGameType(value.GetType()) || value is IEnumerable and not string))
                    Walk(value, where, counts, seen, depth + 1);
            }
    }

    private static bool IsGameType(Type type) => type.Namespace?.StartsWith("Gullcrest.Game", StringComparison.Ordinal) == true;
}
