/*
 * Tests when a mission group starts over. The group keeps an anchor, the ticks of its last
 * refresh, in the missions record; Initialize and Tick compare it with the local time. Once a
 * period has passed, the missions are reset and the anchor moves to the latest occurrence of its
 * time of day. An anchor in the future is pulled back without a reset, so the wait can't exceed
 * one period.
 */
using Gullcrest.Game.Missions;

namespace Gullcrest.Game.Tests.Missions;

public sealed class MissionGroupRefreshTests : IDisposable
{
    /// <summary>
    /// Midnight, so that the hour offsets in Cases read as times of day: 9 is 09:00 today and -15
    /// is 09:00 yesterday.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 23);
    // Each case sets its own time of day, later than this.
    private readonly MissionFixture fixture = new(Today);

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Returns the group before Initialize, so the caller can still set the clock. A null anchor
    /// leaves no entry, as for a group seen for the first time.
    /// </summary>
    private (MissionGroup Group, Mission Mission) Group(long refreshTime, DateTime? anchor)
    {
        var mission = MissionFixture.Mission("daily-bosses", 1, 2);
        // The lambda reads the fixture's clock at each call, so later advances reach the group.
        var group = new MissionGroup { id = "daily", nameKey = "Missions_51", refreshTime = refreshTime, missions = [mission], localNow = () => fixture.Now };
        if (anchor is { } at) fixture.Data.Data.lastRefreshTimes["daily"] = at.Ticks;
        // Partial progress with the first level claimed differs in both values from the reset
        // state of 0 and -1.
        fixture.Data.Data.missionsData["daily-bosses"] = new() { currentCompletion = 1.5, lastRedeem = 0 };
        return (group, mission);
    }

    /// <summary>
    /// In the first row the anchor is 09:00 yesterday and it is now 15:00: 30 hours have passed,
    /// the anchor becomes 09:00 today and 9 + 24 - 15 = 18 hours remain. In the last row the anchor
    /// is noon five days ago; it moves to noon today, not by whole periods to noon yesterday,
    /// leaving 12 + 48 - 15 = 45 hours.
    /// </summary>
    public static TheoryData<string, double, double, double, bool, double, double> Cases => new()
    {
        // case, anchor (hours from today 00:00), now (hours), refresh period (hours), resets, new anchor (hours), remaining after (hours)
        { "period elapsed: the anchor moves to today's hour", -15, 15, 24, true, 9, 18 },
        { "anchor's hour still to come today: yesterday's", -30, 10, 24, true, -6, 8 },
        { "several periods missed", -4 * 24 - 15, 15, 24, true, 9, 18 },
        { "the very moment of the refresh", -9, 15, 24, true, -9, 0 },
        { "period not over yet", -8, 15, 24, false, -8, 1 },
        { "clock set back within the period", 9, 9.5, 24, false, 9, 23.5 },
        { "clock set back before the anchor: no wait beyond a period", 9, 7, 24, false, -15, 2 },
        { "anchor days ahead of a clock set back", 3 * 24 + 9, 15, 24, false, 9, 18 },
        { "a two-day period missed twice", -5 * 24 + 12, 15, 48, true, 12, 45 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_refresh_check_starts_the_group_over_and_keeps_the_time_of_day(string _, double anchorHours, double nowHours,
        double periodHours, bool resets, double newAnchorHours, double remainingHours)
    {
        var (group, mission) = Group(TimeSpan.FromHours(periodHours).Ticks, Today.AddHours(anchorHours));
        // FakeTimeProvider refuses to go backwards, so a clock set back is staged with an anchor
        // later than now.
        fixture.Clock.SetUtcNow(new DateTimeOffset(Today.AddHours(nowHours), TimeSpan.Zero));

        group.Initialize(fixture.Data);

        Assert.Equal(resets ? (0.0, -1) : (1.5, 0), (mission.CurrentCompletion, mission.LastRedeem));
        Assert.Equal(Today.AddHours(newAnchorHours), new DateTime(fixture.Data.Data.lastRefreshTimes["daily"]));
        Assert.Equal(TimeSpan.FromHours(remainingHours), TimeSpan.FromTicks(group.RemainingTime));
    }

    [Fact]
    public void A_group_without_a_period_never_starts_over()
    {
        // The anchor is 400 days old, so any period at all would have caused a reset.
        var (group, mission) = Group(0, Today.AddDays(-400));
        group.Initialize(fixture.Data);
        group.Tick();

        Assert.Equal((1.5, 0), (mission.CurrentCompletion, mission.LastRedeem));
    }

    [Fact]
    public void A_new_group_is_anchored_now_and_refreshes_a_period_later_while_ticking()
    {
        var (group, mission) = Group(MissionGroup.OneDay, anchor: null);
        group.Initialize(fixture.Data);
        // With no saved anchor, Initialize stores the present moment and leaves progress alone.
        Assert.Equal(fixture.Now.Ticks, fixture.Data.Data.lastRefreshTimes["daily"]);
        Assert.Equal(1.5, mission.CurrentCompletion);

        // One second short of the period nothing may change; the two seconds added next put the
        // clock one second past it.
        fixture.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        group.Tick();
        Assert.Equal(1.5, mission.CurrentCompletion);
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        group.Tick();
        Assert.Equal((0.0, -1), (mission.CurrentCompletion, mission.LastRedeem));
        // The new anchor is the due moment, not the moment of the tick, so the second of delay is
        // already taken off.
        Assert.Equal(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1), TimeSpan.FromTicks(group.RemainingTime));
    }
}
