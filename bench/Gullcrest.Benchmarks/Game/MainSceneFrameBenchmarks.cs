using BenchmarkDotNet.Attributes;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Benchmarks.Game;

/// <summary>
/// One whole frame of the real main scene, model and every display, without a window, in a late game: a boss
/// fight at world level 3000, the whole crew levelled, active skills running, the shop on "max" with 1e300 gold,
/// coins and damage numbers in flight. The fight is set up again before every block of frames, as a boss timer
/// and the skills' durations run out, and checked before and after it.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Twenty seconds of game time, set-up included: inside the boss timer (36 s) and the skills' durations (30 s).</summary>
    public const int FramesPerBlock = 1200;

    private const int BossLevel = 3000;
    private const int CoinsInFlight = 10;

    private EngineRuntime runtime = null!;
    private ServiceLocator registry = null!;
    private ClickerPlayer hub = null!;
    private TapDamageTextSpawner damageNumbers = null!;

    [GlobalSetup]
    public void StartLateGame()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-frame-bench", Guid.NewGuid().ToString("N")));
        runtime = new EngineRuntime(folder, preferences: new Preferences());
        GameBootstrap.Start(runtime, Path.Join(RepositoryRoot(), "content"));
        for (var frame = 0; frame < 600 && runtime.Scenes.ActiveScene.Index != GameScenes.Main; frame++) runtime.Step(FrameTime);
        runtime.Step(FrameTime);

        registry = ServiceLocator.Current!;
        hub = registry.Get<ClickerPlayer>();
        var attributes = registry.Get<ClickerPlayerAttributes>();
        hub.captain?.SetLevel(2000);
        foreach (var crewMember in hub.crewMembers) crewMember.SetLevel(500);
        foreach (var skill in hub.activeSkills) skill.SetLevel(20);
        var money = registry.Get<ClickerPlayerMoney>();
        money.SetMoney(1e300);
        // The shop on "max": every row prices as many levels as the gold pays for.
        money.SetBuyAmount(-1);
        // Coins stay in the air and automatic taps keep damage numbers flying, so every frame has both. The taps
        // are added to the base sum that boosts add to and take from, so a boost ending leaves them in place.
        attributes.CoinPickUpTime.SetMultiplier(float.MaxValue);
        attributes.TapsPerSecond.SetBaseSum(attributes.TapsPerSecond.BaseSum + 20);
        damageNumbers = runtime.Scenes.ActiveScene.Roots.Select(root => root.GetComponentInChildren<TapDamageTextSpawner>()).First(s => s != null)!;
    }

    [IterationSetup]
    public void StartBossFight()
    {
        registry.Get<ClickerLevelManager>().SetWorldLevel(BossLevel, 1);
        foreach (var skill in hub.activeSkills) skill.Active();
        var coins = registry.Get<CoinManager>();
        if (coins.ActiveCoinsAmount < CoinsInFlight) coins.CreateCoins(CoinsInFlight - coins.ActiveCoinsAmount, 1e290);
        for (var frame = 0; frame < 60; frame++) runtime.Step(FrameTime);
        CheckFight("before");
    }

    [IterationCleanup]
    public void CheckFightLasted() => CheckFight("after");

    [Benchmark]
    [InvocationCount(FramesPerBlock, unrollFactor: 1)]
    public void OneFrame() => runtime.Step(FrameTime);

    private void CheckFight(string when)
    {
        var enemies = registry.Get<ClickerEnemyManager>();
        var failures = new List<string>();
        if (registry.Get<ClickerLevelManager>().WorldLevel != BossLevel || !enemies.IsBoss || enemies.Health <= 0) failures.Add("no boss alive");
        if (!hub.activeSkills.All(skill => skill.EffectActive)) failures.Add("a skill is not running");
        if (registry.Get<ClickerPlayerAttributes>().TapsPerSecond.ValueInt <= 0) failures.Add("no automatic taps");
        if (registry.Get<CoinManager>().ActiveCoinsAmount < CoinsInFlight) failures.Add("fewer coins in flight");
        if (damageNumbers.ActiveTexts == 0) failures.Add("no damage numbers in flight");
        if (failures.Count > 0) throw new InvalidOperationException($"The frames {when} the block are not the boss fight described: {string.Join(", ", failures)}.");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
        throw new InvalidOperationException("The benchmark must run inside the repository.");
    }
}
