using System.Reflection;

namespace Gullcrest.Game.Services.Links;

/// <summary>Addresses set by the build (assembly metadata of the game's project), so a release can point elsewhere without code changes.</summary>
public static class BuildSettings
{
    public static string SupportMail { get; } = Metadata("SupportMail");

    /// <summary>Where the rate button sends the player.</summary>
    public static string StorePage { get; } = Metadata("StorePage");

    private static string Metadata(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value
        ?? throw new InvalidOperationException($"The build sets no {key}.");
}
