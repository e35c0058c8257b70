/*
 * Assembles the pause screen and the list of text keys it reads by round. Build stacks logo,
 * heading plate, line plate and button row in a column over a backdrop, then attaches
 * TavernPauseScreen with references to them and connects the two buttons. Logo and buttons sit
 * inside slots: the layout places the slot, while the screen slides what is inside. The order of
 * the lists is a contract with the screen, which addresses texts, buttons and key entries by
 * index.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The round intro and defeat screen: the boss's face, a heading and a line on plates, and the buttons under them.</summary>
public static class TavernPauseScreenBuilder
{
    public const string Name = "TavernPauseScreen";
    public const string ContinueButtonName = "TavernContinueButton";
    public const string RetryButtonName = "TavernRetryButton";
    public const string HeadingName = "PauseHeading";
    public const string LineName = "PauseLine";

    private const string DefeatHeading = "Tavern_10";
    private const string DefeatLine = "Tavern_11";
    private const string RoundHeading = "Tavern_8";
    private const string RoundLine = "Tavern_12";
    private const string BossRoundHeading = "Tavern_9";
    private const string ContinueCaption = "Tavern_7";
    private const string RetryCaption = "Tavern_6";

    private static readonly Vector2 LogoSize = new(380, 380);
    private static readonly Vector2 HeadingSize = new(900, 150);
    private static readonly Vector2 LineSize = new(940, 210);
    private static readonly Vector2 ButtonSize = new(380, 150);

    public static TavernPauseScreen Build(EngineRuntime runtime, TavernBossData boss, PersistentCurrency retryCurrency)
    {
        var root = UiFactory.Layer(runtime, Name);
        // Left open to raycasts, unlike the plates and the logo, because it is what catches the
        // taps meant for the fight behind.
        var background = UiFactory.Layer(runtime, "Background", root).AddImage(Palette.Backdrop);
        var column = UiFactory.Layer(runtime, "Column", root);
        column.Stack(LayoutAxis.Vertical, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);

        var logo = BuildLogo(runtime, column, boss);
        var (headingPlate, heading) = Plate(runtime, column, HeadingName, HeadingSize, TextStyles.BannerHeading);
        var (linePlate, line) = Plate(runtime, column, LineName, LineSize, TextStyles.BannerLine.WithSize(48));

        // As wide as the canvas, so the centred stack keeps the buttons in the middle of the
        // screen.
        var row = UiFactory.Item(runtime, "Buttons", column, new Vector2(RectTransform.CanvasSize.X, ButtonSize.Y));
        row.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);
        // The slot holds the button's place in the row. The button has to be its first child,
        // since the screen animates that one.
        var continueSlot = UiFactory.Item(runtime, "ContinueSlot", row, ButtonSize);
        var continueButton = UiFactory.TextButton(runtime, ContinueButtonName, continueSlot, UiFactory.Center, Vector2.Zero, ButtonSize,
            LM.GetText(ContinueCaption), Palette.Confirm, PopupWindowBuilder.ConfirmSprite);
        var retrySlot = UiFactory.Item(runtime, "RetrySlot", row, ButtonSize);
        var retry = BuildRetryButton(runtime, retrySlot, retryCurrency);

        // The number of minion templates sets the number of minion rounds, and one boss round
        // follows them.
        var minionRounds = boss.enemyTemplates.Count(template => template.kind == TavernEnemyKind.Minion);
        // With two minion rounds the list has four entries: 0 for the defeat, 1 and 2 for rounds 0
        // and 1, and 3 for the boss in round 2. This matches the screen's lookup of round + 1.
        var keys = new List<List<string>> { new() { DefeatHeading, DefeatLine } };
        for (var round = 0; round < minionRounds; round++) keys.Add([RoundHeading, RoundLine]);
        // Its second key is the boss's name, the same text the screen sets again when the boss is
        // fought.
        keys.Add([BossRoundHeading, boss.nameKey]);

        // Attached once logo, plates and slots exist, because OnCreate of the screen reads their
        // positions and the first child of each slot. Heading comes before line and continue
        // before retry, as the screen expects at index 0 and 1.
        var screen = root.AddComponent(new TavernPauseScreen
        {
            roundTextKeys = keys, textBackgrounds = [headingPlate, linePlate], texts = [heading, line], buttons = [continueSlot, retrySlot],
            bossLogo = logo, background = background,
        });
        // Connected last, since the handler is a method of the screen just created.
        continueButton.OnClick += screen.Continue;
        retry.GetComponent<Button>()!.OnClick += retry.Buy;
        return screen;
    }

    private static SkeletonAnimation BuildLogo(EngineRuntime runtime, GameObject column, TavernBossData boss)
    {
        // The column places this slot; the logo layer inside it is free to be moved by the screen
        // without disturbing the layout.
        var slot = UiFactory.Item(runtime, "BossLogoSlot", column, LogoSize);
        var logo = UiFactory.Layer(runtime, "BossLogo", slot);
        UiFactory.Layer(runtime, "face", logo).AddImage(Palette.Untinted, boss.bossPreview, raycastTarget: false).PreserveAspect = true;
        // Both clips end on the values they start with, since the screen plays them in a loop. The
        // boss face swells by 6% and back in 1.6 s; the defeat face rocks between -6 and 6 degrees
        // in 0.6 s and makes two hops of 14 units on the way.
        var data = new SkeletonData("tavern boss logo").AddPart("face")
            .AddAnimation(new SkeletonClip(TavernPauseScreen.BossLogoLoop, 1.6f)
                .Scale("face", Key.At(0f, Vector2.One), Key.At(0.8f, new Vector2(1.06f), Ease.InOutQuad), Key.At(1.6f, Vector2.One, Ease.InOutQuad)))
            .AddAnimation(new SkeletonClip(TavernPauseScreen.DefeatLogoLoop, 0.6f)
                .Rotation("face", Key.At(0f, -6f), Key.At(0.3f, 6f, Ease.InOutQuad), Key.At(0.6f, -6f, Ease.InOutQuad))
                .Offset("face", Key.At(0f, Vector2.Zero), Key.At(0.15f, new Vector2(0, -14)), Key.At(0.3f, Vector2.Zero),
                    Key.At(0.45f, new Vector2(0, -14)), Key.At(0.6f, Vector2.Zero)));
        return logo.AddComponent(new SkeletonAnimation { SkeletonData = data });
    }

    private static (GameObject Plate, Text Text) Plate(EngineRuntime runtime, GameObject column, string name, Vector2 size, TextStyle style)
    {
        var plate = UiFactory.Item(runtime, name + "Plate", column, size);
        plate.AddFrame(Palette.HudPlate, Metrics.PlateRadius, 0, Palette.Ink, raycastTarget: false);
        // The text is a child of the plate, so it folds and unfolds with the plate's scale. It
        // starts empty because the screen fills it before each show.
        var text = UiFactory.Inset(runtime, name, plate, new Padding(Metrics.Inset, Metrics.Gap, Metrics.Inset, Metrics.Gap)).AddText("", style);
        return (plate, text);
    }

    /// <summary>"Retry" over the price in event points.</summary>
    private static TavernRetryButton BuildRetryButton(EngineRuntime runtime, GameObject slot, PersistentCurrency currency)
    {
        var node = UiFactory.Node(runtime, RetryButtonName, slot, UiFactory.Center, Vector2.Zero, ButtonSize);
        node.AddFrame(Palette.Premium, Metrics.TabRadius, Metrics.Outline, Palette.Ink, "ui/button_blue");
        // Needed on this node: Build fetches the Button from the retry component's object to
        // connect the purchase.
        node.AddComponent<Button>();
        node.Stack(LayoutAxis.Vertical, 0, new Padding(Metrics.Gap, Metrics.Gap, Metrics.Gap, Metrics.Gap), LayoutAlignment.Center);
        // The caption of 66 and the price row of 60 take 126 of the button's 150 units, which
        // leaves 24 for the paddings above and below.
        UiFactory.StackedLabel(runtime, "Caption", node, new Vector2(ButtonSize.X - 2 * Metrics.Gap, 66), LM.GetText(RetryCaption),
            TextStyles.ButtonCaption.WithSize(46).WithOutline(4), TextAlignment.MiddleCenter);
        var price = UiFactory.Item(runtime, "Price", node, new Vector2(ButtonSize.X - 2 * Metrics.Gap, 60));
        price.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        UiFactory.Item(runtime, "Icon", price, new Vector2(52)).AddImage(Palette.Untinted, "icons/event", raycastTarget: false).PreserveAspect = true;
        // Created without content; the label is handed to TavernRetryButton together with the
        // currency.
        var priceText = UiFactory.StackedLabel(runtime, "PriceText", price, new Vector2(200, 60), "", TextStyles.ButtonValue);
        return node.AddComponent(new TavernRetryButton { currency = currency, priceText = priceText });
    }
}
