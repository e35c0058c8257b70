/*
 * Builds a small game environment for mission tests that don't need the main scene. The
 * constructor fills the global ServiceLocator and text table, then exposes the clock, folder and
 * services for tests to drive. Tests make a mission with Mission, bind it to the record with
 * Initialized, and call FinishRewards before checking balances. Because the locator is shared, a
 * new fixture replaces the services of the one before, so use one at a time.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tavern;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Missions;

/// <summary>
/// The services every mission needs (the currencies, the reward system and its routine host, the missions record)
/// over a throwaway folder and a fake clock, with missions made to measure.
/// </summary>
public sealed class MissionFixture : IDisposable
{
    public MissionFixture(DateTime? now = null)
    {
        // Drops whatever an earlier test left registered before a new registry is made.
        ServiceLocator.Reset();
        ServiceLocator.Initialize();
        LM.UseTable(TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text")));
        var registry = ServiceLocator.Current!;
        // The offset is zero and the fake provider's local zone is UTC by default, so local time
        // equals the time given here.
        Clock = new FakeTimeProvider(new DateTimeOffset(now ?? new DateTime(2026, 12, 23, 15, 0, 0), TimeSpan.Zero));
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-missions", Guid.NewGuid().ToString("N")));
        Runtime = new EngineRuntime(Folder, Clock, preferences: new Preferences());
        Driver = new HeadlessDriver(Runtime);
        registry.Register(Runtime.CreateObject("Project").AddComponent<ProjectAsyncProccesor>());
        // Registered ahead of Currencies.Initialize below; keep the currency record available
        // before the currencies start up.
        registry.Register(new PersistentCurrencyDataManager(Folder, PersistentCurrencyDataManager.FileName, Clock));
        registry.Register(new StoredActionConfirmationManager());
        Currencies = PersistentCurrencies.Load(Path.Join(GameTestHost.ContentRoot, "clicker", "currencies.json"));
        Currencies.Initialize();
        registry.Register(Currencies);
        Rewards = registry.Register(new RewardSystem(new GameAttributes(), Currencies))!;
        // Records the type when a reward is announced, which comes before the amount is credited.
        Rewards.OnGiveReward += type => Announced.Add(type);
        Tavern = registry.Register(new TavernAttributes())!;
        // Not put in the locator: missions receive it through Initialized. A second manager opened
        // on the same folder can therefore check what was saved.
        Data = new MissionsDataManager(Folder, MissionsDataManager.FileName, Clock);
    }

    public FakeTimeProvider Clock { get; }
    public DataFolder Folder { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public PersistentCurrencies Currencies { get; }
    public RewardSystem Rewards { get; }
    public TavernAttributes Tavern { get; }
    public MissionsDataManager Data { get; }
    public List<RewardSystem.RewardType> Announced { get; } = new();

    /// <summary>
    /// Reads the clock on each call, so it follows every advance a test makes.
    /// </summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>A mission counting tavern bosses, the one kind whose source needs no main scene; each level pays its goal in gems.</summary>
    public static KillTavernBossesMission Mission(string id, params double[] goals) => new()
    {
        id = id, nameKey = "Missions_14", icon = "icons/tab_tavern",
        missionLevelValues = goals.Select(goal => new MissionLevelValue
        {
            goal = goal, rewardAmounts = { [PersistentCurrencies.HardCurrencyId] = goal },
        }).ToArray(),
    };

    /// <summary>
    /// Returns the same instance for chaining. A saved record has to be placed in Data before this
    /// call, since Initialize reads it.
    /// </summary>
    public T Initialized<T>(T mission) where T : Mission
    {
        mission.Initialize(Data);
        return mission;
    }

    /// <summary>Lets the reward animations end, so that what was announced is credited.</summary>
    public void FinishRewards() => Driver.RunFor(new GameAttributes().rewardAnimationTime + 0.1f);

    public void Dispose()
    {
        // Scenes are unloaded while the services are still registered, and the folder goes last.
        Runtime.Scenes.UnloadAll();
        ServiceLocator.Reset();
        if (Directory.Exists(Folder.Path)) Directory.Delete(Folder.Path, recursive: true);
    }
}
