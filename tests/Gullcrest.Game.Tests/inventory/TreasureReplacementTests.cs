/*
 * Covers a new treasure that finds all four slots taken and so goes to a replacement, where the
 * player can swap it in, buy a fifth slot or throw it away. The constructor fills the slots, puts
 * in screens that record instead of showing, and only then initializes Treasures from the stored
 * values. OpenForNew offers a fifth treasure and returns the replacement that the recording
 * screens received. The tests act on that replacement and check the slots, the save, the gems and
 * the tap damage.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Tests.Inventory;

public class TreasureReplacementTests : IDisposable
{
    private readonly InventoryFixture fixture = new();
    private readonly List<(TreasureReplacement Replacement, object? Display)> opened = new();

    public TreasureReplacementTests()
    {
        // Slot i holds level i + 1, and a level is worth 10 tap damage, so the slots give 10, 20,
        // 30 and 40. Distinct amounts let a sum tell which treasure left.
        fixture.Inventory.Data.treasureValues = Enumerable.Range(1, 4).Select(level => (TreasureValues?)InventoryFixture.Stored(level)).ToArray();
        fixture.Treasures.screens = new RecordingScreens(opened);
        fixture.Treasures.Initialize(fixture.Inventory);
    }

    public void Dispose() => fixture.Dispose();

    private TreasureReplacement OpenForNew(out Treasure newTreasure, object? display = null)
    {
        // Level 5 is worth 50, and Legendary marks this treasure out in the save.
        newTreasure = fixture.Treasures.CreateTreasure(InventoryFixture.Stored(5, Rarity.Legendary));
        fixture.Treasures.TryAddTreasureToInventory(newTreasure, display);
        return opened[^1].Replacement;
    }

    [Fact]
    public void With_every_slot_full_a_new_treasure_goes_to_the_replacement_screen_with_its_display()
    {
        var display = new object();
        var replacement = OpenForNew(out var newTreasure, display);

        Assert.Same(display, opened[^1].Display);
        Assert.Same(newTreasure, replacement.cachedTreasure);
        Assert.DoesNotContain(newTreasure, fixture.Treasures.treasures);
    }

    /// <summary>
    /// The view starts at slot 0 of four. Five steps forward land on 1, and six back land on 2,
    /// where a plain C# remainder would give the invalid index -2.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(-6, 2)]
    public void Stepping_through_the_slots_wraps_at_both_ends(int steps, int expected)
    {
        var replacement = OpenForNew(out _);

        replacement.MoveSelectedItemIndex(steps);

        Assert.Equal(expected, replacement.currentIndex);
        Assert.Same(fixture.Treasures.treasures[expected], replacement.SlotOnView);
    }

    [Fact]
    public void A_swap_pushes_out_the_treasure_on_view_and_stops_its_boosts()
    {
        var replacement = OpenForNew(out var newTreasure);
        replacement.MoveSelectedItemIndex(1);

        replacement.Swap();

        Assert.Same(newTreasure, fixture.Treasures.treasures[1]);
        // Slot 1 gave 20 and the new treasure gives 50, so the sum is 130.
        Assert.Equal(10 + 30 + 40 + 50, fixture.TapDamageSum);
        Assert.Equal(Rarity.Legendary, fixture.OnDisk.treasureValues[1]!.rarity);
    }

    [Fact]
    public void A_bought_slot_stores_the_new_treasure_fifth_and_leaves_the_others_alone()
    {
        fixture.Gems.SetCurrency(150);
        // A copy, so that the later comparison does not read an array the purchase may have
        // changed.
        var before = fixture.Treasures.treasures.ToArray();
        var replacement = OpenForNew(out var newTreasure);
        var stored = 0;

        replacement.TryBuy(() => stored++);

        Assert.Equal(1, stored);
        Assert.Equal(0, fixture.Gems.Currency);
        Assert.Equal(before, fixture.Treasures.treasures.Take(4));
        Assert.Same(newTreasure, fixture.Treasures.treasures[4]);
        Assert.Equal(5, fixture.OnDisk.treasureSlots);
        Assert.Equal(Rarity.Legendary, fixture.OnDisk.treasureValues[4]!.rarity);
    }

    [Fact]
    public void A_slot_the_player_cannot_pay_changes_nothing_and_keeps_the_screen()
    {
        // One gem less than the 150 that a slot costs when four are owned.
        fixture.Gems.SetCurrency(149);
        var replacement = OpenForNew(out _);
        var stored = 0;

        replacement.TryBuy(() => stored++);

        Assert.Equal(0, stored);
        Assert.Equal(4, fixture.Treasures.treasures.Length);
        Assert.Equal(149, fixture.Gems.Currency);
    }

    [Fact]
    public void Throwing_the_new_treasure_away_withdraws_its_boosts()
    {
        var replacement = OpenForNew(out _);

        replacement.DestroyNewTreasure();

        Assert.Equal(10 + 20 + 30 + 40, fixture.TapDamageSum);
    }

    /// <summary>
    /// Adds to the very list the test class holds, which is how OpenForNew finds the replacement
    /// just opened.
    /// </summary>
    private sealed class RecordingScreens(List<(TreasureReplacement, object?)> replacements) : ITreasureScreens
    {
        public void OpenCreation(TreasureCreation creation)
        {
        }

        public void OpenReplacement(TreasureReplacement replacement, object? newItemDisplay) => replacements.Add((replacement, newItemDisplay));
    }
}
