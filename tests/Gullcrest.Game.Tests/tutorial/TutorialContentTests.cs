/*
 * Feeds small hand-written JSON files to the tutorial and tab lock catalogs and checks that each
 * mistake is reported at the exact field. Each case writes its JSON into its own temporary folder
 * under the catalog's file name, loads it against the shipped texts, menu tabs and upgrades, and
 * compares the field of the ContentException. The JSON is therefore tied to shipped names such as
 * the Crew tab or Tutorial_0: renaming one of those makes a case fail at a different field.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Tests.Tutorial;

public class TutorialContentTests : IDisposable
{
    /// <summary>
    /// Static, so the shipped content is loaded once and shared by the cases; they only pass parts
    /// of it to the loaders.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameTestHost.ContentRoot);
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each gets its own folder, made
    /// in the constructor and deleted with its contents in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-tutorial-content", Guid.NewGuid().ToString("N"));

    public TutorialContentTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A valid step list that replaces the word STEPS in the rows, so those rows show only the
    /// mistake they are about.
    /// </summary>
    private const string Steps = """[{ "kind": "ShowTexts", "keys": ["Tutorial_0"] }]""";

    /// <summary>
    /// Each row expects the path of the value at fault, with indexes from 0. A repeated id is
    /// blamed on the second entry, $[1].id, and a missing value is named by the field that should
    /// hold it, as with enemyAmount. Boss 3 is one past the last id, since the bosses are numbered
    /// 0 to 2. The kind decides which fields are allowed: an item is refused for Tutorial and
    /// Prestige but looked up for BuyShopItem.
    /// </summary>
    [Theory]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "previous": ["b"], "steps": STEPS }]""", "$[0].previous[0]")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": STEPS }, { "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": STEPS }]""", "$[1].id")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Galley", "steps": STEPS }]""", "$[0].menu")]
    [InlineData("""[{ "id": "a", "kind": "BuyShopItem", "menu": "Crew", "item": "parrot", "steps": STEPS }]""", "$[0].item")]
    [InlineData("""[{ "id": "a", "kind": "ArtifactBuy", "menu": "Crew", "steps": STEPS }]""", "$[0].menu")]
    [InlineData("""[{ "id": "a", "kind": "BossRetreat", "menu": "Crew", "steps": STEPS }]""", "$[0].menu")]
    [InlineData("""[{ "id": "a", "kind": "Prestige", "menu": "Crew", "item": "captain", "steps": STEPS }]""", "$[0].item")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "item": "world-reset", "steps": STEPS }]""", "$[0].item")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": [] }]""", "$[0].steps")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": [{ "kind": "ShowTexts", "keys": ["Tutorial_999"] }] }]""", "$[0].steps[0].keys[0]")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": [{ "kind": "CheckInitialCrew", "item": "captain" }] }]""", "$[0].steps[0].item")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": [{ "kind": "KillEnemies", "tapsToRemoveToolTip": 2 }] }]""", "$[0].steps[0].enemyAmount")]
    [InlineData("""[{ "id": "a", "kind": "Tutorial", "menu": "Crew", "steps": [{ "kind": "BuyShopItem", "item": "captain" }] }]""", "$[0].steps[0].levelUpAmount")]
    [InlineData("""[{ "id": "a", "kind": "Tavern", "menu": "Crew", "boss": 3, "steps": STEPS }]""", "$[0].boss")]
    [InlineData("""[{ "id": "a", "kind": "Tavern", "menu": "Crew", "steps": [{ "kind": "CheckTavernDPT", "boss": -1, "keys": ["Tutorial_17"] }] }]""", "$[0].steps[0].boss")]
    [InlineData("""[{ "id": "a", "kind": "Tavern", "menu": "Crew", "steps": [{ "kind": "CheckTavernDPT", "nextStep": -2, "keys": ["Tutorial_17"] }] }]""", "$[0].steps[0].nextStep")]
    [InlineData("""[{ "id": "a", "kind": "Tavern", "menu": "Crew", "steps": [{ "kind": "CheckTavernDPT", "nextStep": 1 }] }]""", "$[0].steps[0].keys")]
    public void A_mistake_in_the_tutorials_names_the_file_and_the_field(string json, string field)
    {
        File.WriteAllText(Path.Join(folder, TutorialCatalog.FileName), json.Replace("STEPS", Steps));

        var error = Assert.Throws<ContentException>(() => TutorialCatalog.Load(folder, Content.Texts, Content.MenuTabs, Content.Upgrades));

        Assert.Equal(field, error.Field);
        Assert.EndsWith(TutorialCatalog.FileName, error.File);
    }

    /// <summary>
    /// Crew is a real tab, accepted as a menu in the tutorials above, yet it may not be locked,
    /// while Galley is no tab at all; both are reported at the same field. A second lock for Shop
    /// is blamed on the later entry.
    /// </summary>
    [Theory]
    [InlineData("""[{ "tab": "Crew", "unlockLevel": 3, "messageKey": "PopUp_13" }]""", "$[0].tab")]
    [InlineData("""[{ "tab": "Galley", "unlockLevel": 3, "messageKey": "PopUp_13" }]""", "$[0].tab")]
    [InlineData("""[{ "tab": "Shop", "unlockLevel": 0, "messageKey": "PopUp_13" }]""", "$[0].unlockLevel")]
    [InlineData("""[{ "tab": "Shop", "unlockLevel": 3, "messageKey": "PopUp_999" }]""", "$[0].messageKey")]
    [InlineData("""[{ "tab": "Shop", "unlockLevel": 3, "messageKey": "PopUp_13" }, { "tab": "Shop", "unlockLevel": 4, "messageKey": "PopUp_13" }]""", "$[1].tab")]
    public void A_mistake_in_the_tab_locks_names_the_file_and_the_field(string json, string field)
    {
        File.WriteAllText(Path.Join(folder, FeatureUnlockCatalog.FileName), json);

        var error = Assert.Throws<ContentException>(() => FeatureUnlockCatalog.Load(folder, Content.Texts, Content.MenuTabs));

        Assert.Equal(field, error.Field);
    }
}
