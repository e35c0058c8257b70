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

    // Per game instance, like the service registry, so games in parallel tests keep their own texts and language.
    private static readonly AsyncLocal<TextTable?> table = new();
    private static readonly AsyncLocal<string?> serviceLanguageCode = new();
    private static readonly AsyncLocal<LANGUAGE?> selected = new();

    public SettingsDataManager? settingsDataManager;

    public static LANGUAGE selectedLanguage
    {
        get => selected.Value ?? LANGUAGE.ENGLISH;
        set => selected.Value = value;
    }

    /// <summary>The language the texts are shown in for this run (the localization service's current language).</summary>
    public static string ServiceLanguageCode => serviceLanguageCode.Value ?? "en";

    /// <summary>Gives the lookup its table of terms; done once at start, before any text is asked for.</summary>
    public static void UseTable(TextTable textTable) => table.Value = textTable;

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
        serviceLanguageCode.Value = ServiceLanguages[index].Code;
        Log.Info("EL IDIOMA SELECCIONADO ES: " + selectedLanguage);
    }

    public static string GetText(string key) => table.Value?.Translate(ServiceLanguageCode, key) ?? key;

    public static string GetText(string screen, int id, object? caller = null) =>
        GetText(screen + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
