namespace Gullcrest.Game.Tests.Core.Localization;

/// <summary>The checkout the tests run from: the nearest folder above the test assembly holding the solution.</summary>
internal static class RepositoryRoot
{
    private static readonly Lazy<string> path = new(Find);

    public static string Path => path.Value;

    public static string Combine(params string[] parts) => System.IO.Path.Join([Path, .. parts]);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(System.IO.Path.Join(folder.FullName, "Gullcrest.sln")))
                return folder.FullName;
        throw new InvalidOperationException($"No folder above '{AppContext.BaseDirectory}' holds Gullcrest.sln.");
    }
}
