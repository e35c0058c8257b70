using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Game;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Balance.Simulation;

/// <summary>
/// The real game without a window, sound or disk: a new captain who has already read every tutorial (so no step
/// holds the coins back), on a simulated wall clock. Reached through the game's services, never its screens.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private const int MaxFramesToOpen = 600;
    private const float OpeningFrame = 1f / 60f;
    private static readonly DateTimeOffset FirstDay = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);

    private readonly GameContent content;

    private readonly bool coinsAtOnce;

    // Its files live in memory, but the folder itself is made on disk.
    private readonly DataFolder folder;

    /// <param name="random">Every draw of the game: critical taps, chest enemies, boss fame, coins.</param>
    /// <param name="coinsAtOnce">Credit dropped coins at once rather than after their flight.</param>
    public HeadlessGame(GameContent content, IRandomSource random, bool coinsAtOnce = true)
    {
        this.content = content;
        this.coinsAtOnce = coinsAtOnce;
        Clock = new SimulatedClock(FirstDay);
        folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-balance", Guid.NewGuid().ToString("N")), new MemoryDataFiles());
        SeedPlayer(folder);
        Runtime = new EngineRuntime(folder, Clock, random, new Preferences());
        GameBootstrap.Start(Runtime, content);
        OpenMainScene();
    }

    public EngineRuntime Runtime { get; }
    public SimulatedClock Clock { get; }

    public ServiceLocator Services => ServiceLocator.Current ?? throw new InvalidOperationException("The game has no services.");
    public ClickerPlayer Hub => Services.Get<ClickerPlayer>();
    public ClickerPlayerAttributes Attributes => Services.Get<ClickerPlayerAttributes>();
    public ClickerLevelManager Levels => Services.Get<ClickerLevelManager>();
    public ClickerEnemyManager Enemy => Services.Get<ClickerEnemyManager>();
    public ClickerPlayerMoney Money => Services.Get<ClickerPlayerMoney>();
    public AdventureDataManager Adventure => Services.Get<AdventureDataManager>();
    public Artifacts Artifacts => Services.Get<Artifacts>();
    public PersistentCurrency Fame => Services.Get<PersistentCurrencies>().currencies[Artifacts.currency];
    public PersistentCurrency Gems => Services.Get<PersistentCurrencies>().currencies.Values.First(c => c.rewardType == RewardSystem.RewardType.HardCurrency);
    public int WorldResets => Services.Get<StatisticsDataManager>().Data.worldResets;
    public int Kills => Services.Get<StatisticsDataManager>().Data.enemiesDefeated;

    /// <summary>Chest enemies killed since this game started.</summary>
    public int ChestKills { get; private set; }

    /// <summary>Seconds of the player's life since the first start, away time included.</summary>
    public double PlayedSeconds => (Clock.GetUtcNow() - FirstDay).TotalSeconds;

    /// <summary>One frame of the whole scene; the wall clock moves with it, and dropped coins are credited at once.</summary>
    public void Frame(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
        CollectCoins();
        CloseWindows();
    }

    /// <summary>
    /// One step of the core loop alone, as long as the caller likes: the hub's frame order with this frame time,
    /// the wall clock and the skills' cooldowns moved with it. Nothing on screen moves; the caller keeps the step
    /// inside what the rules let one frame do (one enemy at most, within a boss's time).
    /// </summary>
    public void Tick(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Hub.Tick(seconds);
        CoolDown(seconds);
        CollectCoins();
        CloseWindows();
    }

    /// <summary>Time passes with nothing to fight for: the wall clock and the cooldowns move, the battle stands.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        CoolDown(span.TotalSeconds);
    }

    private void CoolDown(double seconds)
    {
        foreach (var skill in Hub.activeSkills)
            if (skill.CoolingDown) skill.SetCurrentCooldown(skill.CurrentCooldown - seconds);
    }

    /// <summary>
    /// The player closes the game for a while: the scene ends, the clock moves on, and the game opens again and
    /// pays what it pays for the time away.
    /// </summary>
    public void BeAway(TimeSpan away)
    {
        Services.Get<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Main);
        for (var frame = 0; frame < MaxFramesToOpen && Runtime.Scenes.ActiveScene?.Index == GameScenes.Main; frame++) Frame(OpeningFrame);
        // The clock jumps only once the main scene is gone, or its last frame would count the time away as played.
        Clock.Advance(away);
        OpenMainScene();
    }

    // Coins would otherwise bounce and fly for seconds: collapsing them keeps large frames honest about gold.
    private void CollectCoins()
    {
        if (coinsAtOnce) coins?.CollectAllAtOnce();
    }

    private CoinManager? coins;
    private int tapsPerSecond;

    /// <summary>
    /// How fast the player taps. Taps are dealt as the game deals automatic taps, which keeps many taps in one large
    /// frame; a reset clears the attribute's sums, so the rate is put back after each.
    /// </summary>
    public int TapsPerSecond
    {
        get => tapsPerSecond;
        set
        {
            var taps = Attributes.TapsPerSecond;
            taps.SetBaseSum(taps.BaseSum - tapsPerSecond + value);
            tapsPerSecond = value;
        }
    }

    private void PutTapsBack()
    {
        var taps = Attributes.TapsPerSecond;
        taps.SetBaseSum(taps.BaseSum + tapsPerSecond);
    }

    private void OpenMainScene()
    {
        coins = null;
        for (var frame = 0; frame < MaxFramesToOpen && Runtime.Scenes.ActiveScene?.Index != GameScenes.Main; frame++) Frame(OpeningFrame);
        if (Runtime.Scenes.ActiveScene?.Index != GameScenes.Main || GameBootstrap.StartFailed(Runtime))
            throw new InvalidOperationException("The main scene did not open; see the log above.");
        coins = Services.Get<CoinManager>();
        PutTapsBack();
        Hub.OnWorldReseted += PutTapsBack;
        var enemy = Enemy;
        enemy.onEnemyKilled += () => { if (enemy.IsChestEnemy) ChestKills++; };
        Frame(OpeningFrame);
        // Only once the scene's first frame has started every component, or a list would start without its rows.
        if (coinsAtOnce) DropDisplaysNobodyReads();
    }

    /// <summary>
    /// A long step deals hundreds of taps, and every one would raise a number that only scene frames retire; and
    /// every change of the gold refreshes each shop row. A simulated player reads neither and buys through the
    /// items themselves, so the damage numbers and the shop lists go (they change nothing the rules see).
    /// </summary>
    private void DropDisplaysNobodyReads()
    {
        foreach (var spawner in ComponentsInScene<TapDamageTextSpawner>()) spawner.GameObject.Destroy();
        foreach (var list in ComponentsInScene<ShopButtonUnlocker>()) list.GameObject.Destroy();
    }

    private List<T> ComponentsInScene<T>() where T : class
    {
        var found = new List<T>();
        var open = new Stack<GameObject>(Runtime.Scenes.ActiveScene!.Roots);
        while (open.TryPop(out var item))
        {
            if (item.GetComponent<T>() is { } component) found.Add(component);
            foreach (var child in item.Children) open.Push(child);
        }
        return found;
    }

    /// <summary>Every tutorial read, so that no tutorial step changes the rules under the player.</summary>
    private void SeedPlayer(DataFolder folder)
    {
        var statistics = new StatisticsDataManager(folder, StatisticsDataManager.FileName, Clock);
        statistics.Data.completedTutorials.AddRange(content.Tutorials.Tutorials.Select(tutorial => tutorial.id));
        statistics.SaveData();
    }

    /// <summary>
    /// The player answers every window at once (the daily prize, the gold of the time away, a new sea), so none
    /// holds a boss's timer: a window goes only at the end of a scene frame, and the hold is lifted with it.
    /// </summary>
    private void CloseWindows()
    {
        var popups = Services.Get<PopupManager>().activePopUps;
        if (popups.Count == 0) return;
        foreach (var window in popups.ToArray()) window.GetComponent<PopUp>()?.Destroy();
        Enemy.BossTimerHeld = false;
    }

    public void Dispose()
    {
        Runtime.Scenes.UnloadAll();
        Directory.Delete(folder.Path, recursive: true);
    }
}
