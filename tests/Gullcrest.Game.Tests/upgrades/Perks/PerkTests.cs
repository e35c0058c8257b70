/*
 * Checks perks that boost an attribute for a bought time, and the power idol that boosts for good.
 * A perk's end is kept in the inventory save under its id, so a new copy can take up the boost
 * where the last left off. StartScene plays a restart over the same inventory and attributes.
 * Tests move the fake clock for time away from the game and step the runtime for time spent
 * playing.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Perks;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Upgrades.Perks;

public sealed class PerkTests : IDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
    private readonly Tests.Clicker.LoopFixture loop = new();
    private readonly EngineRuntime runtime;
    private readonly ClickerPlayerAsyncProcessor runner;
    private readonly InventoryDataManager inventory;

    public PerkTests()
    {
        runtime = new EngineRuntime(loop.Folder, clock, preferences: new Preferences());
        runner = runtime.CreateObject("Runner").AddComponent<ClickerPlayerAsyncProcessor>();
        ServiceLocator.Current!.Register(runner);
        inventory = new InventoryDataManager(loop.Folder, InventoryDataManager.FileName);
    }

    public void Dispose() => loop.Dispose();

    private double TapDamage => loop.Attributes.TapDamage.Value;

    /// <summary>
    /// Opens the file anew at each use, so it shows what was really saved, not the inventory held
    /// in memory.
    /// </summary>
    private InventoryDataManager.InventoryData OnDisk => new InventoryDataManager(loop.Folder, InventoryDataManager.FileName).Data;

    /// <summary>A scene start: the attributes reset, then a fresh copy of the perk constructed and initialised.</summary>
    private Perk StartScene(float durationSeconds = 3600)
    {
        // The reset must come before Initialize, which applies a running perk's boost again; the
        // other way round would wipe that boost.
        loop.Attributes.Initialize();
        var perk = new Perk
        {
            id = "perk", nameKey = "Store_22", icon = "icons/tap_damage", cost = 30, durationSeconds = durationSeconds,
            boost = new PlayerAttributeMultiplierBoost { descriptionKey = "SkillsTexts_0", attributeName = "TapDamage", baseValue = 1 },
        };
        perk.Construct(inventory, runner);
        perk.Initialize();
        return perk;
    }

    [Fact]
    public void A_bought_perk_is_saved_at_once_and_runs_on_across_a_restart_until_its_end()
    {
        var perk = StartScene();
        var changes = 0;
        perk.OnActiveChanged += () => changes++;

        perk.StartPerk();
        // A base value of 1 is added to the multiplier, so tap damage goes from 1 to 1 × (1 + 1) =
        // 2.
        Assert.Equal(2, TapDamage);
        Assert.Equal(clock.GetLocalNow().DateTime.Ticks + perk.duration, OnDisk.boostEndTimes["perk"]);
        Assert.Equal(TimeSpan.TicksPerHour, perk.duration, TimeSpan.TicksPerMillisecond);

        clock.Advance(TimeSpan.FromMinutes(40));
        // After 40 of 60 minutes the new copy is active with 20 left, and the boost is applied
        // once to the fresh attributes.
        var again = StartScene();
        Assert.True(again.EffectActive);
        Assert.Equal(2, TapDamage);
        Assert.Equal(TimeSpan.FromMinutes(20).Ticks, again.RemainingTime, TimeSpan.TicksPerMillisecond);

        clock.Advance(TimeSpan.FromMinutes(30));
        // Now 70 minutes have passed, so this start must leave the boost off and delete the saved
        // end.
        var late = StartScene();
        Assert.False(late.EffectActive);
        Assert.Equal(1, TapDamage);
        Assert.False(OnDisk.boostEndTimes.ContainsKey("perk"));
        // The handler belongs to the first copy, so only its own start is counted.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_end_timer_ends_the_perk_while_the_game_runs_and_a_running_perk_cannot_start_twice()
    {
        var perk = StartScene(durationSeconds: 1800);
        perk.StartPerk();
        var end = inventory.Data.boostEndTimes["perk"];
        // The repeat must not move the end, or a second purchase would extend a running perk.
        perk.StartPerk();
        Assert.Equal(end, inventory.Data.boostEndTimes["perk"]);

        // Half an hour of frames; the perk ends within the last second of it.
        for (var i = 0; i < 4 * 1798; i++) runtime.Step(0.25f);
        Assert.True(perk.EffectActive);
        // Eight more quarter-second frames bring the total from 1798 to the full 1800 seconds, so
        // the end timer must have fired.
        for (var i = 0; i < 4 * 2; i++) runtime.Step(0.25f);

        Assert.False(perk.EffectActive);
        Assert.Equal(1, TapDamage);
        Assert.False(OnDisk.boostEndTimes.ContainsKey("perk"));
    }

    [Fact]
    public void An_end_further_ahead_than_one_purchase_after_a_clock_set_back_is_cut_to_one_purchase()
    {
        // The saved end is a day ahead, but one purchase lasts an hour, so only an hour may
        // remain.
        inventory.Data.boostEndTimes["perk"] = clock.GetLocalNow().DateTime.Ticks + TimeSpan.TicksPerDay;

        var perk = StartScene();

        Assert.Equal(perk.duration, perk.RemainingTime);
    }

    [Fact]
    public void The_power_idol_applies_its_boosts_once_is_saved_and_applies_them_again_after_a_reset()
    {
        var idol = new PowerIdol
        {
            cost = 500, boosts = [new PlayerAttributeMultiplierBoost { descriptionKey = "SkillsTexts_0", attributeName = "TapDamage", baseValue = 0.5f }],
        };
        var seen = new List<bool>();
        // Initialised before the handler is attached, so this first call is not in the list.
        idol.Initialize(inventory);
        idol.onActiveChanged += seen.Add;

        idol.SetActive(true);
        // The repeat must not add the 0.5 again, which would give 2, though it still reports true.
        idol.SetActive(true);
        Assert.Equal(1.5, TapDamage);
        Assert.True(OnDisk.idol);

        loop.Attributes.Initialize();
        // The idol is saved as active, so this call puts the boost back on the reset attributes
        // and reports the third true.
        idol.Initialize(inventory);
        Assert.Equal(1.5, TapDamage);
        Assert.Equal(new[] { true, true, true }, seen);
    }
}
