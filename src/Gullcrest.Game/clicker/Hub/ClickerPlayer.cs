/*
 * Wires the clicker scene together and runs it. InstallServices fetches the services registered
 * elsewhere, builds the gameplay managers on top of them in dependency order and registers them.
 * Start measures the time since the last recorded frame and initializes the playthrough, then
 * Update measures again and calls Tick each frame. ResetWorld resets the adventure record and runs
 * the same playthrough initialization again on the existing objects, so managers are built once
 * per install but initialized once per playthrough. UnInstallServices removes from the registry
 * what InstallServices put there.
 */
using Gullcrest.Game.Chests;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Skins;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.GoldBoost;
using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Clicker.Hub;

/// <summary>
/// The main scene's composition root: builds and registers the gameplay services, starts the playthrough from
/// the saved records, drives the core loop once per frame in a fixed order, and performs the world reset.
/// </summary>
public sealed class ClickerPlayer : ServiceInstaller, IService
{
    /// <summary>
    /// The arrays default to empty, so the loops over them simply do nothing when no content is
    /// assigned. The roulette has no such default and must be set before InstallServices, which
    /// registers it and hands it to the RouletteRound.
    /// </summary>
    public CrewMember[] crewMembers = Array.Empty<CrewMember>();
    public ActiveSkill[] activeSkills = Array.Empty<ActiveSkill>();
    public Captain? captain;
    public ShipSkin[] shipSkins = Array.Empty<ShipSkin>();
    public EventCurrencyChest[] eventCurrencyChests = Array.Empty<EventCurrencyChest>();
    public ChestDIE chestEvent = new();
    public SoftCurrencyBuyable[] softCurrencyBuyables = Array.Empty<SoftCurrencyBuyable>();
    public ClickerPlayerAsyncProcessor? clickerPlayerAsyncProcessor;
    public Artifacts artifactsManager = new();
    public Treasures treasures = new();
    public PowerIdol powerIdol = new();
    public Perk[] perks = Array.Empty<Perk>();
    public MissionGroup[] missionGroups = Array.Empty<MissionGroup>();
    public Roulette.Roulette roulette = null!;

    /// <summary>
    /// Null until InstallServices assigns them, the null! only silences the compiler. Nothing may
    /// use them earlier.
    /// </summary>
    public ClickerLevelManager clickerLevelManager = null!;
    public ClickerEnemyManager clickerEnemyManager = null!;
    public ClickerPlayerMoney clickerPlayerMoney = null!;
    public ClickerTapManager clickerTapManager = null!;
    public ClickerCrewDamage clickerCrewDamage = null!;
    public ClickerPlayerStatistics clickerPlayerStatistics = null!;
    public PlayerAnalytics playerAnalytics = null!;
    public ClickerPlayerAudio clickerPlayerAudio = null!;
    public ClickerPlayerFameGain clickerPlayerFameGain = null!;
    public TutorialsManager tutorialsManager = null!;
    public RouletteFreeSpinsRefreshManager rouletteFreeSpinsRefreshManager = null!;
    public RouletteRound rouletteRound = null!;
    public GoldBoostManager goldBoostManager = null!;
    public SkinManager skinManager = null!;

    /// <summary>
    /// Fetched from the registry, not created here. They must be registered before InstallServices
    /// runs, and UnInstallServices leaves them registered.
    /// </summary>
    public TavernAttributes tavernAttributes = null!;
    public PersistentCurrencies persistentCurrencies = null!;
    public AdventureDataManager adventureDataManager = null!;
    public ApplicationUseDataManager applicationUseDataManager = null!;
    public StatisticsDataManager statisticsDataManager = null!;
    public AnalyticsManager analyticsManager = null!;
    public InventoryDataManager inventoryDataManager = null!;
    public ClickerPlayerAttributes clickerPlayerAttributes = null!;
    public MissionsDataManager missionsDataManager = null!;

    /// <summary>Wall-clock seconds between the last two recorded frames; after the start step, the time away.</summary>
    public float Elapsed { get; private set; }

    // While the wall clock reads earlier than the latest time seen; the warning is written once per setback.
    private bool clockBehind;

    /// <summary>
    /// Raised as the last step of ResetWorld, so listeners already see the new playthrough.
    /// </summary>
    public event Action? OnWorldReseted;

    public override int ExecutionOrder => ExecutionOrders.Hub;

