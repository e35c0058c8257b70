/*
 * Tests how fame is earned, queued in the adventure record and converted into the prestige
 * currency, plus the pricing of the world reset item. The constructor wires a fame gain object to
 * a real loop fixture and two crew members, and collects each announced gain in a list that the
 * tests compare. Kills and crew level changes go through the fixture, so fame arrives by events;
 * some tests call the calculation, queueing or conversion directly. xUnit builds a new instance
 * for each test case, so the queue and the record start fresh.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tests.Upgrades;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tests.Clicker.Fame;

public class FameTests : IDisposable
{
    private readonly UpgradeFixture fixture;
    private readonly PersistentCurrency fame = new() { id = PersistentCurrencies.PrestigeCurrencyId, rewardType = RewardSystem.RewardType.PrestigeCurrency };
    private readonly CrewMember first = UpgradeFixture.Crew();
    private readonly CrewMember second = UpgradeFixture.Crew();
    private readonly ClickerPlayerFameGain fameGain;
    private readonly List<double> queued = new();

    public FameTests() : this(a => a.BossPrestigeCurrencyGainChance.initialValue = 1)
    {
    }

    /// <summary>
    /// The public constructor passes a boss fame chance of 1, which makes boss fame certain unless
    /// a test lowers the chance later.
    /// </summary>
    private FameTests(Action<ClickerPlayerAttributes> tune)
    {
        fixture = new UpgradeFixture(tune);
        fame.Initialize(new PersistentCurrencyDataManager(fixture.Loop.Folder, PersistentCurrencyDataManager.FileName), new StoredActionConfirmationManager());
        var currencies = new PersistentCurrencies { currencies = new() { [fame.id] = fame } };
        // Given before the members are started, so that the two have different identifiers when
        // they attach to the same adventure data.
        second.ID = "second";
        fixture.Start(first);
        fixture.Start(second);
        fameGain = new ClickerPlayerFameGain(fixture.Loop.Adventure, currencies, fixture.Loop.Enemy, fixture.Attributes, fixture.Loop.Levels, [first, second], fixture.Loop.Random);
        fameGain.onQueuedFameAdded += queued.Add;
        fameGain.Initialice();
    }

    public void Dispose() => fixture.Dispose();

    private AdventureDataManager.AdventureData Record => fixture.Loop.Adventure.Data;

    private void SetMultiplier(double multiplier) => fixture.Attributes.PrestigeCurrencyGainMultiplier.SetBaseValue(multiplier);

    [Theory]
    [InlineData(100, 1, 1)]
    [InlineData(104, 1, 1)]
    [InlineData(129, 1, 1)]
    [InlineData(130, 1, 2)]
    [InlineData(154, 1, 2)]
    [InlineData(155, 1, 4)]
    [InlineData(179, 1, 4)]
    [InlineData(155, 2, 8)]
    [InlineData(100, 0, 1)]
    public void The_fame_of_a_level_grows_every_25_levels_past_80_and_is_never_below_one(int level, double multiplier, double expected)
    {
        SetMultiplier(multiplier);
        Record.worldLevel = level;

        // The expected values fit 2^(steps - 1) times the multiplier, with steps = (level - 80) /
        // 25 rounded down and a floor of 1. Level 129 has 1 step and gives 1, level 130 has 2 and
        // gives 2, and level 155 has 3 and gives 4.
        Assert.Equal(expected, fameGain.CalculateFame());
    }

    [Theory]
    [InlineData(95, 1, new double[0])]
    [InlineData(104, 1, new double[0])]
    [InlineData(105, 1, new[] { 1.0 })]
    [InlineData(110, 2, new[] { 4.0 })]
    // Beating the level-100 boss also reaches level 101, which queues level fame.
    [InlineData(100, 1, new[] { 1.0, 1.0 })]
    [InlineData(100, 2, new[] { 2.0, 2.0 })]
    public void Bosses_from_level_100_on_queue_the_fame_of_their_level_times_the_multiplier(int level, double multiplier, double[] expected)
    {
        // The multiplier counts twice in queued boss fame: level 110 yields 1 * 2 from the level
        // formula and is multiplied by 2 again, giving 4. Level 95 is a boss below 100 and level
        // 104 is no boss, so neither queues anything.
        SetMultiplier(multiplier);
        fixture.Loop.Levels.SetWorldLevel(level, 1);

        fixture.Loop.KillCurrent();

        Assert.Equal(expected, queued);
        Assert.Equal(expected.Sum(), Record.queuedFame);
    }

    [Fact]
    public void A_boss_grants_fame_only_when_the_draw_is_within_the_chance()
    {
        fixture.Attributes.BossPrestigeCurrencyGainChance.SetBaseValue(0.25);
        // Level 110 has a boss, and reaching 111 queues no level fame, so an empty list can only
        // mean that the draw failed.
        fixture.Loop.Levels.SetWorldLevel(110, 1);

        fixture.Loop.KillCurrent();

        Assert.Empty(queued);
    }

    [Fact]
    public void Every_fiftieth_level_past_100_queues_the_fame_of_the_level_reached()
    {
        // With boss fame switched off, the one entry left comes from reaching level 151, where 71
        // / 25 gives 2 steps and so 2 fame.
        fixture.Attributes.BossPrestigeCurrencyGainChance.SetBaseValue(0);
        fixture.Loop.Levels.SetWorldLevel(150, 1);

        fixture.Loop.KillCurrent();

        Assert.Equal(151, fixture.Loop.Levels.WorldLevel);
        Assert.Equal(new[] { 2.0 }, queued);
    }

    [Fact]
    public void Every_fifty_crew_levels_queue_one_fame_counted_across_the_crew_and_saved_at_once()
    {
        first.SetLevel(30);
        second.SetLevel(19);
        Assert.Empty(queued);

        // The total goes from 49 to 149 and passes the marks 50 and 100 in one jump, which arrives
        // as a single gain of 2. The next level makes 150 and passes one more.
        first.LevelUp(100);
        Assert.Equal(new[] { 2.0 }, queued);
        Assert.Equal(100, fameGain.currentCrewMemberLevelMark);
        // A second manager on the same folder reads the file, so this proves the gain was written
        // to disk and not just held in memory.
        Assert.Equal(2, new AdventureDataManager(fixture.Loop.Folder, AdventureDataManager.FileName).Data.queuedFame);
        second.LevelUp(1);
        Assert.Equal(new[] { 2.0, 1.0 }, queued);
    }

    [Fact]
    public void After_a_reset_crew_fame_counts_from_the_new_crew_total()
    {
        first.SetLevel(140);
        fixture.Loop.Adventure.ResetData();
        fixture.ResetAttributes();
        // The members must take up the emptied record before the fame gain initializes, because it
        // sets its mark from their total. A mark left from the 140 levels would hold back the gain
        // expected at 50.
        first.Initialize(fixture.Loop.Adventure);
        second.Initialize(fixture.Loop.Adventure);
        fameGain.Initialice();
        queued.Clear();

        first.SetLevel(49);
        Assert.Empty(queued);
        first.SetLevel(50);
        Assert.Equal(new[] { 1.0 }, queued);
    }

    [Fact]
    public void Converting_moves_the_queue_into_the_prestige_currency_and_an_empty_queue_still_saves_and_announces()
    {
        var announced = 0;
        fame.OnCurrencyChanged += () => announced++;
        fameGain.AddQueuedFame(7);

        fameGain.ConvertQueuedFameToPersistentCurrency();
        Assert.Equal(7, fame.Currency);
        // Resetting the record empties the queue, so the second conversion adds 0 and the balance
        // stays at 7, yet the change event fires again.
        fixture.Loop.Adventure.ResetData();
        fameGain.ConvertQueuedFameToPersistentCurrency();

        Assert.Equal(7, fame.Currency);
        Assert.Equal(2, announced);
    }

    [Fact]
    public void The_world_reset_item_sells_exactly_one_reset_at_its_base_cost_whatever_the_amount_or_the_gold()
    {
        var reset = new ResetWorld { ID = "world-reset", baseCost = 1e6 };

        Assert.Equal((1, 1e6), reset.GetBulk(1, 1e300));
        Assert.Equal((1, 1e6), reset.GetBulk(1, 1e6));
        // One coin short of the price the count drops to 0, but the quoted cost stays 1e6.
        Assert.Equal((0, 1e6), reset.GetBulk(1, 999_999));
        Assert.Equal(1e6, reset.GetBulkCost(1, 10));
        Assert.Equal(0, reset.GetBulkCost(1, 0));
        Assert.Equal(1, reset.ClampBuyAmount(100));
        Assert.Equal(int.MaxValue, reset.maxLevel);
    }
}
