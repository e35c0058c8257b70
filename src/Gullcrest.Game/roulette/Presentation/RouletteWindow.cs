/*
 * Builds the prize wheel's popup in code and hooks it to a button of the battle screen. Attach
 * adds the free-spins badge to that button, makes one Prefab with Template and instantiates it on
 * each click. Template's lambda then fills the window: a vertical stack of stage, two free-spin
 * lines, spin buttons and close row, with the crew, wheel and prize panel layered inside the
 * stage. The private builders return the texts, images and buttons they make, and Template hands
 * these to RouletteScreenAnimations and RouletteScreen, which therefore have to be added after
 * their parts exist.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>Builds the wheel's button on the battle screen and the window it opens.</summary>
public static class RouletteWindow
{
    /// <summary>
    /// Names given to the built objects; they are public so that code outside this class can refer
    /// to them without repeating the strings.
    /// </summary>
    public const string WindowName = "RouletteScreen";
    public const string ButtonName = "WheelButton";
    public const string BuySpinButtonName = "BuySpinButton";
    public const string WatchAdButtonName = "WatchAdButton";
    public const string RedeemButtonName = "PrizeRedeemButton";
    public const string CloseButtonName = "CloseButton";
    public const string SpinButtonsName = "SpinButtons";
    public const string PrizePanelName = "SelectedPrize";
    /// <summary>
    /// The term constants are keys that LM.GetText turns into the shown text, not the text itself.
    /// </summary>
    private const string termTitle = "SpinningWheelScreen_0";
    private const string termSpin = "SpinningWheelScreen_1";
    private const string termFreeSpin = "SpinningWheelScreen_2";
    private const string termCollect = "SpinningWheelScreen_8";
    public const string ButtonIcon = "icons/wheel";
    public const string ButtonCaptionKey = "ScrollerMenus_8";
    private const string termClose = "UI_17";

    // Tall enough for the stage, both free-spin lines, the spin buttons and Close below the frame's padding.
    private static readonly Vector2 PanelSize = new(980, 1460);
    /// <summary>
    /// The wheel, 740 high and moved down 30 units, covers 50 to 790 of this height: it leaves 50
    /// free at the top for the pointer and reaches 10 past the bottom.
    /// </summary>
    private const float StageHeight = 780;
    private const float WheelSize = 740;
    private static readonly Vector2 PointerSize = new(96, 120);
    private static readonly Vector2 SpinButtonSize = new(390, 150);
    /// <summary>
    /// The title (80) and the prize display (330) use 410 of the 600 units in height; the collect
    /// button, two gaps and the insets at top and bottom share the other 190.
    /// </summary>
    private static readonly Vector2 PrizePlateSize = new(620, 600);
    private static readonly Vector2 PrizeDisplaySize = new(300, 330);
    private const float BadgeSize = 58;
    /// <summary>
    /// Height and width of a crew figure. CrewFeet follows from it: 0.55 * 220 = 121 units in from
    /// the stage's side, so the figure's 110 units of half width stay 11 clear of that side.
    /// </summary>
    private const float CrewSize = 220;
    // The crew stand in the stage's lower corners, where the round wheel leaves room, feet down by the free spins
    // row: its text is centred and short of them.
    private static readonly Vector2 CrewFeet = new(CrewSize * 0.55f, 100);
    public const string LeftCrewName = "CrewLeft";
    public const string RightCrewName = "CrewRight";

    /// <summary>
    /// The lambda runs against the new window's root, so the texts and the catalog's price are read
    /// when a window is built and not when the template is made.
    /// </summary>
    public static Prefab Template(RouletteCatalog catalog) => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        var (panel, _) = PopupWindowBuilder.BuildPanel(root, LM.GetText(termTitle), PanelSize);
        // Rows appear in the order they are created below. Their heights add up to 780 + 110 + 56
        // + 150 + 110 = 1206 of the panel's 1460, which leaves 254 for four gaps and the padding;
        // a taller row needs a taller PanelSize.
        panel.Stack(LayoutAxis.Vertical, Metrics.Inset, PopupWindowBuilder.ContentPadding, stretchChildren: true);
        root.AddComponent(new PopupOpeningAnimation { panel = panel.Transform });

        // Width 0 is enough for the stage and the rows below, since the panel's stack stretches
        // its children across.
        var stage = UiFactory.Item(runtime, "WheelStage", panel, new Vector2(0, StageHeight));
        var crew = BuildCrew(stage);
        // The rig holds wheel and pointer as siblings: turning the wheel leaves the pointer still,
        // while the animations can treat both as one object.
        var rig = UiFactory.Layer(runtime, "Rig", stage);
        var wheel = UiFactory.Node(runtime, "Wheel", rig, UiFactory.Center, new Vector2(0, PointerSize.Y / 4), new Vector2(WheelSize));
        wheel.AddImage(Palette.Untinted, "roulette/wheel", raycastTarget: false).PreserveAspect = true;
        // A child of the wheel, so it turns with it; it starts invisible and is handed to the
        // wheel display as its rotation image.
        var motion = UiFactory.Layer(runtime, "Motion", wheel).AddImage(Palette.Invisible, "roulette/motion", raycastTarget: false);
        UiFactory.Node(runtime, "Pointer", rig, UiFactory.TopCenter, Vector2.Zero, PointerSize)
            .AddImage(Palette.Untinted, "roulette/pointer", raycastTarget: false).PreserveAspect = true;
        var wheelDisplay = stage.AddComponent(new RouletteWheelDisplay { wheel = wheel, rotationImage = motion });

        var freeSpins = UiFactory.StackedLabel(runtime, "FreeSpins", panel, new Vector2(0, 110), "", TextStyles.RowValue, TextAlignment.MiddleCenter);
        freeSpins.GameObject.AddComponent(new RouletteFreeSpinsDisplay { text = freeSpins });
        var nextSpin = UiFactory.StackedLabel(runtime, "NextFreeSpin", panel, new Vector2(0, 56), "", TextStyles.RowText, TextAlignment.MiddleCenter);
        panel.AddComponent(new TimeForNewFreeSpinDisplay { text = nextSpin });

        var spinButtons = UiFactory.Item(runtime, SpinButtonsName, panel, new Vector2(0, SpinButtonSize.Y));
        // Two buttons of 390 take 780 of the panel's 980 units, so the gap between them and the
        // padding at the sides have to fit in 200.
        spinButtons.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);
        var (buy, cost, costIcon) = BuildBuyButton(spinButtons);
        var watch = UiFactory.TextButton(runtime, WatchAdButtonName, spinButtons, UiFactory.TopLeft, Vector2.Zero, SpinButtonSize,
            LM.GetText(termFreeSpin), Palette.Confirm, PopupWindowBuilder.ConfirmSprite);

        // A row of its own keeps the button at 330 units, centred: placed straight in the panel's
        // stack it would be stretched to the full width.
        var closeRow = UiFactory.Item(runtime, "CloseRow", panel, new Vector2(0, 110));
        closeRow.Stack(LayoutAxis.Horizontal, alignment: LayoutAlignment.Center);
        var close = UiFactory.TextButton(runtime, CloseButtonName, closeRow, UiFactory.TopLeft, Vector2.Zero, new Vector2(330, 110),
            LM.GetText(termClose), Palette.Decline, PopupWindowBuilder.DeclineSprite);

        // Built after the rig so that it lies over the wheel in the stage, both for drawing and
        // for taking taps.
        var (prizePanel, title, prizeDisplay, redeem) = BuildPrizePanel(stage);
        var animations = root.AddComponent(new RouletteScreenAnimations { skeletonAnimations = crew, roulette = rig, prizeFigure = prizeDisplay.GameObject });
        // Both spin buttons go in as the objects to disable; the collect button lives in the prize
        // panel and is passed separately.
        var screen = root.AddComponent(new RouletteScreen
        {
            spinCost = catalog.spinCost, buySpinCurrency = catalog.buySpinCurrency, gameObjectsToDisable = [buy.GameObject, watch.GameObject],
            roulette = wheelDisplay, rouletteScreenAnimations = animations, costText = cost, costIcon = costIcon, buySpinButton = buy, watchAdButton = watch,
            redeemButton = redeem, selectedRewardDisplay = prizeDisplay, selectedRewardTitle = title, selectedPrizeCanvas = prizePanel,
        });
        // Hooked up last because the handler needs the finished screen component.
        close.OnClick += screen.Destroy;
    });

    /// <summary>Two crew figures, made before the wheel so that the wheel and the prize are drawn over them.</summary>
    private static SkeletonAnimation[] BuildCrew(GameObject stage) =>
    [
        WheelCrewRig.Build(stage.Runtime, LeftCrewName, stage, new Vector2(0, 1), CrewFeet, CrewSize, "crew/0"),
        WheelCrewRig.Build(stage.Runtime, RightCrewName, stage, new Vector2(1, 1), CrewFeet * new Vector2(-1, 1), CrewSize, "crew/26", mirrored: true),
    ];

    /// <summary>"Spin", the price and the currency's icon.</summary>
    private static (Button Button, Text Cost, Image Icon) BuildBuyButton(GameObject row)
    {
        var runtime = row.Runtime;
        var node = UiFactory.Item(runtime, BuySpinButtonName, row, SpinButtonSize);
        // The frame and the Button share one node, so the whole 390 by 150 plate belongs to the
        // button and not just its caption.
        node.AddFrame(Palette.Premium, Metrics.TabRadius, Metrics.Outline, Palette.Ink, "ui/button_blue");
        var button = node.AddComponent<Button>();
        var content = UiFactory.Layer(runtime, "Content", node);
        // Caption 190, cost 90 and icon 64 make 344 of the button's 390 units; the two gaps have
        // to fit in the remaining 46.
        content.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        var style = UiFactory.ButtonCaptionStyle(SpinButtonSize.Y);
        UiFactory.StackedLabel(runtime, "Caption", content, new Vector2(190, SpinButtonSize.Y), LM.GetText(termSpin), style, TextAlignment.MiddleRight);
        // Created empty, as the icon is created without a sprite: both are returned so that
        // RouletteScreen receives them along with the price and the currency id.
        var cost = UiFactory.StackedLabel(runtime, "Cost", content, new Vector2(90, SpinButtonSize.Y), "", style);
        var icon = UiFactory.Item(runtime, "CurrencyIcon", content, new Vector2(64)).AddImage(Palette.Untinted, raycastTarget: false);
        icon.PreserveAspect = true;
        return (button, cost, icon);
    }

    /// <summary>Over the wheel: what was won and the button that collects it.</summary>
    private static (GameObject Panel, Text Title, RouletteRewardDisplay Display, Button Redeem) BuildPrizePanel(GameObject stage)
    {
        var runtime = stage.Runtime;
        var layer = UiFactory.Layer(runtime, PrizePanelName, stage);
        // Takes the taps meant for the wheel while the prize waits.
        layer.AddImage(Palette.Invisible);
        var plate = UiFactory.Node(runtime, "Plate", layer, UiFactory.Center, Vector2.Zero, PrizePlateSize);
        plate.AddFrame(Palette.Parchment, Metrics.PanelRadius, Metrics.ThickOutline, Palette.Wood);
        plate.Stack(LayoutAxis.Vertical, Metrics.Gap, Padding.All(Metrics.Inset), crossAlignment: LayoutAlignment.Center);
        var title = UiFactory.StackedLabel(runtime, "Title", plate, new Vector2(PrizePlateSize.X - 2 * Metrics.Inset, 80), "",
            TextStyles.BannerHeading.WithSize(64), TextAlignment.MiddleCenter);
        var holder = UiFactory.Item(runtime, "Holder", plate, PrizeDisplaySize);
        // The stack places the holder, and the display hangs centred inside it. The display is
        // also the animations' prize figure, so moving or scaling it does not push the title or
        // the button about.
        var displayNode = UiFactory.Node(runtime, "Display", holder, UiFactory.Center, Vector2.Zero, PrizeDisplaySize);
        var display = RouletteWheelDisplay.BuildPrizeDisplay(displayNode, TextStyles.RewardAmount);
        var redeem = UiFactory.TextButton(runtime, RedeemButtonName, plate, UiFactory.TopLeft, Vector2.Zero, PopupWindowBuilder.ButtonSize,
            LM.GetText(termCollect), Palette.Confirm, PopupWindowBuilder.ConfirmSprite);
        return (layer, title, display, redeem);
    }

    /// <summary>Makes the round button in the battle's column open the window, with the badge of free spins waiting.</summary>
    public static void Attach(Button button, RouletteCatalog catalog)
    {
        // Call this once per button: a second call would add another badge and another click
        // handler, and one tap would then open two windows.
        var face = button.GameObject;
        var runtime = face.Runtime;
        // Anchored to the top right corner and moved 58 / 4 = 14.5 units left and down, back over
        // the button's face.
        var badge = UiFactory.Node(runtime, "FreeSpinsBadge", face, new Vector2(1, 0), new Vector2(-BadgeSize / 4, BadgeSize / 4), new Vector2(BadgeSize));
        // A radius of half the size turns the square frame into a circle. It takes no taps, so a
        // tap on the badge still reaches the button.
        badge.AddFrame(Palette.Alert, BadgeSize / 2, Metrics.ThinOutline, Palette.Ink, raycastTarget: false);
        var count = UiFactory.Layer(runtime, "Count", badge).AddText("", TextStyles.Badge);
        // The alert sits on the button's face rather than on the badge it controls, so it does not
        // depend on the badge being shown.
        face.AddComponent(new RouletteAlert { panel = badge, text = count });
        var window = Template(catalog);
        button.OnClick += () => runtime.Instantiate(window);
    }
}
