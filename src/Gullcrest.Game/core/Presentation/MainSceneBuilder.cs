/*
 * Assembles the main scene in one pass, passing what each step creates to the steps that follow. A
 * context object comes first and carries the hub, which holds the playthrough's game objects. The
 * battle area is built around that hub and yields the button column that the roulette, chest and
 * skin windows attach to. The menu area comes next, and its panels are filled from the same
 * content and hub. The installers are put in their final order once the menus and tutorial exist.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Chests.Presentation;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Roulette.Presentation;
using Gullcrest.Game.Missions.Presentation;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Skins.Presentation;
using Gullcrest.Game.Tutorial.Presentation;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The main scene: its context and hub first, then the battle at the top.</summary>
public static class MainSceneBuilder
{
    public const string SceneContextName = "SceneContext";

    public static void Build(EngineRuntime runtime, GameContent content)
    {
        var contextObject = runtime.CreateObject(SceneContextName);
        var context = contextObject.AddComponent<SceneContext>();
        var asyncProcessor = contextObject.AddComponent<ClickerPlayerAsyncProcessor>();
        // Created once and shared: the hub and the shop panel both get this set, so the shop works
        // on the very items the hub holds.
        var upgrades = content.Upgrades.CreateItems();
        // The screens below read perks, idol, skins, chests and mission groups back from this hub.
        // Calling the content factories again for a screen would give it objects separate from the
        // hub's.
        var hub = contextObject.AddComponent(new ClickerPlayer
        {
            clickerPlayerAsyncProcessor = asyncProcessor,
            captain = upgrades.Captain,
            crewMembers = upgrades.CrewMembers,
            activeSkills = upgrades.ActiveSkills,
            softCurrencyBuyables = upgrades.SoftCurrencyBuyables,
            artifactsManager = content.Inventory.Artifacts.CreateSceneCopy(),
            treasures = new Treasures
            {
                tables = content.Inventory.Treasures, random = runtime.Random,
                screens = TreasureScreens.Create(runtime, content.Inventory.Treasures, content.Currencies),
            },
            perks = content.Perks.CreatePerks(),
            powerIdol = content.Perks.CreateIdol(),
            shipSkins = content.Skins.CreateSkins(),
            roulette = content.Roulette.CreateRoulette(runtime.Random),
            eventCurrencyChests = content.Chests.CreateChests(),
            missionGroups = content.Missions.CreateGroups(runtime.Clock),
        });
        // Holds only the hub for now; the menu and tutorial installers need menus that are not
        // built yet and are put in front of it further down.
        context.serviceInstallers = new ServiceInstaller[] { hub };
        var preparables = contextObject.AddComponent<PreparableCaller>();
        contextObject.AddComponent(new RewardWhileAwayMenuCreator { rewardWhileAwayScreen = RewardWhileAwayWindow.Template() });
        contextObject.AddComponent(new DailyPrizeOffer { dailyPopUpTemplate = DailyPrizeWindow.Template(), table = content.DailyPrizes });

        // Made before the battle area, which takes the layer as an argument.
        var rewardFlights = RewardFlightsBuilder.BuildLayer(runtime);
        var featureButtons = BattleAreaBuilder.Build(runtime, hub, rewardFlights);
        RouletteWindow.Attach(FeatureButtonColumn.AddButton(runtime, featureButtons, RouletteWindow.ButtonName, RouletteWindow.ButtonIcon,
            RouletteWindow.ButtonCaptionKey), content.Roulette);
        ChestWindows.Attach(FeatureButtonColumn.AddButton(runtime, featureButtons, ChestWindows.ButtonName, ChestWindows.ButtonIcon, ChestWindows.CaptionKey),
            hub.eventCurrencyChests, content.Currencies.EventCurrency.icon);
        SkinsBuilder.Build(runtime, FeatureButtonColumn.AddButton(runtime, featureButtons, SkinsBuilder.ButtonName, SkinsBuilder.ButtonIcon, SkinsBuilder.TermCaption), featureButtons.Parent!, hub.shipSkins);
        // Must stay ahead of the menu builders that receive this caller: clearing after them would
        // also drop anything they had put in the list.
        preparables.preparablesMonobehaviour.Clear();
        var menus = MenuAreaBuilder.Build(runtime, content.MenuTabs);
        var crewSkillsMenu = ShopPanelBuilder.Build(runtime, menus, upgrades, content.Upgrades.RefreshAll, preparables);
        InventoryPanelBuilder.Build(runtime, menus, content, preparables);
        TavernMenuBuilder.Build(runtime, menus, content, preparables);
        var storeMenu = StorePanelBuilder.Build(runtime, menus, content.Products);
        PerkShopBuilder.Build(runtime, menus, hub.perks, hub.powerIdol, content.Perks.timeJump, preparables);
        MissionsPanelBuilder.Build(runtime, menus, hub.missionGroups, preparables);
        var menuInstaller = menus.Root.AddComponent(new MenuInstaller
        {
            crewSkillsMenu = crewSkillsMenu, menuAlertManager = menus.AlertManager, storeMenu = storeMenu,
        });
        // Waits until the menus exist because the target is a tab button: the tab named "Tavern",
        // or the last tab when none has that name. So at least one tab is required.
        RewardFlightsBuilder.AddDisplay(rewardFlights, RewardSystem.RewardType.EventPoints, "event", EventPointsTarget(menus));
        var tutorialInstaller = TutorialSceneBuilder.Build(runtime, content, menus, hub, preparables);
        // The spread copies the existing array, so the list becomes menu, tutorial, hub. Assigning
        // only the two new installers would lose the hub.
        context.serviceInstallers = [menuInstaller, tutorialInstaller, .. context.serviceInstallers];
        SettingsWindowHost.Build(runtime);
        ExitGameInput.Build(runtime);
        ClickerReviewCheck.Build(runtime);
        SaveProblemWindow.Build(runtime);
    }

    // Event points have no counter over the battle; they fly to the tab where they are earned.
    private static RectTransform EventPointsTarget(MainMenus menus) =>
        (menus.Tabs.FirstOrDefault(tab => tab.Name == "Tavern") ?? menus.Tabs[^1]).Button.GameObject.Transform;
}
