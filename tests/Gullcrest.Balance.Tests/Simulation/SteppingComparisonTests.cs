using Gullcrest.Balance.Output;
using Gullcrest.Balance.Players;
using Gullcrest.Balance.Simulation;
using Xunit.Abstractions;

namespace Gullcrest.Balance.Tests.Simulation;

/// <summary>
/// The fast stepping against every frame at 60 frames a second, the same player on the same draws, over the first
/// played hour, on draws that leave nothing to luck. Tolerance: each milestone within 5 % or 10 s, whichever is
/// more, and each world level first reached within 15 % or two minutes (a boss beaten a purchase later holds a
/// run back until the next one).
/// </summary>
public sealed class SteppingComparisonTests(ITestOutputHelper output)
{
    private static readonly TimeSpan FirstHour = TimeSpan.FromHours(1);
    private const double MilestoneSlackSeconds = 10;
    private const double MilestoneSlackShare = 0.05;
    private const double LevelTimeSlackSeconds = 120;
    private const double LevelTimeSlackShare = 0.15;

    public static TheoryData<string> Strategies => new(PlayerStrategy.All.Select(strategy => strategy.Name));

    [Theory]
    [MemberData(nameof(Strategies))]
    public void FastRunMatchesEveryFrameRunOverTheFirstHour(string name)
    {
        var strategy = PlayerStrategy.All.Single(s => s.Name == name);
        var fast = BalanceFixture.Play(game => new Simulator(game, strategy, Stepping.Fast).Run(FirstHour));
        var everyFrame = BalanceFixture.Play(game => new Simulator(game, strategy, Stepping.EveryFrame).Run(FirstHour));
        output.WriteLine(MilestoneTable.Write([fast, everyFrame]));

        foreach (var milestone in Enum.GetValues<Milestone>())
        {
            var expected = everyFrame.TimeOf(milestone);
            var actual = fast.TimeOf(milestone);
            Assert.True(expected.HasValue == actual.HasValue, $"{milestone.Describe()}: every frame {expected}, fast {actual}.");
            if (expected is { } seconds)
            {
                var slack = Math.Max(MilestoneSlackSeconds, seconds * MilestoneSlackShare);
                Assert.InRange(actual!.Value, seconds - slack, seconds + slack);
            }
        }
        var fastReached = fast.LevelsReached;
        foreach (var (level, seconds) in everyFrame.LevelsReached)
        {
            var slack = Math.Max(LevelTimeSlackSeconds, seconds * LevelTimeSlackShare);
            output.WriteLine($"level {level}: every frame {seconds:0} s, fast {(fastReached.TryGetValue(level, out var f) ? f.ToString("0") : "never")} s");
            if (seconds + slack > FirstHour.TotalSeconds) continue;
            Assert.True(fastReached.TryGetValue(level, out var reached), $"The fast run never reached level {level}.");
            Assert.InRange(reached, seconds - slack, seconds + slack);
        }
    }
}
