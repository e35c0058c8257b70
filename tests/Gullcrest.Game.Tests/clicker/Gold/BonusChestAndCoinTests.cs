/*
 * Plays the bonus chest, the coins and the statistics in a started game whose random source can be
 * told its next values. The chest appears on a timer; a tap gives gold at once, or, when a video
 * is loaded, opens an offer of gems or gold that pays after the video. Coins are gathered by a
 * swipe or all together. Tests act through the driver's pointer or the services, let frames run,
 * then compare balances, so starting values must be read before the action.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game.Tests.Clicker.Gold;

public class BonusChestAndCoinTests : IDisposable
{
    /// <summary>
    /// Built before the host, which receives it in the constructor; both must hold the same
    /// instance for Force to reach the game's draws.
    /// </summary>
    private readonly ForcedRandom random = new();
    private readonly GameTestHost host;

    public BonusChestAndCoinTests()
    {
        host = new GameTestHost(random: random);
        host.StartToMainScene();
    }

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private ChestDIE Chest => Service<ChestDIE>();

    private BonusChestDisplay Display => host.Driver.Find("BonusChest").GetComponent<BonusChestDisplay>()!;

    private void WaitForChest()
    {
        // The display is looked up once, and the wait then watches that same object.
        var display = Display;
        host.Driver.RunUntil(() => display.IsShown, 200f, "the bonus chest");
    }

    private void TapChest() => host.Driver.Tap(Display.Transform.WorldPosition);

    [Fact]
    public void The_chest_shows_up_on_its_timer_and_a_tap_without_a_video_gives_gold_at_once()
    {
        var spawnTime = (float)Service<ClickerPlayerAttributes>().ChestDIEspawnTime.Value;
        var start = host.Runtime.Time.Time;
        WaitForChest();
        // The tolerance of 0.1 seconds allows for the wait ending on a frame and not exactly on
        // the timer.
        Assert.InRange(host.Runtime.Time.Time - start, spawnTime - 0.1, spawnTime + 0.1);
        var money = Service<ClickerPlayerMoney>();
        // Worked out before the tap, because the reward itself changes the balance: 15 units of
        // income time plus a flat 250.
        var expected = money.SoftCurrency + money.GetMoneyGainedInTime(15) + 250;
        var redeemed = 0;
        Chest.OnRedeemed += () => redeemed++;

        TapChest();
        host.Driver.RunFor(1f);

        Assert.Equal(expected, money.SoftCurrency);
        Assert.Equal(1, redeemed);
        Assert.False(Display.IsShown);
    }

    [Theory]
    [InlineData(true, 0.99f)]
    [InlineData(false, 0.1f)]
    public void With_a_video_ready_the_chest_offers_gems_or_gold_and_grants_what_its_pop_up_showed(bool gems, float secondDraw)
    {
        var videos = new WatchedVideos();
        ((DesktopVideoNetwork)Service<AdsManager>().sdk).presenter = videos;
        host.Driver.RunUntil(() => Service<AdsManager>().adReady, 5f, "a loaded video");
        var offers = new List<GameObject>();
        // Both pop-ups are replaced by bare ones that record themselves and carry the one text the
        // offer fills in.
        Display.gemOfferPopup = Offer("GemText", offers);
        Display.goldOfferPopup = Offer("GoldText", offers);
        WaitForChest();
        // Forced as late as possible, since any draw made before the tap would use up these
        // values. The second one decides the offer: 0.99 leads to gems, 0.1 to gold.
        random.Force(0.1f, secondDraw, 0.5f);

        TapChest();
        // Single also proves that one tap opens just one offer.
        var shown = offers.Single().Find(gems ? "GemText" : "GoldText")!.GetComponent<Text>()!.Content;
        var gemsBefore = Service<PersistentCurrencies>().HardCurrency.Currency;
        var goldBefore = Service<ClickerPlayerMoney>().SoftCurrency;
        // Runs the action the offer has stored, which stands for the player accepting it.
        Service<StoredActionConfirmationManager>().Execute();
        host.Driver.RunFor(1f);

        Assert.Equal(gems ? "HardCurrencyRewardChest" : "SoftCurrencyRewardChest", videos.Placements.Single());
        // Gems are compared as a number. Gold is shown in shortened form, so the gain is formatted
        // the same way and the texts are compared.
        if (gems) Assert.Equal(double.Parse(shown), Service<PersistentCurrencies>().HardCurrency.Currency - gemsBefore);
        else Assert.Equal(shown, Gullcrest.Game.Core.Utilities.Utilities.ParseNumber(Service<ClickerPlayerMoney>().SoftCurrency - goldBefore));
    }

    [Fact]
    public void A_swipe_collects_a_coin_while_the_pointer_is_held_over_it()
    {
        // The pick-up time is raised so far that the coin won't be collected by itself; the check
        // after 2.5 seconds confirms it is still there.
        Service<ClickerPlayerAttributes>().CoinPickUpTime.SetMultiplier(float.MaxValue);
        var coins = Service<CoinManager>();
        coins.CreateCoin(7);
        var coin = coins.activeCoins.Single();
        host.Driver.RunFor(2.5f);
        Assert.Single(coins.activeCoins);
        var gold = Service<ClickerPlayerMoney>().SoftCurrency;

        // The press starts 300 units away from the coin, so that only the later move, with the
        // pointer still held, can collect it.
        host.Runtime.Input.Press(coin.Transform.WorldPosition + new System.Numerics.Vector2(0, 300));
        host.Driver.Frame();
        host.Runtime.Input.Move(coin.Transform.WorldPosition);
        host.Driver.RunFor(1f);

        Assert.Empty(coins.activeCoins);
        Assert.Equal(gold + 7, Service<ClickerPlayerMoney>().SoftCurrency);
    }

    [Fact]
    public void Collecting_all_at_once_credits_every_coin_on_the_ground_in_one_gold_change()
    {
        var coins = Service<CoinManager>();
        var money = Service<ClickerPlayerMoney>();
        Service<ClickerPlayerAttributes>().GlobalGoldMultiplier.SetMultiplier(2);
        coins.CreateCoins(3, 10);
        // Summed before collecting, which empties the list. These values leave out the multiplier
        // of 2, so the balance must grow by twice the sum.
        var values = coins.activeCoins.Sum(coin => coin.Value);
        var gold = money.SoftCurrency;
        var changes = new List<double>();
        var collected = 0;
        money.onMoneyChanged += changes.Add;
        coins.onCoinCollected += () => collected++;

        coins.CollectAllAtOnce();
        host.Driver.RunFor(1f);

        Assert.Empty(coins.activeCoins);
        // Assert.Single fails if the coins are credited one by one, while the collected event must
        // still come once per coin.
        Assert.Equal(2 * values, Assert.Single(changes), 6);
        Assert.Equal(gold + 2 * values, money.SoftCurrency, 6);
        Assert.Equal(3, collected);
    }

    [Fact]
    public void Statistics_count_taps_kills_bosses_and_the_highest_level()
    {
        var levels = Service<Gullcrest.Game.Clicker.Levels.ClickerLevelManager>();
        var enemy = Service<ClickerEnemyManager>();
        var record = Service<StatisticsDataManager>().Data;
        levels.SetWorldLevel(5, 1);
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the mini boss");

        // Enough crew damage to defeat the mini boss within a single frame.
        Service<Gullcrest.Game.Clicker.Hub.ClickerPlayer>().clickerCrewDamage.damagePerSecond = 1e9;
        host.Driver.Frame();
        // Set back to zero so that the next enemy isn't defeated as well, which would spoil the
        // counts below.
        Service<Gullcrest.Game.Clicker.Hub.ClickerPlayer>().clickerCrewDamage.damagePerSecond = 0;
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the next enemy");
        host.Driver.Tap(new System.Numerics.Vector2(540, 760));

        // One enemy defeated, which also counts as the boss, level 6 reached after starting at 5,
        // and one tap attack.
        Assert.Equal((1, 1, 6, 1), (record.enemiesDefeated, record.bossesDefeated, record.highestLevelReached, record.totalTapAttacks));
    }

    /// <summary>
    /// The delegate runs when the prefab is instantiated, so the list stays empty until an offer
    /// really opens.
    /// </summary>
    private static Prefab Offer(string textName, List<GameObject> made) => new("Offer", popup =>
    {
        made.Add(popup);
        popup.Runtime.CreateObject(textName, popup).AddComponent<Text>();
    });

    /// <summary>Ordinary random numbers, except the next few, which the test decides.</summary>
    private sealed class ForcedRandom : Engine.Randomness.IRandomSource
    {
        private readonly Engine.Randomness.SystemRandomSource fallback = new(7);
        /// <summary>
        /// One queue serves the three kinds of draw, in the order the game asks for them; once it
        /// is empty, the seeded fallback takes over.
        /// </summary>
        private readonly Queue<float> forced = new();

        public void Force(params float[] values)
        {
            foreach (var value in values) forced.Enqueue(value);
        }

        public float Value => forced.Count > 0 ? forced.Dequeue() : fallback.Value;

        /// <summary>
        /// A forced value from 0 to 1 is spread over the allowed integers and rounded, without ever
        /// reaching maxExclusive: for 0 to 10, 0.5 gives (int)(4.5 + 0.5) = 5 and 0.99 gives
        /// (int)(8.91 + 0.5) = 9.
        /// </summary>
        public int Range(int min, int maxExclusive) =>
            forced.Count > 0 ? min + (int)(forced.Dequeue() * (maxExclusive - min - 1) + 0.5f) : fallback.Range(min, maxExclusive);

        public float Range(float min, float max) => forced.Count > 0 ? min + (max - min) * forced.Dequeue() : fallback.Range(min, max);
    }

    private sealed class WatchedVideos : IVideoPresenter
    {
        public List<string> Placements { get; } = new();

        /// <summary>
        /// Reports the video as watched to the end before returning, so the reward follows within
        /// the same call.
        /// </summary>
        public void Present(string placementName, float videoSeconds, Action<bool> closed)
        {
            Placements.Add(placementName);
            closed(true);
        }
    }
}
