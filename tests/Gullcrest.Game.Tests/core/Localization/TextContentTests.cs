/*
 * Checks the shipped texts, and also the checker that judges them. The shipped table is loaded
 * once and shared with other test classes, such as the font and menu tests. One group of tests
 * holds it against TextConsistencyCheck and against the keys and screen prefixes listed here. The
 * last test makes one change at a time to a small table of its own and compares the reported
 * problems, so that an empty report on the shipped texts carries weight.
 */
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Localization;

/// <summary>The content check of the shipped texts in content/text, run with every test run.</summary>
public class TextContentTests
{
    /// <summary>
    /// Lazy runs the load on first use and only once, even when test classes run in parallel. A
    /// load that throws is remembered too, so each test that uses the table then fails with the
    /// same exception.
    /// </summary>
    private static readonly Lazy<TextTable> shipped = new(() => TextTable.Load(RepositoryRoot.Combine("content", "text")));

    public static TextTable Shipped => shipped.Value;

    [Fact]
    public void Every_shipped_language_agrees_with_English()
    {
        var problems = TextConsistencyCheck.FindProblems(Shipped);

        Assert.True(problems.Count == 0, "Text problems:\n" + string.Join("\n", problems));
    }

    /// <summary>Keys that game code asks for by name, with the number of placeholders the code fills in.</summary>
    public static TheoryData<string, int> KeysTheGameAsksFor => new()
    {
        { "Options_8", 0 }, { "Options_9", 0 }, { "Options_30", 0 }, { "Options_49", 0 }, { "Options_50", 0 },
        { "Options_56", 0 }, { "Options_57", 0 }, { "Options_58", 0 }, { "Options_59", 0 }, { "Options_60", 0 },
        { "Options_15", 0 }, { "Options_16", 0 }, { "Options_17", 0 }, { "Options_18", 0 }, { "Options_19", 0 },
        { "Options_20", 0 }, { "Options_22", 0 }, { "Options_23", 0 }, { "Options_24", 0 }, { "Options_26", 0 },
        { "Options_27", 0 }, { "Options_46", 0 }, { "Options_48", 0 },
        { "PopUp_24", 0 }, { "Notifications_48H", 0 }, { "Notifications_48H_Description", 0 },
        { "Maps_0", 0 }, { "Maps_10", 0 }, { "EnemyNames_0", 0 }, { "EnemyNames_9", 0 },
        { "ResetScreen_5", 0 }, { "ResetScreen_6", 0 },
        { "DailyRewards_0", 0 }, { "DailyRewards_1", 0 }, { "DailyRewards_2", 0 }, { "DailyRewards_3", 0 }, { "DailyRewards_4", 0 },
        { "UI_7", 0 }, { "UI_8", 0 }, { "UI_11", 0 }, { "UI_12", 0 }, { "UI_15", 0 }, { "UI_16", 0 }, { "UI_22", 0 },
        { "Store_0", 0 }, { "Store_14", 0 }, { "Store_16", 0 }, { "Store_17", 0 },
        { "ObjectClasses_0", 0 }, { "ObjectClasses_4", 0 },
        { "SpinningWheelScreen_3", 0 }, { "SpinningWheelScreen_5", 0 }, { "SpinningWheelScreen_6", 0 },
        { "SkinsUI_7", 0 }, { "SkinsUI_8", 0 }, { "Tavern_4", 0 }, { "Tavern_RecommendedDPT", 0 },
        { "GoldScreen_2", 2 }, { "GoldScreen_4", 0 },
        { "GoldBoostVideoRewarded_Time", 1 }, { "GoldBoostVideoRewarded_ButtonEnabled", 2 },
        { "GoldBoostVideoRewarded_ButtonDisabled", 0 }, { "GoldBoostVideoRewarded_GetBoost", 0 },
        { "perk-duration", 1 }, { "perk-button_activate", 0 }, { "Free", 0 }, { "mission_completed", 0 },
        { "RateUs_FirstText", 0 }, { "RateUs_TextYes", 0 }, { "RateUs_Rate", 0 }, { "RateUs_LastTimeButtomReward", 0 },
        { "RateUs_TakeReward", 0 }, { "IAP_NotConnected", 0 }, { "FeedBackCurrency", 0 }, { "FeedBackEventPoints", 0 },
        { "Missions_0", 1 }, { "Missions_17", 1 },
    };

    /// <summary>
    /// The key lists are kept by hand: a new key or placeholder in game code is checked here only
    /// once it has a row.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysTheGameAsksFor))]
    public void English_holds_the_keys_the_game_asks_for_with_the_placeholders_it_fills(string key, int placeholders)
    {
        Assert.True(Shipped.TextsOf("en").TryGetValue(key, out var text), $"English has no text '{key}'.");
        // Goes one index past the expected count, so that surplus placeholders are caught as well.
        // For a count of 2, {0} and {1} must be present and {2} absent; for 0, the single pass
        // requires that {0} is absent. The search is for the bare form, without a format part.
        for (var index = 0; index < placeholders + 1; index++)
            Assert.Equal(index < placeholders, text.Contains("{" + index + "}"));
    }

