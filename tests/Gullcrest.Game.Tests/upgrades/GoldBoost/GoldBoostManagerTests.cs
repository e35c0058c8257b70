/*
 * Checks the gold boost that watched videos charge: how long it runs, how many videos a day count
 * and when its effect ends. The constructor builds the runtime, the inventory save and the manager
 * around one fake clock. Tests move wall time with clock.Advance and run frames with runtime.Step
 * or manager.Tick, and mostly need both, since the manager acts on passed time when a frame runs.
 * Two counters record the change events.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.GoldBoost;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Upgrades.GoldBoost;

public sealed class GoldBoostManagerTests : IDisposable
{
    /// <summary>
    /// Starting at 22:00 leaves two hours to midnight, enough to cross into a new day within one
    /// test.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 23, 22, 0, 0, TimeSpan.Zero));
    private readonly Tests.Clicker.LoopFixture loop;
    private readonly EngineRuntime runtime;
    private readonly InventoryDataManager inventory;
    private readonly GoldBoostManager manager;
    private int chargeChanges;
    private int effectChanges;

    public GoldBoostManagerTests()
    {
        // Pins the local zone, because days and end times follow local time and midnight must fall
        // two hours after the start.
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        loop = new Tests.Clicker.LoopFixture(attributes =>
        {
            // Four hours over four charges makes each video worth one hour.
            attributes.goldBoostMaxCharge = TimeSpan.FromHours(4).Ticks;
            attributes.goldBoostNumCharges = 4;
            attributes.goldAdBoostMultiplierSum = 1;
        });
        runtime = new EngineRuntime(loop.Folder, clock, preferences: new Preferences());
        var runner = runtime.CreateObject("Runner").AddComponent<ClickerPlayerAsyncProcessor>();
        inventory = new InventoryDataManager(loop.Folder, InventoryDataManager.FileName);
        manager = new GoldBoostManager(inventory, loop.Attributes, runner);
        // The handlers are attached before Initialize, so its notifications would count too; with
        // no boost saved it raises no effect change.
        manager.OnChargeChanged += () => chargeChanges++;
        manager.OnEffectChanged += () => effectChanges++;
        runtime.Step(0.1f);
        manager.Initialize();
    }

    public void Dispose() => loop.Dispose();

    private long Now => clock.GetLocalNow().DateTime.Ticks;
    private double GoldSum => loop.Attributes.GlobalGoldMultiplier.BaseSum;

    [Fact]
    public void Each_video_adds_a_quarter_of_the_bar_stacking_from_the_current_end()
    {
        manager.ChargeGoldBoost();
        manager.ChargeGoldBoost();
        Assert.Equal(TimeSpan.FromHours(2), manager.Remaining);
        Assert.Equal(1, GoldSum);
        // The second video only lengthens a running boost, so the effect changes once and its sum
        // is added once.
        Assert.Equal(1, effectChanges);

        // Of two hours, 90 minutes pass and 30 remain; the next video adds 60, giving 90 again.
        // Three of four videos are then used.
        clock.Advance(TimeSpan.FromMinutes(90));
        manager.ChargeGoldBoost();
        Assert.Equal(TimeSpan.FromMinutes(90), manager.Remaining);
        Assert.Equal(1, manager.RemainingCharges);
        Assert.Equal(3, new InventoryDataManager(loop.Folder, InventoryDataManager.FileName).Data.goldBoostAdUses);
    }

    [Fact]
    public void The_fifth_video_of_a_day_is_refused_and_the_count_starts_over_after_midnight()
    {
        // The fifth call must change neither the count nor the end; otherwise five hours would
        // remain.
        for (var i = 0; i < 5; i++) manager.ChargeGoldBoost();
        Assert.Equal(0, manager.RemainingCharges);
        Assert.Equal(TimeSpan.FromHours(4), manager.Remaining);
        var changes = chargeChanges;

        clock.Advance(TimeSpan.FromHours(2) + TimeSpan.FromSeconds(1));
        // Moving the clock is not enough: the day check waits for this much frame time. The frame
        // after it lets the check finish before the count is read.
        runtime.Step(GoldBoostManager.DayCheckSeconds);
        runtime.Step(0.1f);

        Assert.Equal(4, manager.RemainingCharges);
        Assert.Equal(changes + 1, chargeChanges);
    }

    [Fact]
    public void A_clock_set_back_does_not_give_the_day_s_videos_again()
    {
        for (var i = 0; i < 4; i++) manager.ChargeGoldBoost();
        // The count was started over three days ahead of this clock: the clock went back since.
        inventory.Data.goldBoostAdDay = Now + TimeSpan.TicksPerDay * 3;
        // The saved day lies ahead of today, so it differs but is not earlier. Only an earlier day
        // may reset the count.
        manager.ResetCountOnNewDay();

        Assert.Equal(0, manager.RemainingCharges);
    }

    [Fact]
    public void The_boost_ends_on_the_first_frame_at_its_end_once_and_comes_back_after_a_restart_while_it_runs()
    {
        manager.ChargeGoldBoost();
        clock.Advance(TimeSpan.FromMinutes(59));
        manager.Tick();
        Assert.Equal(1, GoldSum);

        // The reset wipes the boost's sum, as a restart would; Initialize must then add it again
        // from the saved end, which counts as the second effect change.
        loop.Attributes.Initialize();
        manager.Initialize();
        Assert.Equal(1, GoldSum);

        clock.Advance(TimeSpan.FromMinutes(1));
        manager.Tick();
        // A second tick after the end must not take the sum off again, which would leave -1, nor
        // raise the event: start, return and end make three.
        manager.Tick();
        Assert.Equal(0, GoldSum);
        Assert.False(manager.EffectActive);
        Assert.Equal(3, effectChanges);
        Assert.Equal(TimeSpan.Zero, manager.Remaining);
    }
}
