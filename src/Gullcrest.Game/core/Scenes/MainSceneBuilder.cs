using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Core.Scenes;

/// <summary>The main scene: its context and hub first, then the battle area, the coins and the counters.</summary>
public static class MainSceneBuilder
{
    private static readonly Color Ink = new(0.1f, 0.06f, 0.03f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f);
    private static readonly Vector2 EnemyPosition = new(540, 760);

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
        context.serviceInstallers = new ServiceInstaller[] { hub };
        var preparables = contextObject.AddComponent<PreparableCaller>();

        var battle = UiFactory.Layer(runtime, "Battle");
        battle.AddImage(new Color(0.1f, 0.45f, 0.7f), "worlds/0/background", raycastTarget: false);
        BuildEnemy(runtime, battle);
        var hud = BuildHud(runtime, battle, out var goldIcon);
        hub.chestEvent = BuildBonusChest(runtime, battle, hud);
        BuildCoins(runtime, battle, goldIcon);
        preparables.preparablesMonobehaviour.Clear();
    }

    private static void BuildEnemy(EngineRuntime runtime, GameObject battle)
    {
        var enemy = UiFactory.Node(runtime, "Enemy", battle, UiFactory.TopLeft, EnemyPosition, new Vector2(560, 560));
        var figureObject = UiFactory.Layer(runtime, "Figure", enemy);
        var figure = figureObject.AddImage(new Color(0.55f, 0.8f, 0.45f), shape: ImageShape.Ellipse, raycastTarget: false);
        figure.OutlineWidth = 8;
        figure.OutlineColor = Ink;
        figure.PreserveAspect = true;

        var bar = UiFactory.Node(runtime, "HealthBar", battle, UiFactory.TopLeft, new Vector2(540, 400), new Vector2(640, 54));
        var back = bar.AddImage(new Color(0.15f, 0.05f, 0.05f), "ui/bar_back", ImageShape.RoundedRectangle, raycastTarget: false);
        back.OutlineWidth = 5;
        back.OutlineColor = Ink;
        var fillObject = UiFactory.Layer(runtime, "Fill", bar);
        fillObject.Transform.SizeDelta = new Vector2(-14, -14);
        var fill = fillObject.AddImage(new Color(0.9f, 0.2f, 0.15f), "ui/bar_fill_red", ImageShape.RoundedRectangle, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        var text = UiFactory.Layer(runtime, "HealthText", bar).AddLabel("", 34, Color.White, bold: true, outline: 3);

        enemy.AddComponent(new EnemyDisplay { figure = figure, healthFill = fill, healthText = text });
    }

    private static GameObject BuildHud(EngineRuntime runtime, GameObject battle, out GameObject goldIcon)
    {
        var hud = UiFactory.Layer(runtime, "Hud", battle);
        var goldPanel = UiFactory.Node(runtime, "GoldPanel", hud, UiFactory.TopCenter, new Vector2(0, 90), new Vector2(520, 110));
        var panel = goldPanel.AddImage(new Color(0.1f, 0.1f, 0.18f, 0.75f), "ui/panel_dark", ImageShape.RoundedRectangle, raycastTarget: false);
        panel.CornerRadius = 55;
        goldIcon = UiFactory.Node(runtime, "GoldIcon", goldPanel, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(90, 90));
        goldIcon.AddImage(Gold, "coin", ImageShape.Ellipse, raycastTarget: false).OutlineWidth = 5;
        var amount = UiFactory.Label(runtime, "GoldText", goldPanel, UiFactory.Center, new Vector2(40, 0), new Vector2(400, 100), "0", 64, Gold, bold: true, outline: 5);
        hud.AddComponent(new GoldCounter { amountText = amount });

        var level = UiFactory.Label(runtime, "WorldLevelText", hud, UiFactory.TopCenter, new Vector2(0, 200), new Vector2(600, 80), "1", 72, Color.White, bold: true, outline: 6);
        var subLevel = UiFactory.Label(runtime, "SubLevelText", hud, UiFactory.TopCenter, new Vector2(0, 262), new Vector2(600, 50), "", 38, Color.White, outline: 4);

        var timer = UiFactory.Node(runtime, "BossTimer", hud, UiFactory.TopCenter, new Vector2(0, 460), new Vector2(480, 44));
        timer.AddImage(new Color(0.1f, 0.05f, 0.15f), "ui/bar_back", ImageShape.RoundedRectangle, raycastTarget: false).OutlineWidth = 4;
        var timerFillObject = UiFactory.Layer(runtime, "Fill", timer);
        timerFillObject.Transform.SizeDelta = new Vector2(-12, -12);
        var timerFill = timerFillObject.AddImage(new Color(0.95f, 0.65f, 0.15f), "ui/bar_fill_gold", ImageShape.RoundedRectangle, raycastTarget: false);
        timerFill.FillMethod = FillMethod.Horizontal;
        var timerText = UiFactory.Layer(runtime, "TimerText", timer).AddLabel("", 30, Color.White, bold: true, outline: 3);

        var retreat = UiFactory.TextButton(runtime, "RetreatButton", hud, UiFactory.TopLeft, new Vector2(150, 1080), new Vector2(240, 90), "Retreat", new Color(0.75f, 0.3f, 0.2f));
        var returnToBoss = UiFactory.TextButton(runtime, "ReturnToBossButton", hud, UiFactory.TopLeft, new Vector2(930, 1080), new Vector2(240, 90), "Fight boss", new Color(0.85f, 0.55f, 0.1f));
        hud.AddComponent(new LevelDisplay
        {
            levelText = level, subLevelText = subLevel, bossTimer = timer, bossTimerFill = timerFill, bossTimerText = timerText,
            retreatButton = retreat, returnButton = returnToBoss,
        });
        return hud;
    }

    private static ChestDIE BuildBonusChest(EngineRuntime runtime, GameObject battle, GameObject hud)
    {
        var chestObject = UiFactory.Node(runtime, "BonusChest", battle, UiFactory.TopLeft, new Vector2(880, 620), new Vector2(170, 150));
        chestObject.AddComponent(new CircleTapArea { Radius = 85 });
        var visual = UiFactory.Layer(runtime, "Visual", chestObject);
        var image = visual.AddImage(new Color(0.7f, 0.45f, 0.15f), "chest/closed", ImageShape.RoundedRectangle, raycastTarget: false);
        image.OutlineWidth = 6;
        image.OutlineColor = Ink;
        return chestObject.AddComponent(new ChestDIE { visual = visual, popupParent = hud });
    }

    private static void BuildCoins(EngineRuntime runtime, GameObject battle, GameObject goldIcon)
    {
        var coinLayer = runtime.CreateObject("Coins", battle);
        coinLayer.Transform.Place(UiFactory.TopLeft, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero);
        var display = battle.AddComponent(new RewardDisplay { goldTarget = goldIcon });
        var spawner = UiFactory.Node(runtime, "CoinSpawner", battle, UiFactory.TopLeft, EnemyPosition, Vector2.Zero);
        spawner.AddComponent(new CoinManager { coinTemplate = CoinTemplate(), rewardDisplay = display, coinLayer = coinLayer });
    }

    private static Prefab CoinTemplate() => new("Coin", coin =>
    {
        coin.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(72, 72));
        var image = coin.AddImage(Gold, "coin", ImageShape.Ellipse, raycastTarget: false);
        image.OutlineWidth = 4;
        image.OutlineColor = new Color(0.55f, 0.35f, 0.05f);
        coin.AddComponent<Body2D>();
        coin.AddComponent(new CircleTapArea { Radius = 44 });
        coin.AddComponent<Coin>();
    });
}