    [Theory]
    [InlineData("SpinningWheelScreen"), InlineData("PopUp"), InlineData("Missions"), InlineData("ObjectClasses")]
    [InlineData("ArtifactNames"), InlineData("ArtifactDescription"), InlineData("ArtifactStory"), InlineData("UI")]
    [InlineData("TreasureCategory"), InlineData("TreasureCommonTypes"), InlineData("TreasureMagicalTypes")]
    [InlineData("TreasureRareTypes"), InlineData("TreasureEpicTypes"), InlineData("TreasureQualifier")]
    [InlineData("WordGenders"), InlineData("Options"), InlineData("ScrollerMenus"), InlineData("SkillsTexts")]
    [InlineData("CrewMemberNames"), InlineData("CrewMemberDescriptions"), InlineData("ActiveSkills"), InlineData("Store")]
    [InlineData("Maps"), InlineData("ResetScreen"), InlineData("EnemyNames"), InlineData("TreasureSubstitutionScreen")]
    [InlineData("DailyRewards"), InlineData("Skins"), InlineData("SkinsUI"), InlineData("Shichibukai")]
    [InlineData("ShichibukaiNames"), InlineData("ShichibukaiSurnames"), InlineData("Tavern")]
    public void English_holds_texts_for_every_screen_the_game_names(string screen)
    {
        // The underscore matters where one screen name begins another: without it, "SkinsUI_7"
        // would satisfy "Skins".
        Assert.Contains(Shipped.TextsOf("en").Keys, key => key.StartsWith(screen + "_", StringComparison.Ordinal));
    }

    /// <summary>
    /// A row gives the language, the key, the new text (null removes the key) and the problems
    /// expected. The English row expects three: losing the closing tag unbalances English, and it
    /// also leaves German and Spanish with a tag English no longer has. The last two rows expect
    /// none, because Spanish may use the gender marker and a translation may move its tags and
    /// placeholders.
    /// </summary>
    public static TheoryData<string, string, string?, TextProblem[]> Faults => new()
    {
        { "de", "Gold", null, [new("de", "Gold", TextProblemKind.Missing)] },
        { "de", "Silver", "Silber", [new("de", "Silver", TextProblemKind.Extra)] },
        { "de", "Name", " ", [new("de", "Name", TextProblemKind.Empty)] },
        { "de", "Gold", "{1} Gold", [new("de", "Gold", TextProblemKind.Placeholders)] },
        { "de", "Gems", "<color=#FF0000>{0}</color> Edelsteine", [new("de", "Gems", TextProblemKind.ColourTags)] },
        { "en", "Gems", "<color=#FFD700>{0} gems", [new("en", "Gems", TextProblemKind.UnbalancedColourTags), new("de", "Gems", TextProblemKind.ColourTags), new("es", "Gems", TextProblemKind.ColourTags)] },
        { "de", "Name", "Säbel*", [new("de", "Name", TextProblemKind.GenderMarker)] },
        { "es", "Name", "Sable Dorad*", [] },
        { "de", "Gems", "Edelsteine: <color=#FFD700>{0}</color>", [] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_reports_each_kind_of_translation_fault(string language, string key, string? text, TextProblem[] expected)
    {
        // This starting table must itself be free of problems, since anything wrong in it would
        // turn up in the result of every row.
        var languages = new Dictionary<string, Dictionary<string, string>>
        {
            ["en"] = new() { ["Gold"] = "{0} gold", ["Gems"] = "<color=#FFD700>{0}</color> gems", ["Name"] = "Sword" },
            ["de"] = new() { ["Gold"] = "{0} Gold", ["Gems"] = "<color=#FFD700>{0}</color> Edelsteine", ["Name"] = "Schwert" },
            ["es"] = new() { ["Gold"] = "{0} de oro", ["Gems"] = "<color=#FFD700>{0}</color> gemas", ["Name"] = "Espada" },
        };
        // Removing the key leads to Missing, while a blank text stays in the table and leads to
        // Empty.
        if (text == null)
            languages[language].Remove(key);
        else
            languages[language][key] = text;
        // Each inner dictionary needs the cast because IReadOnlyDictionary is not covariant in its
        // value type, so the outer dictionary cannot be passed as it is.
        var table = new TextTable(languages.ToDictionary(pair => pair.Key, pair => (IReadOnlyDictionary<string, string>)pair.Value));

        // FindProblems returns its list sorted by language, key and kind, so the expected problems
        // are sorted the same way and a row may list them in any order. The English row, written
        // en, de, es, is compared as de, en, es.
        Assert.Equal(expected.Order(), TextConsistencyCheck.FindProblems(table));
    }
}
