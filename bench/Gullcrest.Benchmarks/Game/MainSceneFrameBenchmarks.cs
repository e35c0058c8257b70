using BenchmarkDotNet.Attributes;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Benchmarks.Game;

/// <summary>
/// One whole frame of the real main scene, model and every display, without a window, in a late game: world
/// level 3000, the whole crew levelled, active skills running, the shop on "max" with 1e300 gold, coins and
/// damage numbers in flight.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void StartLateGame()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-frame-bench", Guid.NewGuid().ToString("N")));
        runtime = new EngineRuntime(folder, preferences: new Preferences());
        GameBootstrap.Start(runtime, Path.Join(RepositoryRoot(), "content"));
        for (var frame = 0; frame < 600 && runtime.Scenes.ActiveScene.Index != GameScenes.Main; frame++) runtime.Step(FrameTime);
        runtime.Step(FrameTime);

        var registry = ServiceLocator.Current!;
        var hub = registry.Get<ClickerPlayer>();
        var attributes = registry.Get<ClickerPlayerAttributes>();
        registry.Get<ClickerLevelManager>().SetWorldLevel(3000, 1);
        hub.captain?.SetLevel(2000);
        foreach (var crewMember in hub.crewMembers) crewMember.SetLevel(500);
        foreach (var skill in hub.activeSkills)
        {
            skill.SetLevel(20);
            skill.Active();
        }
        var money = registry.Get<ClickerPlayerMoney>();
        money.SetMoney(1e300);
        // The shop on "max": every row prices as many levels as the gold pays for.
        money.SetBuyAmount(-1);
        // Coins stay in the air and automatic taps keep damage numbers flying, so every frame has both.
        attributes.CoinPickUpTime.SetMultiplier(float.MaxValue);
        attributes.TapsPerSecond.SetBaseSum(20);
        registry.Get<CoinManager>().CreateCoins(10, 1e290);
        for (var frame = 0; frame < 120; frame++) runtime.Step(FrameTime);
    }

    [Benchmark]
    public void OneFrame() => runtime.Step(FrameTime);

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
        throw new InvalidOperationException("The benchmark must run inside the repository.");
    }
}
