/*
 * Checks how an item's level is kept in the adventure data and what OnLevelChanged reports as it
 * is loaded, started or set. The first two tests write each reported delta with the item's
 * initialized flag into a journal, which shows the order of events. The fixture's start drops
 * listeners added earlier, whereas a direct Initialize keeps them.
 */
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tests.Upgrades.Items;

public class LevelStorageTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_fresh_save_gives_the_initial_level_under_the_items_id_and_a_scene_start_drops_old_listeners()
    {
        var captain = new Captain { ID = "captain", initialLevel = 3 };
        var journal = new List<string>();
        captain.OnLevelChanged += delta => journal.Add($"{delta} {captain.initialized}");

        fixture.Start(captain);
        // The same listener is added before and after the start; a single entry proves the first
        // was dropped. The level is the initial 3 plus 2.
        captain.OnLevelChanged += delta => journal.Add($"{delta} {captain.initialized}");
        captain.LevelUp(2);

        Assert.Equal(5, fixture.Loop.Adventure.Data.softCurrencyBuyableLevels["captain"]);
        Assert.Equal(new[] { "2 True" }, journal);
    }

    [Fact]
    public void Loading_reports_no_level_change_and_marks_the_item_initialised_only_afterwards()
    {
        var captain = new Captain { ID = "captain" };
        captain.Terminate();
        var journal = new List<string>();
        captain.OnLevelChanged += delta => journal.Add($"{delta} {captain.initialized}");

        // Called directly so that the listener survives and sees the load: a delta of 0 while the
        // flag is still false.
        captain.Initialize(fixture.Loop.Adventure);

        Assert.Equal(new[] { "0 False" }, journal);
        Assert.True(captain.initialized);
    }

    /// <summary>
    /// From level 40, asking for 105 stores 100 but reports 105 - 40 = 65, not the 60 really
    /// gained. Listeners must not add up deltas to find the level.
    /// </summary>
    [Theory]
    [InlineData(105, 100, 65)]
    [InlineData(-3, 0, -43)]
    [InlineData(70, 70, 30)]
    public void A_level_outside_the_range_is_clamped_but_reported_as_asked(int asked, int stored, int delta)
    {
        var captain = fixture.Start(new Captain { ID = "captain", maxLevel = 100 });
        captain.SetLevel(40);
        var deltas = new List<int>();
        captain.OnLevelChanged += deltas.Add;

        captain.SetLevel(asked);

        Assert.Equal(stored, captain.Level);
        Assert.Equal(new[] { delta }, deltas);
    }
}
