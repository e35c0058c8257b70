/*
 * Measures how long the balance simulation takes to play one day, once for each strategy name.
 * Setup turns the name into options, the benchmark plays them and rejects a run that ends early,
 * and a custom column turns the measured mean into a speed-up. The column never sees the run's
 * result: it divides the fixed played time by the mean, so that constant and the day count given
 * to the options must agree.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Gullcrest.Balance;
using Gullcrest.Balance.Players;

namespace Gullcrest.Benchmarks.Balance;

/// <summary>
/// One played day of a scripted player on the shipped content, game start included, with the fast stepping;
/// the last column says how many times faster than real time that is.
/// </summary>
[Config(typeof(WithSpeedUp))]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class SimulatedDayBenchmarks
{
    public static readonly TimeSpan PlayedTime = TimeSpan.FromDays(1);

    [Params("casual", "active", "idle")]
    public string Strategy { get; set; } = "";

    private BalanceOptions options = null!;

    /// <summary>
    /// Runs after Strategy is set and outside the measured time, so parsing the options does not
    /// count.
    /// </summary>
    [GlobalSetup]
    public void FindContent() =>
        options = BalanceOptions.Parse(["--days", "1", "--strategy", Strategy], Game.LateBossFight.ContentFolder);

    [Benchmark]
    public double PlayOneDay()
    {
        // Single throws unless the options hold exactly one strategy, so a measurement never
        // covers several runs.
        var record = BalanceRun.Play(options, options.Strategies.Single());
        // A shorter run would finish sooner and inflate the speed-up, which assumes the full
        // PlayedTime.
        if (record.SimulatedSeconds < PlayedTime.TotalSeconds) throw new InvalidOperationException("The run stopped short of a day.");
        return record.SimulatedSeconds;
    }

    private sealed class WithSpeedUp : ManualConfig
    {
        public WithSpeedUp() => AddColumn(new SpeedUpColumn());
    }

    /// <summary>Played seconds over the mean wall-clock seconds of one run.</summary>
    private sealed class SpeedUpColumn : IColumn
    {
        public string Id => nameof(SpeedUpColumn);
        public string ColumnName => "x real time";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "How many times faster than real time one played day ran";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            // The mean is in nanoseconds, hence 1e9: a mean of 2e9 is 2 s, and 86,400 / 2 shows as
            // 43,200. A missing mean fails the pattern and shows "-".
            return mean is > 0 ? (PlayedTime.TotalSeconds / (mean.Value / 1e9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : "-";
        }
    }
}
