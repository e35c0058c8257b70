/*
 * Follows active skills through firing, effect time, cooldown and readiness, along with the gem
 * purchases and boosts that change the cooldown. OwnedSkill adds a skill to the hub, starts it and
 * gives it a level; RunFor then plays time in frames of 0.1 seconds. The effect is observed
 * through the taps-per-second attribute, which the skill's boost raises only while the effect
 * runs. Times are mostly compared with a tolerance of 0.15, a little more than one frame.
 */
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Boosts;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Tests.Upgrades.ActiveSkills;

public class ActiveSkillTests : IDisposable
{
    private const float FrameTime = 0.1f;

    private readonly UpgradeFixture fixture = new();
    private readonly PersistentCurrency gems = new() { id = "hard-currency", initialValue = 100 };

    public ActiveSkillTests()
    {
        gems.Initialize(new PersistentCurrencyDataManager(fixture.Loop.Folder, PersistentCurrencyDataManager.FileName), new StoredActionConfirmationManager());
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The boost is worth 5 at level 1 and 1 more for each further level, so level 3 gives 7. A
    /// level of 0 makes a skill that is not owned.
    /// </summary>
    private ActiveSkill OwnedSkill(double duration = 30, double cooldown = 600, string id = "skill", int level = 1)
    {
        var skill = UpgradeFixture.Skill(UpgradeFixture.SumBoost("AutoTapsPerSecond", baseValue: 5, increment: 1), duration, cooldown, id);
        fixture.Hub.activeSkills = [.. fixture.Hub.activeSkills, skill];
        fixture.Start(skill);
        // The level is set after the start because initialising a skill takes its level from the
        // saved data.
        skill.SetLevel(level);
        return skill;
    }

    /// <summary>
    /// Rounding matters because 0.1f is slightly more than 0.1: 20 seconds divided by it gives
    /// 199.999997, which a bare cast would cut to 199 frames.
    /// </summary>
    private void RunFor(double seconds) => fixture.Frames((int)Math.Round(seconds / FrameTime), FrameTime);

    private double AutoTaps => fixture.Attributes.TapsPerSecond.Value;

    [Fact]
    public void A_firing_applies_the_boost_for_the_duration_then_the_cooldown_runs_and_the_skill_is_ready_again()
    {
        var skill = OwnedSkill(level: 3);
        var readyChanges = 0;
        skill.OnRefreshedChanged += () => readyChanges++;
        fixture.Frames(1, FrameTime);

        skill.Active();
        Assert.Equal(7, AutoTaps);
        RunFor(20);
        Assert.True(skill.EffectActive);
        // The cooldown stays at its full 600 while the effect runs; only the duration counts down,
        // from 30 to about 10.
        Assert.Equal(600, skill.CurrentCooldown);
        Assert.Equal(10, skill.RemainingDuration, 0.15);
        Assert.Equal(0, readyChanges);

        RunFor(80);
        Assert.False(skill.EffectActive);
        Assert.Equal(0, AutoTaps);
        // 100 seconds have passed since the firing, 30 of them on the effect, so the cooldown has
        // lost 70: 600 - 70 = 530.
        Assert.Equal(530, skill.CurrentCooldown, 0.15);
        // Stops about 0.3 seconds short of the end, so that the next 0.5 seconds cross it.
        RunFor(529.7);
        Assert.False(skill.Refreshed);
        RunFor(0.5);
        Assert.True(skill.Refreshed);
        // The event is raised once, on becoming ready; the firing itself raised nothing, as the
        // earlier check for 0 shows.
        Assert.Equal(1, readyChanges);
    }

    [Fact]
    public void A_level_bought_while_the_effect_runs_counts_from_the_next_firing()
    {
        var skill = OwnedSkill(duration: 1, cooldown: 1);
        skill.Active();
        // Raises the level from 1 to 5, worth 5 + 4 = 9, but the running effect keeps the 5 it was
        // fired with.
        skill.LevelUp(4);
        Assert.Equal(5, AutoTaps);

        // Long enough for the one-second effect and the one-second cooldown, so the skill can fire
        // again.
        RunFor(3);
        skill.Active();

        Assert.Equal(9, AutoTaps);
    }

    [Fact]
    public void A_zero_duration_ends_the_effect_at_once_and_starts_the_cooldown()
    {
        var skill = OwnedSkill(duration: 0);
        fixture.Frames(1, FrameTime);

        skill.Active();

        Assert.False(skill.EffectActive);
        Assert.Equal(0, AutoTaps);
        // No frame runs after the firing, yet the upper bound of 599.95 rules out a full 600: the
        // cooldown must take its first step within Active.
        Assert.InRange(skill.CurrentCooldown, 599, 600 - FrameTime / 2);
    }

    [Fact]
    public void Paying_gems_while_cooling_makes_the_skill_ready_at_once()
    {
        var skill = OwnedSkill(duration: 1);
        skill.Active();
        RunFor(5);
        var readyChanges = 0;
        skill.OnRefreshedChanged += () => readyChanges++;

        new SkillRefreshPurchase { currency = gems, cost = 30, activeSkill = skill }.TryBuy();
        // A cooldown still running after the purchase would show here as a second ready event or
        // as a skill that is no longer ready.
        RunFor(1);

        Assert.True(skill.Refreshed);
        Assert.Equal(1, readyChanges);
        Assert.Equal(70, gems.Currency);
    }

    [Fact]
    public void Refreshing_all_is_offered_only_when_enough_owned_skills_are_cooling_down()
    {
        var cooling = OwnedSkill(duration: 1, id: "cooling");
        var running = OwnedSkill(duration: 100, id: "running");
        var ready = OwnedSkill(id: "ready");
        var notOwned = OwnedSkill(duration: 1, id: "not-owned", level: 0);
        // The four skills end up in four different states: cooling down, effect running, ready and
        // not owned. Nothing cools down yet, so the first TryBuy must take no gems.
        var refresh = new AllSkillsRefreshPurchase { minSkillsToEnable = 1, cost = 40, currency = gems, activeSkills = [cooling, running, ready, notOwned] };
        Assert.False(refresh.CanRefresh);
        refresh.TryBuy();
        Assert.Equal(100, gems.Currency);

        cooling.Active();
        running.Active();
        notOwned.Active();
        RunFor(2);
        // After two seconds only the first skill has finished its effect and is cooling; the
        // running, ready and unowned ones do not count.
        Assert.Equal(1, refresh.CountCoolingSkills());
        refresh.minSkillsToEnable = 2;
        Assert.False(refresh.CanRefresh);
        refresh.minSkillsToEnable = 1;
        refresh.TryBuy();

        Assert.Equal(60, gems.Currency);
        Assert.True(cooling.Refreshed);
        // The running skill did not count towards the offer, but the purchase still clears its
        // cooldown and leaves its effect on.
        Assert.True(running.EffectActive);
        Assert.Equal(0, running.CurrentCooldown);
    }

    [Fact]
    public void A_cooldown_boost_that_shortens_the_cooldown_below_the_time_left_cuts_it_on_the_next_frame()
    {
        var skill = OwnedSkill(duration: 1);
        var shorter = new ActiveSkillCooldownBoost { descriptionKey = "SkillsTexts_13", activeSkillIds = ["skill"], baseValue = -0.5f, incrementPerLevel = 0 };
        shorter.Initialize();
        skill.Active();
        RunFor(11);
        // 11 seconds less 1 of effect leave 10 of cooldown: 600 - 10 = 590.
        Assert.Equal(590, skill.CurrentCooldown, 0.15);

        shorter.SetLevel(1);
        fixture.Frames(1, FrameTime);

        // The boost of -0.5 halves the cooldown to 300. The 590 left is above that and is cut to
        // exactly 300, with no frame time taken off as well.
        Assert.Equal(300, skill.CurrentCooldown);
        shorter.SetLevel(0);
        Assert.Equal(1f, skill.cooldown.Multiplier);
    }

    [Fact]
    public void A_boost_naming_a_skill_the_game_lacks_fails_when_initialised()
    {
        var boost = new ActiveSkillDurationBoost { activeSkillIds = ["missing"] };

        var error = Assert.Throws<InvalidOperationException>(boost.Initialize);
        Assert.Contains("\"missing\"", error.Message);
    }

    [Fact]
    public void Leaving_the_scene_while_the_effect_runs_takes_the_boost_away()
    {
        var skill = OwnedSkill();
        skill.Active();
        Assert.Equal(5, AutoTaps);

        skill.Terminate();

        Assert.Equal(0, AutoTaps);
        Assert.False(skill.EffectActive);
    }

    [Fact]
    public void Loading_starts_the_saved_cooldown_and_a_new_record_leaves_the_skill_ready()
    {
        // The cooldown is put into the data before the skill starts, since starting is what reads
        // it.
        fixture.Loop.Adventure.Data.activeSkillsCoolDown["skill"] = 50;
        var skill = OwnedSkill();
        Assert.Equal(50, skill.CurrentCooldown);
        RunFor(10);
        Assert.Equal(40, skill.CurrentCooldown, 0.15);

        fixture.Loop.Adventure.ResetData();
        // The same skill object is initialised again, so the cooldown left from the old record
        // must be dropped along with the level.
        skill.Initialize(fixture.Loop.Adventure);

        Assert.True(skill.Refreshed);
        Assert.Equal(0, skill.Level);
    }

    [Fact]
    public void The_effect_text_is_a_plus_the_boost_value_and_the_description()
    {
        var skill = OwnedSkill();
        var description = LM.GetText("ActiveSkills_10");

        // The text is for the level passed in, not the skill's own level 1: 5 + 2 × 1 = 7.
        Assert.Equal("+7 " + description, skill.GetEffectText(3));
        skill.isPercentageSkill = true;
        Assert.Equal("+" + GetPercentageString(5) + " " + description, skill.GetEffectText(1));
    }
}
