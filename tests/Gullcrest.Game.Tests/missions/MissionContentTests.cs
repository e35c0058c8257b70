/*
 * Checks how the missions file is read. A small correct document is held as text; Load parses it
 * afresh, applies one change, writes the result to a temporary folder and passes it to
 * MissionCatalog. The rows of Faults break one thing at a time and expect a ContentException
 * naming the JSON path and the file. Two further tests cover the groups a catalog creates and the
 * missions that ship with the game.
 */
using System.Text.Json.Nodes;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Missions;

namespace Gullcrest.Game.Tests.Missions;

public sealed class MissionContentTests : IDisposable
{
    /// <summary>
    /// Texts and currencies come from the shipped content, so the text keys and currency ids used
    /// in Valid have to exist there.
    /// </summary>
    private static readonly TextTable Texts = TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text"));
    private static readonly PersistentCurrencies Currencies = PersistentCurrencies.Load(Path.Join(GameTestHost.ContentRoot, "clicker", "currencies.json"));
    /// <summary>
    /// xUnit creates a new instance for each test case, and the Guid gives each its own folder, so
    /// cases can't read one another's file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-mission-content", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only Load creates the folder, and the shipped-content test doesn't call it; deleting a
        // missing folder would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The baseline has to load without error, or a fault case could fail for a reason other than
    /// its own change. Faults addresses it by position: group 0 is the daily one, group 1 the
    /// achievements. The refresh time is in ticks of 100 ns, so 864000000000 is 24 hours and 0
    /// means no refresh.
    /// </summary>
    private const string Valid = """
        { "groups": [
          { "id": "daily", "nameKey": "Missions_51", "refreshTime": 864000000000, "missions": [
            { "kind": "KillEnemiesMission", "id": "kills", "nameKey": "Missions_0", "icon": "icons/gold", "enemyTypes": ["Regular"],
              "missionLevelValues": [ { "goal": 10, "rewardAmounts": { "hard-currency": 5 } }, { "goal": 30, "rewardAmounts": { "event-currency": 2 } } ] } ] },
          { "id": "achievements", "nameKey": "Missions_52", "refreshTime": 0, "missions": [
            { "kind": "UpgradeSoftCurrencyShopItemsMission", "id": "captain", "nameKey": "Missions_4", "icon": "icons/gold", "itemIds": ["captain"],
              "missionLevelValues": [ { "goal": 5, "rewardAmounts": { "hard-currency": 5 } } ] },
            { "kind": "CompleteMissionsFromGroupMission", "id": "dailies", "nameKey": "Missions_16", "icon": "icons/gold", "missionGroupId": "daily",
              "missionLevelValues": [ { "goal": 5, "rewardAmounts": { "hard-currency": 5 } } ] } ] } ] }
        """;

    private MissionCatalog Load(Action<JsonNode> change)
    {
        // Parsing again on each call keeps one case's change out of the next, since JsonNode is
        // mutable.
        var document = JsonNode.Parse(Valid)!;
        change(document);
        Directory.CreateDirectory(folder);
        var path = Path.Join(folder, MissionCatalog.FileName);
        File.WriteAllText(path, document.ToJsonString());
        // The last argument lists the item ids the catalog accepts, which is why "crew-99" is
        // rejected below.
        return MissionCatalog.Load(path, Texts, Path.Join(GameTestHost.ContentRoot, "art"), Currencies, ["captain", "crew-01"]);
    }

    /// <summary>
    /// Returns the live node inside the document, so an assignment through it alters what Load
    /// writes.
    /// </summary>
    private static JsonNode Kills(JsonNode document) => document["groups"]![0]!["missions"]![0]!;

