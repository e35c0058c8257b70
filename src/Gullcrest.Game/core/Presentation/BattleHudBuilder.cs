using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using FameTextDisplay = Gullcrest.Game.Upgrades.Presentation.FameTextDisplay;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The counters and buttons over the battle, and the banners that announce bosses and new worlds.</summary>
public static class BattleHudBuilder
{
    private const string termRetreat = "Boss_1";
    private const string termReturnToBoss = "Boss_2";
    private const string termDps = "UI_10";
    private const string termFame = "UI_2";

    private static readonly Color Gold = new(1f, 0.82f, 0.25f);
    private static readonly Color Sky = new(0.85f, 0.95f, 1f);
    private static readonly Color BossFrame = new(0.95f, 0.72f, 0.2f);

    public static GameObject Build(EngineRuntime runtime, GameObject battle, out GameObject goldIcon)
    {
        var hud = UiFactory.Layer(runtime, "Hud", battle);
        goldIcon = BuildGold(runtime, hud);
        BuildGems(runtime, hud);
        BuildFame(runtime, hud);
        BuildStat(runtime, hud, "TapDamageStat", 58, "icons/tap_damage", "TapDamage", "");
        BuildStat(runtime, hud, "CrewDpsStat", 124, "icons/crew_dps", "CrewDamagePerSecond", " " + LM.GetText(termDps));

        var worldName = UiFactory.Label(runtime, "WorldNameText", hud, UiFactory.TopCenter, new Vector2(0, 166), new Vector2(900, 50), "", 42, Sky, outline: 4);
        hud.AddComponent(new WorldNameDisplay { worldNameText = worldName });
        var level = UiFactory.Label(runtime, "WorldLevelText", hud, UiFactory.TopCenter, new Vector2(0, 224), new Vector2(600, 70), "", 62, Color.White, bold: true, outline: 6);
        hud.AddComponent(new WorldLevelDisplay { levelText = level });
        var subLevel = UiFactory.Label(runtime, "SubLevelText", hud, UiFactory.TopCenter, new Vector2(0, 284), new Vector2(600, 46), "", 38, Color.White, bold: true, outline: 4);
        hud.AddComponent(new WorldSubLevelDisplay { subLevelText = subLevel });

        BuildBossTimer(runtime, hud);
        BuildHealthBar(runtime, hud);
        var retreat = UiFactory.TextButton(runtime, "RetreatButton", hud, UiFactory.TopLeft, new Vector2(945, 296), new Vector2(230, 92),
            LM.GetText(termRetreat), Color.White, "ui/button_orange");
        retreat.PressedSprite = "ui/button_orange_pressed";
        retreat.GameObject.AddComponent<RetreatButton>();
        var returnToBoss = UiFactory.TextButton(runtime, "ReturnToBossButton", hud, UiFactory.TopLeft, new Vector2(925, 296), new Vector2(270, 108),
            LM.GetText(termReturnToBoss), Color.White, "ui/button_green");
        returnToBoss.PressedSprite = "ui/button_green_pressed";
        returnToBoss.GameObject.AddComponent<ReturnToBossFightButton>();
        return hud;
    }

    public static void BuildBanners(EngineRuntime runtime, GameObject battle)
    {
        var banners = UiFactory.Layer(runtime, "BossBanner", battle);
        var categoryBand = Band(runtime, banners, "CategoryBand", 540, new Vector2(900, 200));
        var category = UiFactory.Label(runtime, "CategoryText", banners, UiFactory.TopCenter, new Vector2(0, 532), new Vector2(900, 100), "", 76, Gold, bold: true, outline: 7);
        var nameBand = Band(runtime, banners, "NameBand", 715, new Vector2(760, 170));
        var name = UiFactory.Label(runtime, "BossNameText", banners, UiFactory.TopCenter, new Vector2(0, 708), new Vector2(900, 90), "", 60, Color.White, bold: true, outline: 6);
        banners.AddComponent(new BossFightEnterAnimation { categoryBand = categoryBand, categoryText = category, nameBand = nameBand, nameText = name });

        BuildWorldTransition(runtime, battle);
    }

