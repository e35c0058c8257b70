/*
 * Checks when analytics events are logged, in which order and with which values, and what happens
 * when the dependency check fails. Some tests use the host's own service and read its events back
 * from the file in the data folder. Others build a second AnalyticsManager over ManualService,
 * whose check stays open until the test calls Answer, so they control what happens before and
 * after readiness. Services are looked up through the current locator, so a host must have started
 * before anything is sent or set.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Analytics;
using static Gullcrest.Game.Tests.Services.ServicesHost;

namespace Gullcrest.Game.Tests.Services.Analytics;

public class AnalyticsTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// For the tests that count routines: the host's own analytics check is over before they take
    /// their first count.
    /// </summary>
    private void StartServicesWithTheirAnalyticsReady()
    {
        host.StartServices();
        host.WaitForAnalytics();
    }

    /// <summary>
    /// Sets the two values that events carry as level and hard_currency.
    /// </summary>
    private static void SetProgress(int worldLevel, double gems)
    {
        Service<AdventureDataManager>().Data.worldLevel = worldLevel;
        Service<PersistentCurrencies>().HardCurrency.SetCurrency(gems);
    }

    [Fact]
    public void An_event_carries_its_own_parameters_then_level_tutorial_flag_and_gems_in_that_order_and_kind()
    {
        host.StartServices();
        SetProgress(37, 120);

        Service<AnalyticsManager>().SendEvent("ad_view",
            EventParameter.Text("ad_type", "REWARDED"), EventParameter.Text("ad_name", "die_HardCurrency"), EventParameter.Integer("ad_state", 1));

        var logged = host.AnalyticsEvents().Single();
        Assert.Equal("ad_view", logged.Name);
        // Order and type both count: the values are compared as boxed objects, so a level of 37 as
        // an int or gems of 120 as a long would not match.
        Assert.Equal(new (string, object)[]
        {
            ("ad_type", "REWARDED"), ("ad_name", "die_HardCurrency"), ("ad_state", 1L), ("level", 37L), ("is_tutorial", 0L), ("hard_currency", 120d),
        }, logged.Parameters);
    }

    [Fact]
    public void Events_sent_before_the_service_is_ready_wait_in_order_in_one_queue_and_carry_the_values_of_when_they_are_logged()
    {
        StartServicesWithTheirAnalyticsReady();
        var service = new ManualService();
        var analytics = new AnalyticsManager(Service<PersistentCurrencies>(), Service<ProjectAsyncProccesor>(), service);
        // Taken after the manager is built, so a routine it starts for its own check belongs to
        // the baseline.
        var routinesBefore = host.Runtime.Routines.RunningCount;
        SetProgress(3, 10);

        for (var step = 0; step < 20; step++) analytics.SendEvent("step", EventParameter.Integer("step_number", step));
        // Counted before any frame runs, so other services' routines cannot blur it: no routine per waiting event.
        Assert.Equal(routinesBefore, host.Runtime.Routines.RunningCount);
        host.Driver.Frames(10);
        Assert.Empty(service.Logged);
        // The events were sent at level 3 with 10 gems but must carry level 4 and 55.5, the values
        // at the time of logging.
        SetProgress(4, 55.5);
        service.Answer(DependencyStatus.Available);
        // The answer only completes the task; the manager gets a frame to notice it and empty its
        // queue.
        host.Driver.Frame();

        Assert.Equal(Enumerable.Range(0, 20).Select(step => (long)step), service.Logged.Select(e => (long)e.Parameters[0].Value));
        // Counted from the end, the shared parameters are level at ^3, the tutorial flag at ^2 and
        // the gems at ^1, however many of its own an event has.
        Assert.All(service.Logged, e => Assert.Equal((4L, 55.5), ((long)e.Parameters[^3].Value, (double)e.Parameters[^1].Value)));
        analytics.SendEvent("after");
        // No frame runs in between: once the service is ready, an event is logged within the call
        // that sends it.
        Assert.Equal("after", service.Logged[^1].Name);
    }

    [Fact]
    public void Missing_dependencies_are_logged_once_and_events_wait_without_a_routine_each()
    {
        StartServicesWithTheirAnalyticsReady();
        using var log = Log.Capture();
        var service = new ManualService();
        var analytics = new AnalyticsManager(Service<PersistentCurrencies>(), Service<ProjectAsyncProccesor>(), service);
        service.Answer(DependencyStatus.UnavailableMissing);
        host.Driver.Frame();
        // Counted after the failed answer has been handled, so the comparison covers only what the
        // fifty events add.
        var routines = host.Runtime.Routines.RunningCount;

        for (var i = 0; i < 50; i++) analytics.SendEvent("level_up");
        Assert.Equal(routines, host.Runtime.Routines.RunningCount);
        host.Driver.Frames(5);

        Assert.False(analytics.initialized);
        Assert.Empty(service.Logged);
        Assert.Single(log.Errors, e => e.Contains("analytics dependencies") && e.Contains("UnavailableMissing"));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_analytics_folder_fails_the_dependency_check()
    {
        // A file holding the folder's name keeps the folder from being created. It has to be there
        // before the game starts and runs its check.
        File.WriteAllText(Path.Join(host.DataPath, "analytics"), "a file where the folder should be");
        using var log = Log.Capture();
        // StartServices would wait for an initialized manager, which never comes here, and end in
        // a timeout.
        host.Start();

        host.PlayUntil(() => log.Errors.Any(e => e.Contains("analytics dependencies")), "the failed check");

        Assert.False(Service<AnalyticsManager>().initialized);
        Assert.Contains(log.Errors, e => e.Contains("cannot be written"));
    }

    [Fact]
    public void The_main_game_reports_captain_levels_once_per_purchase_and_world_levels_only_before_the_first_reset()
    {
        host.StartToMainScene();
        host.AwaitAnalyticsCheck();
        Service<StatisticsDataManager>().Data.worldResets = 0;
        var captain = Service<ClickerPlayer>().captain!;
        var levels = Service<ClickerLevelManager>();

        // Ten levels in one purchase make one event holding the level reached: 1 + 10 = 11. The
        // later single level gives 12.
        captain.LevelUp(10);
        levels.LevelUp();
        Service<StatisticsDataManager>().Data.worldResets = 1;
        // After a reset this level-up logs nothing, which is why only one level_up stands between
        // the two captain events.
        levels.LevelUp();
        captain.LevelUp(1);

        var events = host.AnalyticsEvents();
        Assert.Equal(new[] { "captain_level_up", "level_up", "captain_level_up" }, events.Select(e => e.Name));
        Assert.Equal((11L, 0L), (events[0]["captain_level"], events[0]["prestige_number"]));
        Assert.Equal((12L, 1L), (events[2]["captain_level"], events[2]["prestige_number"]));
    }

    /// <summary>An analytics service that answers its check when the test says so.</summary>
    private sealed class ManualService : IAnalyticsService
    {
        /// <summary>
        /// Takes a single answer; a second call to Answer would throw.
        /// </summary>
        private readonly TaskCompletionSource<DependencyStatus> answer = new();

        public List<(string Name, IReadOnlyList<EventParameter> Parameters)> Logged { get; } = new();

        public void Answer(DependencyStatus status) => answer.SetResult(status);

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => answer.Task;

        public void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters) => Logged.Add((eventName, parameters));
    }
}
