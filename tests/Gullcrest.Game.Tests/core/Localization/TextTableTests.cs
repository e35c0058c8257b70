/*
 * Checks lookups in tables built in memory: a language's own text, the fallback to English, the
 * key itself as last resort, and the list of characters used. The tests on reporting start the log
 * capture before the first lookup, because a missing text is logged only the first time it is
 * asked for.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Localization;

public class TextTableTests
{
    /// <summary>
    /// Groups the loose entries into one dictionary per language. The added "Welcome" guarantees
    /// that English exists even when a test gives no English text, and its letters therefore appear
    /// in Codepoints. Giving the same key twice for one language throws in ToDictionary.
    /// </summary>
    private static TextTable Table(params (string Language, string Key, string Text)[] texts) =>
        new(texts.Append((Language: "en", Key: "Welcome", Text: "Welcome"))
            .GroupBy(text => text.Language)
            .ToDictionary(
                language => language.Key,
                language => (IReadOnlyDictionary<string, string>)language.ToDictionary(text => text.Key, text => text.Text)));

    [Fact]
    public void Translate_gives_the_language_its_own_text()
    {
        var table = Table(("en", "Gold", "Gold"), ("es", "Gold", "Oro"));

        Assert.Equal("Oro", table.Translate("es", "Gold"));
        Assert.Equal("Gold", table.Translate("en", "Gold"));
    }

    [Theory]
    [InlineData("de")] // a language that lacks the key
    [InlineData("ja")] // a language the table does not hold
    public void A_text_missing_in_a_language_falls_back_to_English_and_is_reported_once(string language)
    {
        var table = Table(("en", "Gold", "Gold"), ("de", "Fame", "Ruhm"));
        using var log = Log.Capture();

        Assert.Equal("Gold", table.Translate(language, "Gold"));
        Assert.Equal("Gold", table.Translate(language, "Gold"));

        // Two lookups of the same text must leave a single entry.
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'Gold'", warning.Message);
    }

    [Fact]
    public void A_key_with_no_text_anywhere_shows_the_key_and_each_key_is_reported_once()
    {
        var table = Table(("es", "Gold", "Oro"));
        using var log = Log.Capture();

        Assert.Equal("Options_99", table.Translate("es", "Options_99"));
        Assert.Equal("Options_99", table.Translate("de", "Options_99"));
        Assert.Equal("UI_99", table.Translate("es", "UI_99"));

        // Three lookups make two entries: "Options_99" was asked for in two languages but counts
        // once, so reporting goes by key.
        Assert.Equal(2, log.Entries.Count);
        Assert.True(log.Contains("'Options_99'") && log.Contains("'UI_99'"));
    }

    [Fact]
    public void Codepoints_hold_every_printable_character_of_every_language_once_in_order()
    {
        // U+1F99C lies outside the 16-bit range: it must count as one character, not two halves.
        var table = Table(("en", "A", "ba\n"), ("zh", "A", "中b\u00e4"), ("ru", "A", "\U0001F99C"));

        // W, c, e, l, m and o come from "Welcome", a and b from "ba\n", whose line break is
        // dropped. The b that Chinese also uses appears once, and the order is by code point
        // value.
        int[] expected = ['W', 'a', 'b', 'c', 'e', 'l', 'm', 'o', 0xE4, 0x4E2D, 0x1F99C];
        Assert.Equal(expected, table.Codepoints);
    }
}
