using System.Globalization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// The copies kept beside one save file: the last good one, one per day the game was played (the record as that
/// day's first save wrote it, so a bad record that passes every check cannot overwrite every copy), and every
/// file that could not be read.
/// </summary>
internal sealed class SaveFileCopies(IDataFiles files, string path, TimeProvider clock)
{
    public const int DaysKept = 3;

    public string BackupPath { get; } = path + ".bak";

    private string DayPrefix => path + ".day-";

    /// <summary>The copies to fall back on, best first: the last good one, then the days' copies from the newest.</summary>
    public IEnumerable<string> LastGood() => [BackupPath, .. DayCopies()];

    public void Refresh(byte[] bytes)
    {
        files.Replace(BackupPath, bytes);
        var today = DayPrefix + clock.GetLocalNow().ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        if (files.KindOf(today) != FileKind.Missing) return;
        files.Replace(today, bytes);
        foreach (var old in DayCopies().Skip(DaysKept)) files.Delete(old);
    }

    /// <summary>Keeps the unreadable file under a dated name beside it before anything replaces it.</summary>
    /// <param name="copy">Whether it is a regular file small enough to copy; anything else is renamed.</param>
    public void KeepDamaged(bool copy) => DamagedFiles.Keep(files, path, FreeDamagedName(), copy);

    // The date in the name sorts as text, newest last.
    private IEnumerable<string> DayCopies() =>
        files.NamesStartingWith(DayPrefix).Where(name => name.Length == DayPrefix.Length + 8).OrderDescending(StringComparer.Ordinal);

    private string FreeDamagedName()
    {
        var name = $"{path}.damaged-{clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = name;
        for (var number = 2; files.KindOf(candidate) != FileKind.Missing; number++) candidate = $"{name}-{number}";
        return candidate;
    }
}
