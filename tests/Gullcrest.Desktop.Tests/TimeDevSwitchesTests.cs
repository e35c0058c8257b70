/*
 * Follows the time, gem and language switches from the command line into the save files. The
 * offset clock is compared with real time, while ApplyTo gets a fake clock that stands still, so
 * the time away can be checked to the tick. Each save is then read back through a new data
 * manager, which sees only what reached the folder.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Desktop.Tests;

public sealed class TimeDevSwitchesTests
{
    [Fact]
    public void The_switches_move_the_clock_and_write_the_time_away_the_gems_and_the_language_into_the_saves()
    {
        var options = CommandLineOptions.Parse(["--dev-clock", "24", "--dev-away", "3", "--dev-gems", "100", "--dev-language", "german"]);
        var switches = options.TimeSwitches;
        // Real time passes between the two readings, so the 24 hours are checked with 0.1 hour of
        // slack either way.
        Assert.InRange(switches.Clock().GetUtcNow() - DateTimeOffset.UtcNow, TimeSpan.FromHours(23.9), TimeSpan.FromHours(24.1));

        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-dev-switches", Guid.NewGuid().ToString("N")));
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        // As the game loads them before the start: read from content, not yet initialised.
        var currencies = PersistentCurrencies.Load(Path.Join(Art.ArtIndex.RepositoryRoot(), "content", "clicker", "currencies.json"));
        switches.ApplyTo(folder, clock, currencies);

        var use = new ApplicationUseDataManager(folder, ApplicationUseDataManager.FileName, clock).Data;
        Assert.Equal(clock.GetLocalNow().DateTime.AddHours(-3).Ticks, use.previousClickerConectionTime);
        // The folder is new and the switch gives 100, so the gems add to a starting amount of 25
        // instead of replacing it.
        Assert.Equal(125, new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName, clock).Data.currencies![PersistentCurrencies.HardCurrencyId]);
        Assert.Equal(LM.LANGUAGE.GERMAN, new SettingsDataManager(folder, SettingsDataManager.FileName, clock).Data.language);
        Assert.Throws<CommandLineException>(() => (switches with { Gold = 5 }).ApplyTo(folder, clock, currencies));
    }
}
