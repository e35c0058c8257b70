using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests;

/// <summary>The real game on a headless runtime with a fresh data folder and a fake clock.</summary>
public sealed class GameTestHost : IDisposable
{
    /// <param name="dailyPrizeTaken">Play as a player who took a daily prize today, so that no prize window covers the game.</param>
    public GameTestHost(string? dataPath = null, FakeTimeProvider? clock = null, IRandomSource? random = null, IDataFiles? files = null,
        bool dailyPrizeTaken = true)
    {
        ServiceLocator.Reset();
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "gullcrest-game-tests", Guid.NewGuid().ToString("N"));
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        if (dailyPrizeTaken && files == null) TakeTodaysDailyPrize();
        Runtime = new EngineRuntime(new DataFolder(DataPath, files), Clock, random, new Preferences());
        Driver = new HeadlessDriver(Runtime);
    }

    public string DataPath { get; }
    public FakeTimeProvider Clock { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessDriver Driver { get; }

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public static string ContentRoot => Path.Join(RepositoryRoot, "content");

    public void Start() => GameBootstrap.Start(Runtime, ContentRoot);

    /// <summary>Starts the game and plays until the main scene is up.</summary>
    public void StartToMainScene()
    {
        Start();
        Driver.RunUntil(() => Runtime.Scenes.ActiveScene.Index == Gullcrest.Game.Core.Scenes.GameScenes.Main, 30f, "the main scene");
        Driver.Frame();
    }

    private void TakeTodaysDailyPrize()
    {
        // A new adventure record needs to know where a run starts.
        ServiceLocator.Initialize();
        ServiceLocator.Current!.Register(ClickerPlayerAttributes.Load(Path.Join(ContentRoot, "clicker", "player-attributes.json")));
        var adventure = new AdventureDataManager(new DataFolder(DataPath), AdventureDataManager.FileName, Clock);
        if (adventure.Data.lastDailyRewardTime == 0)
        {
            adventure.Data.lastDailyRewardTime = Clock.GetLocalNow().DateTime.Ticks;
            adventure.Data.lastDailyReward = 1;
            adventure.SaveData();
        }
        ServiceLocator.Reset();
    }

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
