/*
 * Exercises a treasure creation, which works through a list of rarities: a grant writes the list
 * to the save, opening a treasure takes the last entry off, and the player then keeps, discards or
 * re-rolls what is shown. The constructor initializes the fixture's Treasures with its inventory,
 * so a test starts with a working table and reaches the newest creation through Opened. Results
 * are read from the record in memory, from the save on disk and from the sums of boosts that
 * currently count.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Tests.Inventory;

public class TreasureCreationTests : IDisposable
{
    private readonly InventoryFixture fixture = new();

    public TreasureCreationTests() => fixture.Treasures.Initialize(fixture.Inventory);

    public void Dispose() => fixture.Dispose();

    private Treasures Treasures => fixture.Treasures;

    /// <summary>
    /// Looked up again on every read, and throws when no creation is open. A test that finishes its
    /// creation must therefore hold it in a local first.
    /// </summary>
    private TreasureCreation Opened => Treasures.OpenCreations[^1];

    [Fact]
    public void A_grant_is_saved_at_once_and_opens_from_the_end_of_its_list()
    {
        Treasures.CreateTreasures(true, Rarity.Common, Rarity.Rare);

        Assert.Equal(new[] { Rarity.Common, Rarity.Rare }, fixture.OnDisk.queuedTreasures);
        Assert.Equal(Rarity.Rare, Opened.CreateTreasure().itemRarity);
        Assert.Equal(new[] { Rarity.Common }, fixture.Inventory.Data.queuedTreasures);
        Assert.False(Opened.OffersReRolls);
    }

    [Fact]
    public void The_queue_replay_at_start_opens_what_was_left_and_adds_nothing_to_the_queue()
    {
        fixture.Inventory.Data.queuedTreasures.AddRange([Rarity.Epic, Rarity.Magical]);

        Treasures.Initialize(fixture.Inventory);

        // Assert.Single also returns the one creation, so this checks both that the replay opened
        // a single screen and that it kept the order of the queue.
        Assert.Equal(new[] { Rarity.Epic, Rarity.Magical }, Assert.Single(Treasures.OpenCreations).treasuresToSpawn);
        Assert.Equal(2, fixture.Inventory.Data.queuedTreasures.Count);
    }

    [Fact]
    public void A_world_reset_with_a_creation_open_makes_no_second_screen_and_the_shown_treasure_counts_again()
    {
        Treasures.CreateTreasures(true, Rarity.Common, Rarity.Rare);
        Opened.CreateTreasure();
        // The boosts are drawn at random and may raise tap or crew damage, so only the two sums
        // together show whether the treasure counts.
        var shownSum = fixture.TapDamageSum + fixture.Attributes.CrewDamagePerSecond.BaseSum;

        fixture.Attributes.Initialize();
        Treasures.Initialize(fixture.Inventory);

        Assert.Single(Treasures.OpenCreations);
        // An equal sum rules out both a boost lost in the reset and one counted twice.
        Assert.Equal(shownSum, fixture.TapDamageSum + fixture.Attributes.CrewDamagePerSecond.BaseSum);
        Opened.Destroy();
        Assert.Equal(0, fixture.TapDamageSum + fixture.Attributes.CrewDamagePerSecond.BaseSum);
    }

    [Fact]
    public void Keeping_stores_the_treasure_and_discarding_the_last_one_finishes_without_storing_it()
    {
        Treasures.CreateTreasures(true, Rarity.Common, Rarity.Common);
        var creation = Opened;
        var kept = creation.CreateTreasure();
        creation.Redeem(null);
        Assert.Same(kept, Treasures.treasures[0]);
        Assert.False(creation.IsFinished);

        creation.CreateTreasure();
        creation.Destroy();

        Assert.True(creation.IsFinished);
        Assert.Empty(Treasures.OpenCreations);
        Assert.Null(Treasures.treasures[1]);
        Assert.Equal(kept.boosts.Sum(boost => boost.CurrentValue),
            fixture.TapDamageSum + fixture.Attributes.CrewDamagePerSecond.BaseSum);
    }

    [Fact]
    public void Paid_re_rolls_cost_more_each_time_up_to_the_cap_draw_from_better_tables_and_reset_on_keep()
    {
        fixture.Gems.SetCurrency(1000);
        Treasures.CreateRandomTreasures(1);
        var creation = Opened;
        var costs = new List<double>();
        var rarities = new List<Rarity>();
        for (var i = 0; i < 4; i++)
        {
            creation.CreateTreasure();
            // Read before paying, because TryPay moves the cost on to the next step.
            costs.Add(creation.ReRollCost);
            creation.TryPay();
            // The re-rolled rarity joins the end of the list, so the next pass opens exactly that
            // one.
            rarities.Add(creation.treasuresToSpawn[^1]);
        }

        Assert.Equal(new double[] { 10, 20, 25, 25 }, costs);
        // The four re-rolls took 10 + 20 + 25 + 25 = 80 gems.
        Assert.Equal(1000 - 80, fixture.Gems.Currency);
        // Table 0 for the first paid re-roll, then one table further per re-roll, staying on the last.
        Assert.Equal(new[] { Rarity.Common, Rarity.Magical, Rarity.Rare, Rarity.Rare }, rarities);
        // Each re-roll joins the saved queue; what was opened and re-rolled away has left it.
        Assert.Equal(new[] { Rarity.Rare }, fixture.OnDisk.queuedTreasures);
        creation.CreateTreasure();
        creation.Redeem(null);
        Assert.Equal((0, 0, 10.0), (creation.currentReRoll, creation.currentChanceIndex, creation.ReRollCost));
    }

    [Fact]
    public void A_re_roll_the_player_cannot_pay_keeps_the_shown_treasure()
    {
        // Five gems fall short of the first re-roll, which costs 10.
        fixture.Gems.SetCurrency(5);
        Treasures.CreateRandomTreasures(1);
        var shown = Opened.CreateTreasure();

        Opened.TryPay();

        Assert.Same(shown, Opened.cachedTreasure);
        Assert.Equal(0, Opened.currentReRoll);
        Assert.Equal(5, fixture.Gems.Currency);
    }
}
