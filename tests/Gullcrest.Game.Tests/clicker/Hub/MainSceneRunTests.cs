/*
 * Plays the main scene end to end in a test host: taps, crew damage, coins, saving, world reset,
 * scene reload and time away. Tests reach the running game through the static service locator and
 * move it forward with the host's driver, by frames or until a condition holds. A restart is
 * imitated by notifying the first host of quitting, disposing it, and opening another on the same
 * data path, sometimes with a shifted clock. Hosts are kept in a list and disposed after the test.
 */
using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Clicker.Hub;

public class MainSceneRunTests : IDisposable
{
    private static readonly Vector2 OnTheEnemy = new(540, 760);

    private readonly List<GameTestHost> hosts = new();

    public void Dispose()
    {
        // Restart tests have already disposed their first host by now, so disposing a host a
        // second time must be harmless.
        foreach (var host in hosts) host.Dispose();
    }

    private GameTestHost NewHost(string? dataPath = null, FakeTimeProvider? clock = null)
    {
        var host = new GameTestHost(dataPath, clock);
        hosts.Add(host);
        return host;
    }

    private GameTestHost StartGame(string? dataPath = null)
    {
        var host = NewHost(dataPath);
        host.StartToMainScene();
        return host;
    }

    /// <summary>
    /// Resolved anew on each call, because the current locator belongs to the host started last; a
    /// service kept from before a restart still belongs to the old game.
    /// </summary>
    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static void TapUntilKilled(GameTestHost host, int kills)
    {
        var killed = 0;
        // The counter is local, so each call counts from zero. The tap sits inside the polled
        // condition, which means one tap per check until enough enemies have died or 60 seconds
        // have passed.
        Service<ClickerEnemyManager>().onEnemyKilled += () => killed++;
        host.Driver.RunUntil(() =>
        {
            host.Driver.Tap(OnTheEnemy);
            return killed >= kills;
        }, 60f, $"{kills} kills");
    }

    private static void WaitForCoins(GameTestHost host)
    {
        var coins = Service<CoinManager>();
        host.Driver.RunUntil(() => coins.ActiveCoinsAmount == 0, 10f, "the coins to be collected");
    }

    [Fact]
    public void Taps_kill_enemies_whose_coins_become_gold_and_a_restart_resumes_level_and_gold()
    {
        var first = StartGame();
        TapUntilKilled(first, 3);
        WaitForCoins(first);
        first.Driver.RunFor(1f); // the gold counter counts up to the new balance
        var money = Service<ClickerPlayerMoney>();
        Assert.True(money.SoftCurrency >= 3);
        Assert.Equal(3, Service<ClickerLevelManager>().SubLevel);
        Assert.Equal(Utilities.ParseNumber(money.SoftCurrency), first.Driver.TextOf("GoldText"));
        // Copied as a plain number before the first game closes, to compare with the balance that
        // the second one loads.
        var savedGold = money.SoftCurrency;
        // Quitting comes before disposal, so the game can do its closing work while its services
        // still exist.
        first.Runtime.NotifyQuit();
        first.Dispose();

        var second = StartGame(first.DataPath);
        second.Driver.RunFor(1f);

        Assert.Equal(3, Service<ClickerLevelManager>().SubLevel);
        Assert.Equal(savedGold, Service<ClickerPlayerMoney>().SoftCurrency);
        Assert.Equal(Utilities.ParseNumber(savedGold), second.Driver.TextOf("GoldText"));
    }

    [Fact]
    public void The_adventure_file_is_written_after_each_regular_kill()
    {
        var host = StartGame();
        var path = Path.Join(host.DataPath, AdventureDataManager.FileName);
        // Reading here requires that starting the game has already written the file. A new manager
        // then reads it from disk, where the first kill has moved the sub level from 0 to 1.
        var before = File.ReadAllBytes(path);

        TapUntilKilled(host, 1);

        Assert.NotEqual(before, File.ReadAllBytes(path));
        var onDisk = new AdventureDataManager(new Engine.Storage.DataFolder(host.DataPath), AdventureDataManager.FileName);
        Assert.Equal(1, onDisk.Data.worldSubLevel);
    }

    [Fact]
    public void A_kill_by_crew_damage_comes_before_the_taps_of_the_same_frame()
    {
        var host = StartGame();
        var enemy = Service<ClickerEnemyManager>();
        var tapped = 0;
        Service<ClickerTapManager>().OnEnemyTapped += (_, _) => tapped++;
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the enemy");
        // With the press made before the next frame, both the lethal crew damage and the tap fall
        // into that one frame. The damage goes first, so the tap finds no spawned enemy and raises
        // no event.
        Service<ClickerPlayer>().clickerCrewDamage.damagePerSecond = 1e9;
        var killed = 0;
        enemy.onEnemyKilled += () => killed++;

        host.Runtime.Input.Press(OnTheEnemy);
        host.Driver.Frame();

        Assert.Equal(1, killed);
        Assert.Equal(0, tapped);
        Assert.False(enemy.HasSpawned);
    }

