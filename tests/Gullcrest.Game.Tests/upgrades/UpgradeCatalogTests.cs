/*
 * Tests the upgrade definitions from two sides: the shipped content must load into the expected
 * catalog, and a damaged copy must fail with a ContentException that names the file and the JSON
 * path. The tests of shipped content each load their own catalog through LoadShipped, so no test
 * sees another's items. The failure tests go through LoadBroken, which copies the shipped folder,
 * edits the parsed JSON of one file, writes it back and loads the copy.
 */
using System.Text.Json.Nodes;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Tests.Core.Localization;
using Gullcrest.Game.Upgrades;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Tests.Upgrades;

/// <summary>The shipped definitions of content/upgrades, and the errors a broken definition gives.</summary>
public class UpgradeCatalogTests
{
    private static readonly string ShippedFolder = Path.Join(GameTestHost.ContentRoot, "upgrades");

    private static UpgradeCatalog LoadShipped() => UpgradeCatalog.Load(ShippedFolder, PlayerAttributesFixture.Create());

    [Fact]
    public void The_game_ships_a_captain_thirty_crew_members_in_rising_cost_five_active_skills_and_the_world_reset()
    {
        var catalog = LoadShipped();

        Assert.Equal("CrewMemberNames_0", catalog.Captain.itemLanguageKey);
        Assert.Equal(30, catalog.CrewMembers.Count);
        for (var i = 0; i < catalog.CrewMembers.Count; i++)
        {
            var crewMember = catalog.CrewMembers[i];
            // Text key 0 belongs to the captain, so the crew member at index i uses number i + 1,
            // from 1 to 30.
            Assert.Equal($"CrewMemberNames_{i + 1}", crewMember.itemLanguageKey);
            Assert.Equal($"CrewMemberDescriptions_{i + 1}", crewMember.descriptionKey);
            Assert.NotEmpty(crewMember.skills);
            // The comparison is strict, so two neighbours of equal cost fail too;
            // BuyLikeANewPlayer in the playthrough tests takes the first unhired member as the
            // next hire.
            if (i > 0) Assert.True(crewMember.baseCost > catalog.CrewMembers[i - 1].baseCost, $"{crewMember.ID} is not dearer than the one before.");
        }
        // Each crew picture belongs to exactly one member, whatever order the pictures were drawn in.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"crew/{i}").Order(), catalog.CrewMembers.Select(member => member.itemIcon).Order());
        Assert.Equal(5, catalog.ActiveSkills.Count);
        Assert.All(catalog.ActiveSkills, skill => Assert.IsAssignableFrom<NumberBoost>(skill.boost));
        Assert.Equal(int.MaxValue, catalog.WorldReset.maxLevel);
    }

