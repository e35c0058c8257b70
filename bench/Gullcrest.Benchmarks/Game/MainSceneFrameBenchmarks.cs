using BenchmarkDotNet.Attributes;

namespace Gullcrest.Benchmarks.Game;

/// <summary>One whole frame of the real main scene, model and every display, without a window, in a late boss fight.</summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private LateBossFight fight = null!;

    [GlobalSetup]
    public void StartLateGame() => fight = new LateBossFight();

    [IterationSetup]
    public void StartBossFight() => fight.Restart();

    [IterationCleanup]
    public void CheckFightLasted() => fight.Check("after");

    [Benchmark]
    [InvocationCount(LateBossFight.FramesPerBlock, unrollFactor: 1)]
    public void OneFrame() => fight.Runtime.Step(LateBossFight.FrameTime);
}
