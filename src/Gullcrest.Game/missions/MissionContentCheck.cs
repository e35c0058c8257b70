/*
 * Checks a loaded mission catalog and throws a ContentException with the file and the field's path
 * at the first rule it breaks. Catalog goes through each group and its missions, gathering ids on
 * the way, and only then checks the missions that count another group's redeems, since these may
 * name a group listed later. The order matters: a later check looks up keys and ids that an
 * earlier one has proved to be there.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Missions;

/// <summary>What a missions file must hold beyond its shape: unique ids, known texts, pictures, currencies and items, goals that rise.</summary>
internal sealed class MissionContentCheck(string file, TextTable texts, string artFolder, PersistentCurrencies currencies,
    IReadOnlyCollection<string> itemIds)
{
    public void Catalog(MissionCatalog catalog)
    {
        Require("$.groups", catalog.groups.Length > 0, "there must be at least one mission group");
        var groupIds = new HashSet<string>();
        // Shared by all groups, because progress is saved under the mission id alone: the same id
        // in two groups would make both missions count into one record.
        var missionIds = new HashSet<string>();
        for (var g = 0; g < catalog.groups.Length; g++)
        {
            var group = catalog.groups[g];
            var at = $"$.groups[{g}]";
            Require($"{at}.id", group.id.Length > 0 && groupIds.Add(group.id), $"a group needs an id of its own; \"{group.id}\" is empty or used twice");
            TextKey($"{at}.nameKey", group.nameKey);
            // A refresh moves the anchor only to its latest passed time of day, so a shorter
            // period could stay due. With 12 hours, an anchor at 08:00 today and the clock at
            // 20:00, the anchor stays where it is and further ticks that day would reset the
            // missions again.
            Require($"{at}.refreshTime", group.refreshTime <= 0 || group.refreshTime >= MissionGroup.OneDay,
                $"a group that refreshes needs a period of at least a day ({MissionGroup.OneDay} ticks), or 0 for none");
            Require($"{at}.missions", group.missions.Length > 0, "a group needs at least one mission");
            for (var m = 0; m < group.missions.Length; m++)
                Mission($"{at}.missions[{m}]", group.missions[m], missionIds);
        }
        foreach (var (mission, at) in Missions(catalog).Where(entry => entry.Mission is CompleteMissionsFromGroupMission))
        {
            var counted = ((CompleteMissionsFromGroupMission)mission).missionGroupId;
            Require($"{at}.missionGroupId", groupIds.Contains(counted), $"there is no mission group \"{counted}\"");
            // Single finds its one group because the ids were proved unique and this one known.
            // Missions are compared by reference.
            Require($"{at}.missionGroupId", catalog.groups.Single(group => group.id == counted).missions.All(other => other != mission),
                "a mission cannot count the redeems of its own group, its own among them");
        }
    }

    private static IEnumerable<(Mission Mission, string At)> Missions(MissionCatalog catalog) =>
        catalog.groups.SelectMany((group, g) => group.missions.Select((mission, m) => (mission, $"$.groups[{g}].missions[{m}]")));

    private void Mission(string at, Mission mission, HashSet<string> ids)
    {
        Require($"{at}.id", mission.id.Length > 0 && ids.Add(mission.id), $"a mission needs an id of its own; \"{mission.id}\" is empty or used twice");
        TextKey($"{at}.nameKey", mission.nameKey);
        // The lookup needs the key that TextKey has just proved to exist.
        Require($"{at}.nameKey", texts.TextsOf(TextTable.FallbackLanguage)[mission.nameKey].Contains("{0}"),
            "a mission's name shows its goal through \"{0}\"");
        Require($"{at}.icon", PictureExists(mission.icon), $"there is no picture \"{mission.icon}\" (.svg or .png) in {artFolder}");
        var levels = mission.missionLevelValues;
        Require($"{at}.missionLevelValues", levels.Length > 0, "a mission needs at least one level");
        for (var l = 0; l < levels.Length; l++)
        {
            var level = levels[l];
            var levelAt = $"{at}.missionLevelValues[{l}]";
            // The progress bar divides by the step from one goal to the next.
            var previous = l == 0 ? 0 : levels[l - 1].goal;
            // Goals of 10, 25 and 25 fail at index 2, as 25 is not above 25. The first goal is
            // held against 0, which is also what PreviousGoal gives before any redeem.
            Require($"{levelAt}.goal", double.IsFinite(level.goal) && level.goal > previous,
                l == 0 ? "the first goal must be above 0" : $"each goal must be above the one before ({previous})");
            Require($"{levelAt}.rewardAmounts", level.rewardAmounts.Count > 0, "a level must reward something");
            foreach (var (currency, amount) in level.rewardAmounts)
            {
                // Redeem raises the level before it looks up the currencies, so an unknown id has
                // to be stopped here.
                Require($"{levelAt}.rewardAmounts.{currency}", currencies.persistentCurrencies.Any(known => known.id == currency),
                    $"\"{currency}\" is not a currency; use one of {string.Join(", ", currencies.persistentCurrencies.Select(known => known.id))}");
                Require($"{levelAt}.rewardAmounts.{currency}", double.IsFinite(amount) && amount > 0, "a reward must be a number above 0");
            }
        }
        // Only kinds with lists of their own need more. An empty list would match nothing, and
        // UpgradeSoftCurrencyShopItemsMission filters by id, so an unknown item would drop out
        // without an error.
        switch (mission)
        {
            case KillEnemiesMission kill:
                Require($"{at}.enemyTypes", kill.enemyTypes.Length > 0, "name at least one kind of enemy");
                break;
            case UpgradeSoftCurrencyShopItemsMission upgrade:
                Require($"{at}.itemIds", upgrade.itemIds.Length > 0, "name at least one item");
                foreach (var item in upgrade.itemIds) Require($"{at}.itemIds", itemIds.Contains(item), $"there is no levelled item \"{item}\"");
                break;
        }
    }

    private void Require(string field, bool holds, string problem)
    {
        // Arguments are worked out before the call, so a check that relies on another must follow
        // it as a separate call.
        if (!holds) throw new ContentException(file, field, problem);
    }

    private void TextKey(string field, string key) =>
        Require(field, texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(key), $"there is no English text \"{key}\"");

    /// <summary>
    /// The key carries no extension, and either format will do. An empty key is refused first, as
    /// it would otherwise look for a file named just ".svg" or ".png".
    /// </summary>
    private bool PictureExists(string key) =>
        key.Length > 0 && (File.Exists(Path.Join(artFolder, key + ".svg")) || File.Exists(Path.Join(artFolder, key + ".png")));
}
