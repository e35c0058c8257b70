using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

/// <summary>
/// Developer switches for the features that run on the wall clock: a clock moved by some hours, a saved
/// connection time set back (a long absence without waiting for it), gems and gold to spend on what they sell,
/// and the language, to see the timed features' windows in every language.
/// </summary>
public sealed record TimeDevSwitches
{
    public const string HelpText =
        """
          --dev-clock HOURS       run with the clock moved by HOURS (negative: back), e.g. 24 for tomorrow
          --dev-away HOURS        before the start, set the saved time of the last session back by HOURS
          --dev-gems N            before the start, add N gems to the saved balance
          --dev-gold N            before the start, add N gold to the saved run
          --dev-language NAME     before the start, save the language of the texts (english, german, russian...)
        """;

    public static readonly string[] Names = { "--dev-clock", "--dev-away", "--dev-gems", "--dev-gold", "--dev-language" };

    private const double MaxHours = 24 * 365 * 100;

    public double ClockHours { get; init; }
    public double AwayHours { get; init; }
    public double Gems { get; init; }
    public double Gold { get; init; }
    public LM.LANGUAGE? Language { get; init; }

    public TimeDevSwitches With(string name, string value)
    {
        if (name == "--dev-language")
            return Enum.TryParse<LM.LANGUAGE>(value, ignoreCase: true, out var language) && Enum.IsDefined(language)
                ? this with { Language = language }
                : throw new CommandLineException($"{name}: \"{value}\" is none of {string.Join(", ", Enum.GetNames<LM.LANGUAGE>()).ToLowerInvariant()}.");
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            throw new CommandLineException($"{name}: \"{value}\" is not a number.");
        return name switch
        {
            "--dev-clock" or "--dev-away" when Math.Abs(number) > MaxHours =>
                throw new CommandLineException($"{name}: {value} hours is more than a century."),
            "--dev-clock" => this with { ClockHours = number },
            "--dev-away" when number >= 0 => this with { AwayHours = number },
            "--dev-gems" when number >= 0 => this with { Gems = number },
            "--dev-gold" when number >= 0 => this with { Gold = number },
            _ => throw new CommandLineException($"{name}: \"{value}\" must not be negative."),
        };
    }

    /// <summary>The system clock, moved as asked.</summary>
    public TimeProvider Clock() => ClockHours == 0 ? TimeProvider.System : new ShiftedClock(TimeSpan.FromHours(ClockHours));

    /// <summary>Writes the asked-for changes into the save files before the game reads them.</summary>
    public void ApplyTo(DataFolder folder, TimeProvider clock, PersistentCurrencies currencies)
    {
        if (AwayHours > 0)
        {
            var use = new ApplicationUseDataManager(folder, ApplicationUseDataManager.FileName, clock);
            use.Data.previousClickerConectionTime = clock.GetLocalNow().DateTime.Ticks - TimeSpan.FromHours(AwayHours).Ticks;
            use.SaveData();
        }
        if (Gems > 0)
        {
            var saved = new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName, clock);
            var id = PersistentCurrencies.HardCurrencyId;
            saved.Data.currencies![id] = currencies.SavedBalance(saved.Data.currencies, id) + Gems;
            saved.SaveData();
        }
        if (Language is { } language)
        {
            var settings = new SettingsDataManager(folder, SettingsDataManager.FileName, clock);
            settings.Data.language = language;
            settings.SaveData();
        }
        if (Gold > 0)
        {
            // A new run's record is made by the running game, which knows where a run starts.
            if (!File.Exists(folder.PathFor(AdventureDataManager.FileName)))
                throw new CommandLineException("--dev-gold needs a saved run: start the game once with this data folder first.");
            var adventure = new AdventureDataManager(folder, AdventureDataManager.FileName, clock);
            adventure.Data.softCurrency += Gold;
            adventure.SaveData();
        }
    }

    private sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
    }
}