    public override void InstallServices()
    {
        var registry = ServiceLocator;
        // Cleared before any object below receives this hub, so a listener attached during the
        // install is kept while those from before it are dropped.
        OnWorldReseted = null;
        persistentCurrencies = registry.Get<PersistentCurrencies>();
        adventureDataManager = registry.Get<AdventureDataManager>();
        applicationUseDataManager = registry.Get<ApplicationUseDataManager>();
        statisticsDataManager = registry.Get<StatisticsDataManager>();
        analyticsManager = registry.Get<AnalyticsManager>();
        inventoryDataManager = registry.Get<InventoryDataManager>();
        clickerPlayerAttributes = registry.Get<ClickerPlayerAttributes>();
        clickerLevelManager = new ClickerLevelManager(adventureDataManager, clickerPlayerAttributes, Runtime.Random);
        missionsDataManager = registry.Get<MissionsDataManager>();
        tavernAttributes = registry.Get<TavernAttributes>();
        clickerPlayerAttributes.Initialize();
        // The level manager owns the enemy manager. Taps, crew damage, fame and statistics are all
        // given this one instance, so a second one must not be created here.
        clickerEnemyManager = clickerLevelManager.clickerEnemyManager;
        registry.Register(clickerLevelManager);
        clickerPlayerMoney = registry.Register(new ClickerPlayerMoney(adventureDataManager, clickerPlayerAttributes, clickerLevelManager))!;
        clickerTapManager = new ClickerTapManager(clickerPlayerAttributes, clickerEnemyManager, Runtime.Input, Runtime.Interface, Runtime.Random);
        registry.Register(clickerEnemyManager);
        clickerCrewDamage = new ClickerCrewDamage(clickerPlayerAttributes, clickerEnemyManager);
        registry.Register(clickerTapManager);
        registry.Register(clickerPlayerAsyncProcessor);
        registry.Register(this);
        skinManager = registry.Register(new SkinManager(shipSkins, inventoryDataManager))!;
        // The adapter wraps the skin manager's ShipSkins once, in its constructor, so it needs the
        // finished manager. Levels and fragments are still read live through the wrappers. It is
        // registered under the interface, which is also the key to unregister it by.
        registry.Register<ISkinFragmentSink>(new ShipSkinFragments(skinManager));
        registry.Register(artifactsManager);
        registry.Register(treasures);
        registry.Register(powerIdol);
        // ChestDIE is created without its dependencies, and Redeem uses them unchecked, so
        // Construct has to come before the chest can be tapped.
        chestEvent.Construct(registry.Get<AdsManager>(), registry.Get<RewardSystem>(), registry.Get<StoredActionConfirmationManager>(),
            clickerPlayerMoney, Runtime.Random);
        registry.Register(chestEvent);
        registry.Register(roulette);
        tavernAttributes.Initialize();
        clickerPlayerAudio = new ClickerPlayerAudio(clickerEnemyManager, clickerTapManager);
        goldBoostManager = registry.Register(new GoldBoostManager(inventoryDataManager, clickerPlayerAttributes, clickerPlayerAsyncProcessor!))!;
        // Only Terminate runs here for these objects. Their Initialize waits for
        // InitializePlaythrough, which Start calls once everything is registered.
        powerIdol.Terminate();
        artifactsManager.Terminate();
        skinManager.Terminate();
        treasures.Terminate();
        foreach (var buyable in softCurrencyBuyables) buyable.Terminate();
        // The clock is passed as a function, so a chest gets the current local time at each call
        // instead of the install time. Chests are initialized here and not in
        // InitializePlaythrough, so a world reset does not initialize them again.
        foreach (var chest in eventCurrencyChests) chest.Initialize(inventoryDataManager, () => Runtime.LocalNow);
        foreach (var perk in perks) perk.Construct(inventoryDataManager, clickerPlayerAsyncProcessor!);
        clickerPlayerFameGain = registry.Register(new ClickerPlayerFameGain(adventureDataManager, persistentCurrencies, clickerEnemyManager,
            clickerPlayerAttributes, clickerLevelManager, crewMembers, Runtime.Random))!;
        clickerPlayerStatistics = new ClickerPlayerStatistics(statisticsDataManager, clickerTapManager, this, clickerLevelManager, clickerEnemyManager);
        playerAnalytics = new PlayerAnalytics(analyticsManager, clickerLevelManager, statisticsDataManager, this);
        tutorialsManager = registry.Register(new TutorialsManager())!;
        rouletteFreeSpinsRefreshManager = registry.Register(new RouletteFreeSpinsRefreshManager(clickerPlayerAttributes,
            registry.Get<RouletteDataManager>(), Runtime.Clock))!;
        rouletteRound = registry.Register(new RouletteRound(roulette, rouletteFreeSpinsRefreshManager, registry))!;
        // Two passes, so that every group is terminated before the first one is initialized. Like
        // the chests, missions are not initialized again by a world reset.
        foreach (var group in missionGroups) group.Terminate();
        foreach (var group in missionGroups) group.Initialize(missionsDataManager);
    }

    // A turn of the wheel under way is paid before the game closes.
    protected override void OnApplicationQuit() => rouletteRound.SettleBeforeQuit();

    protected override void Start()
    {
        // Comes first so that Elapsed already holds the time away while the playthrough
        // initializes. The first Update replaces it with a single frame's time, so whatever needs
        // the time away must read it during this step.
        UpdateElapsed();
        InitializePlaythrough();
        clickerPlayerStatistics.FixUnlockedCrewMembers();
    }

    protected override void Update()
    {
        // Two measures of time are in use: Elapsed comes from the wall clock and the saved record,
        // while Tick gets the engine's frame delta. A long absence therefore shows in Elapsed and
        // is not passed to Tick.
        UpdateElapsed();
        Tick(Runtime.Time.DeltaTime);
    }

