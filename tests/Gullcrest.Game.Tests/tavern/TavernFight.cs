using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Tavern;

/// <summary>
/// The real game headless, taken into the tavern with a boss tuned by the test. Every random draw is 0.5, so a
/// boss blocks exactly when its block chance is above a half.
/// </summary>
internal sealed class TavernFight : IDisposable
{
    public const double TapDamage = 1_000;

    private readonly LogCapture log = Log.Capture();

    public TavernFight(Action<TavernBossData>? tune = null, int minionRounds = 0)
    {
        Host = new GameTestHost(random: new ScriptedRandom(0.5f));
        Host.StartToMainScene();
        ServiceLocator.Current!.Get<ClickerPlayerAttributes>().TapDamage.SetBaseValue(TapDamage);
        Boss = new TavernBossData
        {
            id = 1, nameKey = "ShichibukaiNames_1", rewardAmount = 100, timeLeftToExtraPointsConversion = 2, bossWorldLevelHealth = 40,
            armorHealthMultiplier = 1e-9f, weakSpotDamageMultiplier = 5, bossBlockTime = 2.5f, timeReductionOnAttackBlocked = 2,
            bossPreview = "tavern/boss_1_preview", worldBackground = "tavern/background", waveAsset = "worlds/1/waves",
            enemyTemplates = [.. Enumerable.Range(0, minionRounds).Select(_ => new TavernEnemyTemplate { kind = TavernEnemyKind.Minion, figure = "tavern/minion_0" }),
                new TavernEnemyTemplate { kind = TavernEnemyKind.Boss, figure = "tavern/boss_1" }],
            minionHealthMultiplier = [.. Enumerable.Repeat(1e-12f, minionRounds + 1)],
            minionTime = [.. Enumerable.Repeat(5f, minionRounds + 1)],
        };
        tune?.Invoke(Boss);
        ServiceLocator.Current.Get<TavernAttributes>().currentBoss = Boss;
        ServiceLocator.Current.Get<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Tavern);
        Host.Driver.RunUntil(() => Host.Runtime.Scenes.ActiveScene.Index == GameScenes.Tavern, 10f, "the tavern");
        Flow = ServiceLocator.Current.Get<TavernFlowManager>();
    }

    public GameTestHost Host { get; }
    public TavernBossData Boss { get; }
    public TavernFlowManager Flow { get; }
    public TavernBossStates BossStates => Host.Runtime.Scenes.Find(TavernBossRig.Name)!.GetComponent<TavernBossStates>()!;
    public TavernBossHealth BossHealth => BossStates.tavernBossHealth;
    public TavernPauseScreen PauseScreen => Host.Driver.Find(TavernPauseScreenBuilder.Name).GetComponent<TavernPauseScreen>()!;

    /// <summary>Waits for the round intro to settle and presses its continue button.</summary>
    public void ContinueFromIntro()
    {
        Host.Driver.RunFor(1f);
        Host.Driver.Click(TavernPauseScreenBuilder.ContinueButtonName);
        Host.Driver.RunUntil(() => !PauseScreen.IsShowing, 3f, "the intro to go");
    }

    /// <summary>Plays through the intros up to the boss round and waits for the boss to stand idle, with time in the pool.</summary>
    public void StartBossRound(float timeInPool = 100)
    {
        ContinueFromIntro();
        Flow.AddTime(timeInPool);
        Host.Driver.RunUntil(() => Host.Runtime.Scenes.Find(TavernBossRig.Name) is { } boss
                                   && boss.GetComponent<TavernBossStates>()!.CurrentState == TavernBossStates.a_IDLE, 5f, "the boss to stand");
    }

    public void Tap(GameObject target) => Host.Driver.Tap(target.Transform.WorldRect.Center);

    public void Tap(string name) => Tap(Host.Driver.Find(name));

    /// <summary>A tap low on the boss's body, below its armor pieces.</summary>
    public void TapBody()
    {
        var body = Host.Driver.Find(TavernBossRig.BodyHitBoxName).Transform.WorldRect;
        Host.Driver.Tap(new Vector2(body.Center.X, body.Y + body.Height * 0.85f));
    }

    /// <summary>Ends the game; a fight that logged an error fails its test.</summary>
    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        Assert.Empty(log.Errors);
    }
}
