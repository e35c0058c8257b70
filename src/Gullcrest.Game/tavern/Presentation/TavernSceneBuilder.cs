/*
 * Assembles the whole tavern fight in code. Build settles which boss is fought, puts the flow
 * manager on the context object, then builds the room, the stage, the HUD and the pause and
 * victory screens, and hands the fight's shared objects to an installer that registers them as
 * services. The flow manager is the hub: BuildRounds fills its template and spawn point lists in
 * step, and the time counter's target and the victory screen are tied to it here.
 */
using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// The tavern scene, back to front: its context first, the room and its waves, the stage with a row of spawn
/// points per round, the captain, the time counter, the damage numbers, then the pause and victory screens over all.
/// </summary>
public static class TavernSceneBuilder
{
    public const string SceneContextName = "TavernSceneContext";
    public const string TimeCounterName = "TavernTimeCounter";
    public const string StageName = "Stage";

    private const int MinionsPerRound = 3;
    private const float StageFloor = 1180;
    private static readonly Vector2 CaptainFeet = new(190, 1760);
    private static readonly Vector2 CaptainSize = new(300, 360);
    /// <summary>
    /// Read together by index in BuildRounds, so both arrays need at least MinionsPerRound entries.
    /// The middle minion's row is 1020 against 1180, 160 units off its neighbours.
    /// </summary>
    private static readonly float[] MinionColumns = [230, 540, 850];
    private static readonly float[] MinionRows = [1180, 1020, 1180];
    private static readonly Rect PortholeSea = new(430, 340, 220, 80);

    public static void Build(EngineRuntime runtime, TavernCatalog catalog)
    {
        var tavernAttributes = ServiceLocator.Current!.Get<TavernAttributes>();
        // The fallback is stored as well as used: the installer later registers currentBoss from
        // these attributes, so the rounds, the pause screen and the service all get the same boss.
        var boss = tavernAttributes.currentBoss ??= FallbackBoss(catalog);

        var contextObject = runtime.CreateObject(SceneContextName);
        var context = contextObject.AddComponent<SceneContext>();
        // Created this early because the steps below fill its lists, set its counter target and
        // subscribe to its victory.
        var flow = contextObject.AddComponent(new TavernFlowManager());

        BuildRoom(runtime);
        var stage = UiFactory.Layer(runtime, StageName);
        var captain = CaptainRig.Build(runtime, stage, CaptainFeet, CaptainSize);
        var slash = EffectRigs.BuildSlash(runtime, TavernHudBuilder.CanvasLayer(runtime, "Effects"));
        captain.GameObject.AddComponent(new TavernCaptainDisplay { skeleton = captain, slash = slash });
        var (timeCounter, counterTarget) = TavernHudBuilder.BuildTimeCounter(runtime);
        var damageNumbers = TavernHudBuilder.BuildDamageNumbers(runtime);
        BuildRounds(runtime, stage, boss, flow, TavernHudBuilder.CanvasLayer(runtime, "FloatingTexts"));
        flow.timeCounterTarget = counterTarget;

        var eventPoints = ServiceLocator.Current.Get<PersistentCurrencies>().EventCurrency;
        TavernPauseScreenBuilder.Build(runtime, boss, eventPoints);
        var victory = TavernVictoryScreenBuilder.Build(runtime);
        flow.OnVictory += victory.Show;

        // Comes last, because the installer takes the counter and the damage numbers built above;
        // its fields are set before AddComponent receives it.
        context.serviceInstallers =
        [
            contextObject.AddComponent(new TavernSceneInstaller
            {
                tavernAttributes = tavernAttributes, tavernFlowManager = flow, tavernTimeCounter = timeCounter, tavernDamageTextSpawner = damageNumbers,
            }),
        ];
    }

    /// <summary>
    /// Needs a catalog that yields at least one boss, since it takes the entry at index 0.
    /// </summary>
    private static TavernBossData FallbackBoss(TavernCatalog catalog)
    {
        Log.Error("The tavern opened without a boss picked on the tavern menu; it fights the first boss.");
        return catalog.CreateBosses()[0];
    }

    private static void BuildRoom(EngineRuntime runtime)
    {
        var room = UiFactory.Layer(runtime, "Room");
        var background = UiFactory.Layer(runtime, "Background", room).AddImage(Palette.Untinted, raycastTarget: false);
        // The sea rolls past the porthole of the room's picture, in the lower half of its glass.
        var porthole = UiFactory.Node(runtime, "Porthole", room, UiFactory.TopLeft, PortholeSea.Center, PortholeSea.Size);
        porthole.AddComponent<Mask>();
        var waves = WaveRig.Build(runtime, "PortholeWaves", porthole, 0, PortholeSea.Height, Palette.Untinted);
        // The background image was given no sprite above; it goes to the initializer together with
        // the waves.
        room.AddComponent(new TavernDecorationInitializer { waves = [waves], background = background });
    }

    /// <summary>One row of spawn points per round: three minions abreast, or the boss alone in the middle.</summary>
    private static void BuildRounds(EngineRuntime runtime, GameObject stage, TavernBossData boss, TavernFlowManager flow, GameObject floatingTexts)
    {
        // Each pass adds one template and one list of points, so index n in both lists means round
        // n. RoundCount must not exceed the entries of boss.enemyTemplates.
        for (var round = 0; round < boss.RoundCount; round++)
        {
            var points = new List<GameObject>();
            if (boss.enemyTemplates[round].kind == TavernEnemyKind.Boss)
            {
                // Half the height turns a floor line into a centre, and the 40 shifts it: for a
                // rig 600 high the centre is 1180 - 300 + 40 = 920, which puts its lower edge at
                // 1220.
                points.Add(SpawnPoint(runtime, stage, round, 0, new Vector2(540, StageFloor - TavernBossRig.Size.Y / 2 + 40)));
                flow.enemyTemplates.Add(TavernBossRig.Template(boss, floatingTexts));
            }
            else
            {
                for (var i = 0; i < MinionsPerRound; i++)
                    points.Add(SpawnPoint(runtime, stage, round, i, new Vector2(MinionColumns[i], MinionRows[i] - TavernMinionRig.Size.Y / 2)));
                flow.enemyTemplates.Add(TavernMinionRig.Template(boss.enemyTemplates[round]));
            }
            flow.enemySpawnPoints.Add(points);
        }
    }

    /// <summary>
    /// A point has no size, only a place; SpawnPoint1_2 is the third point of the second round.
    /// </summary>
    private static GameObject SpawnPoint(EngineRuntime runtime, GameObject stage, int round, int index, Vector2 centre) =>
        UiFactory.Node(runtime, $"SpawnPoint{round}_{index}", stage, UiFactory.TopLeft, centre, Vector2.Zero);
}