    private static GameObject BuildGold(EngineRuntime runtime, GameObject hud)
    {
        var goldPanel = UiFactory.Node(runtime, "GoldPanel", hud, UiFactory.TopCenter, new Vector2(0, 80), new Vector2(460, 104));
        goldPanel.AddImage(Color.White, "ui/panel_dark", raycastTarget: false);
        var goldIcon = UiFactory.Node(runtime, "GoldIcon", goldPanel, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        goldIcon.AddImage(Color.White, "coin", ImageShape.Ellipse, raycastTarget: false);
        var amount = UiFactory.Label(runtime, "GoldText", goldPanel, UiFactory.Center, new Vector2(40, 0), new Vector2(340, 96), "0", 62, Gold, bold: true, outline: 5);
        hud.AddComponent(new MoneyDisplay { amountText = amount, icon = goldIcon.Transform });
        return goldIcon;
    }

    private static void BuildGems(EngineRuntime runtime, GameObject hud)
    {
        var panel = UiFactory.Node(runtime, "GemPanel", hud, UiFactory.TopLeft, new Vector2(140, 80), new Vector2(230, 80));
        panel.AddImage(new Color(0.05f, 0.1f, 0.2f, 0.6f), shape: ImageShape.RoundedRectangle, raycastTarget: false).CornerRadius = 40;
        UiFactory.Node(runtime, "GemIcon", panel, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, 70)).AddImage(Color.White, "gem", raycastTarget: false);
        var amount = UiFactory.Label(runtime, "GemText", panel, UiFactory.Center, new Vector2(30, 0), new Vector2(150, 70), "0", 44, Color.White, bold: true, outline: 4);
        hud.AddComponent(new PersistentCurrencyDisplay { currencyId = PersistentCurrencies.HardCurrencyId, amountText = amount });
    }

    /// <summary>Fame held and queued under the gems, and a pop-up of each fame gain beside it.</summary>
    private static void BuildFame(EngineRuntime runtime, GameObject hud)
    {
        var panel = UiFactory.Node(runtime, "FamePanel", hud, UiFactory.TopLeft, new Vector2(165, 170), new Vector2(280, 80));
        panel.AddImage(new Color(0.05f, 0.1f, 0.2f, 0.6f), shape: ImageShape.RoundedRectangle, raycastTarget: false).CornerRadius = 40;
        UiFactory.Node(runtime, "FameIcon", panel, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(70, 70)).AddImage(Color.White, "icons/fame", raycastTarget: false);
        var amount = UiFactory.Label(runtime, "FameText", panel, UiFactory.Center, new Vector2(30, 0), new Vector2(200, 70), "", 36, Color.White, bold: true, outline: 4);
        hud.AddComponent(new FameTextDisplay { text = amount });

        var gain = UiFactory.Node(runtime, "FameGainPanel", hud, UiFactory.TopLeft, new Vector2(165, 270), new Vector2(200, 90));
        var gainText = UiFactory.Label(runtime, "FameGainText", gain, UiFactory.TopCenter, new Vector2(0, 28), new Vector2(200, 50), "", 40, Gold, bold: true, outline: 4);
        var queued = UiFactory.Label(runtime, "QueuedFameText", gain, UiFactory.TopCenter, new Vector2(0, 70), new Vector2(200, 36), "", 24, Color.White, bold: true, outline: 3);
        gain.AddComponent(new QueuedPrestigeCurrencyDisplay { key = termFame, amountText = queued });
        hud.AddComponent(new QueuedPrestigeCurrencyGainDisplay { panel = gain.Transform, amountText = gainText });
    }

    private static void BuildStat(EngineRuntime runtime, GameObject hud, string name, float y, string icon, string attribute, string suffix)
    {
        var stat = UiFactory.Node(runtime, name, hud, UiFactory.TopLeft, new Vector2(940, y), new Vector2(250, 60));
        UiFactory.Node(runtime, "Icon", stat, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(58, 58)).AddImage(Color.White, icon, raycastTarget: false);
        var value = UiFactory.Label(runtime, "Value", stat, UiFactory.Center, new Vector2(34, 0), new Vector2(180, 60), "", 40, Color.White, bold: true, outline: 4);
        value.Alignment = TextAlignment.MiddleLeft;
        stat.AddComponent(new AttributeTextDisplay { attributeName = attribute, suffix = suffix, valueText = value });
    }

