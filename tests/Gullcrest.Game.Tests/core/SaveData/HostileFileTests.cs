/*
 * Plants something unusable at the path of a save, or at its .bak, .tmp or .day- neighbours, then
 * builds a manager through SaveFolder, whose construction loads the record and puts the folder in
 * order. The tests then check three things: the record in memory, the files left behind, and the
 * copy set aside under a .damaged name. Allocation counts and link targets show how a file was
 * handled where its contents alone could not.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>
/// What stands in a save file's place may not be a file at all, may be far too large, or may be gone: none of it
/// is followed, read whole or copied, and the last good copy is never overwritten with less.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private const string FileName = InventoryDataManager.FileName;
    private readonly SaveFolder saves = new();
    /// <summary>
    /// Holds 12 artifactsValues, so a loaded count of 12 shows that the record came from these
    /// bytes and not from a new record.
    /// </summary>
    private readonly byte[] lastGood = Sample.InventoryFile();

    public void Dispose() => saves.Dispose();

    private string MainPath => saves.PathOf(FileName);

    [UnixFact]
    public void A_link_to_an_endless_device_is_set_aside_unfollowed_and_the_last_good_copy_loads()
    {
        File.WriteAllBytes(MainPath + ".bak", lastGood);
        // The device never reaches an end, so a load that read through the link would not finish.
        File.CreateSymbolicLink(MainPath, "/dev/zero");

        var loaded = saves.Inventory().Data;

        Assert.Equal(12, loaded.artifactsValues.Count);
        var kept = Assert.Single(saves.DamagedCopies(FileName));
        // The copy set aside is still a link to the device, so the link itself was moved and not
        // what it points to.
        Assert.Equal("/dev/zero", new FileInfo(kept).LinkTarget);
        Assert.Null(new FileInfo(MainPath).LinkTarget);
        Assert.Equal(lastGood, File.ReadAllBytes(MainPath));
    }

    [UnixFact]
    public void A_save_never_writes_through_a_link_left_at_its_temporary_name()
    {
        var elsewhere = saves.PathOf("elsewhere");
        File.WriteAllText(elsewhere, "untouched");
        var inventory = saves.Inventory();
        // Planted only after the manager has loaded, so that the save below is the one to meet it.
        File.CreateSymbolicLink(MainPath + ".tmp", elsewhere);

        inventory.Data.idol = true;
        inventory.SaveData();

        // The save has to succeed despite the link; refusing to write would also leave the other
        // file untouched, but would fail here.
        Assert.Equal(FolderWriteProblem.None, inventory.WriteProblem);
        Assert.Equal("untouched", File.ReadAllText(elsewhere));
        Assert.True(saves.Inventory().Data.idol);
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_renamed_aside_not_read_or_copied()
    {
        File.WriteAllBytes(MainPath + ".bak", lastGood);
        // Sparse where the file system allows: a gigabyte that takes no room until someone copies it.
        using (var huge = File.Create(MainPath)) huge.SetLength(1L << 30);
        using var log = Log.Capture();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var loaded = saves.Inventory().Data;

        // At most 4 MiB (4 << 20 bytes) may be allocated on this thread, against the 1 GiB length
        // of the file, so reading it whole into memory would fail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.Equal(12, loaded.artifactsValues.Count);
        var kept = Assert.Single(saves.DamagedCopies(FileName));
        Assert.Equal(1L << 30, new FileInfo(kept).Length);
        Assert.True(log.Contains($"was set aside as {kept}"));
        Assert.Equal(lastGood, File.ReadAllBytes(MainPath));
    }

    [Fact]
    public void A_directory_in_a_save_files_place_is_set_aside_with_what_it_holds()
    {
        Directory.CreateDirectory(MainPath);
        File.WriteAllBytes(Path.Join(MainPath, "inside"), [7]);

        var loaded = saves.Inventory().Data;

        // There is no .bak here, so the load ends in a new record, which has 4 slots.
        Assert.Equal(4, loaded.treasureSlots);
        var kept = Assert.Single(saves.DamagedCopies(FileName));
        Assert.Equal([7], File.ReadAllBytes(Path.Join(kept, "inside")));
        // File.Exists is false for a directory, so a real file now stands in its place.
        Assert.True(File.Exists(MainPath));
    }

    [Fact]
    public void A_missing_file_loads_the_last_good_copy_and_leaves_it_as_it_was()
    {
        File.WriteAllBytes(MainPath + ".bak", lastGood);
        using var log = Log.Capture();

        var loaded = saves.Inventory().Data;

        Assert.Equal(12, loaded.artifactsValues.Count);
        Assert.Equal(lastGood, File.ReadAllBytes(MainPath + ".bak"));
        Assert.Equal(lastGood, File.ReadAllBytes(MainPath));
        Assert.True(log.Contains($"{MainPath} is missing; loaded the last good copy {MainPath}.bak"));
    }

    [Fact]
    public void A_missing_file_and_a_damaged_last_good_copy_fall_back_to_the_newest_days_copy()
    {
        // Three bytes that do not decode, with no main file beside them, leave only the day
        // copies. The older one holds a new inventory, so a count of 12 shows that the newer was
        // chosen.
        File.WriteAllBytes(MainPath + ".bak", [1, 2, 3]);
        File.WriteAllBytes(MainPath + ".day-20261221", Sample.NewInventoryFile());
        File.WriteAllBytes(MainPath + ".day-20261222", lastGood);

        Assert.Equal(12, saves.Inventory().Data.artifactsValues.Count);
    }

    [Fact]
    public void Saves_keep_one_copy_for_each_of_the_last_three_days_played_as_each_days_first_save_wrote_it()
    {
        var inventory = saves.Inventory();
        // Day 0 saves 10 then 20 slots, day 1 saves 11 then 21, up to day 4 with 14 then 24. The
        // copies of days 2, 3 and 4 remain with 12, 13 and 14, as a day's second save does not
        // replace its copy.
        for (var day = 0; day < 5; day++)
        {
            inventory.Data.treasureSlots = 10 + day;
            inventory.SaveData();
            inventory.Data.treasureSlots = 20 + day;
            inventory.SaveData();
            saves.Clock.Advance(TimeSpan.FromDays(1));
        }

        // The names end in year, month and day digits, so sorting them by name also sorts them by
        // day.
        var days = Directory.GetFiles(saves.Folder.Path, FileName + ".day-*").Order().ToArray();
        Assert.Equal([MainPath + ".day-20261225", MainPath + ".day-20261226", MainPath + ".day-20261227"], days);
        Assert.Equal([12, 13, 14], days.Select(path => Decode(File.ReadAllBytes(path)).treasureSlots));
    }

    [UnixFact]
    public void Preferences_that_link_to_an_endless_device_start_afresh_and_are_set_aside()
    {
        var path = saves.PathOf(Preferences.FileName);
        File.CreateSymbolicLink(path, "/dev/zero");

        var preferences = new Preferences(saves.Folder);
        preferences.SetInt("SFX", 0);

        Assert.Equal("/dev/zero", new FileInfo(path + ".damaged").LinkTarget);
        Assert.Null(new FileInfo(path).LinkTarget);
        // The fallback is 1, so a 0 can only have been read from the file, which SetInt wrote
        // without a separate save call.
        Assert.Equal(0, new Preferences(saves.Folder).GetInt("SFX", 1));
    }

    /// <summary>
    /// Decodes the bytes directly and not through a manager, whose loading could repair or rewrite
    /// the file.
    /// </summary>
    private static InventoryDataManager.InventoryData Decode(byte[] bytes) =>
        SaveRecordFile.Decode<InventoryDataManager.InventoryData>(new MemoryStream(bytes));
}
