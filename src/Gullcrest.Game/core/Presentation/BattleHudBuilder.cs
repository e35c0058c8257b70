/*
 * Lays out the counters, buttons and bars over the battle, and the banners and world transition
 * shown above everything else in it. Build makes three columns hanging from the top edge and the
 * health bar, and hands out the gold icon for the caller's coin flights. BuildBanners is a
 * separate step, so the caller can put other layers between the two. Texts are mostly created
 * empty; components added beside them receive references to the objects they fill, and many of
 * these sit on the common hud object. Column, Plate, Fill and Band keep repeated shapes alike.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Settings.Presentation;
using FameTextDisplay = Gullcrest.Game.Upgrades.Presentation.FameTextDisplay;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The counters and buttons over the battle, and the banners that announce bosses and new worlds.</summary>
public static class BattleHudBuilder
{
    private const string termRetreat = "Boss_1";
    private const string termReturnToBoss = "Boss_2";
    /// <summary>
    /// Passed on as a key for QueuedPrestigeCurrencyDisplay to use, whereas the two boss terms are
    /// turned into captions here while building.
    /// </summary>
    private const string termFame = "UI_2";

    /// <summary>
    /// Public, unlike the other object names here, so that code elsewhere can refer to the button
    /// without repeating the string.
    /// </summary>
    public const string GemShopButtonName = "GemShopButton";

    private const float TopMargin = 28;
    private const float SideMargin = 20;

    /// <summary>
    /// The hud layer is the parent of all the columns and the carrier of most displays. The gold
    /// icon is created deep in the centre column but is needed outside, hence the out parameter.
    /// </summary>
    public static GameObject Build(EngineRuntime runtime, GameObject battle, GameObject rewardFlights, out GameObject goldIcon)
    {
        var hud = UiFactory.Layer(runtime, "Hud", battle);
        goldIcon = BuildCentreColumn(runtime, hud);
        BuildLeftColumn(runtime, hud, rewardFlights);
        BuildRightColumn(runtime, hud);
        BuildHealthBar(runtime, hud);
        return hud;
    }

    public static void BuildBanners(EngineRuntime runtime, GameObject battle)
    {
        var banners = UiFactory.Layer(runtime, "BossBanner", battle);
        // Each band is created before its text so that the text lies on it. The texts sit slightly
        // higher than the bands: 532 on 540, and 708 on 715.
        var categoryBand = Band(runtime, banners, "CategoryBand", 540, new Vector2(900, 200));
        var category = UiFactory.Label(runtime, "CategoryText", banners, UiFactory.TopCenter, new Vector2(0, 532), new Vector2(900, 100), "", TextStyles.BannerHeading);
        var nameBand = Band(runtime, banners, "NameBand", 715, new Vector2(760, 170));
        var name = UiFactory.Label(runtime, "BossNameText", banners, UiFactory.TopCenter, new Vector2(0, 708), new Vector2(900, 90), "", TextStyles.BannerLine);
        // Kept in a variable because the end animation below takes it; the entrance therefore has
        // to be created first.
        var entrance = banners.AddComponent(new BossFightEnterAnimation { categoryBand = categoryBand, categoryText = category, nameBand = nameBand, nameText = name });
        // At the same height, 540, as the category band, so the two would cover each other if
        // shown together.
        var endBand = Band(runtime, banners, "EndBand", 540, new Vector2(1000, 230));
        var endText = UiFactory.Label(runtime, "BossEndText", banners, UiFactory.TopCenter, new Vector2(0, 540), new Vector2(840, 170), "", TextStyles.BannerEnd);
        banners.AddComponent(new BossFightEndAnimation { band = endBand, text = endText, entrance = entrance });

        // A sibling created after the banners, so the transition covers them too.
        BuildWorldTransition(runtime, battle);
    }

    /// <summary>A column along the top edge of the screen; its children stack downwards from the margin.</summary>
    private static GameObject Column(EngineRuntime runtime, GameObject hud, string name, Vector2 anchor, float x, float width,
        LayoutAlignment crossAlignment, float spacing)
    {
        // The height starts at 0 because the stack below fits it to the content; only the width is
        // fixed.
        var column = UiFactory.Node(runtime, name, hud, anchor, new Vector2(x, TopMargin), new Vector2(width, 0));
        // The pivot takes its X from the anchor, so x counts from the matching edge of the column:
        // the left edge for 0, the middle for 0.5, the right edge for 1. The pivot's Y of 0 pins
        // the top, so a column grows downwards as its content does.
        column.Transform.Pivot = new Vector2(anchor.X, 0);
        column.Stack(LayoutAxis.Vertical, spacing, crossAlignment: crossAlignment, fitContent: true);
        return column;
    }

    /// <summary>Gold, then the world's name, level and sub level; the boss timer takes the sub level's place in boss fights.</summary>
    private static GameObject BuildCentreColumn(EngineRuntime runtime, GameObject hud)
    {
        // The stack follows the order of creation, so moving a block in this method moves its row
        // on screen.
        var column = Column(runtime, hud, "CentreColumn", UiFactory.TopCenter, 0, 900, LayoutAlignment.Center, 2);
        var goldIcon = BuildGold(runtime, hud, column);
        var worldName = UiFactory.StackedLabel(runtime, "WorldNameText", column, new Vector2(900, 50), "", TextStyles.WorldName, TextAlignment.MiddleCenter);
        hud.AddComponent(new WorldNameDisplay { worldNameText = worldName });
        var level = UiFactory.StackedLabel(runtime, "WorldLevelText", column, new Vector2(600, 70), "", TextStyles.WorldLevel, TextAlignment.MiddleCenter);
        // These displays go on the hud and not on their labels, so hiding a label does not stop
        // the component that fills it.
        hud.AddComponent(new WorldLevelDisplay { levelText = level });
        var subLevel = UiFactory.StackedLabel(runtime, "SubLevelText", column, new Vector2(600, 46), "", TextStyles.SubLevel, TextAlignment.MiddleCenter);
        hud.AddComponent(new WorldSubLevelDisplay { subLevelText = subLevel });
        BuildBossTimer(runtime, hud, column);
        return goldIcon;
    }

    /// <summary>Gems, then fame held and queued, then the pop-up of each fame gain.</summary>
    private static void BuildLeftColumn(EngineRuntime runtime, GameObject hud, GameObject rewardFlights)
    {
        var column = Column(runtime, hud, "LeftColumn", UiFactory.TopLeft, SideMargin + 5, 280, LayoutAlignment.Start, Metrics.Gap);
        var gemText = Plate(runtime, column, "Gem", "gem", 230, TextStyles.Counter.WithSize(44));
        hud.AddComponent(new PersistentCurrencyDisplay { currencyId = PersistentCurrencies.HardCurrencyId, amountText = gemText });
        // Plate returns only the text, so the plate is reached as its parent. It exists because
        // Plate creates the text directly inside the plate.
        BuildGemShopButton(runtime, gemText.GameObject.Parent!);
        var fameText = Plate(runtime, column, "Fame", "icons/fame", 280, TextStyles.Counter.WithSize(36));
        hud.AddComponent(new FameTextDisplay { text = fameText });
        // The icon is found by the name that Plate forms: "Gem" gives "GemIcon". Renaming the
        // plate without changing this string leaves nothing to find, and the "!" only silences the
        // compiler.
        RewardFlightsBuilder.AddDisplay(rewardFlights, RewardSystem.RewardType.HardCurrency, "gem", column.Find("GemIcon")!.Transform);
        RewardFlightsBuilder.AddDisplay(rewardFlights, RewardSystem.RewardType.PrestigeCurrency, "icons/fame", column.Find("FameIcon")!.Transform);

        // The row keeps 280 by 90 in the column, and the panel hangs freely at its centre. The
        // panel can thus be moved or scaled without pushing the gear button below.
        var gainRow = UiFactory.Item(runtime, "FameGainRow", column, new Vector2(280, 90));
        var gain = UiFactory.Node(runtime, "FameGainPanel", gainRow, UiFactory.Center, Vector2.Zero, new Vector2(200, 90));
        // The two labels are 0 wide and get their width from this stretch; their heights, 50 and
        // 40, fill the panel's 90.
        gain.Stack(LayoutAxis.Vertical, stretchChildren: true);
        var gainText = UiFactory.StackedLabel(runtime, "FameGainText", gain, new Vector2(0, 50), "", TextStyles.FameGain, TextAlignment.MiddleCenter);
        var queued = UiFactory.StackedLabel(runtime, "QueuedFameText", gain, new Vector2(0, 40), "", TextStyles.SmallCounter, TextAlignment.MiddleCenter);
        gain.AddComponent(new QueuedPrestigeCurrencyDisplay { key = termFame, amountText = queued });
        // Sits on the hud and is given the panel, unlike the queued amount's display, which sits
        // on the panel itself and so depends on the panel being active.
        hud.AddComponent(new QueuedPrestigeCurrencyGainDisplay { panel = gain.Transform, amountText = gainText });
        SettingsWindowHost.AddGear(runtime, column, 100);
    }

    /// <summary>The "+" on the gem plate's right end, which opens the shop.</summary>
    private static void BuildGemShopButton(EngineRuntime runtime, GameObject gemPlate)
    {
        var size = new Vector2(64, 64);
        // A quarter of the size, 64 / 4 = 16, shifts the button to the right so that it sticks out
        // over the plate's end.
        var plus = UiFactory.TextButton(runtime, GemShopButtonName, gemPlate, UiFactory.MiddleRight, new Vector2(size.X / 4, 0), size, "+",
            Palette.Untinted, "ui/button_green");
        plus.PressedSprite = "ui/button_green_pressed";
        // The plate stacks its children in a row, so the button must leave the layout or it would
        // become a third item after the icon and the number.
        plus.GameObject.OutOfLayout().AddComponent<OpenStoreButton>();
    }

    /// <summary>Tap damage and crew damage per second, then the retreat or return-to-boss button.</summary>
    private static void BuildRightColumn(EngineRuntime runtime, GameObject hud)
    {
        // Anchored to the right edge, so x is negative to go inwards: -20 + 2 = -18.
        var column = Column(runtime, hud, "RightColumn", new Vector2(1, 0), -SideMargin + 2, 270, LayoutAlignment.End, 6);
        // The attribute is chosen by its name as a string, so a misspelt name is not caught by the
        // compiler. Tap damage has no suffix; crew damage carries the per-second unit.
        BuildStat(runtime, hud, column, "TapDamageStat", "icons/tap_damage", "TapDamage", "");
        BuildStat(runtime, hud, column, "CrewDpsStat", "icons/crew_dps", "CrewDamagePerSecond", NumberUnits.DamagePerSecond);
        // An empty item that only takes up height, keeping the boss buttons 84 points, plus the
        // stack's spacing, below the stats.
        UiFactory.Item(runtime, "BossButtonGap", column, new Vector2(0, 84));
        // The anchor and the zero position are only starting values, as the column's stack places
        // the button. The caption is looked up once, at build time.
        var retreat = UiFactory.TextButton(runtime, "RetreatButton", column, UiFactory.TopLeft, Vector2.Zero, new Vector2(230, 92),
            LM.GetText(termRetreat), Palette.Untinted, "ui/button_orange");
        retreat.PressedSprite = "ui/button_orange_pressed";
        retreat.GameObject.AddComponent<RetreatButton>();
        // The larger of the two boss buttons, as wide as the column's 270. It takes its own row
        // after the retreat button.
        var returnToBoss = UiFactory.TextButton(runtime, "ReturnToBossButton", column, UiFactory.TopLeft, Vector2.Zero, new Vector2(270, 108),
            LM.GetText(termReturnToBoss), Palette.Untinted, "ui/button_green");
        returnToBoss.PressedSprite = "ui/button_green_pressed";
        returnToBoss.GameObject.AddComponent<ReturnToBossFightButton>();
    }

    private static GameObject BuildGold(EngineRuntime runtime, GameObject hud, GameObject column)
    {
        var goldPanel = UiFactory.Item(runtime, "GoldPanel", column, new Vector2(460, 104));
        goldPanel.AddImage(Palette.Untinted, "ui/panel_dark", raycastTarget: false);
        // Padding of 18 on both sides, the icon's 88 and the text's 326 make 450, which leaves 10
        // of the panel's 460 for the gap. Widening one part means taking it from another.
        goldPanel.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(18, 0));
        var goldIcon = UiFactory.Item(runtime, "GoldIcon", goldPanel, new Vector2(88, 88));
        // MoneyDisplay and the coin flights both get this transform; with the pivot in the middle,
        // scaling is about the coin's centre and its position is the centre too.
        goldIcon.Transform.Pivot = UiFactory.Center;
        goldIcon.AddImage(Palette.Untinted, "coin", ImageShape.Ellipse, raycastTarget: false);
        var amount = UiFactory.StackedLabel(runtime, "GoldText", goldPanel, new Vector2(326, 96), "0", TextStyles.GoldCounter, TextAlignment.MiddleCenter);
        hud.AddComponent(new MoneyDisplay { amountText = amount, icon = goldIcon.Transform });
        return goldIcon;
    }

    /// <summary>A rounded plate with an icon and a counter beside it.</summary>
    private static Text Plate(EngineRuntime runtime, GameObject column, string name, string icon, float width, TextStyle style)
    {
        // The name is a prefix for the plate's objects: "Fame" gives FamePanel, FameIcon and
        // FameText. BuildLeftColumn searches for the icons by these names.
        var plate = UiFactory.Item(runtime, name + "Panel", column, new Vector2(width, 80));
        plate.AddFrame(Palette.HudPlate, Metrics.PlateRadius, 0, Palette.Ink, raycastTarget: false);
        plate.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(5, 0));
        UiFactory.Item(runtime, name + "Icon", plate, new Vector2(70, 70)).AddImage(Palette.Untinted, icon, raycastTarget: false);
        // The 95 covers the icon's 70 and the padding of 5 on both sides, with 15 left for the
        // gap. A plate 230 wide therefore has 135 for its number, and a width of 95 or less would
        // leave none.
        return UiFactory.StackedLabel(runtime, name + "Text", plate, new Vector2(width - 95, 70), "", style, TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Both stats name their children "Icon" and "Value", so a search by name is unambiguous only
    /// from within one stat.
    /// </summary>
    private static void BuildStat(EngineRuntime runtime, GameObject hud, GameObject column, string name, string icon, string attribute, string suffix)
    {
        var stat = UiFactory.Item(runtime, name, column, new Vector2(250, 60));
        stat.Stack(LayoutAxis.Horizontal, Metrics.Gap);
        UiFactory.Item(runtime, "Icon", stat, new Vector2(58, 58)).AddImage(Palette.Untinted, icon, raycastTarget: false);
        var value = UiFactory.StackedLabel(runtime, "Value", stat, new Vector2(180, 60), "", TextStyles.Counter);
        hud.AddComponent(new AttributeTextDisplay { attributeName = attribute, suffix = suffix, valueText = value });
    }

    private static void BuildBossTimer(EngineRuntime runtime, GameObject hud, GameObject column)
    {
        // The timer has no stack of its own, so its fill, hourglass and text lie over each other
        // in order of creation, with the text on top.
        var timer = UiFactory.Item(runtime, "BossTimer", column, new Vector2(480, 46));
        timer.AddImage(Palette.Untinted, "ui/bar_back", raycastTarget: false);
        var fill = Fill(runtime, timer, "ui/bar_fill_gold", 12);
        // The hourglass hangs over the bar's left end, as drawn.
        UiFactory.Node(runtime, "Hourglass", timer, UiFactory.MiddleLeft, new Vector2(-10, 0), new Vector2(72, 72))
            .AddImage(Palette.Untinted, "icons/boss_timer", raycastTarget: false);
        var text = UiFactory.Layer(runtime, "TimerText", timer).AddText("", TextStyles.BarValue);
        // The display is on the hud and gets the timer as its panel, so it keeps running when the
        // panel is switched off.
        hud.AddComponent(new BossFightTimeDisplay { panel = timer, fill = fill, timeText = text });
        hud.AddComponent<BossTimerPopupHold>();
    }

    /// <summary>Above the enemy's figure, so it moves with the figure's place in the battle art.</summary>
    private static void BuildHealthBar(EngineRuntime runtime, GameObject hud)
    {
        // X follows the enemy's centre, but the height of 442 is fixed, just under the enemy's
        // name at 385. Moving the enemy up or down means adjusting both by hand.
        var bar = UiFactory.Node(runtime, "HealthBar", hud, UiFactory.TopLeft, new Vector2(BattleAreaBuilder.EnemyCentre.X, 442), new Vector2(600, 52));
        var bossFrame = UiFactory.Layer(runtime, "BossFrame", bar);
        // On a layer that fills its parent this is the difference in size, so the boss frame is 16
        // larger than the bar: 616 by 68. It shows as a rim around it.
        bossFrame.Transform.SizeDelta = new Vector2(16, 16);
        bossFrame.AddFrame(Palette.BossFrame, Metrics.TabRadius, Metrics.Outline, Palette.BossFrameEdge, raycastTarget: false);
        // Both backgrounds are always built, and the health display receives both as the regular
        // and the boss one.
        var regular = UiFactory.Layer(runtime, "RegularFrame", bar);
        regular.AddImage(Palette.Untinted, "ui/bar_back", raycastTarget: false);
        // Built before the red fill and of the same size, so it shows only where it is longer than
        // the fill. It has no sprite and gets a plain colour.
        var trail = Fill(runtime, bar, null, 12);
        trail.Color = Palette.HealthTrail;
        var fill = Fill(runtime, bar, "ui/bar_fill_red", 12);
        // A child of the boss frame, so it appears and disappears with the frame and needs no
        // reference of its own.
        var skull = UiFactory.Node(runtime, "BossSkull", bossFrame, UiFactory.MiddleLeft, new Vector2(-6, 0), new Vector2(78, 78));
        skull.AddImage(Palette.Untinted, "icons/crit_damage", raycastTarget: false);
        var text = UiFactory.Layer(runtime, "HealthText", bar).AddText("", TextStyles.BarValue);
        hud.AddComponent(new EnemyHealthDisplay { fill = fill, trail = trail, healthText = text, regularBackground = regular, bossBackground = bossFrame });
    }

    private static Image Fill(EngineRuntime runtime, GameObject bar, string? sprite, float inset)
    {
        var fillObject = UiFactory.Layer(runtime, "Fill", bar);
        // The layer fills the bar, so a negative difference shrinks it: an inset of 12 takes 12
        // off each dimension in all, not off each side. The timer's 480 by 46 gives a fill of 468
        // by 34.
        fillObject.Transform.SizeDelta = new Vector2(-inset, -inset);
        var fill = fillObject.AddImage(Palette.Untinted, sprite, ImageShape.RoundedRectangle, raycastTarget: false);
        // The length is then set through FillAmount, which shows part of the picture and leaves
        // the object's size alone.
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>
    /// Returns the transform and not the image, since that is what the banner animations take.
    /// </summary>
    private static RectTransform Band(EngineRuntime runtime, GameObject parent, string name, float y, Vector2 size)
    {
        var band = UiFactory.Node(runtime, name, parent, UiFactory.TopCenter, new Vector2(0, y), size);
        band.AddImage(Palette.Untinted, "ui/banner", raycastTarget: false);
        return band.Transform;
    }

    /// <summary>The ship and the banner as drawn for the transition, with the texts on the banner.</summary>
    private static void BuildWorldTransition(EngineRuntime runtime, GameObject battle)
    {
        var screen = UiFactory.Layer(runtime, "WorldTransition", battle);
        // One group over the whole screen, handed over as the panel, lets the dimming, ship,
        // banner and texts fade together.
        var panel = screen.AddComponent<CanvasGroup>();
        // Created first so that it lies behind the ship and the banner. It is no raycast target,
        // so the image itself does not stop taps.
        UiFactory.Layer(runtime, "Dim", screen).AddImage(Palette.Dim, raycastTarget: false);
        var ship = UiFactory.Node(runtime, "Ship", screen, UiFactory.TopCenter, new Vector2(0, 330), new Vector2(420, 336));
        ship.AddImage(Palette.Untinted, "ship/ship", raycastTarget: false);
        UiFactory.Node(runtime, "Banner", screen, UiFactory.TopCenter, new Vector2(0, 640), new Vector2(1080, 400))
            .AddImage(Palette.Untinted, "ui/banner_world", raycastTarget: false);
        // The two texts are placed around the banner's 640, at 590 and 680, and are created after
        // it so that they are drawn on it. WorldTransitionScreen receives them empty.
        var heading = UiFactory.Label(runtime, "TransitionHeading", screen, UiFactory.TopCenter, new Vector2(0, 590), new Vector2(1000, 80), "",
            TextStyles.BannerHeading.WithSize(60).WithOutline(6));
        var line = UiFactory.Label(runtime, "TransitionLine", screen, UiFactory.TopCenter, new Vector2(0, 680), new Vector2(1000, 110), "",
            TextStyles.TransitionLine);
        screen.AddComponent(new WorldTransitionScreen { panel = panel, firstText = heading, secondText = line, ship = ship.Transform });
    }
}