    private static void BuildBossTimer(EngineRuntime runtime, GameObject hud)
    {
        var timer = UiFactory.Node(runtime, "BossTimer", hud, UiFactory.TopCenter, new Vector2(0, 296), new Vector2(480, 46));
        timer.AddImage(Color.White, "ui/bar_back", raycastTarget: false);
        var fill = Fill(runtime, timer, "ui/bar_fill_gold", 12);
        UiFactory.Node(runtime, "Hourglass", timer, new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(72, 72)).AddImage(Color.White, "icons/boss_timer", raycastTarget: false);
        var text = UiFactory.Layer(runtime, "TimerText", timer).AddLabel("", 32, Color.White, bold: true, outline: 4);
        hud.AddComponent(new BossFightTimeDisplay { panel = timer, fill = fill, timeText = text });
    }

    private static void BuildHealthBar(EngineRuntime runtime, GameObject hud)
    {
        var bar = UiFactory.Node(runtime, "HealthBar", hud, UiFactory.TopLeft, new Vector2(BattleAreaBuilder.EnemyCentre.X, 442), new Vector2(600, 52));
        var bossFrame = UiFactory.Layer(runtime, "BossFrame", bar);
        bossFrame.Transform.SizeDelta = new Vector2(16, 16);
        var frame = bossFrame.AddImage(BossFrame, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        frame.OutlineWidth = 5;
        frame.OutlineColor = new Color(0.3f, 0.15f, 0.05f);
        var regular = UiFactory.Layer(runtime, "RegularFrame", bar);
        regular.AddImage(Color.White, "ui/bar_back", raycastTarget: false);
        var trail = Fill(runtime, bar, null, 12);
        trail.Color = new Color(1f, 0.93f, 0.75f);
        var fill = Fill(runtime, bar, "ui/bar_fill_red", 12);
        var skull = UiFactory.Node(runtime, "BossSkull", bossFrame, new Vector2(0, 0.5f), new Vector2(-6, 0), new Vector2(78, 78));
        skull.AddImage(Color.White, "icons/crit_damage", raycastTarget: false);
        var text = UiFactory.Layer(runtime, "HealthText", bar).AddLabel("", 32, Color.White, bold: true, outline: 4);
        hud.AddComponent(new EnemyHealthDisplay { fill = fill, trail = trail, healthText = text, regularBackground = regular, bossBackground = bossFrame });
    }

    private static Image Fill(EngineRuntime runtime, GameObject bar, string? sprite, float inset)
    {
        var fillObject = UiFactory.Layer(runtime, "Fill", bar);
        fillObject.Transform.SizeDelta = new Vector2(-inset, -inset);
        var fill = fillObject.AddImage(Color.White, sprite, ImageShape.RoundedRectangle, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    private static RectTransform Band(EngineRuntime runtime, GameObject parent, string name, float y, Vector2 size)
    {
        var band = UiFactory.Node(runtime, name, parent, UiFactory.TopCenter, new Vector2(0, y), size);
        band.AddImage(Color.White, "ui/banner", raycastTarget: false);
        return band.Transform;
    }

    private static void BuildWorldTransition(EngineRuntime runtime, GameObject battle)
    {
        var screen = UiFactory.Layer(runtime, "WorldTransition", battle);
        var panel = screen.AddComponent<CanvasGroup>();
        UiFactory.Layer(runtime, "Dim", screen).AddImage(new Color(0.02f, 0.05f, 0.12f, 0.55f), raycastTarget: false);
        var ship = UiFactory.Node(runtime, "Ship", screen, UiFactory.TopCenter, new Vector2(0, 330), new Vector2(420, 336));
        ship.AddImage(Color.White, "ship/ship", raycastTarget: false);
        UiFactory.Node(runtime, "Banner", screen, UiFactory.TopCenter, new Vector2(0, 640), new Vector2(1080, 400)).AddImage(Color.White, "ui/banner_world", raycastTarget: false);
        var heading = UiFactory.Label(runtime, "TransitionHeading", screen, UiFactory.TopCenter, new Vector2(0, 590), new Vector2(1000, 80), "", 60, Gold, bold: true, outline: 6);
        var line = UiFactory.Label(runtime, "TransitionLine", screen, UiFactory.TopCenter, new Vector2(0, 680), new Vector2(1000, 110), "", 84, Color.White, bold: true, outline: 7);
        screen.AddComponent(new WorldTransitionScreen { panel = panel, firstText = heading, secondText = line, ship = ship.Transform });
    }
}
