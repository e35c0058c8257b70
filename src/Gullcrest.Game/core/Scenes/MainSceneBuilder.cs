/*
 * Assembles the main scene in code, creating objects and passing components their references
 * directly through initialisers. Build first makes the context object with the hub, then the
 * battle layer with enemy, HUD, bonus chest and coins, and last the menus and the shop. The order
 * follows the references: the chest needs the HUD as its pop-up parent, the coins need the gold
 * icon made with the HUD, and the shop needs the menus. The displays created here receive their
 * labels and images; most texts start empty.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.Shop;

namespace Gullcrest.Game.Core.Scenes;

/// <summary>The main scene: its context and hub first, then the battle area, the coins and the counters.</summary>
public static class MainSceneBuilder
{
    private static readonly Color Ink = new(0.1f, 0.06f, 0.03f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f);
    /// <summary>
    /// Shared by the enemy and the coin spawner, so moving the enemy also moves the point the coins
    /// come from.
    /// </summary>
    private static readonly Vector2 EnemyPosition = new(540, 760);

    /// <summary>
    /// CreateItems runs once and its result goes to both the hub and the shop, so they work on the
    /// same captain, crew and skill objects. A second call for the shop could leave the two with
    /// separate sets.
    /// </summary>
    public static void Build(EngineRuntime runtime, GameContent content)
    {
        var contextObject = runtime.CreateObject("SceneContext");
        var context = contextObject.AddComponent<SceneContext>();
        var asyncProcessor = contextObject.AddComponent<ClickerPlayerAsyncProcessor>();
        var upgrades = content.Upgrades.CreateItems();
        var hub = contextObject.AddComponent(new ClickerPlayer
        {
            clickerPlayerAsyncProcessor = asyncProcessor,
            captain = upgrades.Captain,
            crewMembers = upgrades.CrewMembers,
            activeSkills = upgrades.ActiveSkills,
            softCurrencyBuyables = upgrades.SoftCurrencyBuyables,
        });
        // Build later puts the menu installer in front of the hub, so the final order is menus
        // first, hub second. Both must be in place when the context installs its services, which
        // happens before other scene objects wake.
        context.serviceInstallers = new ServiceInstaller[] { hub };
        // The shop builder receives this caller further down. Its Start runs at order 100, after
        // the hub's at -100, so what it prepares can read the loaded levels and money.
        var preparables = contextObject.AddComponent<PreparableCaller>();
        contextObject.AddComponent<RewardWhileAwayMenuCreator>();

        var battle = UiFactory.Layer(runtime, "Battle");
        battle.AddComponent(new BackgroundWorld { background = battle.AddImage(Color.White, "worlds/0/background", raycastTarget: false) });
        BuildEnemy(runtime, battle);
        var hud = BuildHud(runtime, battle, out var goldIcon);
        // The chest takes the HUD as parent for its pop-ups, so this has to follow BuildHud.
        hub.chestEvent = BuildBonusChest(runtime, battle, hud);
        BuildCoins(runtime, battle, goldIcon);
        // Drops whatever the list holds, so it must stay ahead of ShopPanelBuilder, which is given
        // the caller to work with.
        preparables.preparablesMonobehaviour.Clear();
        var menus = MenuAreaBuilder.Build(runtime);
        ShopPanelBuilder.Build(runtime, menus, upgrades, preparables);
        context.serviceInstallers = [menus.Installer, .. context.serviceInstallers];
    }

    private static void BuildEnemy(EngineRuntime runtime, GameObject battle)
    {
        var enemy = UiFactory.Node(runtime, "Enemy", battle, UiFactory.TopLeft, EnemyPosition, new Vector2(560, 560));
        var figureObject = UiFactory.Layer(runtime, "Figure", enemy);
        var figure = figureObject.AddImage(Color.White, raycastTarget: false);
        figure.PreserveAspect = true;

        var bar = UiFactory.Node(runtime, "HealthBar", battle, UiFactory.TopLeft, new Vector2(540, 400), new Vector2(640, 54));
        bar.AddImage(Color.White, "ui/bar_back", ImageShape.RoundedRectangle, raycastTarget: false);
        var fillObject = UiFactory.Layer(runtime, "Fill", bar);
        // A negative size delta shrinks a stretched layer against its parent: the 640 by 54 bar
        // leaves a fill of 626 by 40, so the frame shows around it.
        fillObject.Transform.SizeDelta = new Vector2(-14, -14);
        var fill = fillObject.AddImage(Color.White, "ui/bar_fill_red", ImageShape.RoundedRectangle, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        var text = UiFactory.Layer(runtime, "HealthText", bar).AddLabel("", 34, Color.White, bold: true, outline: 3);
        // With centred boxes the name ends at y 373 (345 + 28), exactly where the health bar
        // begins (400 - 27); changing either height makes them overlap or part.
        var name = UiFactory.Label(runtime, "EnemyName", battle, UiFactory.TopLeft, new Vector2(540, 345), new Vector2(900, 56), "", 44, Color.White, bold: true, outline: 5);

        enemy.AddComponent(new EnemyDisplay { figure = figure, healthFill = fill, healthText = text, nameText = name });
    }

    /// <summary>
    /// Returns the HUD layer for the chest's pop-ups and hands out the gold icon as the target for
    /// the coins' reward display.
    /// </summary>
    private static GameObject BuildHud(EngineRuntime runtime, GameObject battle, out GameObject goldIcon)
    {
        var hud = UiFactory.Layer(runtime, "Hud", battle);
        var goldPanel = UiFactory.Node(runtime, "GoldPanel", hud, UiFactory.TopCenter, new Vector2(0, 80), new Vector2(520, 110));
        goldPanel.AddImage(Color.White, "ui/panel_dark", ImageShape.RoundedRectangle, raycastTarget: false);
        goldIcon = UiFactory.Node(runtime, "GoldIcon", goldPanel, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(90, 90));
        goldIcon.AddImage(Color.White, "coin", ImageShape.Ellipse, raycastTarget: false);
        var amount = UiFactory.Label(runtime, "GoldText", goldPanel, UiFactory.Center, new Vector2(40, 0), new Vector2(400, 100), "0", 64, Gold, bold: true, outline: 5);
        hud.AddComponent(new GoldCounter { amountText = amount });

        var level = UiFactory.Label(runtime, "WorldLevelText", hud, UiFactory.TopCenter, new Vector2(0, 222), new Vector2(600, 70), "", 60, Color.White, bold: true, outline: 6);
        var subLevel = UiFactory.Label(runtime, "SubLevelText", hud, UiFactory.TopCenter, new Vector2(0, 280), new Vector2(600, 46), "", 36, Color.White, outline: 4);
        var worldName = UiFactory.Label(runtime, "WorldNameText", hud, UiFactory.TopCenter, new Vector2(0, 166), new Vector2(900, 50), "", 42, new Color(0.85f, 0.95f, 1f), outline: 4);

        var timer = UiFactory.Node(runtime, "BossTimer", hud, UiFactory.TopCenter, new Vector2(0, 460), new Vector2(480, 44));
        timer.AddImage(Color.White, "ui/bar_back", ImageShape.RoundedRectangle, raycastTarget: false);
        var timerFillObject = UiFactory.Layer(runtime, "Fill", timer);
        timerFillObject.Transform.SizeDelta = new Vector2(-12, -12);
        var timerFill = timerFillObject.AddImage(Color.White, "ui/bar_fill_gold", ImageShape.RoundedRectangle, raycastTarget: false);
        timerFill.FillMethod = FillMethod.Horizontal;
        var timerText = UiFactory.Layer(runtime, "TimerText", timer).AddLabel("", 30, Color.White, bold: true, outline: 3);

        // Both captions are looked up here, once, while the scene is being built, so they carry
        // the language active at that moment.
        var retreat = UiFactory.TextButton(runtime, "RetreatButton", hud, UiFactory.TopLeft, new Vector2(150, 1080), new Vector2(260, 90), LM.GetText("Boss", 1), new Color(0.75f, 0.3f, 0.2f));
        var returnToBoss = UiFactory.TextButton(runtime, "ReturnToBossButton", hud, UiFactory.TopLeft, new Vector2(880, 1080), new Vector2(300, 90), LM.GetText("Boss", 2), new Color(0.85f, 0.55f, 0.1f));
        // LevelDisplay gets the whole timer object as well as its fill and text, so it can treat
        // the timer as one unit.
        hud.AddComponent(new LevelDisplay
        {
            levelText = level, subLevelText = subLevel, worldNameText = worldName, bossTimer = timer, bossTimerFill = timerFill, bossTimerText = timerText,
            retreatButton = retreat, returnButton = returnToBoss,
        });
        return hud;
    }

    /// <summary>
    /// The picture ignores raycasts, leaving taps to the circle. Its radius of 85 is half the 170
    /// width, so it reaches 10 units past the 150 height at top and bottom. The picture sits on a
    /// child, so it can be hidden without switching off the object that carries ChestDIE.
    /// </summary>
    private static ChestDIE BuildBonusChest(EngineRuntime runtime, GameObject battle, GameObject hud)
    {
        var chestObject = UiFactory.Node(runtime, "BonusChest", battle, UiFactory.TopLeft, new Vector2(880, 620), new Vector2(170, 150));
        chestObject.AddComponent(new CircleTapArea { Radius = 85 });
        var visual = UiFactory.Layer(runtime, "Visual", chestObject);
        visual.AddImage(Color.White, "chest/closed", raycastTarget: false).PreserveAspect = true;
        return chestObject.AddComponent(new ChestDIE { visual = visual, popupParent = hud });
    }

    private static void BuildCoins(EngineRuntime runtime, GameObject battle, GameObject goldIcon)
    {
        var coinLayer = runtime.CreateObject("Coins", battle);
        // A zero-size layer pinned to the battle's top-left gives coins the same origin as
        // EnemyPosition.
        coinLayer.Transform.Place(UiFactory.TopLeft, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero);
        var display = battle.AddComponent(new RewardDisplay { goldTarget = goldIcon });
        var spawner = UiFactory.Node(runtime, "CoinSpawner", battle, UiFactory.TopLeft, EnemyPosition, Vector2.Zero);
        spawner.AddComponent(new CoinManager { coinTemplate = CoinTemplate(), rewardDisplay = display, coinLayer = coinLayer });
    }

    /// <summary>
    /// Sets up the object the prefab passes in. The tap radius of 44 exceeds the drawn radius of 36
    /// (72 / 2), which makes a moving coin easier to hit. Coin is added last, when the body and tap
    /// area are already on the object.
    /// </summary>
    private static Prefab CoinTemplate() => new("Coin", coin =>
    {
        coin.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(72, 72));
        coin.AddImage(Color.White, "coin", ImageShape.Ellipse, raycastTarget: false);
        coin.AddComponent<Body2D>();
        coin.AddComponent(new CircleTapArea { Radius = 44 });
        coin.AddComponent<Coin>();
    });
}
