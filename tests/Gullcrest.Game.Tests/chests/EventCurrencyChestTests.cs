/*
 * Checks when an event chest is ready, how a free chest gathers charges, and what of this survives
 * a restart. A restart is played by loading a new inventory from the same temporary folder and
 * initializing a new chest on it. The chest reads its time through a delegate over the now field,
 * so a test moves time by assigning that field, also backwards. Paid chests go through the same
 * calls but must leave no entries in the record.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests;
using Gullcrest.Game.Core.SaveData;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Chests;

public sealed class EventCurrencyChestTests : IDisposable
{
    private static readonly DateTimeOffset TenOClock = new(2026, 12, 23, 10, 0, 0, TimeSpan.Zero);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-chest-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// This clock serves the inventory and stays at its start; moving it would not change what the
    /// chest sees.
    /// </summary>
    private readonly FakeTimeProvider clock = new(TenOClock);
    // The chest's own clock, which, unlike the fake provider, can be set back.
    private DateTime now = TenOClock.DateTime;

    public void Dispose()
    {
        // The class itself does not create the folder, so a test can end without one, and
        // Directory.Delete would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private InventoryDataManager LoadInventory() => new(new DataFolder(folder), InventoryDataManager.FileName, clock);

    /// <summary>
    /// For a free chest the cost counts charges, so three fill it; the default cooldown is four
    /// hours, or 240 minutes.
    /// </summary>
    private EventCurrencyChest FreeChest(InventoryDataManager inventory, long refreshTime = 4 * TimeSpan.TicksPerHour)
    {
        var chest = new EventCurrencyChest { id = "chest-daily", isFreeChest = true, cost = 3, refreshTime = refreshTime };
        chest.Initialize(inventory, () => now);
        return chest;
    }

    [Fact]
    public void A_new_free_chest_is_ready_at_once_and_its_entries_are_added()
    {
        var inventory = LoadInventory();
        var chest = FreeChest(inventory);

        Assert.True(chest.IsReady);
        // A last use of zero ticks lies far more than one cooldown in the past, which makes the
        // new chest ready.
        Assert.Equal(0, inventory.Data.previousItemUse["chest-daily"]);
        Assert.Equal(0, inventory.Data.freeChestsCharges["chest-daily"]);
    }

    [Theory]
    [InlineData(1, 239, false)]
    [InlineData(239, 1, false)]
    [InlineData(240, 0, true)]
    [InlineData(60 * 24, 0, true)]
    // The clock set back an hour after opening: the wait is one whole cooldown, not five hours.
    [InlineData(-60, 240, false)]
    public void The_cooldown_after_an_opening_follows_the_clock_forward_and_back(int minutesAfterOpening, int minutesLeft, bool ready)
    {
        var chest = FreeChest(LoadInventory());
        chest.Open();

        now = TenOClock.DateTime.AddMinutes(minutesAfterOpening);

        // TimeToRefresh goes below zero once the cooldown is over, as after 24 hours, so it is
        // clamped before the ticks are divided into whole minutes.
        Assert.Equal(minutesLeft, Math.Max(0, chest.TimeToRefresh) / TimeSpan.TicksPerMinute);
        Assert.Equal(ready, chest.IsReady);
    }

    [Fact]
    public void A_start_after_the_clock_went_back_counts_one_cooldown_from_then()
    {
        FreeChest(LoadInventory()).Open();
        // The saved opening now lies a day in the future. Initializing must pull it back to the
        // present, or the chest would stay locked for 28 hours instead of 4.
        now = TenOClock.DateTime.AddDays(-1);

        var restarted = FreeChest(LoadInventory());
        now = now.AddHours(4);

        Assert.True(restarted.IsReady);
        // Four hours before now is the moment of the restart, so the corrected time was saved and
        // not just held by the restarted chest.
        Assert.Equal(now.AddHours(-4).Ticks, FreeChest(LoadInventory()).PreviousItemUse);
    }

    [Fact]
    public void Charges_fill_to_the_cost_and_an_opening_saves_them_back_to_zero_with_its_time()
    {
        var chest = FreeChest(LoadInventory());
        var opened = 0;
        chest.OnChestOpened += () => opened++;

        for (var charge = 1; charge <= 3; charge++)
        {
            Assert.False(chest.IsCharged);
            chest.AddCharge();
            // The count is read through a newly loaded inventory, which proves that each charge is
            // saved as it is added and not only on opening.
            Assert.Equal(charge, FreeChest(LoadInventory()).FreeChestCharges);
        }
        Assert.True(chest.IsCharged);
        chest.Open();

        var reloaded = FreeChest(LoadInventory());
        Assert.Equal(0, reloaded.FreeChestCharges);
        Assert.Equal(TenOClock.DateTime.Ticks, reloaded.PreviousItemUse);
        Assert.False(reloaded.IsReady);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_paid_chest_keeps_nothing_in_the_record_and_is_always_ready()
    {
        var inventory = LoadInventory();
        var chest = new EventCurrencyChest { id = "chest-sailor", cost = 50 };
        chest.Initialize(inventory, () => now);
        var opened = 0;
        chest.OnChestOpened += () => opened++;

        chest.Open();

        Assert.True(chest.IsReady);
        Assert.False(chest.IsCharged);
        // An empty record shows that neither Initialize nor Open adds entries for a paid chest.
        Assert.Empty(inventory.Data.previousItemUse);
        Assert.Empty(inventory.Data.freeChestsCharges);
        Assert.Equal(1, opened);
    }
}
