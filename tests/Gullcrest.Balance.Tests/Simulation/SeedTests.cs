/*
 * Plays the idle player twice from the same seed and compares the two plays as text. Play writes
 * the run's record, the artifact levels and the artifact offer into one string, so a difference in
 * any of them fails the final comparison.
 */
using Gullcrest.Balance.Output;
using Gullcrest.Balance.Players;
using Gullcrest.Balance.Simulation;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Balance.Tests.Simulation;

public sealed class SeedTests
{
    /// <summary>Long enough for the idle player's first reset and artifact, whose offer the game draws apart.</summary>
    private static readonly TimeSpan PastFirstArtifact = TimeSpan.FromHours(5);

    [Fact]
    public void TheSameSeedPlaysTheSameRun()
    {
        var idle = PlayerStrategy.All.Single(strategy => strategy is IdlePlayer);
        string Play() => BalanceFixture.Play(game =>
        {
            var record = new Simulator(game, idle, Stepping.Fast).Run(PastFirstArtifact);
            // A run that ended before its first artifact would leave the artifact draw out of the
            // comparison.
            Assert.NotNull(record.TimeOf(Milestone.FirstArtifact));
            var artifacts = string.Join(",", game.Artifacts.artifacts.Select(artifact => artifact.Level));
            var offer = string.Join(",", game.Services.Get<InventoryDataManager>().Data.artifactsOnSale);
            return $"{CsvReport.Write(record)}artifacts {artifacts}, offer {offer}";
        }, new SystemRandomSource(3));

        // Both calls build their own SystemRandomSource(3), so the second play starts from the
        // seed again instead of continuing the first one's draws.
        Assert.Equal(Play(), Play());
    }
}
