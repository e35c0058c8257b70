/*
 * Tests the missions panel as a player sees it, in a started game with the missions tab open.
 * Tests change the live missions or the clock, let the driver run a frame or more so the panel
 * catches up, then read texts, colours and buttons from the object tree. Objects are found by
 * name, built from the prefixes in MissionsPanelBuilder and the ids of groups and missions, so
 * renaming any of these breaks the lookups.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Missions.Presentation;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tests.Missions.Presentation;

public sealed class MissionsPanelTests : IDisposable
{
    private readonly GameTestHost host = new();

    public MissionsPanelTests()
    {
        host.StartToMainScene();
        host.Driver.Click("MissionsTab");
        // Leaves a few frames for the opened panel to settle before anything is looked up.
        host.Driver.Frames(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The groups of the running scene, not the catalog's, so changes made here show in the panel.
    /// </summary>
    private static MissionGroup[] Groups => ServiceLocator.Current!.Get<ClickerPlayer>().missionGroups;

    /// <summary>
    /// Single fails if an id is missing or used twice across the groups.
    /// </summary>
    private static Mission Mission(string id) => Groups.SelectMany(group => group.missions).Single(mission => mission.id == id);

    private GameObject Row(string id) => host.Driver.Find(MissionsPanelBuilder.RowPrefix + id);

    private static string TextIn(GameObject row, string name) => row.Find(name)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// A hidden badge counts as 0, and its text isn't read, as it need not hold a current number.
    /// </summary>
    private int Badge
    {
        get
        {
            var badge = host.Driver.Find(MissionsPanelBuilder.BadgeName);
            return badge.ActiveSelf ? int.Parse(TextIn(badge, "Amount")) : 0;
        }
    }

    private bool Marked(GameObject target) => ServiceLocator.Current!.Get<MenuAlertManager>().HasMarker(target.GetComponent<Button>()!);

    [Fact]
    public void Each_group_lists_its_missions_in_order_under_its_name_and_the_daily_one_counts_down()
    {
        foreach (var group in Groups)
        {
            var list = host.Driver.Find(group.id + "Missions");
            // Compares whole sequences, so a missing, extra or misplaced row fails.
            Assert.Equal(group.missions.Select(mission => MissionsPanelBuilder.RowPrefix + mission.id), list.Children.Select(row => row.Name));
            Assert.Equal(LM.GetText(group.nameKey), TextIn(host.Driver.Find(group.id + "Heading"), "Name"));
        }
        var daily = Groups.Single(group => group.Refreshes);
        Assert.Equal(MissionRefreshTimeText.Format(daily.RemainingTime), TextIn(host.Driver.Find(daily.id + "Heading"), "Time"));
        // One tick short of a day shows as 23:59:59 after the day field: fractions of a second are
        // cut off, not rounded up.
        Assert.Equal("00:23:59:59", MissionRefreshTimeText.Format(TimeSpan.FromDays(1).Ticks - 1));
    }

    [Fact]
    public void A_reached_goal_lights_the_claim_button_and_the_tab_badge_and_a_claim_moves_the_row_on()
    {
        var mission = Mission("daily-enemies");
        var row = Row("daily-enemies");
        var claim = row.Find(MissionsPanelBuilder.RedeemButtonName)!;
        // Compared as a difference, since other missions may already be claimable when the game
        // starts.
        var badgeBefore = Badge;
        Assert.False(claim.GetComponent<Button>()!.Interactable);

        mission.SetCompletion(mission.missionLevelValues[0].goal);
        // The panel and the alerts are checked after a frame has passed, not straight after the
        // change.
        host.Driver.Frame();
        Assert.True(claim.GetComponent<Button>()!.Interactable);
        Assert.True(Marked(claim));
        Assert.False(Marked(host.Driver.Find("MissionsTab")), "a mission's alert marks only its own button");
        Assert.Equal(badgeBefore + 1, Badge);

        // Taps the screen position instead of calling the mission, so the button's layout and hit
        // area are tested too.
        host.Driver.Tap(claim.Transform.WorldRect.Center);
        host.Driver.Frame();

        var next = mission.missionLevelValues[1];
        Assert.Equal(0, mission.LastRedeem);
        Assert.False(Marked(claim));
        // The count falls back because completion equals the first goal only, which is below the
        // next one.
        Assert.Equal(badgeBefore, Badge);
        Assert.Equal(mission.GetFullName(), TextIn(row, "Name"));
        Assert.Contains(Utilities.ParseNumber(next.goal), TextIn(row, "Name"));
        Assert.Equal($"{Utilities.ParseNumber(mission.CurrentCompletion)}/{Utilities.ParseNumber(next.goal)}", TextIn(row, "Completion"));
        var stars = row.Find("Stars")!.Children.Select(star => star.GetComponent<Image>()!.Color).ToArray();
        // One star per level: after the first claim, one is reached and the rest are still ahead.
        Assert.Equal([Palette.StepReached, .. Enumerable.Repeat(Palette.StepAhead, mission.missionLevelValues.Length - 1)], stars);
        // Inactive chips are skipped, as a row may keep more chips than the current level has
        // rewards.
        var rewards = row.Find("Rewards")!.Children.Where(chip => chip.ActiveSelf).Select(chip => chip.Find("Amount")!.GetComponent<Text>()!.Content);
        Assert.Equal(next.rewardAmounts.Values.Select(Utilities.ParseNumber), rewards);
    }

    [Fact]
    public void A_completed_mission_shows_its_check_mark_in_place_of_the_claim_button()
    {
        var mission = Mission("daily-bosses");
        mission.SetCompletion(mission.missionLevelValues[^1].goal);
        // Each call claims one level, so the loop runs once per level to complete the mission.
        foreach (var _ in mission.missionLevelValues) mission.TryRedeem();
        host.Driver.Frame();

        var row = Row("daily-bosses");
        Assert.True(row.Find("Completed")!.ActiveSelf);
        Assert.False(row.Find(MissionsPanelBuilder.RedeemButtonName)!.ActiveSelf);
        Assert.Equal(LM.GetText("mission_completed"), TextIn(row, "Completion"));
        var fill = row.Find("Progress")!.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal((1f, Palette.Confirm), (fill.FillAmount, fill.Color));
        Assert.DoesNotContain(row.Find("Rewards")!.Children, chip => chip.ActiveSelf);
    }

    [Fact]
    public void Past_the_period_the_daily_missions_start_over_and_the_countdown_starts_again()
    {
        var daily = Groups.Single(group => group.Refreshes);
        var mission = daily.missions[0];
        mission.SetCompletion(mission.missionLevelValues[0].goal);
        // Claiming a level first gives the reset both a completion and a redeemed level to clear.
        mission.TryRedeem();

        // Lands five seconds past the due time, so the new countdown should stand at a day less
        // five seconds.
        host.Clock.Advance(TimeSpan.FromTicks(daily.RemainingTime) + TimeSpan.FromSeconds(5));
        host.Driver.Frames(2);

        Assert.Equal((0.0, -1), (mission.CurrentCompletion, mission.LastRedeem));
        // Rounded to whole seconds to absorb the small time the frames themselves may take.
        Assert.Equal(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(Math.Round(TimeSpan.FromTicks(daily.RemainingTime).TotalSeconds)));
        Assert.Equal(MissionRefreshTimeText.Format(daily.RemainingTime), TextIn(host.Driver.Find(daily.id + "Heading"), "Time"));
    }
}
