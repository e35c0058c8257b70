namespace Gullcrest.Engine.Storage;

/// <summary>The persistent per-user folder that holds saves and preferences.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PathFor(string fileName) => System.IO.Path.Join(Path, fileName);

    /// <summary>The conventional per-user data folder of the operating system for an application.</summary>
    public static string DefaultPathFor(string applicationName)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = string.IsNullOrEmpty(xdg)
                ? System.IO.Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return System.IO.Path.Join(root, applicationName);
        }
        return System.IO.Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), applicationName);
    }
}
