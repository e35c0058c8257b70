using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests;

/// <summary>The real game on a headless runtime with a fresh data folder and a fake clock.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataPath = null, FakeTimeProvider? clock = null, IRandomSource? random = null, IDataFiles? files = null)
    {
        ServiceLocator.Reset();
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "gullcrest-game-tests", Guid.NewGuid().ToString("N"));
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        Runtime = new EngineRuntime(new DataFolder(DataPath, files), Clock, random, new Preferences());
        Driver = new HeadlessDriver(Runtime);
    }

    public string DataPath { get; }
    public FakeTimeProvider Clock { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessDriver Driver { get; }

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public static string ContentRoot => Path.Join(RepositoryRoot, "content");

    /// <param name="videoOutcome">What the desktop's videos do, from the first one the game loads.</param>
    public void Start(VideoOutcome videoOutcome = VideoOutcome.Watched) => GameBootstrap.Start(Runtime, ContentRoot, videoOutcome);

    /// <summary>Starts the game and plays until the main scene is up.</summary>
    public void StartToMainScene()
    {
        Start();
        Driver.RunUntil(() => Runtime.Scenes.ActiveScene.Index == Gullcrest.Game.Core.Scenes.GameScenes.Main, 30f, "the main scene");
        Driver.Frame();
    }

    /// <summary>
    /// Plays until the game's analytics has checked its folder, which it does on a worker thread: a test that counts
    /// routines or the files of the data folder waits for it, or the check may land in the middle of the count.
    /// </summary>
    public void WaitForAnalytics() =>
        Assert.True(SpinWait.SpinUntil(() => { Driver.Frame(); return ServiceLocator.Current!.Get<AnalyticsManager>().initialized; },
            TimeSpan.FromSeconds(10)), "The game's analytics never became ready.");

    public void Dispose()
    {
        Runtime.Scenes.UnloadAll();
        ServiceLocator.Reset();
    }

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
        throw new InvalidOperationException("The tests must run inside the repository.");
    }
}
