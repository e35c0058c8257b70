/*
 * Runs mission kinds inside a started game and checks what they count. Cases maps a name to three
 * delegates: one makes the mission, one acts on the real services, one gives the expected
 * completion. A_kind_counts_its_event fills in the shared fields, initializes the mission so that
 * it listens, acts, then compares. The video mission has its own test, because it is redeemed
 * through an advert and not by counting.
 */
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Tests.Missions;

/// <summary>Each kind of mission in the running game, counting from the event it listens to.</summary>
public sealed class MissionKindTests : IDisposable
{
    private readonly GameTestHost host = new();

    /// <summary>
    /// The main scene must be running before any case, as the actions look up services that exist
    /// only in a started game.
    /// </summary>
    public MissionKindTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks the service up at call time, so the lambdas in the static Cases table work against the
    /// host of the current test.
    /// </summary>
    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static ClickerPlayer Hub => Service<ClickerPlayer>();

    /// <summary>
    /// Make is a factory because the table is built once while a mission holds state. Expected runs
    /// after Act, so it can read the result from the game.
    /// </summary>
    private sealed record Case(Func<Mission> Make, Action<HeadlessGame> Act, Func<double> Expected);

    /// <summary>
    /// Carries the mission for the one case whose action needs to reach into it.
    /// </summary>
    private sealed record HeadlessGame(GameTestHost Host, Mission Mission)
    {
        public void KillEnemy()
        {
            var enemies = Service<ClickerEnemyManager>();
            // Waits for a living enemy, which matters on the second kill, when the next one may
            // not have spawned yet.
            Host.Driver.RunUntil(() => enemies.HasSpawned, 10, "an enemy");
            // The largest double makes a single hit enough.
            enemies.TakeDamage(double.MaxValue);
        }
    }

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["KillEnemiesMission"] = new(() => new KillEnemiesMission { enemyTypes = [ClickerEnemyManager.EnemyType.Regular] },
            game => { game.KillEnemy(); game.KillEnemy(); }, () => 2),
        ["KillEnemiesMission of another kind of enemy"] = new(() => new KillEnemiesMission { enemyTypes = [ClickerEnemyManager.EnemyType.WorldBoss] },
            game => game.KillEnemy(), () => 0),
        ["ObtainSoftCurrencyMission, spending ignored"] = new(() => new ObtainSoftCurrencyMission(), _ =>
        {
            // Gains 120 and then spends 50. The expected 120, not 70, shows that only the gain
            // counts.
            var money = Service<ClickerPlayerMoney>();
            money.SetMoney(money.SoftCurrency + 120);
            money.SubstractMoney(50);
        }, () => 120),
        ["UpgradeSoftCurrencyShopItemsMission, reset drops ignored"] = new(() => new UpgradeSoftCurrencyShopItemsMission { itemIds = ["captain"] }, _ =>
        {
            // Three levels before the reset and two after make 5; the fall in level between them
            // must not be subtracted.
            Hub.captain!.LevelUp(3);
            Hub.ResetWorld();
            Hub.captain!.LevelUp(2);
        }, () => 5),
        ["UpgradeSoftCurrencyShopItemsMission of other items"] = new(() => new UpgradeSoftCurrencyShopItemsMission { itemIds = ["crew-02"] },
            _ => Hub.crewMembers[0].LevelUp(4), () => 0),
        ["ReachCaptainDPTMission"] = new(() => new ReachCaptainDPTMission(), _ => Hub.captain!.LevelUp(40),
            () => Hub.captain!.GetDamagePerTap(Hub.captain.Level)),
        ["UnlockCrewMembersMission"] = new(() => new UnlockCrewMembersMission(), _ =>
        {
            // Levelling the same member twice unlocks it once. The expected value comes from the
            // statistics record, so members already unlocked there are included.
            Hub.crewMembers[0].LevelUp(1);
            Hub.crewMembers[0].LevelUp(1);
            Hub.crewMembers[1].LevelUp(1);
        }, () => Service<StatisticsDataManager>().Data.unlockedCrewMembers.Count),
        ["ObtainTreasuresMission"] = new(() => new ObtainTreasuresMission(), _ => Service<Treasures>().CreateNewTreasure(Rarity.Common), () => 1),
        ["UpgradeArtifactsMission, the purchase not counted"] = new(() => new UpgradeArtifactsMission(), _ =>
        {
            // Going to level 1 is the purchase, so only the steps to 2 and 3 count.
            var artifact = Service<Artifacts>().artifacts[0];
            artifact.SetLevel(1);
            artifact.SetLevel(2);
            artifact.SetLevel(3);
        }, () => 2),
        ["ClickChestDIEMission"] = new(() => new ClickChestDIEMission(), _ =>
        {
            // No video on offer, so the tap pays at once.
            Service<AdsManager>().adReady = false;
            Service<ChestDIE>().Redeem();
        }, () => 1),
        ["KillTavernBossesMission"] = new(() => new KillTavernBossesMission(), _ => Service<TavernAttributes>().NotifyBossKilled(), () => 1),
        ["SpinRouletteMission"] = new(() => new SpinRouletteMission(), _ =>
        {
            Hub.roulette.Spin();
            Hub.roulette.FinishSpin();
        }, () => 1),
        ["BuyChestsMission"] = new(() => new BuyChestsMission(), _ =>
        {
            Hub.eventCurrencyChests[0].Open();
            Hub.eventCurrencyChests[1].Open();
        }, () => 2),
        ["UnlockSkinsMission, each skin once"] = new(() => new UnlockSkinsMission(), _ =>
        {
            // The first cost unlocks this skin and the second only raises its level, so it counts
            // once. The last line then picks a different skin still at level 0 and gives it one
            // fragment, too few to unlock it.
            var skin = Hub.shipSkins.First(skin => skin.Level == 0);
            skin.AddFragments(skin.levelUpCosts[0]);
            skin.AddFragments(skin.levelUpCosts[1]);
            Hub.shipSkins.Last(skin => skin.Level == 0).AddFragments(1);
        }, () => 1),
        ["CompleteMissionsFromGroupMission"] = new(() =>
        {
            var counted = MissionFixture.Mission("counted-bosses", 1, 2);
            return new CompleteMissionsFromGroupMission { missionGroup = new MissionGroup { id = "counted", missions = [counted] } };
        }, game =>
        {
            var counted = ((CompleteMissionsFromGroupMission)game.Mission).missionGroup!.missions[0];
            // Initialized only now, after the mission that watches its group.
            counted.Initialize(Service<MissionsDataManager>());
            // Completion 5 passes both goals, 1 and 2, so two of the three redeems succeed. The
            // expected 2 shows that redeemed levels are counted, not missions.
            counted.SetCompletion(5);
            counted.TryRedeem();
            counted.TryRedeem();
            counted.TryRedeem();
        }, () => 2),
    };

    /// <summary>
    /// Only the names are passed as theory data: strings can be serialized, so the cases are listed
    /// separately, which delegates would prevent.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_kind_counts_its_event(string name)
    {
        var (make, act, expected) = Cases[name];
        var mission = make();
        mission.id = "tested";
        mission.nameKey = "Missions_0";
        // A goal of 1e300 stays out of reach, as a completed mission ignores further progress and
        // would stop counting.
        mission.missionLevelValues = [new MissionLevelValue { goal = 1e300, rewardAmounts = { ["hard-currency"] = 1 } }];
        // Has to follow the field assignments and precede the action, or the event would be
        // missed.
        mission.Initialize(Service<MissionsDataManager>());

        act(new HeadlessGame(host, mission));

        Assert.Equal(expected(), mission.CurrentCompletion);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_mission_is_redeemable_from_nothing_and_redeems_only_after_a_watched_video(bool watched)
    {
        var mission = new WatchAVideoMission
        {
            id = "videos", nameKey = "Missions_15",
            missionLevelValues = [new MissionLevelValue { goal = 1, rewardAmounts = { ["hard-currency"] = 3 } }],
        };
        mission.Initialize(Service<MissionsDataManager>());
        // Redeemable with a completion of 0 against a goal of 1, unlike the counting kinds.
        Assert.True(mission.CanRedeemCondition);

        var presenter = new ScriptedVideoPresenter();
        // Replaces the presenter so that the test decides when and how the video closes.
        ServicesHost.VideoNetwork.presenter = presenter;
        host.Driver.RunUntil(() => Service<AdsManager>().adReady, 10f, "a loaded video");

        mission.TryRedeem();
        Assert.Equal(WatchAVideoMission.Placement, presenter.Placements.Single());
        // Showing the video claims nothing yet; the outcome depends on how it is closed.
        Assert.Equal(-1, mission.LastRedeem);
        presenter.Close(watchedToEnd: watched);
        // Gives the result of the closed video time to reach the mission.
        host.Driver.Frames(2);

        Assert.Equal(watched ? 0 : -1, mission.LastRedeem);
        // Even a watched video leaves completion at 0; only the redeemed level moves.
        Assert.Equal(0, mission.CurrentCompletion);
    }
}
