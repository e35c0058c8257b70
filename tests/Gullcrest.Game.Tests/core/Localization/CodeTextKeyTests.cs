/*
 * Tests the scanner that finds text keys in source code, then uses it on the game's real sources.
 * The first test feeds it small made-up files, and the second checks the keys it finds against the
 * shipped English texts.
 */
namespace Gullcrest.Game.Tests.Core.Localization;

public class CodeTextKeyTests
{
    /// <summary>
    /// Gives the scanner constants to resolve, so T_OPTIONS with number 8 becomes Options_8. The
    /// names do not start with "term", so this source yields no uses of its own.
    /// </summary>
    private const string KeyConstants = """
        public static class GlobalLanguageKeys
        {
            public const string T_OPTIONS = "Options";
            public const string T_TAVERN = "Tavern";
        }
        """;

    [Theory]
    [InlineData("""label.text = LM.GetText("Tavern_RecommendedDPT");""", "key 'Tavern_RecommendedDPT'")]
    [InlineData("""label.text = LM . GetText ( "Spaced\u0041" );""", "key 'SpacedA'")]
    [InlineData("""label.text = LM.GetText("Options", 30);""", "key 'Options_30'")]
    [InlineData("""label.text = LM.GetText("UI", 12, this) + ":";""", "key 'UI_12'")]
    [InlineData("""label.text = LM.GetText(GlobalLanguageKeys.T_OPTIONS, 8);""", "key 'Options_8'")]
    [InlineData("""label.text = LM.GetText(GlobalLanguageKeys.T_TAVERN, round + 1);""", "screen 'Tavern'")]
    [InlineData("""private const string term_TextInitial = "RateUs_FirstText";""", "key 'RateUs_FirstText'")]
    [InlineData("""public string TermTextFeedBackFail = "FeedBackCurrency";""", "key 'FeedBackCurrency'")]
    [InlineData("""label.text = LM.GetText(item.nameKey);""", null)]
    [InlineData("""    // label.text = LM.GetText("Commented");""", null)]
    public void The_scanner_finds_the_keys_named_in_code(string line, string? expected)
    {
        var sources = new Dictionary<string, string>
        {
            ["Keys.cs"] = KeyConstants,
            ["Screen.cs"] = "class Screen\n{\n    void Show()\n    {\n" + line + "\n    }\n}\n",
        };

        var uses = CodeTextKeyScanner.Scan(sources).Select(use => use.ToString()).ToArray();

        Assert.Equal(expected == null ? [] : new[] { "Screen.cs:5: " + expected }, uses);
    }

    [Fact]
    public void Every_text_key_named_in_game_code_has_an_English_text()
    {
        var english = TextContentTests.Shipped.TextsOf("en");
        var uses = CodeTextKeyScanner.ScanFolder(RepositoryRoot.Combine("src", "Gullcrest.Game"));

        // A whole key must exist exactly. For a screen with a run-time number, one English key
        // with that prefix is enough, such as one starting with Tavern_.
        var unknown = uses.Where(use => use.Key != null
            ? !english.ContainsKey(use.Key)
            : !english.Keys.Any(key => key.StartsWith(use.Screen + "_", StringComparison.Ordinal))).ToList();

        Assert.True(unknown.Count == 0, "Text keys without an English text:\n" + string.Join("\n", unknown));
    }
}
