/*
 * Loads the shipped tavern content through TavernCatalog.Load and checks both the good result and
 * the errors that stop a bad load. The shipped tests read the real folder directly and look at
 * boss order, unlock levels and the copies handed to scenes. The failure tests work on a temporary
 * copy: they damage one file in it, load the copy, and compare the ContentException's file and
 * field with the expected ones. Texts and art come from the shipped content throughout, so the
 * damaged file is the only difference from a load that succeeds.
 */
using System.Text.Json.Nodes;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tests.Core.Localization;

namespace Gullcrest.Game.Tests.Tavern;

/// <summary>The shipped tavern bosses of content/tavern, and the errors a broken boss file gives.</summary>
public class TavernCatalogTests
{
    private static readonly string ShippedFolder = Path.Join(GameTestHost.ContentRoot, "tavern");
    private static readonly string ArtFolder = Path.Join(GameTestHost.ContentRoot, "art");

    [Fact]
    public void The_shipped_bosses_fill_every_status_slot_in_id_order_and_unlock_from_level_15_in_rising_order()
    {
        var catalog = TavernCatalog.Load(ShippedFolder, TextContentTests.Shipped, ArtFolder);

        // The ids must run 0, 1, 2 in list order, so a boss's id is also its index in Bosses.
        Assert.Equal(Enumerable.Range(0, TavernAttributes.TavernBosses), catalog.Bosses.Select(boss => boss.id));
        Assert.Equal(15, catalog.Bosses[0].unlockLevel);
        // Zip pairs each boss with the one after it, so three bosses give two comparisons. The
        // comparison is strict: two bosses that unlock at the same level fail.
        Assert.True(catalog.Bosses.Zip(catalog.Bosses.Skip(1)).All(pair => pair.First.unlockLevel < pair.Second.unlockLevel));
        Assert.All(catalog.Bosses, boss => Assert.Equal(TavernEnemyKind.Boss, boss.enemyTemplates[^1].kind));
        Assert.True(catalog.Attributes.replayCost > 0);
    }

    [Fact]
    public void Scenes_get_copies_so_a_picked_boss_and_its_listeners_never_reach_the_loaded_settings()
    {
        var catalog = TavernCatalog.Load(ShippedFolder, TextContentTests.Shipped, ArtFolder);

        var attributes = catalog.CreateAttributes();
        // The pick is written to the copied attributes only. If CreateAttributes returned the
        // loaded object, currentBoss would show up in catalog.Attributes and the null check below
        // would fail.
        attributes.currentBoss = catalog.CreateBosses()[1];

        Assert.NotSame(catalog.Attributes, attributes);
        Assert.Null(catalog.Attributes.currentBoss);
        Assert.Equal(catalog.Attributes.replayCost, attributes.replayCost);
        Assert.NotSame(catalog.Bosses[1], attributes.currentBoss);
        Assert.Equal(catalog.Bosses[1].unlockLevel, attributes.currentBoss.unlockLevel);
    }

