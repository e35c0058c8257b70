using System.Reflection;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Writes, reads and checks a new record of every kind once on a worker thread, so that the save format's code is
/// compiled while the content loads rather than when the game's thread first loads the files (most of that time).
/// The game need not wait for it: a layout completed by both threads at once gets equal members either way.
/// </summary>
public static class SaveCodecWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        var warm = typeof(SaveCodecWarmUp).GetMethod(nameof(Warm), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var kind in SaveRecordKinds.All) warm.MakeGenericMethod(kind).Invoke(null, null);
    });

    private static void Warm<TData>() where TData : SaveDataManager.Data, new()
    {
        var record = new TData();
        record.Validate();
        var bytes = SaveRecordFile.Encode(record, SaveDataManager.LibraryName);
        SaveRecordKinds.Ranges<TData>().Breaches(SaveRecordFile.Decode<TData>(new MemoryStream(bytes, writable: false)));
    }
}
