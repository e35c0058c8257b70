using System.Globalization;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>The copies kept beside one save file: the last good one, and every one that could not be read.</summary>
internal sealed class SaveFileCopies(string path, TimeProvider clock)
{
    public string BackupPath { get; } = path + ".bak";

    public void RefreshBackup(byte[] bytes) => SafeFile.WriteAllBytes(BackupPath, bytes);

    /// <summary>Copies the unreadable file to a dated name beside it before anything replaces it.</summary>
    public void KeepDamaged()
    {
        try
        {
            var kept = FreeDamagedName();
            File.Copy(path, kept);
            Log.Warning($"The unreadable file {path} was kept as {kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a copy of the unreadable file {path}: {e.Message}");
        }
    }

    private string FreeDamagedName()
    {
        var name = $"{path}.damaged-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = name;
        for (var number = 2; File.Exists(candidate); number++) candidate = $"{name}-{number}";
        return candidate;
    }
}
