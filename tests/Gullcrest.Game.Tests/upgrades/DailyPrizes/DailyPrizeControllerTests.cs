/*
 * Checks the daily prize streak: which day is due, what a claim grants and what reaches the save.
 * Tests write the last claim's time and day into the adventure data, set the current time and only
 * then build a controller, whose Initialize tells whether a prize is due. Prizes show up in the
 * shared fixture: gold in the money object, boosts in the attributes, treasures in the open
 * creations. Saved values are read back through a second data manager on the same file.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Tests.Inventory;
using Gullcrest.Game.Upgrades.DailyPrizes;

namespace Gullcrest.Game.Tests.Upgrades.DailyPrizes;

public sealed class DailyPrizeControllerTests : IDisposable
{
    private static readonly DateTime Claimed = new(2026, 12, 23, 10, 0, 0);

    private readonly UpgradeFixture fixture = new();
    /// <summary>
    /// The fixed seed makes the random treasure draws repeat from run to run.
    /// </summary>
    private readonly Treasures treasures = new() { tables = InventoryFixture.Tables(), random = new SystemRandomSource(3) };
    private readonly ClickerPlayerMoney money;

    public DailyPrizeControllerTests()
    {
        // The controller is not handed this object, so the gold prize has to find it through the
        // locator; the balance checked later is that of this registered instance.
        money = ServiceLocator.Current!.Register(new ClickerPlayerMoney(fixture.Loop.Adventure, fixture.Attributes, fixture.Loop.Levels))!;
        ServiceLocator.Current!.Register(fixture.Runtime.CreateObject("Project").AddComponent<ProjectAsyncProccesor>());
        treasures.Initialize(new InventoryDataManager(fixture.Loop.Folder, InventoryDataManager.FileName));
    }
    /// <summary>
    /// Field initialisers run before the constructor body, so this is set although it stands below
    /// it. Controllers read it through a lambda, so changing it also moves the time for those
    /// already built.
    /// </summary>
    private DateTime now = Claimed;

    public void Dispose() => fixture.Loop.Dispose();

    /// <summary>
    /// Each call builds a new controller over the same adventure data, so a second call acts like
    /// opening the game again.
    /// </summary>
    private DailyPrizeController Controller()
    {
        var services = new DailyPrizeServices(fixture.Attributes, new RewardSystem(new GameAttributes(), null!), treasures);
        return new DailyPrizeController(fixture.Loop.Adventure, new DailyPrizeTable(), fixture.Loop.Enemy, services, () => now);
    }

    /// <summary>
    /// Day 0 without a restart means nothing is due. After prize 1, 1440 minutes are a full day and
    /// give day 2. After prize 3, 3000 minutes are past the 2880 that keep a streak, so day 1 is
    /// due with a restart. After prize 5, even 1800 minutes, well inside the streak, restart it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]                 // never claimed
    [InlineData(1, 23 * 60 + 59, 0, false)]      // 23:59 later: nothing yet
    [InlineData(1, 24 * 60, 2, false)]           // 24 h: the next day
    [InlineData(4, 47 * 60, 5, false)]           // up to 48 h the streak goes on
    [InlineData(3, 50 * 60, 1, true)]            // a missed day: the streak starts over
    [InlineData(5, 30 * 60, 1, true)]            // after the fifth prize: day 1, not day 6
    [InlineData(2, -30 * 60, 0, false)]          // the clock set back after the claim: nothing twice
    public void The_day_due_follows_whole_days_since_the_last_claim(int lastReward, int minutesLater, int day, bool restart)
    {
        // A last reward of 0 goes with a claim time of zero ticks, which together mean that
        // nothing was ever claimed.
        var lastClaim = lastReward == 0 ? 0 : Claimed.Ticks;
        var later = Claimed.AddMinutes(minutesLater).Ticks;

        Assert.Equal((day, restart), DailyPrizeController.DecideDay(lastClaim, lastReward, later));
    }

    [Fact]
    public void Claiming_day_one_grants_fifty_enemies_of_gold_and_stamps_the_claim_and_the_day()
    {
        var controller = Controller();
        Assert.True(controller.Initialize());
        var claimed = new List<int>();
        controller.OnClaimPrize += claimed.Add;

        controller.ClaimPrize();
        // The repeated claim must do nothing: the event list holds a single 1 and the balance
        // equals one prize.
        controller.ClaimPrize();

        // Frames run before the balance is read, so that work the claim leaves to later frames is
        // done by then.
        fixture.Frames(10);
        Assert.Equal(new[] { 1 }, claimed);
        Assert.Equal(50 * fixture.Loop.Enemy.GetRegularEnemyCoinValue(), controller.dailyPrizes[0].quantity);
        Assert.Equal(controller.dailyPrizes[0].quantity, money.SoftCurrency);
        var saved = new AdventureDataManager(fixture.Loop.Folder, "AdventureData.txt").Data;
        Assert.Equal((Claimed.Ticks, (byte)1), (saved.lastDailyRewardTime, saved.lastDailyReward));
        now = Claimed.AddHours(23);
        // With 23 hours gone since the claim just stamped, a new controller finds nothing due.
        Assert.False(Controller().Initialize());
    }

    [Fact]
    public void A_restart_of_the_streak_is_saved_at_once()
    {
        fixture.Loop.Adventure.Data.lastDailyRewardTime = Claimed.Ticks;
        fixture.Loop.Adventure.Data.lastDailyReward = 3;
        // Fifty hours after prize 3 the streak is broken, so Initialize sets the last reward to 0
        // and offers day 1.
        now = Claimed.AddHours(50);

        var controller = Controller();
        Assert.True(controller.Initialize());

        Assert.Equal((0, 1), (controller.lastReward, controller.availableReward));
        // No claim has been made, so the zero on disk can only have been saved by Initialize.
        Assert.Equal(0, new AdventureDataManager(fixture.Loop.Folder, "AdventureData.txt").Data.lastDailyReward);
    }

    [Fact]
    public void A_claim_stamped_days_ahead_by_a_wrong_clock_does_not_block_the_streak_for_good()
    {
        fixture.Loop.Adventure.Data.lastDailyRewardTime = Claimed.AddDays(300).Ticks;
        fixture.Loop.Adventure.Data.lastDailyReward = 2;

        // This refused start must also bring the stamp back to about the present. Otherwise the
        // time set next, 24 hours on, would still lie 299 days before the claim, and day 3 would
        // not come due.
        Assert.False(Controller().Initialize());
        now = Claimed.AddHours(24);
        var controller = Controller();
        Assert.True(controller.Initialize());
        Assert.Equal(3, controller.availableReward);
    }

    [Theory]
    [InlineData(2, "GlobalGoldMultiplier", 1.2)]
    [InlineData(4, "CrewDamagePerSecond", 1.25)]
    public void The_boost_days_add_their_percentage_to_the_multiplier_until_the_attributes_are_reset(int day, string attribute, double multiplier)
    {
        fixture.Loop.Adventure.Data.lastDailyRewardTime = Claimed.Ticks;
        // The day before the wanted one counts as claimed, and 25 hours is inside the streak
        // window, so exactly the day under test is due.
        fixture.Loop.Adventure.Data.lastDailyReward = (byte)(day - 1);
        now = Claimed.AddHours(25);
        var controller = Controller();
        controller.Initialize();
        var target = fixture.Attributes[attribute];
        // Kept to show that the boost goes into the multiplier alone: 20 percent makes 1 + 0.2 =
        // 1.2 and leaves the base sum as it was.
        var sumBefore = target.BaseSum;

        controller.ClaimPrize();

        Assert.Equal(multiplier, target.Multiplier, 5);
        Assert.Equal(sumBefore, target.BaseSum);
        fixture.ResetAttributes();
        Assert.Equal(1, target.Multiplier);
    }

    [Fact]
    public void The_fifth_day_makes_one_random_treasure()
    {
        fixture.Loop.Adventure.Data.lastDailyRewardTime = Claimed.Ticks;
        fixture.Loop.Adventure.Data.lastDailyReward = 4;
        // Exactly 24 hours after prize 4 is the earliest moment at which day 5 is due.
        now = Claimed.AddHours(24);
        var controller = Controller();
        controller.Initialize();

        controller.ClaimPrize();

        Assert.Single(treasures.OpenCreations);
    }
}
