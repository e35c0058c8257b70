namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>A test that puts symbolic links and /dev/zero in the data folder; skipped where the system has neither.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/dev/zero")) Skip = "Needs symbolic links and /dev/zero.";
    }
}
