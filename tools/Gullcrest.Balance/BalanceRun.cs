using Gullcrest.Balance.Output;
using Gullcrest.Balance.Players;
using Gullcrest.Balance.Simulation;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Core;

namespace Gullcrest.Balance;

/// <summary>Plays every asked strategy side by side, each on its own game, and writes their CSV files and plots.</summary>
public static class BalanceRun
{
    public static IReadOnlyList<RunRecord> Play(BalanceOptions options) =>
        Task.WhenAll(options.Strategies.Select(strategy => PlayAsync(options, strategy))).GetAwaiter().GetResult();

    public static RunRecord Play(BalanceOptions options, PlayerStrategy strategy) => PlayAsync(options, strategy).GetAwaiter().GetResult();

    /// <summary>
    /// One strategy on a game of its own: its own content copy, random draws and registry, the last in a flow of
    /// its own, as the registry follows the flow that made it.
    /// </summary>
    private static Task<RunRecord> PlayAsync(BalanceOptions options, PlayerStrategy strategy) => Task.Run(() =>
    {
        var content = GameContent.Load(options.ContentFolder);
        using var game = new HeadlessGame(content, new SystemRandomSource(options.Seed), coinsAtOnce: !options.CoinsFly);
        return new Simulator(game, strategy, options.Stepping).Run(options.PlayedTime);
    });

    public static void Write(IReadOnlyList<RunRecord> records, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var record in records) File.WriteAllText(Path.Join(folder, record.Strategy + ".csv"), CsvReport.Write(record));
        ProgressPlots.WriteProgress(records, Path.Join(folder, "progress.png"));
        ProgressPlots.WriteMilestones(records, Path.Join(folder, "milestones.png"));
    }
}
