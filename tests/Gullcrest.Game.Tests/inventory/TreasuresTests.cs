/*
 * Tests the rules by which Treasures draws, names, stores and restores treasures. Scripted random
 * sources fix the draws where their order or limits matter, and tests that need other tables or
 * stored values set them on the fixture before calling Initialize. Initialize turns the stored
 * values into treasures whose boosts count, after which new ones can be created, put in slots or
 * given more room. Checks compare the treasures in memory with the record that is saved and with
 * the attribute sums.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Inventory;

public class TreasuresTests : IDisposable
{
    /// <summary>
    /// Not readonly, because With puts another fixture in its place; Dispose then releases
    /// whichever one is current.
    /// </summary>
    private InventoryFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Releases the old fixture before building one on the given random source. Anything taken from
    /// the earlier fixture must not be used afterwards; the field and the return value are the same
    /// new fixture.
    /// </summary>
    private InventoryFixture With(IRandomSource random)
    {
        fixture.Dispose();
        return fixture = new InventoryFixture(random);
    }

    /// <summary>
    /// The running sums are about 0.6, 0.85, 0.95, 0.99 and 1. A draw equal to a sum does not stop
    /// there, so 0.6 skips Common and gives Magical, while 0.96 is first passed by 0.99 and gives
    /// Epic.
    /// </summary>
    [Theory]
    [InlineData(0.6f, Rarity.Magical)]
    [InlineData(0f, Rarity.Common)]
    [InlineData(0.96f, Rarity.Epic)]
    // The single-precision running sum of this table ends just above 1.
    [InlineData(1f, Rarity.Legendary)]
    public void A_rarity_is_the_first_entry_whose_running_sum_passes_the_draw(float draw, Rarity expected) =>
        Assert.Equal(expected, Treasures.GenerateRarity([0.6f, 0.25f, 0.1f, 0.04f, 0.01f], new ScriptedRandom(draw)));

    [Fact]
    public void A_draw_no_entry_passes_falls_back_to_common()
    {
        // These shares are exact in binary, so their sum is exactly 1 and does not pass a draw of
        // 1. The empty table below has no sum to pass anything.
        Assert.Equal(Rarity.Common, Treasures.GenerateRarity([0.5f, 0.25f, 0.25f], new ScriptedRandom(1f)));
        Assert.Equal(Rarity.Common, Treasures.GenerateRarity([], new ScriptedRandom(0.3f)));
    }

    [Fact]
    public void A_new_treasure_draws_boosts_then_vanity_then_a_nested_sprite_then_its_words_and_counts_at_once_without_saving()
    {
        // The numbers are handed out in the order of the draws, so one draw more, less or moved
        // would shift every later value.
        var random = new ScriptedDraws([1, 2, 0, 2, 1, 1, 0]);
        var treasures = With(random).Treasures;
        // Reads the field again, which With has just pointed at the fixture that owns these
        // treasures.
        fixture.Treasures.Initialize(fixture.Inventory);
        var generated = 0;
        treasures.OnTreasureGenerated += () => generated++;

        var treasure = treasures.CreateNewTreasure(Rarity.Magical);

        // boost id, level in [2, 4), vanity, sprite bound, sprite in [0, bound), qualifier, last word
        Assert.Equal(new[] { (0, 2), (2, 4), (0, 2), (0, 3), (0, 2), (0, 2), (0, 2) }, random.Asked);
        var values = treasure.TreasureItemValues;
        Assert.Equal(new BoostData { id = InventoryFixture.CrewBoost, level = 2 }, Assert.Single(values.boostsData!));
        Assert.Equal((0, 1, 1, 0), (values.vanityKey, values.spriteKey, values.qualifierKey, values.rarityNameKeyId));
        Assert.Equal("sword_1", treasure.icon);
        Assert.Equal("Espada Dorada del Marinero", treasure.fullName);
        Assert.Equal(2, fixture.Attributes.CrewDamagePerSecond.BaseSum);
        Assert.Equal(1, generated);
        // Creating a treasure makes its boosts count but leaves the saved slots empty; it reaches
        // the save when it is put in a slot.
        Assert.All(fixture.OnDisk.treasureValues, Assert.Null);
    }

    /// <summary>
    /// The upper level is exclusive, so 3 to 4 yields only level 3, and equal bounds of 3 yield 3
    /// as well. With no boosts there is no level to check.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 0)]
    [InlineData(2, 3, 4, 2)]
    [InlineData(1, 3, 3, 1)]
    public void Boost_count_and_level_bounds_follow_the_rarity_entry(int boostCount, int minLevel, int maxLevel, int expectedBoosts)
    {
        var tables = fixture.Treasures.tables;
        tables.rarityData[Rarity.Rare] = new TreasureCreationRarityData
        {
            rarityNameKeys = ["King"], boostCount = boostCount, minLevel = minLevel, maxLevel = maxLevel,
        };
        fixture.Treasures.Initialize(fixture.Inventory);

        // Repeated so that a level above the minimum has many chances to turn up.
        for (var i = 0; i < 20; i++)
        {
            var treasure = fixture.Treasures.CreateNewTreasure(Rarity.Rare);
            Assert.Equal(expectedBoosts, treasure.boosts.Length);
            Assert.All(treasure.TreasureItemValues.boostsData!, boost => Assert.Equal(minLevel, boost.level));
        }
    }

    /// <summary>
    /// The sprite is drawn below a bound that is itself drawn below the number of pictures. With
    /// two pictures that bound is 0 or 1, and both leave only index 0; a third picture is needed
    /// before index 1 can come up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_one_or_two_pictures_a_treasure_always_shows_the_first(int sprites)
    {
        fixture.Treasures.tables.treasureCreationVanityData =
            [new TreasureCreationVanityData { nameKey = "Sword", sprites = Enumerable.Range(0, sprites).Select(i => $"s{i}").ToArray() }];
        fixture.Treasures.Initialize(fixture.Inventory);

        for (var i = 0; i < 30; i++) Assert.Equal(0, fixture.Treasures.CreateNewTreasure(Rarity.Common).TreasureItemValues.spriteKey);
    }

    [Theory]
    [InlineData(0, "Espada Maldita del Rey", "Espada Vieja Vieja")]
    [InlineData(1, "Garfio Maldito del Rey", "Garfio Viejo Viejo")]
    public void Every_gender_mark_in_the_name_takes_the_ending_of_the_object(int vanityKey, string oneMark, string twoMarks)
    {
        // Putting Old in both lists allows a name with two gender marks, where replacing just the
        // first would leave the second unresolved. Cursed with King gives a name with one mark.
        fixture.Treasures.tables.qualifiers = ["Cursed", "Old"];
        fixture.Treasures.tables.rarityData[Rarity.Epic].rarityNameKeys = ["King", "Old"];

        Assert.Equal(oneMark, fixture.Treasures.GetTreasureFullName(Rarity.Epic, vanityKey, 0, 0));
        Assert.Equal(twoMarks, fixture.Treasures.GetTreasureFullName(Rarity.Epic, vanityKey, 1, 1));
    }

    /// <summary>
    /// Four slots cost 4 * 75 - 150 = 150. Two and twelve land exactly on the limits, while thirty
    /// would come to 2100 and is held at 750.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 150)]
    [InlineData(5, 225)]
    [InlineData(12, 750)]
    [InlineData(30, 750)]
    public void A_slot_costs_75_per_slot_less_150_within_0_and_750(int slots, double cost)
    {
        fixture.Inventory.Data.treasureSlots = slots;
        // Assigned directly because Initialize would raise the two slots of the first case to four
        // and so change the cost being tested.
        fixture.Treasures.inventoryDataManager = fixture.Inventory;

        Assert.Equal(cost, fixture.Treasures.GetSlotCost());
    }

    [Fact]
    public void A_save_with_fewer_than_four_slots_starts_with_four_and_saves_them()
    {
        fixture.Inventory.Data.treasureSlots = 2;
        fixture.Inventory.Data.treasureValues = [InventoryFixture.Stored(1), null];

        fixture.Treasures.Initialize(fixture.Inventory);

        Assert.Equal(4, fixture.Treasures.treasures.Length);
        var onDisk = fixture.OnDisk;
        Assert.Equal(4, onDisk.treasureSlots);
        Assert.Equal(4, onDisk.treasureValues.Length);
        // Growing from two slots to four must keep the treasure that was already stored.
        Assert.NotNull(onDisk.treasureValues[0]);
    }

    [Fact]
    public void Stored_treasures_count_again_at_start_and_a_new_one_takes_the_lowest_empty_slot()
    {
        fixture.Inventory.Data.treasureValues = [null, InventoryFixture.Stored(2), null, InventoryFixture.Stored(1)];
        fixture.Treasures.Initialize(fixture.Inventory);
        // Levels 2 and 1 give 20 + 10.
        Assert.Equal(30, fixture.TapDamageSum);
        var added = 0;
        fixture.Treasures.OnTreasureAddedToInventory += () => added++;

        var treasure = fixture.Treasures.CreateNewTreasure(Rarity.Common);
        fixture.Treasures.TryAddTreasureToInventory(treasure, null);

        Assert.Same(treasure, fixture.Treasures.treasures[0]);
        // The record holds the same object as the treasure, not a copy, so the two cannot drift
        // apart.
        Assert.Same(treasure.TreasureItemValues, fixture.Inventory.Data.treasureValues[0]);
        Assert.NotNull(fixture.OnDisk.treasureValues[0]);
        Assert.Equal(1, added);
    }

    [Fact]
    public void Replacing_a_treasure_withdraws_the_old_boosts_and_saves_the_new_one_in_its_slot()
    {
        fixture.Inventory.Data.treasureValues = [null, InventoryFixture.Stored(3), null, null];
        fixture.Treasures.Initialize(fixture.Inventory);
        var replacement = fixture.Treasures.CreateTreasure(InventoryFixture.Stored(1, Rarity.Rare));

        fixture.Treasures.AddTreasureToInventorySlot(replacement, 1);

        // Level 3 gave 30 and level 1 gives 10. A sum of 40 would mean the old boosts still count,
        // and 20 that the new ones count twice.
        Assert.Equal(10, fixture.TapDamageSum);
        Assert.Equal(Rarity.Rare, fixture.OnDisk.treasureValues[1]!.rarity);
    }

    [Fact]
    public void A_stored_treasure_with_an_unknown_boost_or_keys_past_the_tables_keeps_every_stored_value()
    {
        // None of the four keys fits the tables and the first boost is unknown, yet the treasure
        // must still load.
        var stored = new TreasureValues
        {
            rarity = Rarity.Epic, vanityKey = 9, spriteKey = -4, qualifierKey = 7, rarityNameKeyId = 5,
            boostsData = [new BoostData { id = "gone", level = 4 }, new BoostData { id = InventoryFixture.TapBoost, level = 2 }],
        };
        fixture.Inventory.Data.treasureValues = [stored, null, null, null];

        fixture.Treasures.Initialize(fixture.Inventory);

        var treasure = fixture.Treasures.treasures[0]!;
        // Only the known boost counts, at level 2 for 20; the unknown one is skipped.
        Assert.Equal(20, fixture.TapDamageSum);
        Assert.Single(treasure.boosts);
        Assert.Equal("hook_0", treasure.icon);
        Assert.Equal("Garfio Dorado del Rey", treasure.fullName);
        Assert.Same(stored, treasure.inventoryItemValues);
        Assert.Equal(2, stored.boostsData!.Length);
        // The usable keys are worked out for display only. Writing them back would lose the
        // player's stored values at the next save.
        Assert.Equal((9, -4, 7, 5), (stored.vanityKey, stored.spriteKey, stored.qualifierKey, stored.rarityNameKeyId));
    }

    [Fact]
    public void A_bought_slot_grows_the_record_and_the_table_with_an_empty_last_slot_and_is_saved()
    {
        fixture.Treasures.Initialize(fixture.Inventory);
        var bought = 0;
        fixture.Treasures.OnSlotBought += () => bought++;

        fixture.Treasures.AddSlot();

        // The table, the slot count and the saved values must all come to five, or a slot would
        // exist in one and be missing from another.
        Assert.Equal(5, fixture.Treasures.treasures.Length);
        Assert.Null(fixture.Treasures.treasures[4]);
        Assert.Equal(5, fixture.OnDisk.treasureSlots);
        Assert.Equal(5, fixture.OnDisk.treasureValues.Length);
        Assert.Equal(1, bought);
    }
}
