namespace Gullcrest.Balance.Output;

/// <summary>What one run of one strategy produced: its samples over time and when each milestone was reached.</summary>
public sealed class RunRecord(string strategy)
{
    private readonly Dictionary<Milestone, double> milestones = new();
    private readonly Dictionary<int, double> levelsReached = new();

    public string Strategy { get; } = strategy;
    public List<RunSample> Samples { get; } = new();
    public double SimulatedSeconds { get; set; }
    public TimeSpan WallTime { get; set; }

    public IReadOnlyDictionary<Milestone, double> Milestones => milestones;

    /// <summary>How many times faster than real time the run went.</summary>
    public double SpeedUp => WallTime > TimeSpan.Zero ? SimulatedSeconds / WallTime.TotalSeconds : double.PositiveInfinity;

    /// <summary>When each world level was first reached, in any run of the world.</summary>
    public IReadOnlyDictionary<int, double> LevelsReached => levelsReached;

    public void ReachLevel(int level, double seconds) => levelsReached.TryAdd(level, seconds);

    /// <summary>Keeps the first time only.</summary>
    public void Reach(Milestone milestone, double seconds) => milestones.TryAdd(milestone, seconds);

    public double? TimeOf(Milestone milestone) => milestones.TryGetValue(milestone, out var seconds) ? seconds : null;
}