    [Fact]
    public void A_long_frame_fires_several_automatic_taps()
    {
        var host = StartGame();
        var attributes = Service<ClickerPlayerAttributes>();
        attributes.TapsPerSecond.SetBaseValue(3);
        // No critical hit may end the enemy before the third tap.
        attributes.CriticalTapChance.SetMultiplier(0);
        var enemy = Service<ClickerEnemyManager>();
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the enemy");
        var tapped = 0;
        Service<ClickerTapManager>().OnEnemyTapped += (_, _) => tapped++;

        // Ticked directly, so that a full second passes as one step: 3 taps per second must give 3
        // taps in this call, not one per frame.
        Service<ClickerPlayer>().Tick(1f);

        Assert.Equal(3, tapped);
    }

    [Fact]
    public void A_world_reset_during_a_boss_fight_leaves_no_boss_timer_running()
    {
        var host = StartGame();
        var levels = Service<ClickerLevelManager>();
        var enemy = Service<ClickerEnemyManager>();
        // Level 10 is a world boss level, so its timer is running when the reset happens. The
        // extra second afterwards would show a timer that had survived or started again.
        levels.SetWorldLevel(10, 1);
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the boss");
        Assert.True(enemy.IsBoss);

        Service<ClickerPlayer>().ResetWorld();
        host.Driver.RunFor(1f);

        Assert.False(enemy.IsBoss);
        Assert.Equal(1, levels.WorldLevel);
        Assert.False(host.Driver.Find("BossTimer").ActiveSelf);
    }

    [Fact]
    public void Loading_the_main_scene_again_doubles_no_listener()
    {
        var host = StartGame();
        var crewDamage = Service<ClickerPlayerAttributes>().CrewDamagePerSecond;
        var listenersBefore = crewDamage.ListenerCount;

        Service<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Main);
        // The main scene is still active when the reload is requested, so waiting only for it
        // would end at once. Waiting for the loading scene first proves that the scene was really
        // left.
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5f, "the loading scene");
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        host.Driver.Frame();
        var goldBefore = Service<ClickerPlayerMoney>().SoftCurrency;
        // Read before the kill, since the next enemy brings its own values. A listener attached
        // twice would pay the coins twice and break the exact sum below.
        var coinValue = Service<ClickerEnemyManager>().CoinValue * Service<ClickerEnemyManager>().NumberOfCoins;
        TapUntilKilled(host, 1);
        WaitForCoins(host);

        Assert.Equal(listenersBefore, crewDamage.ListenerCount);
        Assert.Equal(goldBefore + coinValue, Service<ClickerPlayerMoney>().SoftCurrency);
    }

    [Theory]
    [InlineData(7200, 7200)]
    [InlineData(-600, 0)]
    public void The_time_away_is_measured_from_the_wall_clock_and_never_negative(int secondsAway, float expected)
    {
        var first = StartGame();
        first.Runtime.NotifyQuit();
        first.Dispose();
        var clock = new FakeTimeProvider(first.Clock.GetUtcNow().AddSeconds(secondsAway));
        using var log = Log.Capture();
        // Started step by step and not with StartGame, because the probe must be added after the
        // main scene becomes active but before the frame that runs the start steps.
        var second = NewHost(first.DataPath, clock);
        second.Start();
        second.Driver.RunUntil(() => second.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        // Reads the hub's away time right after its start step, as the offline reward check does.
        var probe = second.Runtime.CreateObject("AwayProbe").AddComponent<AwayTimeProbe>();

        second.Driver.Frame();

        Assert.Equal(expected, probe.SeenAway, 1);
        Assert.Equal(secondsAway < 0, log.Contains("The clock went back"));
    }

    [Fact]
    public void A_clock_set_back_and_forward_again_counts_only_the_time_since_the_latest_time_seen()
    {
        var first = StartGame();
        var latest = first.Clock.GetUtcNow();
        first.Runtime.NotifyQuit();
        first.Dispose();
        using var log = Log.Capture();
        // The second run is one day behind the time already saved. It must not replace that later
        // time on quitting, or the third run would count about 26 hours away and not 2.
        var setBack = NewHost(first.DataPath, new FakeTimeProvider(latest.AddDays(-1)));
        setBack.StartToMainScene();
        setBack.Driver.RunFor(2);
        setBack.Runtime.NotifyQuit();
        setBack.Dispose();

        var forward = NewHost(first.DataPath, new FakeTimeProvider(latest.AddHours(2)));
        forward.Start();
        forward.Driver.RunUntil(() => forward.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        var probe = forward.Runtime.CreateObject("AwayProbe").AddComponent<AwayTimeProbe>();
        forward.Driver.Frame();

        Assert.Equal(7200, probe.SeenAway, 1);
        // Only the run with the clock set back may log the warning; the third run is ahead of the
        // latest time seen, so it adds none.
        Assert.Single(log.Entries, entry => entry.Message.StartsWith("The clock went back", StringComparison.Ordinal));
    }

    private sealed class AwayTimeProbe : Component
    {
        /// <summary>
        /// Starts as NaN, so a probe whose start step never ran fails the comparison and cannot
        /// pass as an absence of 0.
        /// </summary>
        public float SeenAway { get; private set; } = float.NaN;

        public override int ExecutionOrder => ExecutionOrders.OfflineRewardCheck;

        protected override void Start() => SeenAway = ServiceLocator.Current!.Get<ClickerPlayer>().Elapsed;
    }
}
