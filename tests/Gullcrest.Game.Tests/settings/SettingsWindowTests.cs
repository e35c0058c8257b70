/*
 * Drives the settings window by clicks: its pages and links, language and music, statistics, and
 * the export and import of progress. Each test starts a game through SettingsHost and checks the
 * outcome in the interface, in the live services or in the saved files. Tests that need a restart
 * either start a second game on the same data folder or wait for the import to lead through the
 * loading scene. Archives come from the ArchiveFolder set by the test, or from a path that the
 * scripted dialog answers with.
 */
using System.IO.Compression;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Tests.Settings;

public sealed class SettingsWindowTests
{
    [Fact]
    public void The_gear_opens_the_window_whose_pages_close_back_to_it_and_whose_buttons_open_only_links()
    {
        using var settings = new SettingsHost();
        settings.OpenSettings();
        Assert.True(settings.IsOpen(SettingsWindowBuilder.WindowName));
        Assert.Equal(string.Format(LM.GetText("UI_47"), GameVersion.Informational), settings.Host.Driver.TextOf(SettingsWindowBuilder.VersionTextName));

        settings.Click(SettingsWindowBuilder.CreditsButtonName);
        Assert.False(settings.IsOpen("MainPage"));
        Assert.Equal(LM.GetText("Options_6"), settings.Host.Driver.TextOf("TitleText"));
        settings.Click("FontLicenceLink");
        // The same button has two effects: on a page it returns to the main page, and on the main
        // page, as at the end of this test, it closes the window.
        settings.Click(SettingsWindowBuilder.CloseButtonName);
        Assert.True(settings.IsOpen("MainPage"));
        Assert.Equal(LM.GetText("Options_0"), settings.Host.Driver.TextOf("TitleText"));
        settings.Click(SettingsWindowBuilder.RateButtonName);
        settings.Click(SettingsWindowBuilder.ContactButtonName);

        // Opened keeps the order of the clicks: licence, rating, contact.
        Assert.Equal(SettingsWindowBuilder.FontLicenceLink, settings.Links.Opened[0]);
        Assert.Equal(BuildSettings.StorePage, settings.Links.Opened[1]);
        // %5B and %5D are the escaped square brackets, so the subject begins with [GULLCREST].
        Assert.StartsWith($"mailto:{BuildSettings.SupportMail}?subject=%5BGULLCREST%5D", settings.Links.Opened[2]);
        settings.Click(SettingsWindowBuilder.CloseButtonName);
        Assert.False(settings.IsOpen(SettingsWindowBuilder.WindowName));
    }

    [Fact]
    public void The_language_button_cycles_flag_and_record_and_the_music_switch_stays_off_after_a_restart()
    {
        // Declared outside the block because the second game starts on this folder after the first
        // is disposed.
        string dataPath;
        using (var settings = new SettingsHost())
        {
            dataPath = settings.Host.DataPath;
            var record = settings.Registry.Get<SettingsDataManager>().Data;
            // Sets the saved record and the running language together, so that one click has a
            // known start: French is followed by Portuguese.
            record.language = LM.selectedLanguage = LM.LANGUAGE.FRENCH;
            settings.OpenSettings();

            settings.Click(SettingsWindowBuilder.LanguageButtonName);
            Assert.Equal(LM.LANGUAGE.PORTUGUESE, record.language);
            Assert.Equal("flags/portuguese", settings.Host.Driver.Find("Flag").GetComponent<Image>()!.Sprite);
            Assert.Equal(LM.GetText("Options_57"), settings.Host.Driver.TextOf(SettingsWindowBuilder.RestartLabelName));
            // Read from disk by a new manager while the game still runs, so the click itself must
            // have saved the language.
            Assert.Equal(LM.LANGUAGE.PORTUGUESE, new SettingsDataManager(settings.Host.Runtime.DataFolder, SettingsDataManager.FileName).Data.language);

            settings.Click(SettingsWindowBuilder.MusicButtonName);
            Assert.Equal(0, settings.Host.Runtime.Preferences.GetInt("MUSIC"));
            Assert.Equal(0, AudioManager.instance!.musicAS.Volume);
            settings.Host.Runtime.NotifyQuit();
        }

        using var restarted = new GameTestHost(dataPath);
        restarted.StartToMainScene();
        Assert.Equal(LM.LANGUAGE.PORTUGUESE, LM.selectedLanguage);
        Assert.Equal("pt", LM.ServiceLanguageCode);
        Assert.Equal(0, AudioManager.instance!.musicAS.Volume);
    }

