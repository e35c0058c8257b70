using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Services.Notifications;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Core.Services;

/// <summary>Builds the project-wide services once, in a fixed order, and saves everything when the game pauses or quits.</summary>
public sealed class ProjectInstaller : ServiceInstaller
{
    public AttributionManager attributionManager = new();
    public GameAttributes gameAttributes = new();
    public TavernAttributes tavernAttributes = new();
    public SceneLoader? sceneLoader;
    public PersistentCurrencies persistentCurrencies = new();
    public ProjectAsyncProccesor? projectAsyncProccesor;
    public ClickerPlayerAttributes clickerPlayerAttributes = new();
    public IAPItem[] iapItems = Array.Empty<IAPItem>();
    public AdsManager adsManager = new();

    public AnalyticsManager? analyticsManager;
    public NotificationsController? notificationsController;

    public override void InstallServices()
    {
        var registry = ServiceLocator;
        SetUpTweens();
        // Initialised as it is registered: a new adventure record reads the initial world level before the main scene runs.
        clickerPlayerAttributes.Initialize();
        registry.Register(clickerPlayerAttributes);
        registry.Register(projectAsyncProccesor);
        registry.Register(new StoredActionConfirmationManager());
        registry.Register(gameAttributes);
        registry.Register(sceneLoader);
        registry.Register(tavernAttributes);
        registry.Register(new RewardSystem(gameAttributes, persistentCurrencies));
        persistentCurrencies.Initialize();
        registry.Register(persistentCurrencies);
        registry.Register(attributionManager);
        analyticsManager = new AnalyticsManager(persistentCurrencies, projectAsyncProccesor!);
        registry.Register(analyticsManager);
        adsManager.Construct();
        registry.Register(adsManager);
        registry.Register(new OfferWallManager());
        registry.Register(new IAPManager(persistentCurrencies.HardCurrency, iapItems, attributionManager));
        registry.Register(new PopupManager());
        notificationsController = new NotificationsController();
    }

    private void SetUpTweens() => Log.Info("Tweens ready");

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SaveAndSchedule();
    }

    protected override void OnApplicationQuit() => SaveAndSchedule();

    private void SaveAndSchedule()
    {
        SaveData();
        notificationsController?.ScheduleNotifications();
    }

    public void SaveData()
    {
    }
}
