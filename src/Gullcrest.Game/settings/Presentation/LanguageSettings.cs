/*
 * Drives the language button, its flag and the restart notice from LM.selectedLanguage. Start
 * hooks the button and shows the current language; each click then moves one step along a fixed
 * cycle, redraws, and stores the choice both in LM and in the saved settings.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The language choice of the settings screen: cycles through the languages, saves the choice, and tells the
/// player it takes effect at the next start.
/// </summary>
public sealed class LanguageSettings
{
    /// <summary>
    /// The order here is the order in which clicks step through the languages; one missing from the
    /// list cannot be reached by clicking.
    /// </summary>
    private static readonly LM.LANGUAGE[] Cycle =
    {
        LM.LANGUAGE.SPANISH, LM.LANGUAGE.ENGLISH, LM.LANGUAGE.GERMAN, LM.LANGUAGE.FRENCH,
        LM.LANGUAGE.PORTUGUESE, LM.LANGUAGE.ITALIAN, LM.LANGUAGE.RUSSIAN, LM.LANGUAGE.CHINESE,
    };

    private readonly SettingsDataManager settingsDataManager;
    private readonly Button languageButton;
    private readonly Image flagImage;
    private readonly IReadOnlyDictionary<LM.LANGUAGE, string> flagSprites;
    private readonly Text restartLabel;

    public LanguageSettings(SettingsDataManager settingsDataManager, Button languageButton, Image flagImage,
        IReadOnlyDictionary<LM.LANGUAGE, string> flagSprites, Text restartLabel)
    {
        this.settingsDataManager = settingsDataManager;
        this.languageButton = languageButton;
        this.flagImage = flagImage;
        this.flagSprites = flagSprites;
        this.restartLabel = restartLabel;
    }

    public void Start()
    {
        // Call Start once: a second subscription would make one click advance two languages.
        languageButton.OnClick += ChangeLanguage;
        CheckInitialLanguage();
    }

    public void Destroy()
    {
    }

    public void CheckInitialLanguage() => Show(LM.selectedLanguage);

    public void ChangeLanguage()
    {
        // The remainder wraps the end: Chinese is index 7, and (7 + 1) % 8 gives 0, Spanish. A
        // language outside the list has index -1, which also leads to 0.
        var next = Cycle[(Array.IndexOf(Cycle, LM.selectedLanguage) + 1) % Cycle.Length];
        Show(next);
        settingsDataManager.Data.language = next;
        // The next click counts from this value, so without the assignment every click would
        // choose the same language again.
        LM.selectedLanguage = next;
        settingsDataManager.SaveData();
    }

    /// <summary>The "Options" text that tells, in that language, that the change needs a restart.</summary>
    public static int RestartTextId(LM.LANGUAGE language) => language switch
    {
        LM.LANGUAGE.SPANISH => 30,
        LM.LANGUAGE.GERMAN => 49,
        LM.LANGUAGE.FRENCH => 56,
        LM.LANGUAGE.PORTUGUESE => 57,
        LM.LANGUAGE.ITALIAN => 58,
        LM.LANGUAGE.RUSSIAN => 59,
        LM.LANGUAGE.CHINESE => 60,
        _ => 50,
    };

    private void Show(LM.LANGUAGE language)
    {
        // A language without a sprite leaves the previous flag in place, while the notice below
        // still changes.
        if (flagSprites.TryGetValue(language, out var sprite)) flagImage.Sprite = sprite;
        restartLabel.Content = LM.GetText(GlobalLanguageKeys.T_OPTIONS, RestartTextId(language));
    }
}
