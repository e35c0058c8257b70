/*
 * Measures one 60 Hz engine step under two tween loads, each on its own EngineRuntime so that
 * neither step pays for the other's tweens. Setup fills the first runtime with loops that go on
 * through the whole run, while RecycledTweens starts a new batch on the second at each call. Both
 * runtimes get the same settings and the same number of objects from the two helpers at the end.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Benchmarks.Engine;

/// <summary>One engine frame while 100 tweens run; the goal is no allocation per frame.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 100;
    private const float FrameTime = 1f / 60;

    private EngineRuntime running = null!;
    private EngineRuntime recycling = null!;
    private RectTransform[] recycled = null!;

    [GlobalSetup]
    public void Setup()
    {
        running = CreateRuntime();
        var transforms = CreateObjects(running);
        for (var i = 0; i < transforms.Length; i++)
        {
            // Loop count -1 keeps the tween alive however many steps are measured, so the load
            // stays constant: 50 moves at even indices, 50 scales at odd ones.
            if (i % 2 == 0) transforms[i].MoveTo(new Vector2(100, 200), 1).SetLoops(-1, LoopType.Yoyo);
            else transforms[i].ScaleTo(2, 0.5f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
        }
        recycling = CreateRuntime();
        recycled = CreateObjects(recycling);
        // One round here keeps the costs of the very first batch out of the measurement.
        RecycledTweens();
    }

    /// <summary>100 endless tweens (half moves, half scales), one frame.</summary>
    [Benchmark]
    public void RunningTweens() => running.Step(FrameTime);

    /// <summary>100 tweens started, finished and returned to the pool within one frame.</summary>
    [Benchmark]
    public void RecycledTweens()
    {
        // With a duration of zero, the single step below is enough to finish the batch, so tweens
        // do not pile up between calls.
        foreach (var transform in recycled) transform.MoveTo(Vector2.One, 0);
        recycling.Step(FrameTime);
    }

    private static EngineRuntime CreateRuntime()
    {
        // A new GUID per runtime keeps the two from sharing a data folder.
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-bench", Guid.NewGuid().ToString("N")));
        var runtime = new EngineRuntime(folder, preferences: new Preferences());
        runtime.Tweens.Setup(recycle: true, safeMode: true, verboseLogging: true, tweenCapacity: 100, sequenceCapacity: 10);
        return runtime;
    }

    private static RectTransform[] CreateObjects(EngineRuntime runtime)
    {
        var transforms = new RectTransform[TweenCount];
        for (var i = 0; i < TweenCount; i++) transforms[i] = runtime.CreateObject($"tweened {i}").Transform;
        return transforms;
    }
}
