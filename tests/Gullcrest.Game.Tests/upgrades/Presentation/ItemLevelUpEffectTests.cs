/*
 * Checks which effect an item's level changes trigger, by giving the display a recorder that notes
 * each call as a word in order. The fixture supplies a crew member with a skill at level 10 and an
 * evolution step of 25, so a few level changes cover the regular and special cases.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public class ItemLevelUpEffectTests : IDisposable
{
    private sealed class RecordingEffects : ILevelUpEffectPlayer
    {
        public List<string> Played { get; } = new();

        public void PlayRegular(GameObject at) => Played.Add("regular");

        public void PlaySpecial(GameObject at) => Played.Add("special");
    }

    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Purchases_play_the_effect_special_on_skill_and_evolution_levels_and_loading_or_a_reset_plays_none()
    {
        var crew = fixture.Start(UpgradeFixture.Crew(evolutionStep: 25, skills: (10, [new CrewDpsIncrease { dpsMultiplierIncrease = 1 }])));
        var effects = new RecordingEffects();
        var display = fixture.Runtime.CreateObject("Icon").AddComponent(new ItemLevelUpEffect { effects = effects });
        display.SetItem(crew);

        crew.LevelUp(1);
        // This purchase goes from level 1 to 10 and lands on the skill level, so it plays the
        // special effect once, not one effect per level.
        crew.LevelUp(9);
        // Past the last skill level, every 25th level is an evolution.
        crew.SetLevel(50);
        crew.SetLevel(51);
        Assert.Equal(new[] { "regular", "special", "special", "regular" }, effects.Played);

        effects.Played.Clear();
        // Starting the fixture again with the same item plays the part of loading, and the drop to
        // level 0 that of a reset.
        fixture.Start(crew);
        crew.SetLevel(0);
        Assert.Empty(effects.Played);
    }
}
