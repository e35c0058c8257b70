/*
 * Checks a crew member's cost, damage per second, skills and evolution by level. Crew members come
 * from UpgradeFixture.Crew, optionally with a table of skill levels, and are started before their
 * level is changed. Their damage is read both from the member and from the crew attribute to which
 * they all add.
 */
using Gullcrest.Game.Upgrades.CrewSkills;

namespace Gullcrest.Game.Tests.Upgrades.Crew;

public class CrewMemberTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static CrewDpsIncrease DoubleDamage() => new() { nameKey = "SkillsTexts_100", descriptionKey = "SkillsTexts_17", effectText = "+100%", dpsMultiplierIncrease = 1 };

    /// <summary>
    /// The rows fit 50 × 1.07^(level - 1), rounded, so level 0 falls below the base cost at 47.
    /// Level 10 becomes special because a skill sits there, which turns 92 into 460.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 50)]
    [InlineData(2, false, 1, 54)]
    [InlineData(10, false, 1, 92)]
    [InlineData(10, true, 1, 460)]
    [InlineData(0, false, 1, 47)]
    [InlineData(10, false, 0.5, 46)]
    public void The_cost_grows_seven_percent_a_level_and_special_levels_cost_five_times_more(int level, bool special, double costFactor, double cost)
    {
        fixture.Attributes.CrewCostMultiplier.SetBaseValue(costFactor);
        var crewMember = special ? UpgradeFixture.Crew(skills: (10, [DoubleDamage()])) : UpgradeFixture.Crew();
        fixture.Start(crewMember);

        Assert.Equal(cost, crewMember.GetCost(level));
    }

    /// <summary>
    /// The amount is rounded up for one level and only then multiplied: a base cost of 1000 with
    /// damage 3 gives 100 × 0.9436^3 = 84.02, so 85, and two levels give 170, not the 169 of
    /// rounding at the end.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 10, 50)]
    [InlineData(1000, 3, 1, 85)]
    [InlineData(1000, 3, 2, 170)]
    [InlineData(50, 0, 1, 5)]
    // The damping stops changing at 14 (0.7368 in single precision) while the exponent keeps growing.
    [InlineData(100000, 14, 1, 139)]
    [InlineData(100000, 20, 1, 23)]
    public void The_damage_per_second_is_a_rounded_up_amount_per_level(double baseCost, int baseDamage, int level, double dps)
    {
        var crewMember = fixture.Start(UpgradeFixture.Crew(baseCost, baseDamage));

        Assert.Equal(dps, crewMember.GetDamagePerSecond(level));
    }

    /// <summary>
    /// The steps are 25 levels long and count from the last skill level, here 100: 124 is still at
    /// 1, 125 doubles to 2 and 150 doubles again to 4.
    /// </summary>
    [Theory]
    [InlineData(100, 1f)]
    [InlineData(124, 1f)]
    [InlineData(125, 2f)]
    [InlineData(150, 4f)]
    [InlineData(99, 1f)]
    public void Past_the_last_skill_level_every_step_doubles_the_damage(int level, float factor)
    {
        var crewMember = fixture.Start(UpgradeFixture.Crew(skills: (100, [DoubleDamage()])));

        crewMember.SetLevel(level);

        Assert.Equal(factor, crewMember.damageMultiplier.Multiplier);
    }

    [Fact]
    public void Evolution_levels_are_special_only_once_the_last_skill_level_is_passed_and_need_not_be_where_the_factor_steps()
    {
        var crewMember = fixture.Start(UpgradeFixture.Crew(skills: (110, [DoubleDamage()])));
        crewMember.SetLevel(109);
        // The last skill, at 110, is not passed yet, so 125 is still ordinary while 110 is special
        // for its skill.
        Assert.False(crewMember.IsLevelSpecial(125));
        Assert.True(crewMember.IsLevelSpecial(110));

        crewMember.SetLevel(111);

        // Evolution falls on 125, but the factor counts 25 levels from the last skill at 110, so
        // it first steps at 135.
        Assert.True(crewMember.IsEvolutionLevel(125));
        Assert.False(crewMember.IsEvolutionLevel(135));
        crewMember.SetLevel(134);
        Assert.Equal(1f, crewMember.damageMultiplier.Multiplier);
        crewMember.SetLevel(135);
        Assert.Equal(2f, crewMember.damageMultiplier.Multiplier);
    }

    [Fact]
    public void Every_crew_member_adds_its_own_damage_to_the_crew_and_takes_it_back_when_it_changes()
    {
        fixture.Attributes.CrewDamagePerSecond.initialValue = 7;
        // The changed initial value of 7 takes effect only through this reset. It stands for
        // damage from elsewhere that the crew's changes must leave alone.
        fixture.ResetAttributes();
        var first = UpgradeFixture.Crew(baseCost: 50, baseDamage: 1);
        var second = UpgradeFixture.Crew(baseCost: 1000, baseDamage: 3);
        // Saved levels are keyed by ID, so two members with the same ID would share one record.
        second.ID = "second";
        fixture.Start(first);
        fixture.Start(second);

        first.SetLevel(10);
        second.SetLevel(2);
        // Going down from 10 to 4 must replace the 50 added before with 4 × 5 = 20; left in place,
        // it would make the total too high.
        first.SetLevel(4);

        Assert.Equal(20, first.CurrentDps);
        Assert.Equal(7 + 20 + 170, fixture.Attributes.CrewDamagePerSecond.Value);
    }

    [Fact]
    public void Loading_a_level_past_several_skill_levels_switches_each_on_once_in_table_order()
    {
        var order = new List<string>();
        CrewSkill Recording(string name) => new RecordingSkill { order = order, name = name };
        var crewMember = UpgradeFixture.Crew(skills: [(10, [Recording("10a"), Recording("10b")]), (25, [Recording("25")]), (50, [Recording("50")])]);
        // The saved level 30 is past 10 and 25, so both entries switch on at the start. Level 35
        // adds nothing, and level 55 passes 50.
        fixture.Loop.Adventure.Data.softCurrencyBuyableLevels["crew"] = 30;

        fixture.Start(crewMember);
        crewMember.LevelUp(5);
        crewMember.LevelUp(20);

        Assert.Equal(new[] { "10a", "10b", "25", "50" }, order);
        // Holds the skill level last switched on, 50, and not the member's own level of 55.
        Assert.Equal(50, crewMember.previousInitiatedSkill);
        Assert.Equal(4, crewMember.enabledSkills!.Count);
    }

    /// <summary>Its fields are content, so the copies a crew member switches on record into the same list.</summary>
    private sealed class RecordingSkill : CrewSkill
    {
        public List<string> order = [];
        public string name = "";

        public override void Enable() => order.Add(name);
    }
}
