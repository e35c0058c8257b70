/*
 * Lays out the three chest windows in code and connects each to the next. Attach builds them from
 * the last to the first, because a window needs the prefab it opens: the list's rows hold the
 * description window, which holds the opening screen. Each template gives its prefab a name and a
 * function that fills the root with objects, then sets the references of the component that runs
 * the window. Labels that depend on a chest's state start empty and are written by ChestButton,
 * ChestDescriptionScreen and ChestOpeningScreen.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>Builds the chest window the round Chests button opens, a chest's own window, and the opening screen.</summary>
public static class ChestWindows
{
    public const string ButtonName = "ChestsButton";
    public const string ListWindowName = "ChestsWindow";
    public const string DescriptionWindowName = "ChestDescriptionWindow";
    public const string OpeningScreenName = "ChestOpeningScreen";
    public const string BuyButtonName = "BuyChestButton";
    public const string CloseButtonName = "CloseButton";
    public const string TapAreaName = "TapArea";
    public const string ButtonIcon = "chests/daily/closed";
    public const string CaptionKey = "ScrollerMenus_9";
    private const string termTitle = "ScrollerMenus_9";
    private const string termContains = "Chests_9";
    private const string termOpen = "Chests_4";
    private const string termClose = "UI_17";
    private const string termTapToOpen = "Chests_5";
    private const string termItemsLeft = "Chests_6";
    private const string termLevelUp = "Chests_7";

    private const float RowHeight = 170;
    private const float LineHeight = 64;
    private const float FigureHeight = 260;
    private const float PriceWidth = 240;
    private static readonly Vector2 CloseButtonSize = new(256, 130);
    private static readonly Vector2 BuyButtonSize = new(440, 130);
    private static readonly Vector2 OpeningFigureSize = new(480, 480);
    /// <summary>
    /// Where the opening chest stands and also where each prize starts its flight, so moving the
    /// chest moves both.
    /// </summary>
    private static readonly Vector2 OpeningFigurePosition = new(0, 380);
    private static readonly Vector2 ItemSize = new(300, 300);
    /// <summary>
    /// Positive Y points down, as the counter's 180 from the top edge and the hint's -160 from the
    /// bottom show. Prizes therefore rise from the chest at 380 to this spot above the centre.
    /// </summary>
    private static readonly Vector2 ItemEndPosition = new(0, -330);

    /// <summary>Makes the round button open the chest window, alerted while a free chest is ready.</summary>
    public static void Attach(Button roundButton, EventCurrencyChest[] chests, string eventIcon)
    {
        var opening = OpeningTemplate();
        var description = DescriptionTemplate(opening);
        roundButton.GameObject.AddComponent(new ChestsButton
        {
            button = roundButton, chests = chests, chestWindow = ListTemplate(chests, description, eventIcon),
        });
    }

    private static Prefab ListTemplate(EventCurrencyChest[] chests, Prefab description, string eventIcon) => new(ListWindowName, root =>
    {
        // Each row brings a gap but the last needs none: three chests take 3 * 170 plus two gaps.
        var bodyHeight = chests.Length * (RowHeight + Metrics.Gap) - Metrics.Gap;
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), "", 0, bodyHeight);
        root.AddComponent<PopUp>();
        // Rows follow the array, so the order of the content file is the order on screen.
        foreach (var chest in chests) BuildRow(frame.Body!, chest, description, eventIcon);
        var close = PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose));
        // The list has only a plain PopUp and no screen class of its own, so closing destroys the
        // root directly.
        close.OnClick += root.Destroy;
    });

    private static void BuildRow(GameObject body, EventCurrencyChest chest, Prefab description, string eventIcon)
    {
        var runtime = body.Runtime;
        var row = UiFactory.Item(runtime, chest.id, body, new Vector2(0, RowHeight));
        row.AddFrame(Palette.Wood, Metrics.EntryRadius, Metrics.ThinOutline, Palette.Ink);
        row.Stack(LayoutAxis.Horizontal, Metrics.Gap, new Padding(Metrics.Inset, 0, Metrics.Inset, 0));
        UiFactory.Item(runtime, "Picture", row, new Vector2(RowHeight - 10)).AddImage(Palette.Untinted, chest.ClosedPicture, raycastTarget: false)
            .PreserveAspect = true;
        // The name takes what the panel leaves after the picture (170 - 10 = 160), the price
        // (240), two insets, two gaps and a fixed 140. Widening the price or the picture narrows
        // the name.
        var nameWidth = PopupWindowBuilder.PanelSize.X - 140 - 2 * Metrics.Inset - (RowHeight - 10) - PriceWidth - 2 * Metrics.Gap;
        UiFactory.StackedLabel(runtime, "Name", row, new Vector2(nameWidth, RowHeight), LM.GetText(chest.nameKey), TextStyles.EntryName);
        var price = UiFactory.Item(runtime, "Price", row, new Vector2(PriceWidth, RowHeight));
        // Aligned to the end, so a free chest's text keeps to the right edge although it has no
        // icon before it.
        price.Stack(LayoutAxis.Horizontal, Metrics.SmallGap, alignment: LayoutAlignment.End);
        if (!chest.isFreeChest)
            UiFactory.Item(runtime, "PriceIcon", price, new Vector2(56)).AddImage(Palette.Untinted, eventIcon, raycastTarget: false).PreserveAspect = true;
        var cost = UiFactory.StackedLabel(runtime, "PriceText", price, new Vector2(PriceWidth - 60, RowHeight), "", TextStyles.EntryStatus,
            TextAlignment.MiddleRight);
        // The inner AddComponent runs first, so the row's Button exists and all four fields are
        // set before ChestButton joins the row; its OnCreate uses button, chest and text without a
        // null check. The text stays empty until then.
        row.AddComponent(new ChestButton { button = row.AddComponent<Button>(), eventCurrencyChest = chest, costText = cost, openChestScreen = description });
    }

    private static Prefab DescriptionTemplate(Prefab opening) => new(DescriptionWindowName, root =>
    {
        var runtime = root.Runtime;
        // The figure and five lines of text: 260 + 5 * 64 = 580, plus five gaps. Another line
        // below needs the 5 raised.
        var bodyHeight = FigureHeight + 5 * (LineHeight + Metrics.Gap);
        var frame = PopupWindowBuilder.Build(root, "", LM.GetText(termContains), LineHeight, bodyHeight);
        TextStyles.RowValue.ApplyTo(frame.Message);
        var body = frame.Body!;
        var figure = UiFactory.Item(runtime, "Chest", body, new Vector2(0, FigureHeight));
        // ChestFigure scales and rotates the object it sits on. Giving it a layer inside the
        // stacked item leaves the item itself, which the stack arranges, untouched.
        var picture = UiFactory.Layer(runtime, "Picture", figure);
        var image = picture.AddImage(Palette.Untinted, raycastTarget: false);
        image.PreserveAspect = true;
        // Each call appends a line to the body, so the order of the calls in the initializer below
        // is the order on screen: gold, fame, fragments, treasure, hint.
        Text Line(string name) => UiFactory.StackedLabel(runtime, name, body, new Vector2(0, LineHeight), "", TextStyles.PopupDetail, TextAlignment.MiddleCenter);
        var screen = new ChestDescriptionScreen
        {
            nameText = frame.Title, goldText = Line("GoldText"), fameText = Line("FameText"), skinFragmentsText = Line("SkinFragmentsText"),
            treasureText = Line("TreasureText"), hintText = Line("HintText"), skeletonAnimation = picture.AddComponent(new ChestFigure { image = image }),
            chestOpeningScreen = opening,
        };
        // The buy button is the wide one: its price line may read "take the reward" in a long language.
        var close = PopupWindowBuilder.AddButton(frame, CloseButtonName, LM.GetText(termClose), Palette.Decline, PopupWindowBuilder.DeclineSprite,
            CloseButtonSize);
        var buy = PopupWindowBuilder.AddButton(frame, BuyButtonName, LM.GetText(termOpen), Palette.Confirm, PopupWindowBuilder.ConfirmSprite,
            BuyButtonSize);
        screen.costText = InventoryPanelBuilder.PriceUnder(runtime, buy.GameObject, "");
        // 440 - 80 = 360: a free chest's line follows the button's width, so resizing the button
        // carries over to the text.
        screen.freeCostWidth = BuyButtonSize.X - 80;
        // Relies on the object names PriceUnder gives its parts; if one is renamed there, this
        // lookup fails with a null reference.
        screen.currencyImage = buy.GameObject.Find("Price")!.Find("PriceIcon")!.GetComponent<Image>();
        // Greyed while a free chest cools down.
        buy.TargetImage = buy.GameObject.GetComponent<Image>();
        buy.DisabledSprite = PopupWindowBuilder.DeclineSprite;
        screen.button = buy;
        // Added only after its fields are filled: OnCreate hooks the buy button only if it is
        // already set, and nothing hooks it later.
        root.AddComponent(screen);
        close.OnClick += screen.Destroy;
    });

    private static Prefab OpeningTemplate() => new(OpeningScreenName, root =>
    {
        var runtime = root.Runtime;
        root.Transform.Stretch();
        // One button behind the whole screen takes the taps. The plate and pictures laid over it
        // are created with raycastTarget false, so a tap on them still reaches it.
        var tapArea = UiFactory.Layer(runtime, TapAreaName, root);
        tapArea.AddImage(Palette.Curtain);
        var tap = tapArea.AddComponent<Button>();

        var counter = UiFactory.Node(runtime, "RemainingItems", root, UiFactory.TopCenter, new Vector2(0, 180), new Vector2(560, 110));
        counter.AddFrame(Palette.HudPlate, Metrics.PlateRadius, Metrics.Outline, Palette.Ink, raycastTarget: false);
        counter.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(Metrics.Inset, 0), alignment: LayoutAlignment.Center);
        UiFactory.StackedLabel(runtime, "Caption", counter, new Vector2(380, 110), LM.GetText(termItemsLeft), TextStyles.BannerLine.WithSize(48),
            TextAlignment.MiddleRight);
        var remaining = UiFactory.StackedLabel(runtime, "Count", counter, new Vector2(100, 110), "", TextStyles.BannerHeading, TextAlignment.MiddleCenter);

        // Centred on the landing spot at 1.6 times the item, 480 to a side, so it shows as a rim
        // around it. Invisible until ChestOpeningScreen colours it on arrival.
        var light = UiFactory.Node(runtime, "Light", root, UiFactory.Center, ItemEndPosition, ItemSize * 1.6f)
            .AddImage(Palette.Invisible, shape: ImageShape.Ellipse, raycastTarget: false);
        // Frame and picture are children of this node, so the flight moves and scales them as one.
        // The picture's inset of 40 leaves it 220 of the 300.
        var item = UiFactory.Node(runtime, "Item", root, UiFactory.Center, ItemEndPosition, ItemSize);
        var itemFrame = UiFactory.Layer(runtime, "Frame", item).AddImage(Palette.Untinted, raycastTarget: false);
        var itemPicture = UiFactory.Inset(runtime, "Picture", item, Padding.All(40)).AddImage(Palette.Untinted, raycastTarget: false);
        itemPicture.PreserveAspect = true;

        var details = UiFactory.Node(runtime, "Details", root, UiFactory.Center, new Vector2(0, -40), new Vector2(960, 300));
        details.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true);
        var name = UiFactory.StackedLabel(runtime, "ItemName", details, new Vector2(0, 80), "", TextStyles.BannerLine, TextAlignment.MiddleCenter);
        var amountPanel = UiFactory.Item(runtime, "Amount", details, new Vector2(0, 90));
        var amount = UiFactory.Layer(runtime, "AmountText", amountPanel).AddText("", TextStyles.RewardAmount);
        // The details stack stretches its children, so the bar goes into a row that centres a box
        // of 600 instead of being drawn out to the full 960.
        var barRow = UiFactory.Item(runtime, "SkinProgress", details, new Vector2(0, 50));
        barRow.Stack(LayoutAxis.Horizontal, alignment: LayoutAlignment.Center);
        var bar = UiFactory.Item(runtime, "BarBox", barRow, new Vector2(600, 50));
        bar.Stack(LayoutAxis.Vertical, stretchChildren: true);
        var fill = UiFactory.FillBar(runtime, "Bar", bar, 44);
        // The text is fixed here; the opening screen only switches the object on when the
        // fragments raised the skin's level.
        var levelUp = UiFactory.StackedLabel(runtime, "LevelUp", details, new Vector2(0, 60), LM.GetText(termLevelUp), TextStyles.BannerEnd,
            TextAlignment.MiddleCenter).GameObject;

        // This node is in no stack, so ChestFigure can scale and turn it directly, without the
        // inner layer the description window uses.
        var figure = UiFactory.Node(runtime, "Chest", root, UiFactory.Center, OpeningFigurePosition, OpeningFigureSize);
        var figureImage = figure.AddImage(Palette.Untinted, raycastTarget: false);
        figureImage.PreserveAspect = true;
        var hint = UiFactory.Node(runtime, "TapHint", root, UiFactory.BottomCenter, new Vector2(0, -160), new Vector2(960, 90))
            .AddText(LM.GetText(termTapToOpen), TextStyles.TutorialHint);

        // The item's flight runs between the two positions used for the nodes above, from 380 to
        // -330, a rise of 710. Only the end is shared with the light.
        var screen = root.AddComponent(new ChestOpeningScreen
        {
            chestAnimation = figure.AddComponent(new ChestFigure { image = figureImage }), remainingItemsText = remaining, remainingItemsPanel = counter,
            itemImage = item, itemPicture = itemPicture, itemFrame = itemFrame, lightImage = light, itemNameText = name, amountText = amount,
            amountTextPanel = amountPanel, levelUpImage = levelUp, progressSlider = fill, tapHint = hint,
            initialItemPosition = OpeningFigurePosition, itemEndPosition = ItemEndPosition,
        });
        // The sole input of this screen: there is no close button, and the tap after the treasure
        // is shown ends it.
        tap.OnClick += screen.Tap;
    });
}
