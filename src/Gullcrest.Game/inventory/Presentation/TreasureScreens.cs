/*
 * Builds the two treasure windows in code and connects them to their data. Each Open method
 * instantiates a prefab whose build method creates the layout, adds the screen component with its
 * references filled in and hooks up the button clicks. The component is then fetched from the new
 * window and its SetUp receives the creation or replacement to show. Frame, Row and ButtonRow hold
 * the layout steps both windows share.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>Builds the creation and replacement pop-ups over the main scene when the treasures ask for them.</summary>
public sealed class TreasureScreens(EngineRuntime runtime, RarityFrames frames, string currencyIcon) : ITreasureScreens
{
    /// <summary>
    /// The window and button names are given to the objects as they are built, so code that finds
    /// them by name depends on these values.
    /// </summary>
    public const string CreationWindowName = "TreasureCreationWindow";
    public const string ReplacementWindowName = "TreasureReplacementWindow";
    public const string OpenButtonName = "OpenTreasureButton";
    public const string KeepButtonName = "KeepTreasureButton";
    public const string DiscardButtonName = "DiscardTreasureButton";
    public const string ReRollButtonName = "ReRollTreasureButton";
    public const string SwapButtonName = "SwapTreasureButton";
    public const string BuySlotButtonName = "BuyTreasureSlotButton";
    public const string ThrowButtonName = "ThrowTreasureButton";
    public const string PreviousSlotButtonName = "PreviousSlotButton";
    public const string NextSlotButtonName = "NextSlotButton";

    public const string PremiumSprite = "ui/button_blue";
    /// <summary>
    /// These text keys are looked up while a window is built, so every opening reads them anew.
    /// </summary>
    private const string termAwaits = "UI_63";
    private const string termOpen = "UI_60";
    private const string termKeep = "UI_58";
    private const string termDiscard = "UI_59";
    private const string termReRoll = "UI_57";
    private const string termFull = "TreasureSubstitutionScreen_0";
    private const string termFullExplained = "TreasureSubstitutionScreen_1";
    private const string termSwap = "TreasureSubstitutionScreen_2";
    private const string termBuySlot = "TreasureSubstitutionScreen_3";
    private const string termThrow = "TreasureSubstitutionScreen_4";
    private const string termNew = "TreasureSubstitutionScreen_5";

    private static readonly Vector2 CreationPanelSize = new(960, 1560);
    private static readonly Vector2 ReplacementPanelSize = new(1000, 1480);
    private const float MessageHeight = 110;
    private const float RowHeight = 130;
    /// <summary>
    /// As tall as a default row, so such a button fills the row's height.
    /// </summary>
    private static readonly Vector2 WideButton = new(420, RowHeight);

    /// <summary>The screens of the designer's treasure tables; their prices show the icon of the re-roll currency.</summary>
    public static TreasureScreens Create(EngineRuntime runtime, TreasureTables tables, PersistentCurrencies currencies) =>
        new(runtime, new RarityFrames(tables.rarityFrames, tables.emptyFrame),
            currencies.persistentCurrencies.First(currency => currency.id == tables.reRoll.reRollCurrency).icon);

    /// <summary>Shared by every creation screen, so overlapping ones hand the music back once.</summary>
    public CreationMusic Music { get; } = new();

    /// <summary>
    /// Builds a new window for every call, so several can be open at once, each with its own
    /// creation but all sharing Music. SetUp has to come last, because it writes to texts and
    /// buttons that BuildCreation makes.
    /// </summary>
    public void OpenCreation(TreasureCreation creation) =>
        runtime.Instantiate(new Prefab(CreationWindowName, BuildCreation)).GetComponent<TreasureCreationUI>()!.SetUp(creation);

    /// <summary>
    /// Works like OpenCreation: the window is built first, and SetUp then fills its cards and
    /// starts the arrival.
    /// </summary>
    public void OpenReplacement(TreasureReplacement replacement) =>
        runtime.Instantiate(new Prefab(ReplacementWindowName, BuildReplacement)).GetComponent<TreasureReplacementHandler>()!.SetUp(replacement);

    private void BuildCreation(GameObject root)
    {
        // The message starts empty because its text object becomes chanceText below, which the
        // screen fills with the current odds.
        var frame = Frame(root, LM.GetText(termAwaits), "", CreationPanelSize);
        var card = ItemCardBuilder.Card(runtime, "TreasureCard", frame.Panel, 820, 380, 200, frames);
        var openRow = Row(frame.Panel, "OpenRow");
        var open = UiFactory.TextButton(runtime, OpenButtonName, openRow, UiFactory.TopLeft, Vector2.Zero, WideButton, LM.GetText(termOpen), Palette.Confirm,
            PopupWindowBuilder.ConfirmSprite);
        // The re-roll button has a row of its own. For fixed rarities the screen hides the button,
        // not this row.
        var reRollRow = Row(frame.Panel, "ReRollRow");
        var reRoll = UiFactory.TextButton(runtime, ReRollButtonName, reRollRow, UiFactory.TopLeft, Vector2.Zero, WideButton, LM.GetText(termReRoll),
            Palette.Premium, PremiumSprite);
        var cost = InventoryPanelBuilder.PriceUnder(runtime, reRoll.GameObject, currencyIcon);
        var discard = PopupWindowBuilder.AddDeclineButton(frame, DiscardButtonName, LM.GetText(termDiscard));
        var keep = PopupWindowBuilder.AddConfirmButton(frame, KeepButtonName, LM.GetText(termKeep));
        // Moves the keep and discard buttons behind the card and the two rows added above, making
        // them the panel's last child.
        ButtonRow(frame).SetAsLastSibling();

        // The references are set before the component is added, so OnCreate can already acquire
        // the music. The buttons array holds only the choices about a shown treasure; the open
        // button is left out because it is usable at the opposite times.
        var screen = root.AddComponent(new TreasureCreationUI
        {
            displays = card.Displays, card = card.Picture, createTreasureButton = open, buttons = [keep, discard, reRoll], reRollButton = reRoll,
            costText = cost, chanceText = frame.Message, music = Music,
        });
        open.OnClick += screen.CreateTreasure;
        keep.OnClick += screen.Redeem;
        // Discard drops only the shown treasure, while the pop-up's own Destroy would close the
        // whole window.
        discard.OnClick += screen.Discard;
        reRoll.OnClick += screen.TryPay;
    }

    /// <summary>
    /// Lays out the labels, the two cards, the slot steps and the final choices from first to last,
    /// then hands the handler what it has to animate.
    /// </summary>
    private void BuildReplacement(GameObject root)
    {
        var frame = Frame(root, LM.GetText(termFull), LM.GetText(termFullExplained), ReplacementPanelSize);
        // The slot on the left, the new treasure on the right: it flies over the slot's card, so it is made last.
        var labels = Row(frame.Panel, "CardLabels", 60);
        // Left empty here; the handler's ShowSlot writes the position into it, such as 1 / 5. Both
        // labels are 420 wide like the cards, so each one lines up with its card.
        var slotLabel = UiFactory.StackedLabel(runtime, "SlotLabel", labels, new Vector2(420, 60), "", TextStyles.RowValue, TextAlignment.MiddleCenter);
        UiFactory.StackedLabel(runtime, "NewTreasureLabel", labels, new Vector2(420, 60), LM.GetText(termNew), TextStyles.RowValue, TextAlignment.MiddleCenter);
        var cards = Row(frame.Panel, "Cards", 700);
        // Both cards need the same parent, because the flight moves the new card to this card's
        // anchored position.
        var slotCard = ItemCardBuilder.Card(runtime, "SlotTreasureCard", cards, 420, 260, 240, frames);
        var newCard = ItemCardBuilder.Card(runtime, "NewTreasureCard", cards, 420, 260, 240, frames);
        var steps = Row(frame.Panel, "SlotSteps");
        // A single number makes a square, 130 by 130, so the step buttons match the height of the
        // buy button between them.
        var previous = UiFactory.TextButton(runtime, PreviousSlotButtonName, steps, UiFactory.TopLeft, Vector2.Zero, new Vector2(RowHeight), "<", Palette.Wood);
        var buy = UiFactory.TextButton(runtime, BuySlotButtonName, steps, UiFactory.TopLeft, Vector2.Zero, WideButton, LM.GetText(termBuySlot), Palette.Premium,
            PremiumSprite);
        var cost = InventoryPanelBuilder.PriceUnder(runtime, buy.GameObject, currencyIcon);
        var next = UiFactory.TextButton(runtime, NextSlotButtonName, steps, UiFactory.TopLeft, Vector2.Zero, new Vector2(RowHeight), ">", Palette.Wood);
        var throwAway = PopupWindowBuilder.AddDeclineButton(frame, ThrowButtonName, LM.GetText(termThrow));
        var swap = PopupWindowBuilder.AddConfirmButton(frame, SwapButtonName, LM.GetText(termSwap));
        ButtonRow(frame).SetAsLastSibling();

        // The array lists every button of the window, so one call can lock them all during an
        // animation. A button added later has to go in here too, or it stays clickable while the
        // card flies.
        var screen = root.AddComponent(new TreasureReplacementHandler
        {
            panel = frame.Panel.Transform, buttons = [previous, next, buy, throwAway, swap], costText = cost, slotText = slotLabel,
            selectedItemDisplays = slotCard.Displays, newItemDisplays = newCard.Displays, newItem = newCard.Root.Transform,
            inventoryItemTransform = slotCard.Root.Transform,
        });
        // The steps are relative; the replacement wraps them, so neither button needs disabling at
        // the first or last slot.
        previous.OnClick += () => screen.MoveSelectedItemIndex(-1);
        next.OnClick += () => screen.MoveSelectedItemIndex(1);
        swap.OnClick += screen.ChangeTreasureAnimation;
        buy.OnClick += screen.TryBuy;
        throwAway.OnClick += screen.DestroyNewTreasure;
    }

    /// <summary>
    /// Gives the message the same height and centring in both windows, even when its text is empty
    /// at first, as in the creation window.
    /// </summary>
    private PopupFrame Frame(GameObject root, string title, string message, Vector2 size)
    {
        var frame = PopupWindowBuilder.Build(root, title, message, size: size);
        frame.Message.GameObject.Transform.SizeDelta = new Vector2(0, MessageHeight);
        frame.Message.Alignment = TextAlignment.MiddleCenter;
        return frame;
    }

    /// <summary>
    /// Adds a strip to the panel whose children stand side by side, centred, with a gap of twice
    /// the inset. Children appear in the order they are created, so that order is the left-to-right
    /// order on screen.
    /// </summary>
    private GameObject Row(GameObject panel, string name, float height = RowHeight)
    {
        var row = UiFactory.Item(runtime, name, panel, new Vector2(0, height));
        row.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);
        return row;
    }

    /// <summary>
    /// Expects the row to exist, so both callers use it only after adding their decline and confirm
    /// buttons.
    /// </summary>
    private static GameObject ButtonRow(PopupFrame frame) => frame.Panel.Find(PopupWindowBuilder.ButtonRowName)!;
}
