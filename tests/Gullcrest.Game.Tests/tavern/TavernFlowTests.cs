/*
 * Plays tavern fights in the headless game and checks how time, rounds, defeat and reward follow
 * from each other. Each fight comes from TavernFight, which enters the tavern with a tuned boss;
 * the tests then tap, run the clock, and read the flow manager, the screens and the saved data.
 * Time left on killed minions feeds the pool that the boss round spends: an empty pool loses the
 * fight, and what is left at a win becomes extra points. The fight must be disposed, since that
 * ends the game and also fails the test if an error was logged.
 */
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Tests.Ui.Layout;

namespace Gullcrest.Game.Tests.Tavern;

public class TavernFlowTests
{
    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    /// <summary>
    /// The product is cut down to whole points, not rounded: 2 × 12.7 = 25.4 gives 25, and 1 × 0.99
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 12.7f, 25)]
    [InlineData(1, 0.99f, 0)]
    [InlineData(1.5, 4f, 6)]
    [InlineData(2, 0f, 0)]
    public void Extra_points_are_the_whole_points_for_the_time_left(double conversion, float timeLeft, double expected) =>
        Assert.Equal(expected, TavernReward.ExtraPoints(new TavernBossData { timeLeftToExtraPointsConversion = conversion }, timeLeft));

    [Fact]
    public void Time_added_fills_pool_and_total_and_time_taken_stops_at_zero_losing_the_fight_once()
    {
        using var fight = new TavernFight();
        var flow = fight.Flow;
        var defeats = 0;
        flow.OnDefeated += () => defeats++;

        // The pool goes 3.4, 5, then 4. The total counts only time added, so it stays at 5 when
        // time is taken.
        flow.AddTime(3.4f);
        flow.AddTime(1.6f);
        flow.RemoveTime(1f);

        Assert.Equal(4f, flow.timePool, 4);
        Assert.Equal(5f, flow.totalTime, 4);
        Assert.Equal(0, defeats);

        // Taking 10 from a pool of 4 stops at 0 and raises the defeat. The second call finds the
        // pool already empty and must not raise it again.
        flow.RemoveTime(10f);
        flow.RemoveTime(1f);

        Assert.Equal(0f, flow.timePool);
        Assert.Equal(5f, flow.totalTime, 4);
        Assert.Equal(1, defeats);
        Assert.True(flow.FightEnded && flow.Paused);
    }

    [Fact]
    public void Minions_killed_in_time_give_the_pool_their_countdowns_left_and_the_last_one_after_the_round_ends()
    {
        // One minion round makes the minions round 0 and the boss round 1.
        using var fight = new TavernFight(minionRounds: 1);
        var flow = fight.Flow;
        var poolAtIntro = -1f;
        fight.ContinueFromIntro();
        // Subscribing after the first intro has gone means the handler records the pool only when
        // the boss round is introduced. The starting -1 is a value the pool does not take, so a
        // missing event fails the comparison later.
        flow.OnRoundIntroduced += () => poolAtIntro = flow.timePool;
        fight.Host.Driver.RunFor(1f);
        var minions = fight.Host.Runtime.Scenes.ActiveScene.Roots.SelectMany(Descendants)
            .Select(node => node.GetComponent<TavernMinion>()).OfType<TavernMinion>().ToList();
        Assert.Equal(3, minions.Count);
        Assert.All(minions, minion => Assert.True(minion.alive));

        var left = new List<float>();
        foreach (var minion in minions)
        {
            fight.Tap(minion.GameObject);
            // Read after the tap, because the countdown runs until the minion dies and only what
            // is left then goes into the pool.
            left.Add(minion.remainingTime);
            Assert.False(minion.alive);
        }

        Assert.Equal(left.Sum(), flow.timePool, 3);
        Assert.Equal(left.Sum(), flow.totalTime, 3);
        // The round is introduced before the last minion's seconds are added, so the pool at that
        // moment holds the first two only. Code that listens to OnRoundIntroduced cannot count on
        // the full pool.
        Assert.Equal(left[0] + left[1], poolAtIntro, 3);
        Assert.Equal(1, flow.Round);
        Assert.All(left, seconds => Assert.InRange(seconds, 3.5f, 5f));
    }

    [Fact]
    public void A_minion_whose_countdown_runs_out_leaves_and_adds_nothing()
    {
        // The array needs one entry per round: 0.5 seconds for the minions and 5 for the boss
        // round. Running 1.5 seconds therefore outlasts every minion without a tap, and the boss
        // intro comes up with an empty pool.
        using var fight = new TavernFight(boss => boss.minionTime = [0.5f, 5f], minionRounds: 1);

        fight.ContinueFromIntro();
        fight.Host.Driver.RunFor(1.5f);

        Assert.Equal(0f, fight.Flow.timePool);
        Assert.Equal(1, fight.Flow.Round);
        Assert.True(fight.PauseScreen.IsShowing);
    }

    [Fact]
    public void After_a_defeat_the_pause_screen_takes_every_tap_so_the_boss_cannot_be_hurt()
    {
        // With no chance to block, a tap that got through would land as a hit, so zero hits shows
        // that the taps were stopped before the boss.
        using var fight = new TavernFight(boss => boss.baseChangeToBlockChance = 0);
        fight.StartBossRound(timeInPool: 0.5f);
        var hits = 0;
        fight.Flow.OnHit += (_, _, _) => hits++;
        fight.Host.Driver.RunUntil(() => fight.Flow.FightEnded, 3f, "the pool to run dry");
        fight.Host.Driver.RunFor(1f);

        foreach (var piece in new[] { 0, 1, 2 }) fight.Tap(TavernBossRig.ArmorHitAreaName(piece));
        fight.TapBody();

        Assert.Equal(0, hits);
        Assert.All(fight.BossHealth.armorPiecesHealth, health => Assert.Equal(fight.BossHealth.BaseArmorPieceHealth, health));
        Assert.True(fight.Host.Driver.Find(TavernPauseScreenBuilder.RetryButtonName).ActiveInHierarchy);
        Assert.Equal(TavernBossStatus.Entered, Service<AdventureDataManager>().StatusOf(fight.Boss));
        StackFit.AssertEveryStackFits(fight.Host.Runtime.Scenes.ActiveScene);
    }

    private const string TavernBossesMission = "achievement-tavern-bosses";

    [Fact]
    public void A_win_pays_the_reward_and_the_time_points_and_a_watched_video_pays_them_again_and_counts_for_the_missions()
    {
        using var fight = new TavernFight(boss => boss.baseChangeToBlockChance = 0);
        // A mission without a saved record counts as 0, and the test compares against the value
        // before the fight, not a fixed number.
        double TavernMissionCompletion() => Service<MissionsDataManager>().Data.missionsData[TavernBossesMission]?.currentCompletion ?? 0;
        var completionBefore = TavernMissionCompletion();
        var eventPoints = Service<PersistentCurrencies>().EventCurrency;
        var before = eventPoints.Currency;
        var bossKilled = 0;
        Service<TavernAttributes>().OnBossKilled += () => bossKilled++;
        fight.StartBossRound();
        foreach (var piece in new[] { 0, 1, 2 }) fight.Tap(TavernBossRig.ArmorHitAreaName(piece));
        // At 2 points a second, 12.7 seconds are worth 25.4, cut to 25, so the win pays 100 + 25 =
        // 125. The count stays 25 down to 12.5 seconds, which leaves 0.2 seconds for the frames
        // the last tap takes.
        fight.Flow.timePool = 12.7f;
        // Health equal to one tap's damage makes the next body tap the killing one.
        fight.BossHealth.bossHealth = fight.Flow.TapDamage;

        fight.TapBody();
        var driver = fight.Host.Driver;
        driver.RunUntil(() => driver.TryFind(TavernVictoryScreenBuilder.Name)?.ActiveInHierarchy == true, 5f, "the victory screen");
        driver.RunFor(3f);

        Assert.Equal(1, bossKilled);
        Assert.Equal(TavernBossStatus.Beaten, Service<AdventureDataManager>().StatusOf(fight.Boss));
        Assert.Equal(before + 125, eventPoints.Currency);
        Assert.Equal(("100", "25", "125"), (driver.TextOf(TavernVictoryScreenBuilder.BasePointsName),
            driver.TextOf(TavernVictoryScreenBuilder.ExtraPointsName), driver.TextOf(TavernVictoryScreenBuilder.TotalPointsName)));
        StackFit.AssertEveryStackFits(fight.Host.Runtime.Scenes.ActiveScene);

        var presenter = new ScriptedVideoPresenter();
        ServicesHost.VideoNetwork.presenter = presenter;
        driver.RunUntil(() => Service<AdsManager>().adReady, 10f, "a loaded video");
        driver.Click(TavernVictoryScreenBuilder.VideoButtonName);
        presenter.Close(watchedToEnd: true);
        // The wait ends as soon as the second 125 has arrived; the extra two seconds then let any
        // further payment show up, so the exact check below also catches paying too much.
        driver.RunUntil(() => eventPoints.Currency >= before + 250, 20f, "the doubled reward");
        driver.RunFor(2f);

        Assert.Equal(before + 250, eventPoints.Currency);
        Assert.Equal(("200", "50", "250"), (driver.TextOf(TavernVictoryScreenBuilder.BasePointsName),
            driver.TextOf(TavernVictoryScreenBuilder.ExtraPointsName), driver.TextOf(TavernVictoryScreenBuilder.TotalPointsName)));
        Assert.False(driver.Find(TavernVictoryScreenBuilder.VideoButtonName).GetComponent<Engine.Interface.Button>()!.Interactable);

        driver.Click(TavernVictoryScreenBuilder.ContinueButtonName);
        driver.RunUntil(() => fight.Host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        // The mission goes up by one for the win, although the reward was paid twice.
        Assert.Equal(completionBefore + 1, TavernMissionCompletion());
    }

    /// <summary>
    /// Walks the tree depth first, giving the node itself before its children, so the roots are
    /// searched too.
    /// </summary>
    private static IEnumerable<Engine.Lifecycle.GameObject> Descendants(Engine.Lifecycle.GameObject node) =>
        node.Children.SelectMany(Descendants).Prepend(node);
}
