/*
 * Checks how skills unlocked at a given level change a crew member's damage and the player's
 * attributes. Each test starts a crew member through the fixture with skills keyed by their unlock
 * level, moves it with SetLevel and reads the sums in the fixture's attributes. In the conversion
 * tests the expected sum is level × 100 × Rate, doubled from level 35 on. The crew member's level
 * outlives a scene start while the attribute sums do not, so tests that replay a start reset the
 * attributes first.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;

namespace Gullcrest.Game.Tests.Upgrades.CrewSkills;

public class CrewSkillTests : IDisposable
{
    // The rate is single precision; the crew member's damage is multiplied by it widened.
    private const double Rate = 0.1f;

    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static DpsToPlayerAttributeSumCrewSkill TenPercentToTapDamage() =>
        new() { nameKey = "SkillsTexts_107", descriptionKey = "SkillsTexts_18", effectText = "10%", attributeName = "TapDamage", conversionRate = (float)Rate };

    /// <summary>A crew member whose level 10 turns a tenth of its damage into tap damage; evolution every 25 levels from there.</summary>
    private CrewMember ConvertingCrewMember() =>
        fixture.Start(UpgradeFixture.Crew(baseCost: 1000, baseDamage: 0, skills: (10, [TenPercentToTapDamage()])));

    private double TapDamageSum => fixture.Attributes.TapDamage.BaseSum;

    [Fact]
    public void A_dps_increase_of_one_doubles_the_crew_members_damage_from_its_level_on()
    {
        // Damage comes to 100 a level here although baseDamage is 0: level 9 gives 900. From level
        // 10 the increase of 1 makes the factor 1 + 1, so 10 × 100 × 2 = 2000.
        var crewMember = fixture.Start(UpgradeFixture.Crew(baseCost: 1000, baseDamage: 0, skills: (10, [new CrewDpsIncrease { dpsMultiplierIncrease = 1 }])));

        crewMember.SetLevel(9);
        Assert.Equal(900, crewMember.CurrentDps);
        crewMember.SetLevel(10);
        Assert.Equal(2000, crewMember.CurrentDps);
        crewMember.SetLevel(11);
        Assert.Equal(2200, fixture.Attributes.CrewDamagePerSecond.Value);
    }

    [Fact]
    public void Attribute_skills_add_once_and_both_skills_of_an_entry_apply_in_order()
    {
        var sum = new PlayerAttributeSumCrewSkill { attributeName = "CriticalTapChance", sum = 0.05 };
        var multiplier = new PlayerAttributeMultiplierCrewSkill { attributeName = "GlobalGoldMultiplier", multiplierSum = 0.25f };
        var crewMember = fixture.Start(UpgradeFixture.Crew(skills: (10, [sum, multiplier])));

        crewMember.SetLevel(12);
        // A second change above the unlock level shows the skills are not added again; a repeat
        // would give 0.1 and 1.5 instead of 0.05 and 1.25.
        crewMember.SetLevel(30);

        Assert.Equal(0.05, fixture.Attributes.CriticalTapChance.BaseSum);
        Assert.Equal(1.25f, fixture.Attributes.GlobalGoldMultiplier.Multiplier);
        // Types are compared because the enabled skills are copies, so comparing instances with
        // the templates would fail.
        Assert.Equal(new CrewSkill[] { sum, multiplier }.Select(s => s.GetType()), crewMember.enabledSkills!.Select(s => s.GetType()));
    }

    [Fact]
    public void A_conversion_skill_follows_every_change_of_the_crew_members_damage_including_evolution()
    {
        var crewMember = ConvertingCrewMember();
        crewMember.SetLevel(9);
        Assert.Equal(0, TapDamageSum);

        crewMember.SetLevel(10);
        // Nine decimals need the widened rate: 1000 × 0.1f is about 100.0000015, which a plain
        // double 0.1 would miss.
        Assert.Equal(1000 * Rate, TapDamageSum, 9);
        crewMember.SetLevel(34);
        Assert.Equal(3400 * Rate, TapDamageSum, 9);
        // Level 35 is the unlock level plus 25, the first evolution: damage is 35 × 100 × 2 = 7000
        // and its tenth about 700. Level 34 just before is still undoubled.
        crewMember.SetLevel(35);
        Assert.Equal(2 * 3500 * Rate, TapDamageSum, 9);
    }

    [Fact]
    public void Skill_copies_are_switched_on_never_the_templates()
    {
        var template = TenPercentToTapDamage();
        var crewMember = fixture.Start(UpgradeFixture.Crew(skills: (10, [template])));

        crewMember.SetLevel(20);

        var copy = Assert.IsType<DpsToPlayerAttributeSumCrewSkill>(Assert.Single(crewMember.enabledSkills!));
        Assert.NotSame(template, copy);
        Assert.Equal(0, template.currentValue);
        Assert.NotEqual(0, copy.currentValue);
    }

    [Fact]
    public void After_a_reset_a_removed_conversion_adds_nothing_and_reaching_the_level_again_starts_a_new_copy()
    {
        var crewMember = ConvertingCrewMember();
        crewMember.SetLevel(20);
        // Held from before the reset, so that the test can still look at this copy after the crew
        // member has been initialised again.
        var oldCopy = (DpsToPlayerAttributeSumCrewSkill)crewMember.enabledSkills![0];

        fixture.Loop.Adventure.ResetData();
        fixture.ResetAttributes();
        crewMember.Initialize(fixture.Loop.Adventure);
        // Level 5 is below the unlock level, so the sum must stay 0; an old copy still listening
        // would write 500 × Rate.
        crewMember.SetLevel(5);

        Assert.Equal(0, oldCopy.currentValue);
        Assert.Equal(0, TapDamageSum);
        crewMember.SetLevel(12);
        Assert.Equal(1200 * Rate, TapDamageSum, 9);
    }

    [Fact]
    public void Each_main_scene_start_removes_the_earlier_scenes_copies_so_none_keeps_writing()
    {
        var crewMember = ConvertingCrewMember();
        crewMember.SetLevel(30);

        // Capturing begins only now, so the log holds nothing from reaching level 30 and the
        // removals counted are those of the three starts.
        using var log = Log.Capture();
        for (var scene = 0; scene < 3; scene++)
        {
            // Without this reset the sums of earlier scenes would stay in the attribute and hide
            // whether only one copy writes.
            fixture.ResetAttributes();
            fixture.Start(crewMember);
        }
        Assert.Equal(3000 * Rate, TapDamageSum, 9);
        Assert.Equal(3, log.Entries.Count(e => e.Message == "Skill Removed"));

        // The starts above may log updates of their own, so only the difference from this count is
        // checked.
        var updatesBefore = log.Entries.Count(e => e.Message == "Value updated");
        crewMember.SetLevel(35);
        Assert.Equal(2 * 3500 * Rate, TapDamageSum, 9);
        // One live copy: one update for the evolution factor, one for the level change.
        Assert.Equal(2, log.Entries.Count(e => e.Message == "Value updated") - updatesBefore);
    }
}
