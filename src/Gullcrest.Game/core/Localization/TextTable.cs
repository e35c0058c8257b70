using System.Text;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Core.Localization;

/// <summary>
/// Every player-visible text in the game's eight languages. A text missing in one language falls back
/// to English, then to its key, so a gap in a translation never blanks a button.
/// </summary>
public sealed class TextTable
{
    public const string FallbackLanguage = "en";

    /// <summary>The language codes the game ships, one file "code.json" each.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes = ["es", "en", "de", "zh", "fr", "pt", "it", "ru"];

    private readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages;
    private readonly HashSet<string> reportedMissingKeys = new(StringComparer.Ordinal);

    public TextTable(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages)
    {
        if (!languages.ContainsKey(FallbackLanguage))
            throw new ArgumentException($"The text table needs the fallback language '{FallbackLanguage}'.", nameof(languages));
        this.languages = languages;
        Codepoints = CollectCodepoints(languages.Values);
    }

    /// <summary>Loads "code.json" for every shipped language from the text folder.</summary>
    public static TextTable Load(string textFolder)
    {
        var languages = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var code in LanguageCodes)
            languages.Add(code, TextTableFile.Read(Path.Join(textFolder, code + ".json")));
        return new TextTable(languages);
    }

    public IEnumerable<string> Languages => languages.Keys;

    /// <summary>
    /// Every printable character of every text, ascending: the font atlas is built from exactly these,
    /// because a glyph missing from the atlas is silently drawn in the renderer's default font.
    /// </summary>
    public IReadOnlyList<int> Codepoints { get; }

    public IReadOnlyDictionary<string, string> TextsOf(string languageCode) =>
        languages.TryGetValue(languageCode, out var texts)
            ? texts
            : throw new ArgumentException($"No texts for language '{languageCode}'.", nameof(languageCode));

    public string Translate(string languageCode, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (languages.TryGetValue(languageCode, out var texts) && texts.TryGetValue(key, out var text))
            return text;

        if (languages[FallbackLanguage].TryGetValue(key, out var english))
        {
            ReportMissingOnce(key, $"Text '{key}' has no translation in '{languageCode}'; the English text is shown.");
            return english;
        }
        ReportMissingOnce(key, $"Text '{key}' exists in no language; the key itself is shown.");
        return key;
    }

    private void ReportMissingOnce(string key, string message)
    {
        if (reportedMissingKeys.Add(key))
            Log.Warning(message);
    }

    private static int[] CollectCodepoints(IEnumerable<IReadOnlyDictionary<string, string>> allTexts)
    {
        var codepoints = new SortedSet<int>();
        foreach (var texts in allTexts)
            foreach (var text in texts.Values)
                foreach (var rune in text.EnumerateRunes())
                    if (!Rune.IsControl(rune))
                        codepoints.Add(rune.Value);
        return codepoints.ToArray();
    }
}
