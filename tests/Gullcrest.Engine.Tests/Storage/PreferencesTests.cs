/*
 * Checks that preferences survive a restart and that an unusable file is set aside. Each test
 * prepares or writes the file in its own temporary folder and then constructs Preferences, which
 * does its loading in the constructor.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Engine.Tests.Storage;

/// <summary>A preferences file that cannot be read never stops the game: it is kept aside and the game starts afresh.</summary>
public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// A new GUID gives each test its own folder, so the recursive delete in Dispose cannot touch
    /// another test's files.
    /// </summary>
    private readonly DataFolder folder = new(Path.Combine(Path.GetTempPath(), "gullcrest-preferences", Guid.NewGuid().ToString("N")));

    public void Dispose() => Directory.Delete(folder.Path, recursive: true);

    private string PathOf(string name) => folder.PathFor(name);

    [Fact]
    public void Settings_written_are_read_back_by_the_next_start()
    {
        new Preferences(folder).SetInt("MUSIC", 0);

        // The fallback of 1 differs from the stored 0, so a lost setting would show.
        Assert.Equal(0, new Preferences(folder).GetInt("MUSIC", 1));
    }

    [Fact]
    public void A_damaged_file_is_copied_aside_and_the_settings_start_afresh()
    {
        File.WriteAllText(PathOf(Preferences.FileName), "{ \"SFX\": ");

        var preferences = new Preferences(folder);

        Assert.False(preferences.HasKey("SFX"));
        Assert.Equal("{ \"SFX\": ", File.ReadAllText(PathOf(Preferences.FileName + ".damaged")));
    }

    [Fact]
    public void A_file_far_larger_than_any_settings_is_renamed_aside_without_being_read()
    {
        using (var huge = File.Create(PathOf(Preferences.FileName))) huge.SetLength(256L << 20);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var preferences = new Preferences(folder);

        // Reading the 256 MiB file would allocate far more than this 1 MiB limit. The counter
        // covers only the current thread.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.False(preferences.HasKey("SFX"));
        Assert.Equal(256L << 20, new FileInfo(PathOf(Preferences.FileName + ".damaged")).Length);
        Assert.False(File.Exists(PathOf(Preferences.FileName)));
    }
}
