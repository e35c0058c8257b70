/*
 * Plays the real game headless through GameTestHost and checks the upgrades end to end: buying,
 * skills, fame, world reset, scene reloads and time away. PlaythroughPlayer taps and buys, while
 * the host's driver advances frames. The constructor prepares a host with fixed random draws, and
 * each test must call StartToMainScene before it touches an item. Tests that close the game or
 * need other settings dispose that host and put a new host and player in the fields.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tests.Upgrades;

/// <summary>The levelled items in the real game, started headless from the shipped content.</summary>
public class UpgradesPlaythroughTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a second host; Dispose then releases whichever host
    /// is current. The player is bound to its host, so the two have to be replaced together.
    /// </summary>
    private GameTestHost host;
    private PlaythroughPlayer player;

    public UpgradesPlaythroughTests()
    {
        // Every draw 0.1: no critical taps, no chest enemies, and a boss past level 100 always grants fame.
        host = new GameTestHost(random: new ScriptedRandom(0.1f));
        player = new PlaythroughPlayer(host);
    }

    public void Dispose() => host.Dispose();

    private static ServiceLocator Registry => ServiceLocator.Current!;
    /// <summary>
    /// These properties read the hub at each use because loading the main scene creates new items;
    /// a reference kept across a load would point at an old one.
    /// </summary>
    private Captain Captain => player.Hub.captain!;
    private CrewMember FirstCrewMember => player.Hub.crewMembers[0];
    private ActiveSkill CannonBarrage => player.Hub.activeSkills[0];
    private ResetWorld WorldReset => player.Hub.softCurrencyBuyables.OfType<ResetWorld>().Single();
    private AdventureDataManager Adventure => Registry.Get<AdventureDataManager>();

    private void KillTheEnemy()
    {
        var enemy = Registry.Get<ClickerEnemyManager>();
        // Damage can only be dealt once an enemy is there, so the helper first runs the game until
        // one has spawned, and fails if that takes too long.
        host.Driver.RunUntil(() => enemy.HasSpawned, 2, "the enemy to appear");
        enemy.TakeDamage(double.MaxValue);
    }

    [Fact]
    public void A_whole_run_buys_with_the_gold_of_kills_fires_a_skill_queues_fame_and_resets_to_a_clean_new_run()
    {
        host.StartToMainScene();
        Assert.Equal(1, Captain.Level);
        Assert.Equal(1, player.Attributes.TapDamage.Value);

        player.TapUntil(() => player.Buy(Captain), 60, "the second captain level");
        Assert.Equal(2, player.Attributes.TapDamage.BaseValue);
        player.TapUntil(() => player.Buy(FirstCrewMember), 120, "the first crew member");
        Assert.Equal(FirstCrewMember.CurrentDps, player.Attributes.CrewDamagePerSecond.Value);
        Assert.Contains(FirstCrewMember.ID, Registry.Get<StatisticsDataManager>().Data.unlockedCrewMembers);

        player.TapUntil(() => player.Buy(CannonBarrage), 300, "the first skill level");
        CannonBarrage.Active();
        Assert.Equal(5, player.Attributes.TapsPerSecond.Value);
        // Runs just past the end of the effect, so the taps it added must be gone again.
        host.Driver.RunFor(30.5f);
        Assert.Equal(0, player.Attributes.TapsPerSecond.Value);
        Assert.False(CannonBarrage.EffectActive);
        // The cooldown of about 600 starts when the effect ends. Had it started on activation, the
        // 30.5 seconds would leave about 569.5, below this range.
        Assert.InRange(CannonBarrage.CurrentCooldown, 590, 600);

        var queued = new List<double>();
        // The listener has to be attached before the kill, since it only hears fame queued from
        // then on.
        Registry.Get<ClickerPlayerFameGain>().onQueuedFameAdded += queued.Add;
        player.Levels.SetWorldLevel(100, 1);
        KillTheEnemy();
        // One kill queues fame twice, 1 for the boss and 1 for the level, as two separate events.
        Assert.Equal(new[] { 1.0, 1.0 }, queued);
        // Waits until the coins have reached the balance, as the more than 200 levels bought next
        // are paid from them.
        host.Driver.RunUntil(() => player.Money.SoftCurrency > 1e20, 10, "the boss's coins");

        // The end of the run: every kind of modifier in place when the world is reset.
        Assert.True(player.BuyAll(FirstCrewMember) > 200);
        Assert.True(player.Attributes.TapDamage.Multiplier > 1);
        // The skill is still cooling down from its first use, so a refresh is bought before it can
        // fire again. Its effect is then still running when the world is reset.
        new SkillRefreshPurchase { currency = Registry.Get<PersistentCurrencies>().HardCurrency, cost = 10, activeSkill = CannonBarrage }.TryBuy();
        CannonBarrage.Active();
        // The reset replaces Adventure.Data with a new record, so the old one is kept here to read
        // the fame that was queued.
        var oldRecord = Adventure.Data;
        // Boss and level fame, and one more for every 50 crew levels just bought.
        Assert.Equal(2 + FirstCrewMember.Level / 50, oldRecord.queuedFame);
        var fameBefore = Registry.Get<PersistentCurrencies>().PrestigeCurrency.Currency;
        var resetsBefore = Registry.Get<StatisticsDataManager>().Data.worldResets;
        var resetDeltas = new List<int>();
        WorldReset.OnLevelChanged += resetDeltas.Add;

        Assert.True(player.Buy(WorldReset, 10));

        Assert.Equal(fameBefore + oldRecord.queuedFame, Registry.Get<PersistentCurrencies>().PrestigeCurrency.Currency);
        // The whole list of deltas is compared, so a missing, additional or reordered level event
        // fails as well.
        Assert.Equal(new[] { -1, 0, 1 }, resetDeltas);
        var record = Adventure.Data;
        Assert.NotSame(oldRecord, record);
        Assert.Equal((1, 0, 0.0, 0.0), (record.worldLevel, record.worldSubLevel, record.softCurrency, record.queuedFame));
        // A new run begins with the captain at level 1, just as the first run did, while crew
        // members go back to 0.
        Assert.Equal(1, record.softCurrencyBuyableLevels[Captain.ID]);
        Assert.Equal(0, FirstCrewMember.Level);
        Assert.True(CannonBarrage.Refreshed);
        Assert.Equal(resetsBefore + 1, Registry.Get<StatisticsDataManager>().Data.worldResets);
        AssertNoModifierRemains();
        // Runs longer than the skill's effect and checks again: an effect timer that survived the
        // reset would run out in this time and could take its bonus from the clean attributes.
        host.Driver.RunFor(31);
        AssertNoModifierRemains();
    }

    /// <summary>
    /// A sum of 0 and a multiplier of 1 leave a value unchanged, so both together mean nothing is
    /// applied. The comparisons are exact, so even a small rounding remainder from undoing a
    /// modifier fails.
    /// </summary>
    private void AssertNoModifierRemains()
    {
        foreach (var (key, attribute) in player.Attributes.attributes)
        {
            Assert.True(attribute.BaseSum == 0 && attribute.Multiplier == 1 && attribute.BaseValue == attribute.initialValue,
                $"{key} still carries a modifier: sum {attribute.BaseSum}, multiplier {attribute.Multiplier}, base {attribute.BaseValue}.");
        }
        Assert.All(player.Hub.crewMembers, crewMember =>
        {
            Assert.Equal(0, crewMember.CurrentDps);
            Assert.Empty(crewMember.enabledSkills!);
            Assert.Equal(1, crewMember.damageMultiplier.Value);
        });
        Assert.All(player.Hub.activeSkills, skill => Assert.Equal(0, skill.boost.CurrentLevel));
    }

    [Fact]
    public void Loading_the_main_scene_again_starts_every_item_from_its_saved_level_without_doubling_an_effect()
    {
        host.StartToMainScene();
        var converter = player.Hub.crewMembers[1];
        converter.SetLevel(260);
        Captain.SetLevel(40);
        var tapDamage = player.Attributes.TapDamage;
        var expected = (tapDamage.Value, tapDamage.BaseSum, player.Attributes.CrewDamagePerSecond.Value);
        // Makes sure the second crew member's skills really add to tap damage; with a sum of 0, a
        // doubled effect would go unnoticed below.
        Assert.NotEqual(0, tapDamage.BaseSum);

        // Two loads show that the effects don't build up from one load to the next.
        for (var load = 0; load < 2; load++)
        {
            Registry.Get<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Main);
            // The main scene is already active when the load is requested, so waiting for it alone
            // could end at once. Seeing the loading scene first proves that the change has begun.
            host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5, "the loading scene");
            host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10, "the main scene");
            host.Driver.Frame();
        }

        Assert.NotSame(converter, player.Hub.crewMembers[1]);
        Assert.Equal(260, player.Hub.crewMembers[1].Level);
        // The values must match exactly. tapDamage is the reference taken before the loads, so the
        // same attribute has to serve the new scene's items.
        Assert.Equal(expected, (tapDamage.Value, tapDamage.BaseSum, player.Attributes.CrewDamagePerSecond.Value));
    }

    [Theory]
    [InlineData(200, 400)]
    [InlineData(700, 0)]
    public void A_skill_cooldown_keeps_running_while_the_game_is_closed(int closedSeconds, double cooldownLeft)
    {
        host.StartToMainScene();
        CannonBarrage.SetLevel(1);
        CannonBarrage.Active();
        host.Driver.RunFor(20);
        // Tells the game it is being paused before the host is closed, the way an app is left
        // while a skill is still active.
        host.Runtime.NotifyPause(true);
        // Folder and clock are handed to the next host, so that it finds the same save and sees
        // the time that passed in between.
        var dataPath = host.DataPath;
        var clock = host.Clock;
        host.Dispose();

        clock.Advance(TimeSpan.FromSeconds(closedSeconds));
        host = new GameTestHost(dataPath, clock);
        player = new PlaythroughPlayer(host);
        host.StartToMainScene();

        Assert.False(CannonBarrage.EffectActive);
        Assert.Equal(0, player.Attributes.TapsPerSecond.Value);
        // The cooldown is counted in full from the moment of closing, and what was left of the
        // effect is not added: 600 less 200 leaves 400, and 700 seconds use it up and stop at 0.
        // The tolerance of 0.5 covers the time the second start takes.
        Assert.Equal(cooldownLeft, CannonBarrage.CurrentCooldown, 0.5);
    }

    [Fact]
    public void A_new_player_hires_the_first_crew_member_within_a_minute_and_meets_the_first_world_boss_within_ten_minutes()
    {
        host.Dispose();
        // The fixed seed makes this run repeatable while still giving varied draws, unlike the
        // constant 0.1 of the constructor's host.
        host = new GameTestHost(random: new SystemRandomSource(seed: 7));
        player = new PlaythroughPlayer(host, tapsPerSecond: 4);
        host.Driver.FrameTime = 1 / 30f;
        host.StartToMainScene();
        var start = player.Now;
        double? hired = null;
        double retreatedAt = -1;
        player.Levels.OnRetreated += () => retreatedAt = player.Now;

        player.TapUntil(() =>
        {
            BuyLikeANewPlayer();
            // Only the first hire is recorded: the value stays null until the crew member has a
            // level, and after that ??= no longer assigns.
            hired ??= FirstCrewMember.Level > 0 ? player.Now - start : null;
            // Back to the boss once the crew has had a while to grow.
            if (player.Levels.CanReturnToBoss && player.Now - retreatedAt > 30) player.Levels.ReturnToBossBattle();
            // The limit of 600 seconds on TapUntil is what checks the ten minutes; the minute for
            // the first hire is checked afterwards.
            return player.Levels.WorldLevel >= 10;
        }, 600, "the first world boss");

        Assert.InRange(hired!.Value, 0, 60);
    }

    /// <summary>Hires the next crew member as soon as the gold pays, else buys the cheapest level on offer.</summary>
    private void BuyLikeANewPlayer()
    {
        var crew = player.Hub.crewMembers;
        // Crew members stand in order of rising cost, so the first one at level 0 is also the
        // cheapest still to hire.
        var nextHire = crew.FirstOrDefault(c => c.Level == 0);
        if (nextHire != null && player.Buy(nextHire)) return;
        // The explicit type argument lets crew members and the captain share one sequence of their
        // common base type.
        var offers = crew.Where(c => c.Level > 0).Append<Gullcrest.Game.Upgrades.Items.SoftCurrencyBuyable>(Captain);
        if (nextHire != null) offers = offers.Append(nextHire);
        // Compares the price of each item's next level. The captain is always among the offers, so
        // there is a result even before the first hire.
        var cheapest = offers.MinBy(item => item.GetCost(item.Level + 1))!;
        // The result is ignored: when the gold is short nothing is bought, and the next call
        // chooses anew.
        player.Buy(cheapest);
    }
}