    [Fact]
    public void The_statistics_page_shows_the_counts_of_the_game_being_played()
    {
        using var settings = new SettingsHost();
        var statistics = settings.Registry.Get<StatisticsDataManager>().Data;
        statistics.totalTapAttacks = 42;
        statistics.worldResets = 3;
        statistics.bossesDefeated = 7;
        settings.OpenSettings();

        settings.Click(SettingsWindowBuilder.StatisticsButtonName);

        var text = settings.Host.Driver.TextOf(SettingsWindowBuilder.StatisticsTextName);
        // Builds a row as the page writes it: the coloured label from the Options texts, a colon,
        // the value and a line break. Line(18, "42") is thus the row for the 42 tap attacks set
        // above.
        string Line(int label, string value) => $"<color=#FF8A00FF>{LM.GetText("Options", label)}:</color> {value}\n";
        Assert.Contains(Line(18, "42"), text);
        // The second line break is the empty line that follows the world resets.
        Assert.Contains(Line(27, "3") + "\n", text);
        Assert.Contains(Line(20, "7"), text);
        // Split returns one piece more than there are separators, so subtracting one gives the
        // number of rows, 13.
        Assert.Equal(13, text.Split("<color=").Length - 1);
        Assert.StartsWith(Line(15, "0"), text);
    }

    [Fact]
    public void Importing_a_damaged_archive_says_why_and_changes_nothing()
    {
        using var settings = new SettingsHost();
        var archives = Path.Join(settings.Host.DataPath, "archives");
        Directory.CreateDirectory(archives);
        settings.Registry.Get<ProgressTransfer>().ArchiveFolder = archives;
        // Create mode writes the archive when it is disposed, so the using must end before the
        // import is clicked.
        using (var zip = ZipFile.Open(Path.Join(archives, "gullcrest-progress-2026-12-01.zip"), ZipArchiveMode.Create))
        foreach (var name in SaveArchive.FileNames)
        {
            // An archive in create mode allows one open entry at a time, so each stream is closed
            // before the next entry is created.
            using var entry = zip.CreateEntry(name).Open();
            // The statistics are replaced by three bytes and the other files are copied unchanged,
            // so a single damaged file must be enough to refuse the whole archive.
            entry.Write(name == StatisticsDataManager.FileName ? [1, 2, 3] : File.ReadAllBytes(Path.Join(settings.Host.DataPath, name)));
        }
        // Taken just before the import, so that the files can be compared byte for byte
        // afterwards.
        var before = SaveArchive.FileNames.Select(name => File.ReadAllBytes(Path.Join(settings.Host.DataPath, name))).ToList();
        settings.OpenSettings();

        settings.Click(SettingsWindowBuilder.ImportButtonName);
        settings.Click(ProgressTransferDialogs.ConfirmButtonName);

        Assert.Equal(string.Format(LM.GetText("Options_77"), StatisticsDataManager.FileName),
            settings.Host.Driver.Find(ProgressTransferDialogs.DialogName).Find("MessageText")!.GetComponent<Text>()!.Content);
        Assert.Equal(before, SaveArchive.FileNames.Select(name => File.ReadAllBytes(Path.Join(settings.Host.DataPath, name))));
        // A successful import goes through the loading scene; a refused one stays in the main
        // scene.
        Assert.Equal(GameScenes.Main, settings.Host.Runtime.Scenes.ActiveScene.Index);
    }

