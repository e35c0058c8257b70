/*
 * Loads the bottom menu in two ways: the shipped file, whose tabs, features and first tint are
 * checked, and a copy broken in one place, which must be refused. Each row of Breakages edits the
 * parsed array and states the field and a piece of the message to expect. Texts and art stay the
 * shipped ones in both, so the edit is the only difference.
 */
using System.Text.Json.Nodes;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Tests.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Menus;

/// <summary>The shipped bottom menu of content/ui, and the errors a broken tab gives.</summary>
public class MenuTabCatalogTests
{
    private static readonly string ShippedFile = Path.Join(GameTestHost.ContentRoot, "ui", MenuTabCatalog.FileName);
    private static readonly string ArtFolder = Path.Join(GameTestHost.ContentRoot, "art");

    [Fact]
    public void The_shipped_menu_has_its_seven_tabs_in_order_with_the_built_features_marked_and_crew_first()
    {
        var catalog = MenuTabCatalog.Load(Path.GetDirectoryName(ShippedFile)!, TextContentTests.Shipped, ArtFolder);

        Assert.Equal(["Crew", "Skills", "Artifacts", "Treasures", "Shop", "Tavern", "Missions"], catalog.Tabs.Select(tab => tab.name));
        // Filtering on built and still expecting seven features means that no tab may be unbuilt.
        // The tab named Shop carries the Store feature.
        Assert.Equal([MenuFeatures.Crew, MenuFeatures.Skills, MenuFeatures.Artifacts, MenuFeatures.Treasures, MenuFeatures.Store, MenuFeatures.Tavern, MenuFeatures.Missions], catalog.Tabs.Where(tab => tab.built).Select(tab => tab.feature));
        Assert.Equal(Color.FromHex("#F2BF8C"), catalog.Tabs[0].IconTint);
    }

    /// <summary>
    /// A removed property is reported at its tab, $[1], with the name in the message, while a wrong
    /// value is reported at the field itself. An unknown feature is the exception: "harbour" is
    /// reported at built, not at feature.
    /// </summary>
    public static TheoryData<Action<JsonArray>, string, string> Breakages => new()
    {
        { tabs => tabs[0]!["order"] = 1, "$[0].order", "" },
        { tabs => tabs[1]!.AsObject().Remove("icon"), "$[1]", "icon" },
        { tabs => tabs[1]!["built"] = "yes", "$[1].built", "" },
        { tabs => tabs[2]!["textKey"] = "ScrollerMenus_999", "$[2].textKey", "ScrollerMenus_999" },
        { tabs => tabs[2]!["icon"] = "icons/tab_nowhere", "$[2].icon", "icons/tab_nowhere" },
        { tabs => tabs[3]!["iconTint"] = "gold", "$[3].iconTint", "gold" },
        { tabs => tabs[3]!["name"] = "Crew", "$[3].name", "twice" },
        { tabs => tabs[3]!["name"] = "Shop Tab", "$[3].name", "letters" },
        { tabs => tabs[4]!["feature"] = "crew", "$[4].feature", "two tabs" },
        { tabs => tabs[5]!["feature"] = "harbour", "$[5].built", "harbour" },
        { tabs => tabs.Clear(), "$", "at least one" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_tab_stops_the_load_naming_the_file_the_field_and_the_fault(Action<JsonArray> breakIt, string field, string fault)
    {
        // A new GUID in the path keeps the cases from overwriting each other's file.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "gullcrest-menu-content", Guid.NewGuid().ToString("N"))).FullName;
        var path = Path.Join(folder, MenuTabCatalog.FileName);
        // Parsed anew for each case because breakIt changes the array in place; the result is
        // written to the copy, so the shipped file stays as it is.
        var tabs = JsonNode.Parse(File.ReadAllText(ShippedFile))!.AsArray();
        breakIt(tabs);
        File.WriteAllText(path, tabs.ToJsonString());

        var error = Assert.Throws<ContentException>(() => MenuTabCatalog.Load(folder, TextContentTests.Shipped, ArtFolder));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(fault, error.Message);
    }
}
