/*
 * Checks loaded item definitions for rules that their types cannot express, such as ranges, unique
 * ids and names that must exist elsewhere. `UpgradeContentCheck` gets one call per item from the
 * catalog's loading; the crew and skill checks run the common `Item` check first and then add
 * their own. All rules end in `Require`, which throws at the first broken one, so a single problem
 * is reported at a time. The set of ids lasts as long as the instance.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades;

/// <summary>The rules the levelled items' definitions must follow beyond their shape; a broken one names its file and field.</summary>
internal sealed class UpgradeContentCheck(ClickerPlayerAttributes attributes)
{
    /// <summary>
    /// Filled by `Item` as a side effect, so an item may pass through one instance only once; a
    /// second check of it would report its own id as a duplicate.
    /// </summary>
    private readonly HashSet<string> ids = new();

    public void Item(string file, string at, SoftCurrencyBuyable item, bool needsCost)
    {
        Require(file, $"{at}.ID", item.ID.Length > 0, "an item needs an id");
        Require(file, $"{at}.ID", ids.Add(item.ID), $"the id \"{item.ID}\" is used twice; it keys the item's saved level");
        Require(file, $"{at}.maxLevel", item.maxLevel >= 1, "the highest level must be at least 1");
        // Both ends are allowed: with a `maxLevel` of 1, an item may start at 0 or 1.
        Require(file, $"{at}.initialLevel", item.initialLevel >= 0 && item.initialLevel <= item.maxLevel, "the initial level must lie in 0 to maxLevel");
        if (needsCost) Require(file, $"{at}.baseCost", item.baseCost > 0, "the base cost must be above 0");
    }

    public void CrewMember(string file, string at, CrewMember crewMember)
    {
        Item(file, at, crewMember, needsCost: true);
        Require(file, $"{at}.evolutionLevelsToMultiplyDps", crewMember.evolutionLevelsToMultiplyDps > 0, "the evolution step must be a positive number of levels");
        // Starting from 0 makes one comparison cover both rules: a first level of 0 fails, and so
        // does the second 25 in 10, 25, 25.
        var previous = 0;
        foreach (var (level, entry) in crewMember.skills)
        {
            var field = $"{at}.skills.{level}";
            Require(file, field, level > previous, "skill levels must be above 0 and rising");
            Require(file, field, entry.Length > 0, "a skill level needs at least one skill");
            for (var i = 0; i < entry.Length; i++)
                if (entry[i] is PlayerAttributeCrewSkill attributeSkill) AttributeName(file, $"{field}[{i}].attributeName", attributeSkill.attributeName);
            // Only skills that name a player attribute are looked into further; other kinds need
            // just to be present.
            previous = level;
        }
    }

    public void ActiveSkill(string file, string at, ActiveSkill skill, IReadOnlyList<ActiveSkill> allSkills)
    {
        Item(file, at, skill, needsCost: true);
        // A cost that does not grow would let "as many as the gold pays" count up to the highest level.
        Require(file, $"{at}.costMultiplierBase", skill.costMultiplierBase > 1, "each level must cost more than the one before");
        Require(file, $"{at}.refreshCost", skill.refreshCost > 0, "the gem price of a refresh must be above 0");
        // Only boosts that refer to something by name are checked; any other boost, or none,
        // passes.
        switch (skill.boost)
        {
            case PlayerAttributeBoost attributeBoost:
                AttributeName(file, $"{at}.boost.attributeName", attributeBoost.attributeName);
                break;
            case ActiveSkillAttributeBoost skillBoost:
                // The list searched includes the skill being checked, so a boost may name its own
                // skill.
                foreach (var id in skillBoost.activeSkillIds)
                    Require(file, $"{at}.boost.activeSkillIds", allSkills.Any(s => s.ID == id), $"there is no active skill \"{id}\"");
                break;
        }
    }

    public void RefreshAll(string file, AllSkillsRefreshOffer offer, int skillCount)
    {
        // The file holds a single object without an id, so the fields are given from the root and
        // `Item` is not used.
        Require(file, "$.cost", offer.cost > 0, "the gem price must be above 0");
        // More than there are skills would never be offered.
        Require(file, "$.minSkillsToEnable", offer.minSkillsToEnable >= 1 && offer.minSkillsToEnable <= skillCount,
            $"must lie in 1 to the number of active skills ({skillCount})");
    }

    private void AttributeName(string file, string field, string name) =>
        Require(file, field, attributes.attributes.ContainsKey(name), $"the player has no attribute \"{name}\"");

    /// <summary>
    /// The condition and the message are worked out before the call, so a check cannot shield its
    /// own arguments; only an earlier `Require` that throws keeps later ones from running.
    /// </summary>
    private static void Require(string file, string field, bool holds, string problem)
    {
        if (!holds) throw new ContentException(file, field, problem);
    }
}