    [Fact]
    public void Every_name_and_description_of_the_shipped_items_has_an_English_text()
    {
        var catalog = LoadShipped();
        var keys = new List<string> { catalog.Captain.itemLanguageKey, catalog.WorldReset.itemLanguageKey };
        foreach (var crewMember in catalog.CrewMembers)
        {
            keys.Add(crewMember.itemLanguageKey);
            keys.Add(crewMember.descriptionKey);
            // Each value of skills is a group of skills for one level, so the groups are flattened
            // before their keys are collected.
            foreach (var skill in crewMember.skills.Values.SelectMany(entry => entry)) keys.AddRange([skill.nameKey, skill.descriptionKey]);
        }
        foreach (var skill in catalog.ActiveSkills) keys.AddRange([skill.itemLanguageKey, skill.descriptionKey, skill.boost.descriptionKey]);

        var english = TextContentTests.Shipped.TextsOf("en");
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), $"No English text '{key}'."));
    }

    [Fact]
    public void Copies_for_a_scene_share_no_run_time_state_with_the_templates_or_each_other()
    {
        var catalog = LoadShipped();

        var first = catalog.CreateItems();
        var second = catalog.CreateItems();

        // These checks compare references, not values: a shared attribute or boost would let one
        // scene's changes leak into the templates or into another scene's copies.
        Assert.NotSame(catalog.CrewMembers[0].damageMultiplier, first.CrewMembers[0].damageMultiplier);
        Assert.NotSame(first.CrewMembers[0].damageMultiplier, second.CrewMembers[0].damageMultiplier);
        Assert.NotSame(first.ActiveSkills[0].boost, second.ActiveSkills[0].boost);
        Assert.NotSame(first.ActiveSkills[0].cooldown, catalog.ActiveSkills[0].cooldown);
        // A copy must be a new object and still carry the configured number.
        Assert.Equal(catalog.ActiveSkills[0].cooldown.initialValue, first.ActiveSkills[0].cooldown.initialValue);
        // 32 is the captain, thirty crew members and the world reset; the five active skills bring
        // the array to 37.
        Assert.Equal(32 + 5, first.SoftCurrencyBuyables.Length);
        // The array must hold the very objects that the properties return, with the captain first
        // and the world reset last.
        Assert.Same(first.Captain, first.SoftCurrencyBuyables[0]);
        Assert.Same(first.WorldReset, first.SoftCurrencyBuyables[^1]);
    }

    /// <summary>
    /// Each row gives the file to damage, the edit and the path the error must report. A missing
    /// "kind" is reported at the skill that lacks it, since an absent property has no path of its
    /// own, and a repeated ID at the second item that uses it. The row that adds level "5" clones
    /// the entry because a JsonNode can have just one parent; the new key lands after "10", out of
    /// rising order. minSkillsToEnable is tried at 0 and at 6, one more than the five skills.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Breakages => new()
    {
        { UpgradeCatalog.CrewFile, root => root[0]!["colour"] = "red", "$[0].colour" },
        { UpgradeCatalog.CrewFile, root => root[0]!["baseCost"] = "cheap", "$[0].baseCost" },
        { UpgradeCatalog.CrewFile, root => root[0]!["skills"]!["10"]![0]!.AsObject().Remove("kind"), "$[0].skills.10[0]" },
        { UpgradeCatalog.CrewFile, root => root[0]!["skills"]!["10"]![0]!["kind"] = "Telepathy", "$[0].skills.10[0]" },
        { UpgradeCatalog.CrewFile, root => root[0]!["skills"]!["50"]![0]!["attributeName"] = "Luck", "$[0].skills.50[0].attributeName" },
        { UpgradeCatalog.CrewFile, root => root[2]!["skills"]!.AsObject().Add("5", root[2]!["skills"]!["10"]!.DeepClone()), "$[2].skills.5" },
        { UpgradeCatalog.CrewFile, root => root[1]!["evolutionLevelsToMultiplyDps"] = 0, "$[1].evolutionLevelsToMultiplyDps" },
        { UpgradeCatalog.CrewFile, root => root[1]!["ID"] = root[0]!["ID"]!.GetValue<string>(), "$[1].ID" },
        { UpgradeCatalog.ActiveSkillsFile, root => root[3]!["costMultiplierBase"] = 1, "$[3].costMultiplierBase" },
        { UpgradeCatalog.ActiveSkillsFile, root => root[0]!["boost"]!["attributeName"] = "Luck", "$[0].boost.attributeName" },
        { UpgradeCatalog.ActiveSkillsFile, root => root[2]!["refreshCost"] = 0, "$[2].refreshCost" },
        { UpgradeCatalog.WorldResetFile, root => root["baseCost"] = 0, "$.baseCost" },
        { UpgradeCatalog.RefreshAllFile, root => root["cost"] = -1, "$.cost" },
        { UpgradeCatalog.RefreshAllFile, root => root["minSkillsToEnable"] = 6, "$.minSkillsToEnable" },
        { UpgradeCatalog.RefreshAllFile, root => root["minSkillsToEnable"] = 0, "$.minSkillsToEnable" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_definition_fails_naming_its_file_and_field(string file, Action<JsonNode> breakIt, string field)
    {
        var error = LoadBroken(file, breakIt, out var path);

        // The expected file is the full path inside the temporary copy, not the bare file name
        // from the row.
        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_missing_setting_is_named_in_the_error()
    {
        var error = LoadBroken(UpgradeCatalog.CrewFile, root => root[4]!.AsObject().Remove("evolutionDpsMultiplierPowerBase"), out _);

        // The path stops at the crew member that lacks the setting, so the setting's name has to
        // be looked for in the message.
        Assert.Equal("$[4]", error.Field);
        Assert.Contains("evolutionDpsMultiplierPowerBase", error.Message);
    }

    /// <summary>Loads a copy of the shipped definitions with one file broken.</summary>
    private static ContentException LoadBroken(string file, Action<JsonNode> breakIt, out string path)
    {
        // A new GUID gives each call its own folder, so cases can't overwrite one another's files
        // and the shipped content stays untouched.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "gullcrest-upgrade-content", Guid.NewGuid().ToString("N"))).FullName;
        foreach (var shipped in Directory.GetFiles(ShippedFolder)) File.Copy(shipped, Path.Join(folder, Path.GetFileName(shipped)));
        path = Path.Join(folder, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // The edit changes the parsed tree in place, which is why the same root is then written
        // back over the copied file.
        breakIt(root);
        File.WriteAllText(path, root.ToJsonString());
        // Assert.Throws accepts exactly ContentException; a derived type or a plain JSON exception
        // would fail the test.
        return Assert.Throws<ContentException>(() => UpgradeCatalog.Load(folder, PlayerAttributesFixture.Create()));
    }
}