    /// <summary>
    /// Each row holds one edit to the parsed boss list, the exact field path the error must carry,
    /// and a piece of text its message must contain. Indexes in the paths count from 0, so
    /// $[0].enemyTemplates[2] is the third round of the first boss. Each edit breaks one rule and
    /// leaves the other bosses as shipped, which ties the reported path to that edit.
    /// </summary>
    public static TheoryData<Action<JsonArray>, string, string> BossBreakages => new()
    {
        { bosses => bosses.RemoveAt(2), "$", "exactly 3" },
        { bosses => bosses[1]!["id"] = 2, "$[1].id", "id order" },
        { bosses => bosses[0]!.AsObject().Remove("recommendedDPT"), "$[0]", "recommendedDPT" },
        { bosses => bosses[0]!["rewardAmount"] = "lots", "$[0].rewardAmount", "" },
        { bosses => bosses[0]!["rewardAmount"] = 0, "$[0].rewardAmount", "above 0" },
        { bosses => bosses[2]!["nameKey"] = "ShichibukaiNames_99", "$[2].nameKey", "ShichibukaiNames_99" },
        { bosses => bosses[1]!["bossPreview"] = "", "$[1].bossPreview", "picture" },
        { bosses => bosses[1]!["worldBackground"] = "tavern/cellar", "$[1].worldBackground", "tavern/cellar" },
        { bosses => bosses[2]!["enemyTemplates"]![0]!["figure"] = "tavern/nobody", "$[2].enemyTemplates[0].figure", "tavern/nobody" },
        // A boss figure without its armor pieces could not be fought.
        { bosses => bosses[0]!["enemyTemplates"]![2]!["figure"] = "tavern/minion_0", "$[0].enemyTemplates[2].figure", "tavern/minion_0_armor_0" },
        { bosses => bosses[0]!["unlockLevel"] = 0, "$[0].unlockLevel", "world level" },
        { bosses => bosses[0]!["baseChangeToBlockChance"] = 1.5, "$[0].baseChangeToBlockChance", "chance" },
        { bosses => bosses[0]!["timeReductionOnAttackBlocked"] = -1, "$[0].timeReductionOnAttackBlocked", "0 or above" },
        { bosses => bosses[0]!["enemyTemplates"]!.AsArray().Clear(), "$[0].enemyTemplates", "boss round" },
        { bosses => bosses[0]!["enemyTemplates"]![0]!["kind"] = "Boss", "$[0].enemyTemplates[0].kind", "last round only" },
        { bosses => bosses[0]!["enemyTemplates"]![2]!["kind"] = "Minion", "$[0].enemyTemplates[2].kind", "must be Boss" },
        { bosses => bosses[0]!["enemyTemplates"]![0]!["kind"] = "Dragon", "$[0].enemyTemplates[0].kind", "" },
        { bosses => bosses[1]!["minionTime"]!.AsArray().RemoveAt(0), "$[1].minionTime", "one entry per round" },
        { bosses => bosses[1]!["minionHealthMultiplier"]![1] = 0, "$[1].minionHealthMultiplier[1]", "above 0" },
    };

    [Theory]
    [MemberData(nameof(BossBreakages))]
    public void A_broken_boss_stops_the_load_naming_the_file_the_field_and_the_fault(Action<JsonArray> breakIt, string field, string fault)
    {
        // The edit is saved to disk before loading, so it has to go to a copy; writing to the
        // shipped folder would break the other tests that load it.
        var folder = CopyOfShippedFolder();
        var path = Path.Join(folder, TavernCatalog.BossesFile);
        var bosses = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        breakIt(bosses);
        File.WriteAllText(path, bosses.ToJsonString());

        var error = Assert.Throws<ContentException>(() => TavernCatalog.Load(folder, TextContentTests.Shipped, ArtFolder));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// The expected field is compared in full, and its form differs by fault: a value out of range
    /// is reported by its bare name, while an unknown property gives a path from $, and a missing
    /// one points at the object that lacks it, here the root $.
    /// </summary>
    [Theory]
    [InlineData("""{ "replayCost": 0 }""", "replayCost")]
    [InlineData("""{ "replayCost": 50, "rebate": 1 }""", "$.rebate")]
    [InlineData("""{ }""", "$")]
    public void A_broken_settings_file_stops_the_load_naming_it(string json, string field)
    {
        var folder = CopyOfShippedFolder();
        var path = Path.Join(folder, TavernCatalog.AttributesFile);
        File.WriteAllText(path, json);

        var error = Assert.Throws<ContentException>(() => TavernCatalog.Load(folder, TextContentTests.Shipped, ArtFolder));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
    }

    private static string CopyOfShippedFolder()
    {
        // The fresh Guid gives each call its own folder, so cases cannot overwrite one another's
        // files. GetFiles lists only the top level, so a file placed in a subfolder of the shipped
        // content would not be copied.
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "gullcrest-tavern-content", Guid.NewGuid().ToString("N"))).FullName;
        foreach (var file in Directory.GetFiles(ShippedFolder)) File.Copy(file, Path.Join(folder, Path.GetFileName(file)));
        return folder;
    }
}