    [Fact]
    public void An_exported_game_imported_into_a_fresh_folder_plays_on_at_its_level_after_the_restart()
    {
        // Lies outside the data folders of both games, as the archive has to outlive the first
        // one. The random part keeps test runs apart.
        var archives = Path.Join(Path.GetTempPath(), "gullcrest-settings-archives-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(archives);
        // The block disposes the exporting game before the importing one starts, since both are
        // reached through the one static ServiceLocator.Current.
        using (var exporting = new SettingsHost())
        {
            exporting.Registry.Get<ProgressTransfer>().ArchiveFolder = archives;
            // Changed in the live records with no save by the test, so the export has to take in
            // the current state of the game.
            exporting.Registry.Get<AdventureDataManager>().Data.worldLevel = 12;
            exporting.Registry.Get<AdventureDataManager>().Data.softCurrency = 5000;
            exporting.Registry.Get<ClickerPlayer>().crewMembers[0].SetLevel(3);
            exporting.OpenSettings();
            exporting.Click(SettingsWindowBuilder.ExportButtonName);
            Assert.Contains("gullcrest-progress-", exporting.Host.Driver.Find(ProgressTransferDialogs.DialogName).Find("MessageText")!.GetComponent<Text>()!.Content);
        }

        using var importing = new SettingsHost();
        importing.Registry.Get<ProgressTransfer>().ArchiveFolder = archives;
        importing.OpenSettings();
        importing.Click(SettingsWindowBuilder.ImportButtonName);
        importing.Click(ProgressTransferDialogs.ConfirmButtonName);
        // The main scene is still active at this point. Without first waiting for the loading
        // scene, the next wait would be met at once and the asserts would see the old game.
        importing.Host.Driver.RunUntil(() => importing.Host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5, "the loading scene");
        importing.Host.Driver.RunUntil(() => importing.Host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 30, "the main scene again");
        importing.Host.Driver.Frames(2);

        // Level, gold and crew are read from the running services, which shows that the imported
        // files were loaded and not merely copied.
        Assert.Equal(12, importing.Registry.Get<ClickerLevelManager>().WorldLevel);
        Assert.Equal(5000, importing.Registry.Get<Gullcrest.Game.Clicker.Gold.ClickerPlayerMoney>().SoftCurrency);
        Assert.Equal(3, importing.Registry.Get<ClickerPlayer>().crewMembers[0].Level);
        // The import leaves one backup folder in the data folder of the importing game.
        Assert.Single(Directory.GetDirectories(importing.Host.DataPath, SaveArchive.BackupPrefix + "*"));
        Directory.Delete(archives, recursive: true);
    }

    [Fact]
    public void The_desktop_dialog_picks_where_the_archive_goes_and_which_one_comes_back_and_cancelling_does_nothing()
    {
        using var settings = new SettingsHost();
        var chosen = Path.Join(settings.Host.DataPath, "chosen");
        Directory.CreateDirectory(chosen);
        settings.OpenSettings();

        settings.Dialogs.Answer = new TaskCompletionSource<string?>();
        settings.Click(SettingsWindowBuilder.ExportButtonName);
        // The answer is still pending, so the game must not report a result yet.
        Assert.False(settings.IsOpen(ProgressTransferDialogs.DialogName));
        settings.Dialogs.Answer.SetResult(chosen);
        // Gives the game frames in which to notice the finished task and write the archive.
        settings.Host.Driver.Frames(2);
        var archive = Assert.Single(Directory.GetFiles(chosen));
        settings.Click(ProgressTransferDialogs.OkButtonName);

        // A completed TaskCompletionSource can't take a second result, so each dialog needs a new
        // one.
        settings.Dialogs.Answer = new TaskCompletionSource<string?>();
        settings.Click(SettingsWindowBuilder.ExportButtonName);
        // Null stands for a cancelled dialog: the folder keeps its one archive and no message
        // opens.
        settings.Dialogs.Answer.SetResult(null);
        settings.Host.Driver.Frames(2);
        Assert.Single(Directory.GetFiles(chosen));
        Assert.False(settings.IsOpen(ProgressTransferDialogs.DialogName));

        settings.Dialogs.Answer = new TaskCompletionSource<string?>();
        settings.Click(SettingsWindowBuilder.ImportButtonName);
        settings.Dialogs.Answer.SetResult(archive);
        settings.Host.Driver.Frames(2);
        // The import is not confirmed here; it is enough that the question names the chosen
        // archive.
        Assert.Contains(Path.GetFileName(archive), settings.Host.Driver.Find(ProgressTransferDialogs.DialogName).Find("MessageText")!.GetComponent<Text>()!.Content);
    }
}
