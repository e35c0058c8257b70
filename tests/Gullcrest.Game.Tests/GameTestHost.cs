using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Tutorial;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests;

/// <summary>
/// The real game on a headless runtime with a fresh data folder and a fake clock. Unless asked for a new player,
/// the folder starts as that of a player past the first world reset who has seen every tutorial, so that no
/// tutorial covers the screen and every tab is open.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly bool newPlayer;
    private readonly IDataFiles? files;

    /// <param name="dailyPrizeTaken">Play as a player who took a daily prize today, so that no prize window covers the game.</param>
    public GameTestHost(string? dataPath = null, FakeTimeProvider? clock = null, IRandomSource? random = null, IDataFiles? files = null,
        bool newPlayer = false, bool dailyPrizeTaken = true, SaveWriter? saveWriter = null)
    {
        this.newPlayer = newPlayer;
        this.files = files;
        ServiceLocator.Reset();
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "gullcrest-game-tests", Guid.NewGuid().ToString("N"));
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        if (dailyPrizeTaken && files == null) TakeTodaysDailyPrize();
        Runtime = new EngineRuntime(new DataFolder(DataPath, files, saveWriter), Clock, random, new Preferences());
        Driver = new HeadlessDriver(Runtime);
    }

    public string DataPath { get; }
    public FakeTimeProvider Clock { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessDriver Driver { get; }

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public static string ContentRoot => Path.Join(RepositoryRoot, "content");

    /// <param name="videoOutcome">What the desktop's videos do, from the first one the game loads.</param>
    public void Start(VideoOutcome videoOutcome = VideoOutcome.Watched)
    {
        if (!newPlayer) SeedSeasonedPlayer();
        GameBootstrap.Start(Runtime, ContentRoot, videoOutcome);
    }

    /// <summary>Only into a folder without statistics, so a second start on the same folder reads what the first saved.</summary>
    private void SeedSeasonedPlayer()
    {
        var folder = new DataFolder(DataPath, files);
        if (File.Exists(Path.Join(DataPath, StatisticsDataManager.FileName))) return;
        var statistics = new StatisticsDataManager(folder, StatisticsDataManager.FileName, Clock);
        statistics.Data.worldResets = 1;
        var tutorials = ContentFile.Load<TutorialDefinition[]>(Path.Join(ContentRoot, "tutorial", TutorialCatalog.FileName));
        statistics.Data.completedTutorials.AddRange(tutorials.Select(tutorial => tutorial.id));
        statistics.SaveData();
    }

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
