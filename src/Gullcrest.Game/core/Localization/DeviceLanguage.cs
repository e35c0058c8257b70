using System.Globalization;

namespace Gullcrest.Game.Core.Localization;

/// <summary>Reads the device's language and maps it to one of the game's languages.</summary>
public static class DeviceLanguage
{
    private static readonly string[] LinuxVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly AsyncLocal<Func<string>?> source = new();

    /// <summary>Where the device language comes from; tests replace it for their own flow only.</summary>
    internal static Func<string> Source
    {
        get => source.Value ?? ReadFromSystem;
        set => source.Value = value;
    }

    /// <summary>The device language as the system names it, e.g. "pt_BR.UTF-8" or "zh-Hant".</summary>
    public static string Read() => Source();

    public static LM.LANGUAGE ToLanguage(string deviceLanguage) => LanguageCode(deviceLanguage) switch
    {
        "es" => LM.LANGUAGE.SPANISH,
        "de" => LM.LANGUAGE.GERMAN,
        "zh" => LM.LANGUAGE.CHINESE,
        "fr" => LM.LANGUAGE.FRENCH,
        "pt" => LM.LANGUAGE.PORTUGUESE,
        "it" => LM.LANGUAGE.ITALIAN,
        "ru" => LM.LANGUAGE.RUSSIAN,
        _ => LM.LANGUAGE.ENGLISH,
    };

    /// <summary>The first of LC_ALL, LC_MESSAGES and LANG that is set, as the C library chooses the message language.</summary>
    internal static string FromEnvironment(Func<string, string?> variable) =>
        LinuxVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";

    internal static string ReadFromSystem() =>
        OperatingSystem.IsLinux() ? FromEnvironment(Environment.GetEnvironmentVariable) : CultureInfo.CurrentUICulture.Name;

    // "pt_BR.UTF-8", "zh-Hant", "de" -> "pt", "zh", "de"
    private static string LanguageCode(string deviceLanguage)
    {
        var end = deviceLanguage.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? deviceLanguage : deviceLanguage[..end]).ToLowerInvariant();
    }
}
