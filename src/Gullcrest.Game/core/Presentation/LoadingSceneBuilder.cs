/*
 * Puts together the loading scene: first the long-lived project context with its services, then
 * the screen the player sees while waiting. The services are built around a few shared objects,
 * namely one async processor, the runtime's clock and its data folder, and are collected in a
 * ProjectInstaller that the context receives. The screen has a title, a random tip and a bar, and
 * LoadingProgressBar copies the LoadingScreen's progress into that bar on each update.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The loading scene: the project context (kept from the first load on) and the loading screen.</summary>
public static class LoadingSceneBuilder
{
    public const string ProjectContextName = "ProjectContext";
    /// <summary>
    /// The first and last tip numbers, both included in the draw.
    /// </summary>
    private const int FirstTip = 2;
    private const int LastTip = 6;

    /// <summary>
    /// The context goes first because it adds the LM component, and the tip on the loading screen
    /// calls LM.GetText as soon as it is created.
    /// </summary>
    public static void Build(EngineRuntime runtime, GameContent content, VideoOutcome videoOutcome)
    {
        BuildProjectContext(runtime, content, videoOutcome);
        BuildLoadingScreen(runtime);
    }

    private static void BuildProjectContext(EngineRuntime runtime, GameContent content, VideoOutcome videoOutcome)
    {
        var root = runtime.CreateObject(ProjectContextName);
        var context = root.AddComponent<ProjectContext>();
        var sceneLoader = root.AddComponent(new SceneLoader { loadingScene = GameScenes.Loading, initialLoadedScene = GameScenes.Main });
        // One processor for the video network, the store and the installer, so it must exist
        // before them.
        var asyncProcessor = root.AddComponent<ProjectAsyncProccesor>();
        var folder = runtime.DataFolder;
        var videos = new DesktopVideoNetwork(asyncProcessor, content.Videos) { NextOutcome = videoOutcome, presenter = new VideoOverlayPresenter(runtime) };
        // The key is loaded from the data folder, or created there when there is none. The store's
        // public key later goes to the receipt verifier, so store and verifier must be made from
        // the same instance.
        var store = new DesktopStore(asyncProcessor, content.DesktopStore, DesktopStoreKey.LoadOrCreate(folder), folder, runtime.Clock)
        {
            purchaseDialog = new PurchaseDialog(runtime, content.Products),
        };
        // Single throws unless exactly one currency has this id, so missing or doubled content
        // stops the build here. The screens are set on the content's own currency object, which
        // reaches the installer through content.Currencies.
        var gems = content.Currencies.persistentCurrencies.Single(currency => currency.id == PersistentCurrencies.HardCurrencyId);
        gems.confirmationScreenTemplate = new CurrencyConfirmationScreen(runtime, CurrencyConfirmationScreen.termGemsTitle, CurrencyConfirmationScreen.termGemsMessage);
        gems.notEnoughScreenTemplate = new NotEnoughCurrencyScreen(runtime, FeedbackNotEnoughHardCurrency.Template);
        // Event points get their own pair of screens in the same way and under the same rule of
        // exactly one entry.
        var eventPoints = content.Currencies.persistentCurrencies.Single(currency => currency.id == PersistentCurrencies.EventCurrencyId);
        eventPoints.confirmationScreenTemplate = new CurrencyConfirmationScreen(runtime, CurrencyConfirmationScreen.termEventPointsTitle,
            CurrencyConfirmationScreen.termEventPointsMessage);
        eventPoints.notEnoughScreenTemplate = new NotEnoughCurrencyScreen(runtime, FeedbackNotEnoughEventPoints.Template);
        // The initialiser runs before the outer AddComponent, so the ads and attribution managers
        // are already on the root when the installer is added.
        var installer = root.AddComponent(new ProjectInstaller
        {
            clickerPlayerAttributes = content.PlayerAttributes,
            gameAttributes = content.GameAttributes,
            tavernAttributes = content.Tavern.CreateAttributes(),
            persistentCurrencies = content.Currencies,
            sceneLoader = sceneLoader,
            projectAsyncProccesor = asyncProcessor,
            iapItems = content.Products,
            adsManager = root.AddComponent(new AdsManager
            {
                rewardedAdUnitId = content.Videos.rewardedAdUnitId, sdk = videos, notConnectedPopup = new NotConnectedWindow(runtime),
            }),
            attributionManager = root.AddComponent(new AttributionManager
            {
                attribution = new JsonLinesAttributionService(folder.PathFor(JsonLinesAttributionService.FileName), runtime.Clock),
            }),
            analyticsService = new JsonLinesAnalyticsService(folder.PathFor("analytics"), runtime.Clock),
            store = store,
            receiptVerifier = new ReceiptVerifier(store.PublicKey),
        });
        // The context was added at the top of this method, before its installers existed, so it
        // cannot use this list during its own creation.
        context.serviceInstallers = new ServiceInstaller[] { installer };
        root.AddComponent<LM>();
        root.AddComponent(AudioManagerFor(runtime));
    }

    /// <summary>
    /// Loads all clips up front and returns the manager for the caller to add, so its fields are
    /// filled before it becomes a component.
    /// </summary>
    private static AudioManager AudioManagerFor(EngineRuntime runtime)
    {
        // The result may be null, in which case that sound's field stays null; the manager has to
        // allow for this.
        Engine.Audio.AudioClip? Clip(string key) => runtime.Audio.LoadClip(key);
        return new AudioManager
        {
            s_tap1 = Clip("sfx/Tap1"), s_tap2 = Clip("sfx/Tap2"), s_tap3 = Clip("sfx/Tap3"), s_tap4 = Clip("sfx/Tap4"),
            s_tapCritical = Clip("sfx/TapCritical"), s_coinDrop = Clip("sfx/CoinDrop"), s_enemyDies = Clip("sfx/EnemyDies"),
            s_levelUp = Clip("sfx/LevelUp"), s_pickUp = Clip("sfx/PickUp"),
            s_prizeMelody = Clip("sfx-wheel/PrizeMelody"), s_laugh = Clip("sfx-wheel/Laugh"), s_Coins = Clip("sfx-wheel/Coins"),
            s_Chest = Clip("sfx-wheel/Chest"), s_Gem = Clip("sfx-wheel/Gem"), s_Treasure = Clip("sfx-wheel/Treasure"),
            s_TreasureRotating = Clip("sfx-wheel/RotateTreasureCard"),
            m_main = Clip("music/Main"), m_spinning = Clip("music/Spinning"),
        };
    }

    /// <summary>The title, the progress bar under it and a tip near the bottom, spread over the screen's height.</summary>
    private static void BuildLoadingScreen(EngineRuntime runtime)
    {
        var screen = runtime.CreateObject("LoadingScreen");
        screen.Transform.Stretch();
        screen.AddImage(Palette.Night);
        // Created before the bar, because LoadingProgressBar reads its progress from this
        // component.
        var loadingScreen = screen.AddComponent<LoadingScreen>();

        // The anchors are fractions of the screen, so the parts keep their spread at other
        // heights. On 1920 points the title sits at about 730, the bar at 1382 and the tip at
        // 1536.
        UiFactory.Node(runtime, "Title", screen, new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(1000, 220))
            .AddText("Gullcrest", TextStyles.LoadingTitle);
        // The upper bound of Range is excluded, hence LastTip + 1: the draw gives 2 to 6. Screen
        // and number are set before the component is added, since LanguageText reads them in
        // OnCreate.
        UiFactory.Node(runtime, "Tip", screen, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900, 160))
            .AddText("", TextStyles.LoadingTip)
            .GameObject.AddComponent(new LanguageText { SCREEN = "Loading", ID = runtime.Random.Range(FirstTip, LastTip + 1) });

        var barBack = UiFactory.Node(runtime, "ProgressBack", screen, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(700, 56));
        barBack.AddFrame(Palette.DeepNight, 28, 4, Palette.Gold);
        var barFill = UiFactory.Layer(runtime, "ProgressFill", barBack);
        // 16 less than the 700 by 56 back, so the fill is 684 by 40. The radii, 28 and 20, are
        // half of each height and give both round ends; change them together with the heights.
        barFill.Transform.SizeDelta = new Vector2(-16, -16);
        var fill = barFill.AddFrame(Palette.Gold, 20, 0, Palette.Gold);
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, so that no full bar shows before the first update.
        fill.FillAmount = 0;
        screen.AddComponent(new LoadingProgressBar { loadingScreen = loadingScreen, fill = fill });
    }
}

/// <summary>Fills the loading bar as the minimum loading time runs out.</summary>
public sealed class LoadingProgressBar : Component
{
    /// <summary>
    /// Both references are set by the builder; while either is null, Update leaves the bar as it
    /// is.
    /// </summary>
    public LoadingScreen? loadingScreen;
    public Image? fill;

    protected override void Update()
    {
        // Copied directly without smoothing, so the bar moves exactly as Progress does.
        if (loadingScreen != null && fill != null) fill.FillAmount = loadingScreen.Progress;
    }
}
