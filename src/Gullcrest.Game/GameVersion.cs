using System.Reflection;

namespace Gullcrest.Game;

/// <summary>
/// The version a player quotes: the release number and, when built from a git checkout, the commit after a "+".
/// The one source for --version and the settings screen, so both always say the same.
/// </summary>
public static class GameVersion
{
    public static string Informational { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
