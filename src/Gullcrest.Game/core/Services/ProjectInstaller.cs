/*
 * Fills the current service registry for the whole run and keeps the save managers and the
 * notifications controller for later pauses and the quit. InstallServices creates the save
 * managers before the steps that take the finished saveDataManagers list or look a manager up in
 * the registry. A service is stored under the static type it is registered with, so a field's
 * declared type decides how other code finds it. Pause and quit both lead to SaveAndSchedule,
 * which writes that same list and then sends the notifications.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Services.Dialogs;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Services.Notifications;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Tavern;

namespace Gullcrest.Game.Core.Services;

/// <summary>Builds the project-wide services once, in a fixed order, and saves everything when the game pauses or quits.</summary>
public sealed class ProjectInstaller : ServiceInstaller
{
    public AttributionManager attributionManager = null!;
    public GameAttributes gameAttributes = new();
    public TavernAttributes tavernAttributes = new();
    public SceneLoader? sceneLoader;
    public PersistentCurrencies persistentCurrencies = new();
    public ProjectAsyncProccesor? projectAsyncProccesor;
    public ClickerPlayerAttributes clickerPlayerAttributes = new();
    public IAPItem[] iapItems = Array.Empty<IAPItem>();
    /// <summary>
    /// Must be assigned before InstallServices runs, which calls Construct on it without a null
    /// check.
    /// </summary>
    public AdsManager adsManager = null!;
    public IAnalyticsService analyticsService = null!;
    public IStore store = null!;
    public ReceiptVerifier receiptVerifier = null!;

    public List<SaveDataManager> saveDataManagers = new();
    public AnalyticsManager? analyticsManager;
    public NotificationsController? notificationsController;
    public ILinkOpener linkOpener = new SystemLinkOpener();
    public IFileDialogs fileDialogs = new DesktopFileDialogs();

    public override void InstallServices()
    {
        // The inherited property throws when no registry exists; ProjectContext calls
        // ServiceLocator.Initialize before it runs its installers.
        var registry = ServiceLocator;
        SetUpTweens();
        // Initialised as it is registered: a new adventure record reads the initial world level before the main scene runs.
        clickerPlayerAttributes.Initialize();
        registry.Register(clickerPlayerAttributes);
        // Register logs a null service and returns null without throwing, so an unassigned field
        // here lets the installation carry on.
        registry.Register(projectAsyncProccesor);
        registry.Register(new StoredActionConfirmationManager());
        registry.Register(gameAttributes);
        registry.Register(sceneLoader);
        registry.Register(tavernAttributes);
        // Has to come before the notice and the transfer below: it replaces the saveDataManagers
        // list, and an earlier reader would hold the old, empty one.
        CreateSaveDataManagers(registry);
        var saveProblems = new SaveProblemNotice(Runtime.DataFolder);
        saveProblems.Watch(saveDataManagers);
        registry.Register(saveProblems);
        registry.Register(new ProgressTransfer(Runtime.DataFolder, saveDataManagers, Runtime.Clock));
        // Receives the currencies object before Initialize runs on it, so the RewardSystem
        // constructor cannot count on initialised currencies.
        registry.Register(new RewardSystem(gameAttributes, persistentCurrencies));
        persistentCurrencies.Initialize();
        registry.Register(persistentCurrencies);
        registry.Register(attributionManager);
        analyticsManager = new AnalyticsManager(persistentCurrencies, projectAsyncProccesor!, analyticsService);
        registry.Register(analyticsManager);
        adsManager.Construct();
        registry.Register(adsManager);
        registry.Register(new OfferWallManager());
        registry.Register(new IAPManager(iapItems, attributionManager, store, receiptVerifier, new GrantedTransactions(Runtime.DataFolder)));
        registry.Register(new PopupManager());
        // Keyed as ILinkOpener, the field's declared type, so callers ask for the interface and
        // the implementation can be swapped in the field.
        registry.Register(linkOpener);
        registry.Register(fileDialogs);
        // The explicit type argument makes the key ILocalNotifications; inference would have used
        // NotificationScheduleFile, and a Get by the interface would throw.
        var notifications = registry.Register<ILocalNotifications>(new NotificationScheduleFile(Runtime.DataFolder))!;
        // Get throws for a type that is not registered, so this step depends on the settings and
        // inventory managers created above. The returned controller is kept for SaveAndSchedule.
        notificationsController = registry.Register(new NotificationsController(registry.Get<SettingsDataManager>(), clickerPlayerAttributes,
            registry.Get<InventoryDataManager>(), notifications, Runtime.Clock));
    }

    private void SetUpTweens() =>
        Runtime.Tweens.Setup(recycle: true, safeMode: true, verboseLogging: true, tweenCapacity: 100, sequenceCapacity: 10);

    /// <summary>Loads or creates the eight save files, in the order they are saved.</summary>
    private void CreateSaveDataManagers(ServiceLocator registry)
    {
        var folder = Runtime.DataFolder;
        var clock = Runtime.Clock;
        saveDataManagers = new List<SaveDataManager>();
        // Register returns null if the type is already registered, and Add then leaves the manager
        // out, so the list holds only managers that the registry also holds.
        Add(registry.Register(new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName, clock)));
        Add(registry.Register(new AdventureDataManager(folder, AdventureDataManager.FileName, clock)));
        Add(registry.Register(new ApplicationUseDataManager(folder, ApplicationUseDataManager.FileName, clock)));
        Add(registry.Register(new StatisticsDataManager(folder, StatisticsDataManager.FileName, clock)));
        Add(registry.Register(new SettingsDataManager(folder, SettingsDataManager.FileName, clock)));
        Add(registry.Register(new InventoryDataManager(folder, InventoryDataManager.FileName, clock)));
        Add(registry.Register(new RouletteDataManager(folder, RouletteDataManager.FileName, clock)));
        Add(registry.Register(new MissionsDataManager(folder, MissionsDataManager.FileName, clock)));
    }

    private void Add(SaveDataManager? manager)
    {
        if (manager != null) saveDataManagers.Add(manager);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A call with false means the game resumes, when there is nothing to write.
        if (!paused) return;
        SaveAndSchedule();
    }

    protected override void OnApplicationQuit() => SaveAndSchedule();

    /// <summary>
    /// Can run more than once in a session, for example at a pause and again at the quit. The
    /// controller is null until InstallServices has reached its last step, and then only the saving
    /// happens.
    /// </summary>
    private void SaveAndSchedule()
    {
        SaveData();
        notificationsController?.SendNotifications();
    }

    /// <summary>Saves every file; one that fails is logged and the others are still written.</summary>
    public void SaveData() => SaveDataManager.SaveAll(saveDataManagers);
}
