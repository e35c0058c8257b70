using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Localization;

/// <summary>
/// The game's text lookup: applies the saved language when it wakes and translates keys, or a screen name and
/// a number joined by "_", in that language for the rest of the run.
/// </summary>
public sealed partial class LM : Component
{
    private static readonly (string Name, string Code)[] ServiceLanguages =
    {
        ("Spanish", "es"), ("English", "en"), ("German", "de"), ("Chinese", "zh"),
        ("French", "fr"), ("Portuguese", "pt"), ("Italian", "it"), ("Russian", "ru"),
    };

    private static TextTable? table;
    private static string serviceLanguageCode = "en";

    public static LANGUAGE selectedLanguage = LANGUAGE.ENGLISH;

    public SettingsDataManager? settingsDataManager;

    /// <summary>The language the texts are shown in for this run (the localization service's current language).</summary>
    public static string ServiceLanguageCode => serviceLanguageCode;

    /// <summary>Gives the lookup its table of terms; done once at start, before any text is asked for.</summary>
    public static void UseTable(TextTable textTable) => table = textTable;

    protected override void OnCreate()
    {
        settingsDataManager = ServiceLocator.Current!.Get<SettingsDataManager>();
        SetLanguage(settingsDataManager.Data.language);
    }

    public void SetLanguage(LANGUAGE newLang)
    {
        selectedLanguage = newLang;
        var index = (int)newLang;
        if (index < 0 || index >= ServiceLanguages.Length) index = (int)LANGUAGE.ENGLISH;
        Runtime.Preferences.SetInt("LANGUAGE_SELECTED", index);
        serviceLanguageCode = ServiceLanguages[index].Code;
        Log.Info("EL IDIOMA SELECCIONADO ES: " + selectedLanguage);
    }

    public static string GetText(string key) => table?.Translate(serviceLanguageCode, key) ?? key;

    public static string GetText(string screen, int id, object? caller = null) =>
        GetText(screen + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