    /// <summary>The core loop's one place of order: enemy, crew, taps, then the timers of the side features.</summary>
    public void Tick(float elapsed)
    {
        clickerEnemyManager.Tick(elapsed);
        clickerCrewDamage.Tick(elapsed);
        clickerTapManager.HandleInput();
        clickerTapManager.HandleAutoTap(elapsed);
        // The free spins, gold boost and mission ticks take no elapsed time, unlike the
        // roulette's.
        rouletteFreeSpinsRefreshManager.Tick();
        roulette.Tick(elapsed);
        goldBoostManager.Tick();
        foreach (var group in missionGroups) group.Tick();
    }

    /// <summary>
    /// Called by the ResetWorld shop item, which has already put its own level back to 0.
    /// </summary>
    public void ResetWorld()
    {
        // The fame gain is built over the adventure record, so the queued fame is converted before
        // the next call resets that record.
        clickerPlayerFameGain.ConvertQueuedFameToPersistentCurrency();
        adventureDataManager.ResetData();
        // InitializePlaythrough does not initialize the attributes itself. Both its callers rely
        // on this having happened first: here, and in InstallServices before Start.
        clickerPlayerAttributes.Initialize();
        InitializePlaythrough();
        OnWorldReseted?.Invoke();
    }

    /// <summary>
    /// Shared by Start and ResetWorld. A reset calls no Terminate in between, so each Initialize
    /// here must stand being repeated on an object already in use. The inventory record is not
    /// reset by ResetWorld, so artifacts, treasures and the idol start again from what it holds.
    /// </summary>
    private void InitializePlaythrough()
    {
        foreach (var buyable in softCurrencyBuyables) buyable.Initialize(adventureDataManager);
        foreach (var perk in perks) perk.Initialize();
        artifactsManager.Initialize(inventoryDataManager);
        treasures.Initialize(inventoryDataManager);
        powerIdol.Initialize(inventoryDataManager);
        skinManager.Initialize();
        clickerLevelManager.Initialize();
        clickerPlayerFameGain.Initialice();
        clickerPlayerMoney.Initialize();
        goldBoostManager.Initialize();
    }

    private void UpdateElapsed()
    {
        // Example: with the record at 12:00:00, a frame at 12:00:05 gives 5 s and moves the record
        // on. If the clock then reads 11:00:05, away is -3600 s, Elapsed is 0 and the record stays
        // at 12:00:05. Setting the clock to 12:00:15 then yields 10 s, not 3610.
        var record = applicationUseDataManager.Data;
        var now = Runtime.LocalNow.Ticks;
        var away = now - record.previousClickerConectionTime;
        if (away < 0)
        {
            // The clock was set back; a negative away time would lengthen every cooldown that reads it. The latest
            // time seen is kept, so that setting the clock forward again does not count the days it was back.
            if (!clockBehind)
                Engine.Diagnostics.Log.Warning($"The clock went back by {Utilities.TicksToSeconds(-away)} s since the last frame; counting no time away.");
            away = 0;
        }
        // Falls back to false once the clock reaches the recorded time again, so a later setback
        // logs its own warning.
        clockBehind = now < record.previousClickerConectionTime;
        Elapsed = Utilities.TicksToSeconds(away);
        // Changes the record in memory only; this method does not request a save.
        record.previousClickerConectionTime = Math.Max(record.previousClickerConectionTime, now);
    }

    protected override void OnDisable()
    {
        // InstallServices also terminates the mission groups before initializing them, so their
        // Terminate must cope with a group that is not running.
        foreach (var skill in activeSkills) skill.Terminate();
        foreach (var group in missionGroups) group.Terminate();
    }

    public override void UnInstallServices()
    {
        // Crew damage is never registered, so it is detached directly through its field.
        clickerCrewDamage.Detach();
        var registry = ServiceLocator;
        // Each registration in InstallServices needs its counterpart here, under the same type.
        // When adding a service there, add its removal to this list.
        registry.Unregister<ClickerLevelManager>();
        registry.Unregister<ClickerTapManager>();
        registry.Unregister<ClickerEnemyManager>();
        registry.Unregister<ClickerPlayerMoney>();
        registry.Unregister<ClickerPlayer>();
        registry.Unregister<Artifacts>();
        registry.Unregister<ClickerPlayerAsyncProcessor>();
        registry.Unregister<ClickerPlayerFameGain>();
        registry.Unregister<Treasures>();
        registry.Unregister<PowerIdol>();
        registry.Unregister<SkinManager>();
        registry.Unregister<ISkinFragmentSink>();
        registry.Unregister<TutorialsManager>();
        registry.Unregister<RouletteFreeSpinsRefreshManager>();
        registry.Unregister<GoldBoostManager>();
        registry.Unregister<ChestDIE>();
        registry.Unregister<Roulette.Roulette>();
        // The round is held by this field as well as the registry, so it gets its own Detach
        // besides being unregistered.
        rouletteRound.Detach();
        registry.Unregister<RouletteRound>();
    }
}
