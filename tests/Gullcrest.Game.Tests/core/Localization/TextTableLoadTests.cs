/*
 * Loads language files from a real folder and checks that one bad or missing file stops the whole
 * load with a ContentException naming it. The constructor writes a valid file for each language
 * code into a new temporary folder, a test then spoils at most one of them, and Dispose deletes
 * the folder.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Localization;

public sealed class TextTableLoadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-texts-").FullName;

    public TextTableLoadTests()
    {
        // With two dollar signs, {{code}} is filled in and single braces stay JSON, so the German
        // file holds "Ahoy de". A different text per language shows up any mix-up between files.
        foreach (var code in TextTable.LanguageCodes)
            File.WriteAllText(PathOf(code), $$"""{ "Greeting": "Ahoy {{code}}" }""");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PathOf(string code) => Path.Join(folder, code + ".json");

    [Fact]
    public void Load_reads_one_file_per_shipped_language()
    {
        var table = TextTable.Load(folder);

        Assert.Equal(TextTable.LanguageCodes.Order(), table.Languages.Order());
        Assert.All(TextTable.LanguageCodes, code => Assert.Equal("Ahoy " + code, table.Translate(code, "Greeting")));
    }

    /// <summary>
    /// The expected field is the offending key, or "$" when the root itself is not an object. A
    /// repeated key must fail too, rather than let one value win.
    /// </summary>
    [Theory]
    [InlineData("""{ "Greeting": "Hallo", "Count": 3 }""", "Count")]
    [InlineData("""{ "Greeting": null }""", "Greeting")]
    [InlineData("""{ "Greeting": { "text": "Hallo" } }""", "Greeting")]
    [InlineData("""{ "Greeting": "Hallo", "Greeting": "Moin" }""", "Greeting")]
    [InlineData("""[ "Hallo" ]""", "$")]
    public void A_value_that_is_not_one_string_per_key_fails_naming_the_file_and_the_key(string json, string key)
    {
        File.WriteAllText(PathOf("de"), json);

        var error = Assert.Throws<ContentException>(() => TextTable.Load(folder));

        Assert.Equal(PathOf("de"), error.File);
        Assert.Equal(key, error.Field);
    }

    [Fact]
    public void A_malformed_file_fails_naming_the_file()
    {
        // The closing brace is left out.
        File.WriteAllText(PathOf("ru"), """{ "Greeting": "Привет" """);

        var error = Assert.Throws<ContentException>(() => TextTable.Load(folder));

        Assert.Equal(PathOf("ru"), error.File);
    }

    [Fact]
    public void A_missing_language_file_fails_naming_the_file()
    {
        File.Delete(PathOf("pt"));

        var error = Assert.Throws<ContentException>(() => TextTable.Load(folder));

        Assert.Equal(PathOf("pt"), error.File);
    }
}
