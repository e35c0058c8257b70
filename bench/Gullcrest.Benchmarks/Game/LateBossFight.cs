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
/// The real main scene, without a window, in a late game: a boss fight at world level 3000, the whole crew
/// levelled, active skills running, the shop on "max" with 1e300 gold, coins and damage numbers in flight. The
/// boss timer and the skills run out, so a benchmark starts the fight again before every block of frames.
/// </summary>
public sealed class LateBossFight
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Twenty seconds of game time, set-up included: inside the boss timer (36 s) and the skills' durations (30 s).</summary>
    public const int FramesPerBlock = 1200;

    private const int BossLevel = 3000;
    private const int CoinsInFlight = 10;

    private readonly ServiceLocator registry;
    private readonly ClickerPlayer hub;
    private readonly TapDamageTextSpawner damageNumbers;

    public LateBossFight()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-frame-bench", Guid.NewGuid().ToString("N")));
        Runtime = new EngineRuntime(folder, preferences: new Preferences());
        GameBootstrap.Start(Runtime, ContentFolder);
        for (var frame = 0; frame < 600 && Runtime.Scenes.ActiveScene.Index != GameScenes.Main; frame++) Runtime.Step(FrameTime);
        Runtime.Step(FrameTime);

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
        damageNumbers = Runtime.Scenes.ActiveScene.Roots.Select(root => root.GetComponentInChildren<TapDamageTextSpawner>()).First(s => s != null)!;
    }

    public EngineRuntime Runtime { get; }

    public static string ContentFolder => Path.Join(RepositoryRoot(), "content");

    /// <summary>Starts the fight again, runs a second of it and checks it is the fight described.</summary>
    public void Restart()
    {
        registry.Get<ClickerLevelManager>().SetWorldLevel(BossLevel, 1);
        foreach (var skill in hub.activeSkills) skill.Active();
        var coins = registry.Get<CoinManager>();
        if (coins.ActiveCoinsAmount < CoinsInFlight) coins.CreateCoins(CoinsInFlight - coins.ActiveCoinsAmount, 1e290);
        for (var frame = 0; frame < 60; frame++) Runtime.Step(FrameTime);
        Check("before");
    }

    /// <summary>Fails when the frames of a block were not the fight described; <paramref name="when"/> says which end of the block.</summary>
    public void Check(string when)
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
