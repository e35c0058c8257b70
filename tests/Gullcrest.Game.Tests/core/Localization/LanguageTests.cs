/*
 * Runs the language choice inside a started game: applying a saved language, falling back from an
 * unknown one, filling a text component, and cycling through the languages by button. Every test
 * first takes the host to the main scene, then gets the LM component or the services from the
 * running game. The selected language is a static field of LM, so it outlives the host and is put
 * back to English after each test.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.Localization;

public class LanguageTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose()
    {
        host.Dispose();
        // Disposing the host does not touch this static field, so without the reset a later test
        // could start in German.
        LM.selectedLanguage = LM.LANGUAGE.ENGLISH;
    }

    private LM Lookup => host.Runtime.Scenes.PersistentScene.Find("ProjectContext")!.GetComponent<LM>()!;

    [Fact]
    public void The_saved_language_is_applied_at_start_and_texts_come_in_it()
    {
        host.StartToMainScene();
        var settings = ServiceLocator.Current!.Get<SettingsDataManager>();
        settings.Data.language = LM.LANGUAGE.GERMAN;
        // The capture starts after the game has started, so the exact comparison below sees only
        // what SetLanguage logs.
        using var log = Log.Capture();

        Lookup.SetLanguage(settings.Data.language);

        Assert.Equal(2, host.Runtime.Preferences.GetInt("LANGUAGE_SELECTED"));
        Assert.Equal(new[] { "EL IDIOMA SELECCIONADO ES: GERMAN" }, log.Entries.Select(e => e.Message));
        Assert.Equal(LM.GetText("Tavern_4"), LM.GetText(GlobalLanguageKeys.T_TAVERN, 4));
        // The expected text comes from a table the test loads itself, so LM is not merely compared
        // with its own answer.
        var german = Gullcrest.Game.Core.Localization.TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text")).Translate("de", "Tavern_4");
        Assert.Equal(german, LM.GetText("Tavern_4"));
    }

    [Fact]
    public void A_language_outside_the_table_falls_back_to_english()
    {
        host.StartToMainScene();

        Lookup.SetLanguage((LM.LANGUAGE)42);

        Assert.Equal(1, host.Runtime.Preferences.GetInt("LANGUAGE_SELECTED"));
        Assert.Equal("en", LM.ServiceLanguageCode);
    }

    [Fact]
    public void A_language_text_fills_its_text_once_with_the_extra_characters()
    {
        host.StartToMainScene();
        var labelled = host.Runtime.CreateObject("Label");
        labelled.AddComponent<Text>();
        using (host.Runtime.Lifecycle.DeferCreation())
            labelled.AddComponent(new LanguageText { SCREEN = "UI", ID = 12, extraCharacters = ":" });

        Assert.Equal(LM.GetText("UI_12") + ":", labelled.GetComponent<Text>()!.Content);
        // If GetText gave back the key, as TextTable.Translate does for a missing text, the
        // equality above would still hold; this line catches that.
        Assert.DoesNotContain("UI_12", labelled.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Eight_presses_of_the_language_button_come_back_round_and_save_eight_times()
    {
        host.StartToMainScene();
        var settings = ServiceLocator.Current!.Get<SettingsDataManager>();
        var button = host.Runtime.CreateObject("LanguageButton").AddComponent<Button>();
        var flag = host.Runtime.CreateObject("Flag").AddComponent<Image>();
        var label = host.Runtime.CreateObject("Restart").AddComponent<Text>();
        var flags = Enum.GetValues<LM.LANGUAGE>().ToDictionary(l => l, l => $"flags/{l}");
        var choice = new LanguageSettings(settings, button, flag, flags, label);
        choice.Start();
        var seen = new List<LM.LANGUAGE>();
        var writes = 0;

        for (var press = 0; press < 8; press++)
        {
            button.Click();
            seen.Add(settings.Data.language);
            // A new manager reads the file from disk after each press, so a press counts only if
            // its language has already been saved.
            if (new SettingsDataManager(new Engine.Storage.DataFolder(host.DataPath), SettingsDataManager.FileName).Data.language == settings.Data.language) writes++;
        }

        // Eight different languages with English last mean that the button passes through all
        // eight before one repeats.
        Assert.Equal(LM.LANGUAGE.ENGLISH, seen[^1]);
        Assert.Equal(8, seen.Distinct().Count());
        Assert.Equal(8, writes);
        Assert.Equal("flags/ENGLISH", flag.Sprite);
        Assert.Equal(LM.GetText("Options", 50), label.Content);
        Assert.Equal("en", LM.ServiceLanguageCode);
    }
}
