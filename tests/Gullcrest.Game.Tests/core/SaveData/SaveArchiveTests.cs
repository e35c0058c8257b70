/*
 * Tests exporting all save files to one zip archive and importing them into another folder. The
 * source folder is a SaveFolder, while archives and target folders live in a separate scratch
 * directory. CreateAll fills a folder by constructing every manager once, and MainFiles or
 * Snapshot records its bytes so the state before and after can be compared. The tests cover a
 * complete round trip, archives refused before anything changes, an import that fails halfway and
 * is undone, and an export with nothing to export.
 */
using System.IO.Compression;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

public sealed class SaveArchiveTests : IDisposable
{
    private readonly SaveFolder source = new();
    /// <summary>
    /// The random part of the name keeps test cases, each of which has its own instance, from
    /// sharing archives or targets.
    /// </summary>
    private readonly string scratch = Path.Join(Path.GetTempPath(), "gullcrest-archives-" + Guid.NewGuid().ToString("N"));

    public SaveArchiveTests() => Directory.CreateDirectory(scratch);

    [Fact]
    public void An_exported_archive_imported_into_another_folder_brings_every_record_and_keeps_the_replaced_files()
    {
        var adventure = source.Adventure();
        // Values that a new record would not have, so the final check can tell imported progress
        // from the defaults already in the target.
        adventure.Data.worldLevel = 37;
        adventure.Data.softCurrency = 123456;
        adventure.SaveData();
        // The adventure saved above is loaded and kept, and the files that are still missing are
        // created, because an export needs the full set.
        CreateAll(source.Folder);
        var archive = SaveArchive.FreePath(scratch, new DateTime(2026, 12, 25));
        SaveArchive.Export(source.Folder, archive);
        var target = new DataFolder(Path.Join(scratch, "target"));
        CreateAll(target);
        // Taken before the import, to be compared with the files that it sets aside.
        var replaced = MainFiles(target);

        var aside = SaveArchive.Import(target, archive, new DateTime(2026, 12, 25, 3, 0, 0));

        Assert.Equal(Path.Join(scratch, "gullcrest-progress-2026-12-25.zip"), archive);
        Assert.Equal(MainFiles(source.Folder), MainFiles(target));
        // The folder for the replaced files is named after the time passed to Import: 03:00:00 on
        // 25 December 2026 gives 20261225-030000.
        Assert.Equal(target.PathFor("before-import-20261225-030000"), aside);
        Assert.Equal(replaced, SaveArchive.FileNames.ToDictionary(name => name, name => File.ReadAllBytes(Path.Join(aside, name))));
        // The old last good copy must leave together with its main file. If it stayed beside the
        // imported one, a later repair could bring back values from the replaced progress.
        Assert.True(File.Exists(Path.Join(aside, AdventureDataManager.FileName + ".bak")));
        Assert.False(File.Exists(target.PathFor(AdventureDataManager.FileName + ".bak")));
        var loaded = new AdventureDataManager(target, AdventureDataManager.FileName, source.Clock);
        Assert.Equal((37, 123456d), (loaded.Data.worldLevel, loaded.Data.softCurrency));
        // The plain name for that day is now taken by the exported archive, so the next free path
        // gets the suffix -2.
        Assert.Equal(Path.Join(scratch, "gullcrest-progress-2026-12-25-2.zip"), SaveArchive.FreePath(scratch, new DateTime(2026, 12, 25)));
    }

    /// <summary>
    /// The last item is the name expected in the error: the faulty record file if the archive could
    /// be opened, or the archive itself if it could not. An entry that occurs twice is reported as
    /// MissingFile, just like one that is absent.
    /// </summary>
    public static TheoryData<string, SaveArchiveProblem, string> DamagedArchives => new()
    {
        { "wrong record class", SaveArchiveProblem.DamagedFile, AdventureDataManager.FileName },
        { "truncated file", SaveArchiveProblem.DamagedFile, InventoryDataManager.FileName },
        { "missing file", SaveArchiveProblem.MissingFile, MissionsDataManager.FileName },
        { "file twice", SaveArchiveProblem.MissingFile, RouletteDataManager.FileName },
        { "not a zip", SaveArchiveProblem.NotAnArchive, "archive.zip" },
        { "no archive", SaveArchiveProblem.NotAnArchive, "archive.zip" },
    };

    [Theory]
    [MemberData(nameof(DamagedArchives))]
    public void A_damaged_archive_changes_nothing_and_says_which_file_is_wrong(string damage, SaveArchiveProblem problem, string subject)
    {
        CreateAll(source.Folder);
        var files = SaveArchive.FileNames.ToDictionary(name => name, name => File.ReadAllBytes(source.PathOf(name)));
        var archive = Path.Join(scratch, "archive.zip");
        switch (damage)
        {
            // The bytes are a sound settings record under the adventure file's name, so only a
            // check of the record class can reject them.
            case "wrong record class": files[AdventureDataManager.FileName] = files[SettingsDataManager.FileName]; break;
            // Cuts off the last 40 bytes, so the entry is intact as part of the zip but its record
            // ends too early.
            case "truncated file": files[InventoryDataManager.FileName] = files[InventoryDataManager.FileName][..^40]; break;
            case "missing file": files.Remove(MissionsDataManager.FileName); break;
        }
        // The three damages without a case above are made here. For "no archive" nothing is
        // written, so the import is given a path that does not exist.
        if (damage == "not a zip") File.WriteAllText(archive, "progress");
        else if (damage != "no archive") WriteZip(archive, files, duplicate: damage == "file twice" ? RouletteDataManager.FileName : null);
        var target = new DataFolder(Path.Join(scratch, "target"));
        CreateAll(target);
        // Covers all entries of the folder, so a leftover aside folder or temporary file would
        // fail the comparison as surely as a changed save.
        var before = Snapshot(target);

        var error = Assert.Throws<SaveArchiveException>(() => SaveArchive.Import(target, archive, DateTime.Now));

        Assert.Equal(problem, error.Problem);
        // Taking the file name lets one expectation fit a subject given as a bare name or as a
        // full path.
        Assert.Equal(subject, Path.GetFileName(error.Subject));
        Assert.Equal(before, Snapshot(target));
    }

