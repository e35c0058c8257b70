using System.Text.Json.Serialization.Metadata;

namespace Gullcrest.Engine.Storage;

/// <summary>
/// Designer data loaded from content that the game never plays with directly: each scene takes run-time copies
/// (<see cref="ContentDefinitions.CreateRunTimeCopy"/>), so nothing a run does reaches the loaded definition.
/// </summary>
public interface IContentDefinition;

public static class ContentDefinitions
{
    /// <summary>
    /// A new object of the definition's type carrying what the content file sets: nested definitions as copies
    /// of their own, other values shared (they are read-only data). Every other field starts as in a newly
    /// made object, so a field added later cannot leak one run's state into the next.
    /// </summary>
    public static T CreateRunTimeCopy<T>(this T definition) where T : class, IContentDefinition
    {
        var type = definition.GetType();
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var member in ContentMembers(type))
        {
            var value = member.Get!(definition);
            member.Set!(copy, value is IContentDefinition nested ? nested.CreateRunTimeCopy() : value);
        }
        return (T)copy;
    }

    /// <summary>The members a content file sets on an object of this type, exactly as the strict reader maps them.</summary>
    public static IEnumerable<JsonPropertyInfo> ContentMembers(Type type) =>
        ContentFile.Options.GetTypeInfo(type).Properties.Where(member => member.Get != null && member.Set != null);
}
