namespace Gullcrest.Engine.Storage;

/// <summary>The persistent per-user folder that holds saves and preferences.</summary>
public sealed class DataFolder
{
    private const string ProbeFileName = ".write-check";
    // About the size of the largest save, so that a disk with a few bytes left counts as full.
    private const int ProbeSize = 16 * 1024;

    public DataFolder(string path, IDataFiles? files = null, SaveWriter? writer = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        Files = files ?? DiskDataFiles.Instance;
        Writer = writer ?? SaveWriter.Immediate;
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The file operations every store of this folder goes through.</summary>
    public IDataFiles Files { get; }

    /// <summary>Who writes the save files: at once unless the folder was given a background writer.</summary>
    public SaveWriter Writer { get; }

    public string PathFor(string fileName) => System.IO.Path.Join(Path, fileName);

    /// <summary>Writes and removes a small file, to learn at start-up whether saves can be written at all.</summary>
    public FolderWriteProblem CheckWritable()
    {
        var probe = PathFor(ProbeFileName);
        try
        {
            Files.Replace(probe, new byte[ProbeSize]);
            Files.Delete(probe);
            return FolderWriteProblem.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FolderWriteProblems.Of(e);
        }
    }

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
