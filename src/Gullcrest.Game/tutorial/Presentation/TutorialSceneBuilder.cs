/*
 * Turns the loaded tutorial and tab-unlock definitions into components wired to live scene
 * objects, so that nothing has to be looked up by name once a tutorial runs. Build makes the
 * guidance first, then the tab locks, then one Tutorial per definition in catalog order;
 * BuildTutorial picks the class by kind and calls BuildStep for each step. SceneResolver does the
 * name and id lookups for tutorials and steps, and a name it can't find throws here, while the
 * scene is built. The screens, shop lists and tavern posters must therefore exist before Build is
 * called. The class keeps no state between calls.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Puts the tutorials of content/tutorial into the main scene over the screens already built: the guidance, one
/// object per tutorial with its steps, and the locks on the tabs that open later.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>
    /// Joined with the next term by a line break into the single hint of a CollectCoins step.
    /// </summary>
    private const string termCoinsDropped = "Tutorial_2";
    private const string termTapTheCoins = "Tutorial_3";
    private const float LockSize = 76;

    /// <returns>The installer of the guidance services, for the scene context.</returns>
    public static ServiceInstaller Build(EngineRuntime runtime, GameContent content, MainMenus menus, ClickerPlayer hub, PreparableCaller preparables)
    {
        // Comes first because the installer, the resolver and the steps that hang hints on its
        // HintLayer all take objects from it.
        var guidance = GuidanceBuilder.Build(runtime);
        var installer = guidance.Root.AddComponent(new ClickerSceneInstaller
        {
            cursorButtonSelector = guidance.Selector, blockingActionDisplay = guidance.Blocking, typeWriterTextDisplay = guidance.Dialog,
        });
        // The same list goes to the announcer below, so it holds exactly the unlockers made here.
        var unlockers = BuildTabLocks(runtime, content.FeatureUnlocks, menus, preparables);
        guidance.Root.AddComponent(new FeatureUnlockAnnouncer { unlockers = unlockers });

        var resolver = new SceneResolver(runtime, menus, hub, guidance);
        var root = runtime.CreateObject("Tutorials");
        // Fills up as the loop runs, so a tutorial can refer only to those before it: the third
        // definition finds the first two, but neither itself nor the fourth. TutorialCatalog
        // enforces the same order on the previous ids when it loads.
        var built = new Dictionary<string, Tutorial>();
        foreach (var definition in content.Tutorials.Tutorials)
            built[definition.id] = BuildTutorial(runtime, root, definition, built, resolver);
        return installer;
    }

    private static List<FeatureUnlocker> BuildTabLocks(EngineRuntime runtime, FeatureUnlockCatalog catalog, MainMenus menus, PreparableCaller preparables)
    {
        var unlockers = new List<FeatureUnlocker>();
        foreach (var unlock in catalog.Tabs)
        {
            // First throws if no tab carries the name, so a definition for an unknown tab stops
            // the build instead of leaving that tab unlocked.
            var tab = menus.Tabs.First(candidate => candidate.Name == unlock.tab);
            var padlock = UiFactory.Node(runtime, tab.Name + "TabLock", tab.Button.GameObject, UiFactory.Center, new Vector2(0, -20), new Vector2(LockSize));
            padlock.OutOfLayout().AddImage(Ui.Theme.Palette.Untinted, "icons/lock", raycastTarget: false).PreserveAspect = true;
            // On the tab, which is always active, not on its panel, which wakes only when opened.
            var unlocker = tab.Button.GameObject.AddComponent(new MenuButtonsUnlocker
            {
                menu = tab.Menu, unlockLevel = unlock.unlockLevel, subLevel = unlock.subLevel, unlockMessageKey = unlock.messageKey,
                gameObjects = { tab.Marks }, lockedObjects = { padlock },
            });
            // Registered with the preparables as well as in the returned list; the two serve
            // different users, the caller passed in and the announcer.
            preparables.preparablesMonobehaviour.Add(unlocker);
            unlockers.Add(unlocker);
        }
        return unlockers;
    }

    /// <summary>
    /// Relies on every tutorial named in definition.previous being in built already; the caller
    /// adds this one only after the method returns.
    /// </summary>
    private static Tutorial BuildTutorial(EngineRuntime runtime, GameObject root, TutorialDefinition definition, Dictionary<string, Tutorial> built,
        SceneResolver scene)
    {
        var holder = runtime.CreateObject("Tutorial_" + definition.id, root);
        // Only kinds with a start condition or data of their own have a case; any other kind
        // silently becomes a plain Tutorial, so a new kind with its own class needs a line here.
        // Prestige looks up its list from the same item id, because PrestigeTutorial asks that
        // list to show the row of that very item.
        Tutorial tutorial = definition.kind switch
        {
            TutorialKind.BuyShopItem => new BuySoftCurrencyShopItemTutorial { item = scene.Item(definition.item) },
            TutorialKind.Prestige => new PrestigeTutorial { item = scene.Item(definition.item), worldResetButton = scene.ShopListOf(scene.Item(definition.item)) },
            TutorialKind.ArtifactBuy => new ArtifactBuyTutorial(),
            TutorialKind.BossRetreat => new BossRetreatTutorial(),
            TutorialKind.Tavern => new TavernTutorial { tavernBoss = scene.TavernBoss(definition.boss) },
            _ => new Tutorial(),
        };
        tutorial.id = definition.id;
        tutorial.previousTutorials = definition.previous.Select(id => built[id]).ToList();
        tutorial.analyticsStartTutorialID = definition.analyticsStart;
        tutorial.analyticsEndTutorialID = definition.analyticsEnd;
        tutorial.analyticsStepTutorialID = definition.analyticsStep;
        tutorial.objectsToDisable = definition.hide.Select(scene.Object).ToList();
        tutorial.menuLoader = scene.Menus.Loader;
        // An empty name means no particular menu; the catalog demands it for ArtifactBuy and
        // BossRetreat and a known tab for the other kinds.
        tutorial.loadedMenuToInitialize = definition.menu.Length > 0 ? scene.Menu(definition.menu) : null;
        // Steps are added in the order written, so a step's index in the content is also its index
        // in tutorialSteps. Jump targets such as nextStep and boughtStep count on this: inserting
        // a step shifts the number of every later one. The index also goes into the object's name,
        // as in Step0_ShowTexts.
        for (var i = 0; i < definition.steps.Length; i++)
        {
            var step = definition.steps[i];
            var stepObject = runtime.CreateObject($"Step{i}_{step.kind}", holder);
            tutorial.tutorialSteps.Add(stepObject.AddComponent(BuildStep(step, scene)));
        }
        // Attached last, when its fields and step list are complete.
        return holder.AddComponent(tutorial);
    }

    /// <summary>
    /// Unlike the choice of tutorial class, a kind without a case throws here. The cast to
    /// CrewMember holds because the catalog accepts only crew ids for CheckInitialCrew.
    /// </summary>
    private static TutorialStep BuildStep(TutorialStepDefinition step, SceneResolver scene) => step.kind switch
    {
        TutorialStepKind.ShowTexts => new ShowTextsStep { keys = step.keys.ToList() },
        TutorialStepKind.KillEnemies => KillEnemies(step, scene),
        TutorialStepKind.CollectCoins => new CollectCoinsMission
        {
            template = GuidanceBuilder.Hint("CoinsHint", () => new Rect(60, 180, 960, 190), LM.GetText(termCoinsDropped) + "\n" + LM.GetText(termTapTheCoins)),
            instanceParent = scene.Guidance.HintLayer,
        },
        TutorialStepKind.OpenMenu => new OpenMenuTutorialStep { menu = scene.Menu(step.menu), selectButton = true },
        TutorialStepKind.ClickButton => new ClickButtonTutorialStep { targetButton = scene.Button(step.target), selectButton = step.select },
        TutorialStepKind.BuyShopItem => BuyShopItem(step, scene),
        TutorialStepKind.CheckInitialCrew => new CheckInitialCrewTutorialStep
        {
            crewMember = (CrewMember)scene.Item(step.item), boughtStep = step.boughtStep, nonBoughtStep = step.nonBoughtStep,
        },
        TutorialStepKind.CheckTavernDPT => new CheckTavernDPTTutorialStep { keys = step.keys.ToList(), tavernBoss = scene.TavernBoss(step.boss), nextStep = step.nextStep },
        _ => throw new InvalidOperationException($"No step is built for the kind {step.kind}."),
    };

    /// <summary>
    /// Without a target both pointAt and the tooltip template stay null, and the step merely counts
    /// kills, with neither hand nor tooltip.
    /// </summary>
    private static KillEnemiesTutorialStep KillEnemies(TutorialStepDefinition step, SceneResolver scene)
    {
        var target = step.target.Length > 0 ? scene.Object(step.target).Transform : null;
        return new KillEnemiesTutorialStep
        {
            enemyAmount = step.enemyAmount, tapsToRemoveToolTip = step.tapsToRemoveToolTip, pointAt = target,
            tapToolTipTemplate = target != null ? GuidanceBuilder.TapToolTip(target) : null, toolTipParent = scene.Guidance.HintLayer,
        };
    }

    private static BuySoftCurrencyItemFromInstantiatedButtonTutorialStep BuyShopItem(TutorialStepDefinition step, SceneResolver scene)
    {
        // The list is found from the item, so content names only the item and the step scrolls
        // whichever list sells it.
        var item = scene.Item(step.item);
        var list = scene.ShopListOf(item);
        return new BuySoftCurrencyItemFromInstantiatedButtonTutorialStep
        {
            shopButtonUnlocker = list, softCurrencyBuyable = item, levelUpAmount = step.levelUpAmount, scrollRect = list.scrollView,
            // New rows go in on top of the list.
            scrollPosition = 1,
        };
    }

    /// <summary>Finds what the content names among the objects of the scene being built.</summary>
    private sealed class SceneResolver(EngineRuntime runtime, MainMenus menus, ClickerPlayer hub, Guidance guidance)
    {
        public MainMenus Menus => menus;
        public Guidance Guidance => guidance;

        public GameObject Object(string name) =>
            runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"The tutorials name the object \"{name}\", which the main scene lacks.");

        public Button Button(string name) =>
            Object(name).GetComponent<Button>() ?? throw new InvalidOperationException($"The tutorials press \"{name}\", which is no button.");

        public Menu Menu(string tab) => menus.Tabs.First(candidate => candidate.Name == tab).Menu;

        public SoftCurrencyBuyable Item(string id) => hub.softCurrencyBuyables.First(item => item.ID == id);

        /// <summary>The boss as its poster on the Tavern tab plays with it.</summary>
        public TavernBossData TavernBoss(int id) =>
            Object(TavernMenuBuilder.PosterButtonName(id)).GetComponent<TavernPosterButton>()!.tavernBossData!;

        /// <summary>
        /// Panels without a shop list yield null and are skipped; the first list containing the
        /// item wins. Contains needs shopItems to be filled before the tutorials are built,
        /// otherwise this throws.
        /// </summary>
        public ShopButtonUnlocker ShopListOf(SoftCurrencyBuyable item) =>
            menus.PanelContents.Values.Select(content => content.GetComponent<ShopButtonUnlocker>())
                .FirstOrDefault(list => list != null && list.shopItems.Contains(item))
            ?? throw new InvalidOperationException($"No shop list sells \"{item.ID}\".");
    }
}
