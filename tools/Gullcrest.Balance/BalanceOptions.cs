/*
 * Turns the command line into one immutable record of settings, starting from defaults and
 * replacing a field for each option read. Anything that cannot be run, such as an unknown option,
 * a missing value or a bad number, ends parsing with an exception whose message names the problem.
 * Asking for help only sets a flag, so acting on it is left to the caller.
 */
using System.Globalization;
using Gullcrest.Balance.Players;
using Gullcrest.Balance.Simulation;

namespace Gullcrest.Balance;

/// <summary>A command line that cannot be run; the message says which option and why.</summary>
public sealed class OptionException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
public sealed record BalanceOptions(string ContentFolder, string OutputFolder, TimeSpan PlayedTime, IReadOnlyList<PlayerStrategy> Strategies,
    int Seed, Stepping Stepping, bool CoinsFly, bool ShowHelp)
{
    /// <summary>
    /// The defaults stated here are written a second time in Parse, so change both together.
    /// </summary>
    public const string Usage = """
        Plays scripted players on the real game, far faster than real time, and writes what they reached.

        Usage: dotnet run -c Release --project tools/Gullcrest.Balance -- [options]

          --content DIR    the designer data to play (default: content/ of this repository)
          --out DIR        where the CSV files and plots go (default: balance-out)
          --days N         days of the player's life to play, away time included (default: 7)
          --hours N        the same in hours
          --strategy NAME  casual, active, idle or all (default: all)
          --seed N         the seed of the game's random draws (default: 1)
          --every-frame    play every frame at 60 frames a second: slow, the yardstick of the fast runs
          --coins-fly      coins fly to the purse as on screen instead of being collected as they drop
          --help           this text

        Writes <strategy>.csv per strategy, progress.png (world level and damage per second over time),
        milestones.png (time to each milestone per strategy), and prints the milestone table and the speed-up.
        Exit codes: 0 done, 2 a bad option, 4 a content error.
        """;

    public static BalanceOptions Parse(IReadOnlyList<string> args, string defaultContent)
    {
        // Options apply from left to right and a repeated one overwrites the earlier. Days and
        // hours set the same field, so "--days 2 --hours 5" plays five hours.
        var options = new BalanceOptions(defaultContent, "balance-out", TimeSpan.FromDays(7), PlayerStrategy.All, 1, Stepping.Fast, false, false);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so the value is consumed and not read as the next
            // option. It takes the next argument whatever it looks like: "--out --help" names a
            // folder "--help".
            string Value() => ++i < args.Count ? args[i] : throw new OptionException($"{name} needs a value.");
            // In the seed's error message args[i] is already the value, because Value() has moved
            // the index by then. The seed may be zero or negative.
            options = name switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--content" => options with { ContentFolder = Value() },
                "--out" => options with { OutputFolder = Value() },
                "--days" => options with { PlayedTime = TimeSpan.FromDays(Positive(name, Value())) },
                "--hours" => options with { PlayedTime = TimeSpan.FromHours(Positive(name, Value())) },
                "--strategy" => options with { Strategies = StrategiesNamed(Value()) },
                "--seed" => options with { Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                    ? seed : throw new OptionException($"--seed needs a whole number, not \"{args[i]}\".") },
                "--every-frame" => options with { Stepping = Stepping.EveryFrame },
                "--coins-fly" => options with { CoinsFly = true },
                _ => throw new OptionException($"Unknown option \"{name}\"; --help lists them."),
            };
        }
        return options;
    }

    /// <summary>
    /// The range check also turns away NaN and infinity, which would make the TimeSpan conversion
    /// throw its own exception. The limit applies to the number and not the unit, so 3650 means ten
    /// years as days but about 152 days as hours.
    /// </summary>
    private static double Positive(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && value <= 3650
            ? value
            : throw new OptionException($"{name} needs a number above 0 (at most 3650), not \"{text}\".");

    /// <summary>
    /// Names must match exactly, including case. A single name still yields a list, of one, so
    /// callers handle both cases alike.
    /// </summary>
    private static IReadOnlyList<PlayerStrategy> StrategiesNamed(string name) =>
        name == "all"
            ? PlayerStrategy.All
            : [PlayerStrategy.All.FirstOrDefault(strategy => strategy.Name == name)
               ?? throw new OptionException($"No strategy \"{name}\"; there are {string.Join(", ", PlayerStrategy.All.Select(s => s.Name))} and all.")];
}
