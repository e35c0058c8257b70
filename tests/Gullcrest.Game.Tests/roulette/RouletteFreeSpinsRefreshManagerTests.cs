/*
 * Checks the stock of free spins: how RouletteFreeSpinsRefreshManager grants them by whole periods
 * since the last gain, caps them, spends them and reports the time left. Time comes from a fake
 * clock, and records go through real files in a temporary folder, so Saved() shows what reached
 * the disk while record.Data shows what is in memory. The manager ticks once while it is created.
 * Handlers are added after that, so they count later changes only.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Tests.Clicker;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Roulette;

public sealed class RouletteFreeSpinsRefreshManagerTests
{
    private static readonly TimeSpan Period = TimeSpan.FromHours(4);

    /// <summary>
    /// Starting at 22:00 makes a four-hour period run past midnight, so the refill is also tried
    /// across a change of day.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 23, 22, 0, 0, TimeSpan.Zero));
    private readonly DataFolder folder = new(Path.Combine(Path.GetTempPath(), "gullcrest-roulette", Guid.NewGuid().ToString("N")));
    /// <summary>
    /// The maximum and the period are fixed here, so the expected numbers below do not depend on
    /// the values the fixture starts from.
    /// </summary>
    private readonly ClickerPlayerAttributes attributes = PlayerAttributesFixture.Create(tune =>
    {
        tune.attributes["MaxRouletteFreeSpins"].initialValue = 3;
        tune.attributes["RouletteFreeSpinRefreshTime"].initialValue = Period.Ticks;
    });

    /// <summary>
    /// Gains are stored as local ticks; a fixed zone keeps the results the same on every machine.
    /// </summary>
    public RouletteFreeSpinsRefreshManagerTests() => clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    private long Now => clock.GetLocalNow().DateTime.Ticks;

    /// <summary>
    /// Each call builds a new data manager over the same file, so it sees only what has been saved.
    /// </summary>
    private RouletteDataManager Saved() => new(folder, RouletteDataManager.FileName, clock);

    /// <summary>A record on disk with this stock whose last gain was this long ago.</summary>
    private RouletteDataManager Record(int spins, TimeSpan sinceLastGain)
    {
        var record = Saved();
        record.Data.remainingFreeSpins = spins;
        record.Data.previousFreeSpinGainTime = Now - sinceLastGain.Ticks;
        record.SaveData();
        return Saved();
    }

    [Theory]
    // Below the maximum: whole periods come back, the clock restarts now and the part period is lost.
    [InlineData(2, 2.5, 3, true)]
    [InlineData(0, 2.5, 2, true)]
    [InlineData(1, 1.0, 2, true)]
    // Less than a period: nothing yet.
    [InlineData(1, 0.9, 1, false)]
    // A clock set back gives nothing.
    [InlineData(1, -3.0, 1, false)]
    // A stock left short for decades fills up to the maximum.
    [InlineData(0, 1e5, 3, true)]
    public void A_stock_below_the_maximum_gains_one_spin_per_whole_period(int spins, double periods, int expected, bool gained)
    {
        // Two spins and 2.5 periods, which is 10 hours, give two whole periods: 2 + 2 = 4, capped
        // at 3. The case of 1e5 periods is 400,000 hours, about 45 years.
        var record = Record(spins, Period * periods);
        // Taken before the manager exists, because its creation may already move this time.
        var before = record.Data.previousFreeSpinGainTime;
        var changes = 0;

        var manager = new RouletteFreeSpinsRefreshManager(attributes, record, clock);
        manager.OnRouletteFreeSpinsChanged += () => changes++;
        manager.Tick();

        Assert.Equal(expected, manager.CurrentFreeSpins);
        Assert.Equal(gained ? Now : before, record.Data.previousFreeSpinGainTime);
        Assert.Equal(expected, Saved().Data.remainingFreeSpins);
        // The creation's own tick has already granted the spins, so a later tick raises nothing.
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The last case is the stock a record holds before anything has been saved; adding even one
    /// spin to it would overflow.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_full_stock_is_set_to_the_maximum_and_restarts_the_clock_without_a_save(int spins)
    {
        // Three days are 18 periods, yet none of them may add to a stock that is already at or
        // over 3.
        var record = Record(spins, TimeSpan.FromDays(3));
        var changes = 0;

        var manager = new RouletteFreeSpinsRefreshManager(attributes, record, clock);
        manager.OnRouletteFreeSpinsChanged += () => changes++;
        // Without this step the second tick could not be told from the one at creation, as both
        // would store the same time.
        clock.Advance(TimeSpan.FromMinutes(5));
        manager.Tick();

        Assert.Equal(3, manager.CurrentFreeSpins);
        Assert.Equal(Now, record.Data.previousFreeSpinGainTime);
        // The file keeps the old number: the stock is lowered to the maximum in memory only.
        Assert.Equal(spins, Saved().Data.remainingFreeSpins);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_new_save_starts_with_a_full_stock_at_the_first_tick()
    {
        var manager = new RouletteFreeSpinsRefreshManager(attributes, Saved(), clock);
        Assert.Equal(3, manager.CurrentFreeSpins);
        // Reading the untouched starting value back shows that the first tick capped the stock
        // without writing it.
        Assert.Equal(int.MaxValue, Saved().Data.remainingFreeSpins);
    }

    [Fact]
    public void A_used_spin_is_saved_at_once_and_comes_back_after_a_period()
    {
        var record = Saved();
        var manager = new RouletteFreeSpinsRefreshManager(attributes, record, clock);
        var changes = 0;
        manager.OnRouletteFreeSpinsChanged += () => changes++;

        manager.UseFreeSpin();
        // Spending saves and raises the event inside the call, with no tick between.
        Assert.Equal((2, 1), (Saved().Data.remainingFreeSpins, changes));
        Assert.Equal(Period, manager.RemainingTime);

        // One minute short of the period: the tick must neither grant a spin nor raise the event.
        clock.Advance(Period - TimeSpan.FromMinutes(1));
        manager.Tick();
        Assert.Equal((2, 1), (manager.CurrentFreeSpins, changes));
        Assert.Equal(TimeSpan.FromMinutes(1), manager.RemainingTime);

        // This completes exactly one period, which already counts as whole.
        clock.Advance(TimeSpan.FromMinutes(1));
        manager.Tick();
        Assert.Equal((3, 2), (manager.CurrentFreeSpins, changes));
        Assert.Equal(3, Saved().Data.remainingFreeSpins);
    }

    [Theory]
    [InlineData(0.5, 2 * 60)]
    [InlineData(1.0, 0)]
    // Past the period before the tick that grants the spin: still no time left, never a negative one.
    [InlineData(1.5, 0)]
    [InlineData(40.0, 0)]
    public void The_time_to_the_next_spin_counts_down_to_zero_and_stays_there(double periods, int minutesLeft)
    {
        var record = Record(1, TimeSpan.Zero);
        var manager = new RouletteFreeSpinsRefreshManager(attributes, record, clock);
        // No tick follows, so the due spin is not granted and RemainingTime has to work from the
        // clock alone. After 40 periods a plain subtraction would give minus 156 hours.
        clock.Advance(Period * periods);

        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), manager.RemainingTime);
        // Zero and 120 minutes are the only values in the cases, so two texts cover them.
        Assert.Equal(minutesLeft == 0 ? "00:00" : "02:00", Game.Roulette.Presentation.TimeForNewFreeSpinDisplay.HoursAndMinutes(manager.RemainingTime));
    }
}
