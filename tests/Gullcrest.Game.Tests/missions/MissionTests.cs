/*
 * Tests the rules shared by missions, using tavern boss missions over a MissionFixture. Completion
 * is a running total that redeeming doesn't lower, and LastRedeem holds the index of the last
 * claimed level, -1 when there is none. The tests follow these two values through progress,
 * redeeming, saving and the displayed name. Rewards are announced on redeeming but credited only
 * after the fixture has let their animation finish.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Missions;

namespace Gullcrest.Game.Tests.Missions;

public sealed class MissionTests : IDisposable
{
    private readonly MissionFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Read from the live balance, so call FinishRewards before comparing it.
    /// </summary>
    private double Gems => fixture.Currencies.HardCurrency.Currency;

    [Fact]
    public void Completion_counts_on_across_redeems_so_a_level_past_its_goal_is_redeemable_at_once()
    {
        var mission = fixture.Initialized(MissionFixture.Mission("bosses", 10, 30, 60));
        var gemsBefore = Gems;
        // One boss through the event plus 34 added directly gives 35, which passes the goals 10
        // and 30 but not 60.
        fixture.Tavern.NotifyBossKilled();
        mission.AddCompletion(34);

        mission.TryRedeem();
        Assert.Equal((0, 35.0, true), (mission.LastRedeem, mission.CurrentCompletion, mission.CanRedeemCondition));
        mission.TryRedeem();
        Assert.Equal((1, 35.0, false), (mission.LastRedeem, mission.CurrentCompletion, mission.CanRedeemCondition));
        // Progress is measured between neighbouring goals: (35 - 30) / (60 - 30) = 1/6.
        Assert.Equal(1.0 / 6, mission.LevelProgress, 1e-12);
        Assert.Equal(30, mission.PreviousGoal);

        fixture.FinishRewards();
        Assert.Equal([RewardSystem.RewardType.HardCurrency, RewardSystem.RewardType.HardCurrency], fixture.Announced);
        // A fixture mission pays its goal in gems, so the two levels bring 40.
        Assert.Equal(gemsBefore + 10 + 30, Gems);
        // Each redeem saves the record.
        var saved = new MissionsDataManager(fixture.Folder, MissionsDataManager.FileName, fixture.Clock).Data.missionsData["bosses"]!;
        // The values come from a second manager that read the folder again, so they show what was
        // written and not what is in memory.
        Assert.Equal((35.0, 1), (saved.currentCompletion, saved.lastRedeem));
    }

    [Fact]
    public void A_completed_mission_ignores_progress_and_a_further_redeem_only_logs()
    {
        var mission = fixture.Initialized(MissionFixture.Mission("one", 5));
        mission.SetCompletion(5);
        mission.TryRedeem();
        var changes = 0;
        // Subscribed after the mission is completed, so the count covers only the changes that
        // should be ignored.
        mission.OnCompletionChanged += () => changes++;

        mission.AddCompletion(3);
        mission.SetCompletion(100);
        using var log = Log.Capture();
        // Redeem is called directly because TryRedeem checks the condition first and would not
        // reach the error.
        mission.Redeem();

        Assert.True(mission.IsCompleted);
        Assert.Equal((5.0, 0, 0, 1.0), (mission.CurrentCompletion, mission.LastRedeem, changes, mission.LevelProgress));
        Assert.Equal([Mission.RedeemedCompletedError], log.Errors);
        // The one entry belongs to the first redeem; the refused one announces nothing.
        Assert.Single(fixture.Announced);
    }

    [Fact]
    public void Below_the_goal_nothing_is_redeemed()
    {
        var mission = fixture.Initialized(MissionFixture.Mission("far", 10, 20));
        mission.AddCompletion(9.5);
        mission.TryRedeem();

        Assert.Equal(-1, mission.LastRedeem);
        Assert.Empty(fixture.Announced);
        // The first level is measured from 0, so 9.5 of 10 is 0.95.
        Assert.Equal(0.95, mission.LevelProgress, 1e-12);
    }

    [Fact]
    public void A_saved_mission_starts_from_its_record_and_a_new_one_from_nothing()
    {
        // Must be in the record before Initialize, which copies it into the mission.
        fixture.Data.Data.missionsData["kept"] = new MissionSerializedData { currentCompletion = 12, lastRedeem = 0 };
        var kept = fixture.Initialized(MissionFixture.Mission("kept", 10, 20));
        var fresh = fixture.Initialized(MissionFixture.Mission("fresh", 10, 20));

        // With level 0 claimed, the current level is 1.
        Assert.Equal((12.0, 1), (kept.CurrentCompletion, kept.CurrentLevel));
        Assert.Equal((0.0, -1), (fresh.CurrentCompletion, fresh.LastRedeem));
    }

    [Fact]
    public void The_name_shows_the_goal_of_the_current_level_and_the_last_goal_once_completed()
    {
        var mission = fixture.Initialized(MissionFixture.Mission("named", 1500, 2_000_000));
        var format = LM.GetText(mission.nameKey);

        // Without a placeholder both expected names would be the same text and the comparisons
        // would prove nothing.
        Assert.Contains("{0}", format);
        Assert.Equal(string.Format(format, Utilities.ParseNumber(1500)), mission.GetFullName());
        // Reaches both goals at once, so the two redeems complete the mission and its name stays
        // on the last goal.
        mission.SetCompletion(2_000_000);
        mission.TryRedeem();
        mission.TryRedeem();
        Assert.Equal(string.Format(format, Utilities.ParseNumber(2_000_000)), mission.GetFullName());
    }
}
