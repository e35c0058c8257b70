using System.Text.RegularExpressions;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Localization;

public enum TextProblemKind { Missing, Extra, Empty, Placeholders, ColourTags, UnbalancedColourTags, GenderMarker }

public readonly record struct TextProblem(string Language, string Key, TextProblemKind Kind) : IComparable<TextProblem>
{
    public int CompareTo(TextProblem other)
    {
        var byLanguage = string.CompareOrdinal(Language, other.Language);
        if (byLanguage != 0) return byLanguage;
        var byKey = string.CompareOrdinal(Key, other.Key);
        return byKey != 0 ? byKey : Kind.CompareTo(other.Kind);
    }

    public override string ToString() => $"{Language}: '{Key}' {Kind}";
}

/// <summary>
/// Compares every language with English, the language the texts are written in first: same keys, no empty
/// texts, the same number placeholders and colour tags (code fills and colours them the same way in every
/// language), and the treasure gender marker only where the game's "o"/"a" endings make sense.
/// </summary>
public static partial class TextConsistencyCheck
{
    /// <summary>Languages whose adjective endings agree in gender with the "o"/"a" put in place of '*'.</summary>
    public static readonly IReadOnlySet<string> GenderMarkerLanguages = new HashSet<string> { "es", "it", "pt" };

    public static IReadOnlyList<TextProblem> FindProblems(TextTable table)
    {
        var english = table.TextsOf(TextTable.FallbackLanguage);
        var problems = new List<TextProblem>();
        foreach (var language in table.Languages.Order(StringComparer.Ordinal))
        {
            var texts = table.TextsOf(language);
            foreach (var key in english.Keys.Where(key => !texts.ContainsKey(key)))
                problems.Add(new(language, key, TextProblemKind.Missing));
            foreach (var (key, text) in texts)
            {
                if (!english.TryGetValue(key, out var englishText))
                    problems.Add(new(language, key, TextProblemKind.Extra));
                else if (language != TextTable.FallbackLanguage)
                    CompareWithEnglish(language, key, text, englishText, problems);
                CheckText(language, key, text, problems);
            }
        }
        return problems.Order().ToList();
    }

    private static void CompareWithEnglish(string language, string key, string text, string englishText, List<TextProblem> problems)
    {
        if (!SameItems(Placeholder().Matches(text), Placeholder().Matches(englishText), m => m.Groups["index"].Value))
            problems.Add(new(language, key, TextProblemKind.Placeholders));
        if (!SameItems(ColourTag().Matches(text), ColourTag().Matches(englishText), m => m.Value))
            problems.Add(new(language, key, TextProblemKind.ColourTags));
    }

    private static void CheckText(string language, string key, string text, List<TextProblem> problems)
    {
        if (string.IsNullOrWhiteSpace(text))
            problems.Add(new(language, key, TextProblemKind.Empty));
        var opened = ColourTag().Matches(text).Count(m => !m.Value.StartsWith("</", StringComparison.Ordinal));
        var closed = ColourTag().Matches(text).Count - opened;
        if (opened != closed)
            problems.Add(new(language, key, TextProblemKind.UnbalancedColourTags));
        if (text.Contains('*') && !GenderMarkerLanguages.Contains(language))
            problems.Add(new(language, key, TextProblemKind.GenderMarker));
    }

    // Translators may reorder placeholders and tags, so compare them as bags, not sequences.
    private static bool SameItems(MatchCollection left, MatchCollection right, Func<Match, string> item) =>
        left.Select(item).Order(StringComparer.Ordinal).SequenceEqual(right.Select(item).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{(?<index>\d+)(?::[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"<color=[^>]*>|</color>")]
    private static partial Regex ColourTag();
}