    /// <summary>
    /// Rows hold a label, the expected path and the change. The path goes as deep as the fault
    /// allows: goals of 10 and 10 blame the second goal, an unknown item blames the whole itemIds
    /// array, and an unknown kind blames the mission itself. The half-day period is 432000000000
    /// ticks, or 12 hours.
    /// </summary>
    public static TheoryData<string, string, Action<JsonNode>> Faults => new()
    {
        { "equal goals", "$.groups[0].missions[0].missionLevelValues[1].goal", d => Kills(d)["missionLevelValues"]![1]!["goal"] = 10 },
        { "falling goals", "$.groups[0].missions[0].missionLevelValues[1].goal", d => Kills(d)["missionLevelValues"]![1]!["goal"] = 5 },
        { "first goal 0", "$.groups[0].missions[0].missionLevelValues[0].goal", d => Kills(d)["missionLevelValues"]![0]!["goal"] = 0 },
        { "no levels", "$.groups[0].missions[0].missionLevelValues", d => Kills(d)["missionLevelValues"] = new JsonArray() },
        { "unknown currency", "$.groups[0].missions[0].missionLevelValues[0].rewardAmounts.gold",
            d => Kills(d)["missionLevelValues"]![0]!["rewardAmounts"] = new JsonObject { ["gold"] = 5 } },
        { "reward of 0", "$.groups[0].missions[0].missionLevelValues[0].rewardAmounts.hard-currency",
            d => Kills(d)["missionLevelValues"]![0]!["rewardAmounts"]!["hard-currency"] = 0 },
        { "half-day period", "$.groups[0].refreshTime", d => d["groups"]![0]!["refreshTime"] = 432000000000 },
        { "mission id twice", "$.groups[1].missions[0].id", d => d["groups"]![1]!["missions"]![0]!["id"] = "kills" },
        { "unknown text", "$.groups[0].missions[0].nameKey", d => Kills(d)["nameKey"] = "Missions_999" },
        { "name without its goal", "$.groups[0].missions[0].nameKey", d => Kills(d)["nameKey"] = "Missions_50" },
        { "missing picture", "$.groups[0].missions[0].icon", d => Kills(d)["icon"] = "icons/nothing" },
        { "unknown item", "$.groups[1].missions[0].itemIds", d => d["groups"]![1]!["missions"]![0]!["itemIds"] = new JsonArray("crew-99") },
        { "unknown group", "$.groups[1].missions[1].missionGroupId", d => d["groups"]![1]!["missions"]![1]!["missionGroupId"] = "weekly" },
        { "own group", "$.groups[1].missions[1].missionGroupId", d => d["groups"]![1]!["missions"]![1]!["missionGroupId"] = "achievements" },
        { "no enemy kinds", "$.groups[0].missions[0].enemyTypes", d => Kills(d)["enemyTypes"] = new JsonArray() },
        { "unknown kind", "$.groups[0].missions[0]", d => Kills(d)["kind"] = "CatchFishMission" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_missions_file_names_the_field_at_fault(string _, string field, Action<JsonNode> change)
    {
        // Assert.Throws accepts only this exact type, so a mistake in the change itself, such as a
        // null node, fails the test instead of passing as a content error.
        var error = Assert.Throws<ContentException>(() => Load(change));

        Assert.Equal(field, error.Field);
        // Only the end is compared, because the path starts with the random folder.
        Assert.EndsWith(MissionCatalog.FileName, error.File);
    }

    [Fact]
    public void Each_scene_gets_its_own_groups_wired_to_each_other()
    {
        var catalog = Load(_ => { });

        var first = catalog.CreateGroups(TimeProvider.System);
        var second = catalog.CreateGroups(TimeProvider.System);

        var counting = first[1].missions.OfType<CompleteMissionsFromGroupMission>().Single();
        // The id "daily" must resolve to the group of the same CreateGroups call; otherwise a
        // scene would count redeems made in another scene's missions.
        Assert.Same(first[0], counting.missionGroup);
        Assert.NotSame(first[0].missions[0], second[0].missions[0]);
        // The catalog's own missions must not be handed out either, or progress in a scene would
        // alter the source of later groups.
        Assert.NotSame(catalog.groups[0].missions[0], first[0].missions[0]);
    }

    [Fact]
    public void The_shipped_missions_load_with_a_daily_group_that_refreshes_each_day()
    {
        var content = Gullcrest.Game.Core.GameContent.Load(GameTestHost.ContentRoot);

        // Single also asserts that exactly one shipped group refreshes.
        var daily = content.Missions.groups.Single(group => group.Refreshes);
        Assert.Equal(MissionGroup.OneDay, daily.refreshTime);
        Assert.Contains(content.Missions.groups.SelectMany(group => group.missions), mission => mission is CompleteMissionsFromGroupMission);
    }
}