    [Fact]
    public void An_import_that_cannot_write_every_file_puts_the_old_files_back()
    {
        CreateAll(source.Folder);
        var archive = Path.Join(scratch, "archive.zip");
        SaveArchive.Export(source.Folder, archive);
        // Three replacing writes succeed and the fourth fails, which stops the import when some of
        // the files are already new.
        var files = new ReplaceFailsAfter(3);
        var target = new DataFolder(Path.Join(scratch, "target"), files);
        // Failing starts out on, so it is switched off while the target gets its first files.
        // Those writes are not counted against the three allowed.
        files.Failing = false;
        CreateAll(target);
        var before = Snapshot(target);
        files.Failing = true;

        // Failing stays on during the undo as well, so the old files have to come back by some
        // other way than Replace, which would throw again.
        var error = Assert.Throws<SaveArchiveException>(() => SaveArchive.Import(target, archive, DateTime.Now));

        Assert.Equal(SaveArchiveProblem.CannotReplace, error.Problem);
        Assert.Equal(before, Snapshot(target));
    }

    [Fact]
    public void Exporting_a_folder_without_saves_fails_and_writes_no_archive()
    {
        var empty = new DataFolder(Path.Join(scratch, "empty"));
        var archive = Path.Join(scratch, "none.zip");

        var error = Assert.Throws<SaveArchiveException>(() => SaveArchive.Export(empty, archive));

        Assert.Equal(SaveArchiveProblem.CannotExport, error.Problem);
        // A failed export must not leave an empty or partial archive that could later be taken for
        // a good one.
        Assert.False(File.Exists(archive));
    }

    public void Dispose()
    {
        source.Dispose();
        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// Constructing a manager creates its missing file or loads the existing one, so the instances
    /// themselves can be dropped. A new record type in the archive needs a line here, or exports in
    /// these tests will lack its file.
    /// </summary>
    private void CreateAll(DataFolder folder)
    {
        var clock = source.Clock;
        _ = new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName, clock);
        _ = new AdventureDataManager(folder, AdventureDataManager.FileName, clock);
        _ = new ApplicationUseDataManager(folder, ApplicationUseDataManager.FileName, clock);
        _ = new StatisticsDataManager(folder, StatisticsDataManager.FileName, clock);
        _ = new SettingsDataManager(folder, SettingsDataManager.FileName, clock);
        _ = new InventoryDataManager(folder, InventoryDataManager.FileName, clock);
        _ = new RouletteDataManager(folder, RouletteDataManager.FileName, clock);
        _ = new MissionsDataManager(folder, MissionsDataManager.FileName, clock);
    }

    private static Dictionary<string, byte[]> MainFiles(DataFolder folder) =>
        SaveArchive.FileNames.ToDictionary(name => name, name => File.ReadAllBytes(folder.PathFor(name)));

    /// <summary>Every entry of the folder by name, with a file's bytes as text so that two snapshots compare by value.</summary>
    private static SortedDictionary<string, string> Snapshot(DataFolder folder) =>
        new(Directory.GetFileSystemEntries(folder.Path).ToDictionary(path => Path.GetFileName(path),
            path => File.Exists(path) ? Convert.ToBase64String(File.ReadAllBytes(path)) : "folder"), StringComparer.Ordinal);

    private static void WriteZip(string path, Dictionary<string, byte[]> files, string? duplicate)
    {
        // Disposed when the method returns, which writes the zip's directory. The archive cannot
        // be read before then.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        // A duplicate is appended as a second entry with the same name and bytes, which the zip
        // format allows.
        foreach (var (name, content) in files.Concat(duplicate == null ? [] : [new(duplicate, files[duplicate])]))
        {
            // Closed at the end of each pass, because an archive in Create mode can have only one
            // entry open for writing at a time.
            using var entry = zip.CreateEntry(name).Open();
            entry.Write(content);
        }
    }

    /// <summary>The disk, where the replacing writes fail after the first few once <see cref="Failing"/> is on.</summary>
    private sealed class ReplaceFailsAfter(int allowed) : IDataFiles
    {
        private readonly IDataFiles disk = DiskDataFiles.Instance;
        /// <summary>
        /// Counts replacing writes only while Failing is on, and is not reset when it is switched
        /// off.
        /// </summary>
        private int replaced;

        public bool Failing { get; set; } = true;

        public FileKind KindOf(string path) => disk.KindOf(path);
        public byte[] Read(string path, long limit) => disk.Read(path, limit);
        public void Copy(string source, string destination) => disk.Copy(source, destination);
        public void Move(string source, string destination) => disk.Move(source, destination);
        public void Delete(string path) => disk.Delete(path);
        public string[] NamesStartingWith(string path) => disk.NamesStartingWith(path);

        public void Replace(string path, ReadOnlySpan<byte> bytes)
        {
            // The order matters: when Failing is off, the && skips the increment. With 3 allowed,
            // writes 1 to 3 reach the disk, and the fourth and all later ones throw before
            // touching the file.
            if (Failing && ++replaced > allowed) throw new IOException($"No space left on device : '{path}'", 28);
            disk.Replace(path, bytes);
        }
    }
}
