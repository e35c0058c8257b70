/*
 * Builds the Treasures and Artifacts panels of the main menu as object trees in code and wires
 * their components together. Build makes a treasure list, an artifact shop and a list of owned
 * artifacts, each with its own Inventory component, and adds their three managers to the caller's
 * list of preparables. The order inside a tree matters: buttons, grids and displays come first,
 * because the managers take references to them in their initializers. At run time a tapped item
 * button calls SetSelectedItem on its Inventory, which passes the item to the displays that
 * Details returned.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>Fills the Treasures panel (slots and the selected treasure) and the Artifacts panel (the shop over the owned artifacts).</summary>
public static class InventoryPanelBuilder
{
    /// <summary>
    /// The objects built below carry these names, and the offer buttons append their index, as in
    /// ArtifactOffer0. Code that finds an object by name has to change together with them.
    /// </summary>
    public const string TreasureSlotPrefix = "TreasureSlot";
    public const string OfferButtonPrefix = "ArtifactOffer";
    public const string OwnedArtifactPrefix = "OwnedArtifact";
    public const string BuySlotButtonName = "BuySlotButton";
    public const string BuyArtifactButtonName = "BuyArtifactButton";
    public const string ReRollOfferButtonName = "NewArtifactOfferButton";
    public const string LevelUpButtonName = "ArtifactLevelUpButton";
    public const float RerollCostDivisor = 4;

    /// <summary>
    /// Keys for LM.GetText, looked up while the panels are built; the labels and prefixes then hold
    /// plain strings.
    /// </summary>
    private const string termSlots = "UI_55";
    private const string termBuySlot = "UI_56";
    private const string termShop = "UI_50";
    private const string termBuy = "UI_51";
    private const string termNewOffer = "UI_52";
    private const string termAllOwned = "UI_53";
    private const string termOwned = "ScrollerMenus_2";
    private const string termNextLevel = "UI_31";
    private const string termMaxLevel = "UI_12";

    /// <summary>
    /// One size for grid cells, item buttons and the buy-slot button. ButtonGrid moves buttons
    /// without resizing them, so a button of another size would not fit its row.
    /// </summary>
    private const float CellSize = 180;
    private const float DetailsHeight = 300;
    private const float PictureSize = 240;
    private const float HeadingHeight = 70;
    private static readonly Vector2 ActionButton = new(440, 130);

    /// <summary>
    /// Adds the managers in the order treasures, shop, owned artifacts.
    /// </summary>
    public static void Build(EngineRuntime runtime, MainMenus menus, GameContent content, PreparableCaller preparables)
    {
        // Both panels share this set, so artifacts are framed with the frames of the treasure
        // content too.
        var frames = new RarityFrames(content.Inventory.Treasures.rarityFrames, content.Inventory.Treasures.emptyFrame);
        // First throws when no persistent currency has the id, so a wrong id in the content stops
        // the build here and not later at a price without an icon.
        string IconOf(string currency) => content.Currencies.persistentCurrencies.First(c => c.id == currency).icon;
        preparables.preparablesMonobehaviour.Add(BuildTreasures(runtime, menus.PanelContent(MenuFeatures.Treasures), frames,
            IconOf(content.Inventory.Treasures.buySlotCurrency)));
        var artifactCurrency = content.Inventory.Artifacts.currency;
        var (shop, owned) = BuildArtifacts(runtime, menus.PanelContent(MenuFeatures.Artifacts), frames, artifactCurrency, IconOf(artifactCurrency));
        preparables.preparablesMonobehaviour.Add(shop);
        preparables.preparablesMonobehaviour.Add(owned);
    }

    /// <summary>
    /// The panel's content object itself carries the Inventory and its manager. No slot is made
    /// here: the manager receives the template and the grid to make and place them with.
    /// </summary>
    private static TreasuresInventory BuildTreasures(EngineRuntime runtime, GameObject content, RarityFrames frames, string currencyIcon)
    {
        var inventory = content.AddComponent<Inventory>();
        Heading(runtime, content, "TreasureSlotsHeading", LM.GetText(termSlots));
        var grid = Grid(runtime, content, "TreasureSlots");
        inventory.displays = Details(runtime, content, "TreasureDetails", frames, artifact: false);
        // Starts as a direct child of the grid. ButtonGrid.Arrange can move it into a row among
        // the slots, which sets its parent and index but not its size, hence the cell size here.
        var buy = UiFactory.TextButton(runtime, BuySlotButtonName, grid.GameObject, UiFactory.TopLeft, Vector2.Zero, new Vector2(CellSize),
            LM.GetText(termBuySlot), Palette.Premium, TreasureScreens.PremiumSprite);
        // A cell is 180 wide against the 440 of an action button, so the caption needs small type.
        buy.GameObject.Find("Caption")!.GetComponent<Text>()!.FontSize = TextStyles.MinimumSize;
        var cost = PriceUnder(runtime, buy.GameObject, currencyIcon);
        var buySlot = buy.GameObject.AddComponent(new BuyInventorySlotButton { button = buy, costText = cost });
        return content.AddComponent(new TreasuresInventory
        {
            inventory = inventory, buttonTemplate = ItemButtonTemplate(TreasureSlotPrefix, frames), buyInventorySlotButton = buySlot, grid = grid,
        });
    }

    /// <summary>
    /// Puts the shop above the owned artifacts, each on a host with its own Inventory, so selecting
    /// in one leaves the displays of the other alone.
    /// </summary>
    private static (ArtifactShopManager Shop, ArtifactInventoryItemUnlocker Owned) BuildArtifacts(EngineRuntime runtime, GameObject content,
        RarityFrames frames, string currencyId, string currencyIcon)
    {
        Heading(runtime, content, "ArtifactShopHeading", LM.GetText(termShop));
        var shopHost = UiFactory.Item(runtime, "ArtifactShop", content, Vector2.Zero);
        // The host is created with no size; fitContent lets the stack take its size from the
        // children, which line up in the order they are added below.
        shopHost.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true, fitContent: true);
        var shopInventory = shopHost.AddComponent<Inventory>();
        // Leaves room for the selected button to grow: the row is 180 * 1.2 = 216 high, and a
        // button at the default bigScale of 1.1 takes 198.
        var offerRow = UiFactory.Item(runtime, "ArtifactOfferRow", shopHost, new Vector2(0, CellSize * 1.2f));
        offerRow.Stack(LayoutAxis.Horizontal, 3 * Metrics.Inset, alignment: LayoutAlignment.Center);
        var template = ItemButtonTemplate(OfferButtonPrefix, frames, scaledBySelection: true);
        // Makes a fixed number of buttons up front, one for each artifact that can be on sale at
        // once.
        for (var i = 0; i < ArtifactOffer.MaxArtifactsOnSale; i++)
        {
            var made = runtime.Instantiate(template, offerRow);
            made.Name = OfferButtonPrefix + i;
            // InventoryItemButtonWithScale.SelectItem walks this list to grow the tapped button
            // and shrink the others, so a button missing from it would not change size.
            shopInventory.buttons.Add(made.GetComponent<InventoryItemButton>()!);
        }
        var allOwned = UiFactory.StackedLabel(runtime, "AllArtifactsOwned", shopHost, new Vector2(0, 90), LM.GetText(termAllOwned), TextStyles.Note,
            TextAlignment.MiddleCenter);
        shopInventory.displays = Details(runtime, shopHost, "OfferDetails", frames, artifact: true);
        var actions = UiFactory.Item(runtime, "ArtifactShopActions", shopHost, new Vector2(0, ActionButton.Y));
        actions.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);
        var buy = UiFactory.TextButton(runtime, BuyArtifactButtonName, actions, UiFactory.TopLeft, Vector2.Zero, ActionButton, LM.GetText(termBuy),
            Palette.Confirm, "ui/button_green");
        var reRoll = UiFactory.TextButton(runtime, ReRollOfferButtonName, actions, UiFactory.TopLeft, Vector2.Zero, ActionButton, LM.GetText(termNewOffer),
            Palette.Premium, TreasureScreens.PremiumSprite);
        // PriceUnder runs inside the initializer, so both buttons have their price rows before the
        // manager is attached to the host.
        var shop = shopHost.AddComponent(new ArtifactShopManager
        {
            rerollCostDivisor = RerollCostDivisor, inventory = shopInventory, buyButton = buy, rerollButton = reRoll,
            buyCostText = PriceUnder(runtime, buy.GameObject, currencyIcon), rerollCostText = PriceUnder(runtime, reRoll.GameObject, currencyIcon),
            // A generator of its own: drawing offers must not shift the draws of the game's one random source.
            allOwnedNote = allOwned.GameObject, random = new SystemRandomSource(),
        });

        Heading(runtime, content, "OwnedArtifactsHeading", LM.GetText(termOwned));
        var ownedHost = UiFactory.Item(runtime, "OwnedArtifacts", content, Vector2.Zero);
        ownedHost.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true, fitContent: true);
        var ownedInventory = ownedHost.AddComponent<Inventory>();
        var grid = Grid(runtime, ownedHost, "OwnedArtifactButtons");
        // A levelled panel needs the currency id, because its level-up button looks the currency
        // up by it.
        ownedInventory.displays = Details(runtime, ownedHost, "OwnedDetails", frames, artifact: true, currencyId, levelled: true);
        var owned = ownedHost.AddComponent(new ArtifactInventoryItemUnlocker
        {
            buttonTemplate = ItemButtonTemplate(OwnedArtifactPrefix, frames), inventory = ownedInventory, grid = grid,
        });
        return (shop, owned);
    }

    /// <summary>A square button that shows an item's framed picture.</summary>
    private static Prefab ItemButtonTemplate(string name, RarityFrames frames, bool scaledBySelection = false) => new(name, root =>
    {
        // Runs for each instance, with the frames and the scaling choice captured from the call.
        // The button does nothing on a tap until InventoryItemButton.Initialize gives it an owner
        // and subscribes SelectItem.
        var runtime = root.Runtime;
        root.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(CellSize));
        // The frame and icon are made with raycastTarget off, so this unseen image is what catches
        // the taps.
        root.AddImage(Palette.Invisible);
        // The size still matters although the picture is stretched next: it fixes the icon's
        // inset, 180 * 0.18 = 32.4 on each side.
        var picture = ItemCardBuilder.Picture(runtime, "Picture", root, CellSize, frames);
        picture.Root.Transform.Stretch();
        var button = root.AddComponent<Button>();
        root.AddComponent(scaledBySelection
            ? new InventoryItemButtonWithScale { button = button, buttonDisplays = picture.Displays }
            : new InventoryItemButton { button = button, buttonDisplays = picture.Displays });
    });

    /// <summary>The selected item: its picture beside its name, rarity and effects, and for artifacts their level and the level-up.</summary>
    private static InventoryItemDisplay[] Details(EngineRuntime runtime, GameObject parent, string name, RarityFrames frames, bool artifact,
        string currencyId = "", bool levelled = false)
    {
        // Gives 7 * 64 + 130 = 578 for a levelled artifact, whose six texts and button take 452
        // before gaps. An offer gets 4 * 64 = 256 and a treasure 3 * 64 = 192, so both fall back
        // to the minimum of 300. Adding a line below means raising the count here.
        var lineCount = levelled ? 7 : artifact ? 4 : 3;
        var height = Math.Max(DetailsHeight, lineCount * 64 + (levelled ? ActionButton.Y : 0));
        var row = UiFactory.Item(runtime, name, parent, new Vector2(0, height));
        row.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, Padding.Symmetric(Metrics.Inset, 0));
        var picture = ItemCardBuilder.Picture(runtime, name + "Picture", row, PictureSize, frames);
        // The text column takes the canvas width left by the picture, less eight insets that leave
        // room for the row's padding and gap.
        var lines = UiFactory.Item(runtime, name + "Lines", row, new Vector2(RectTransform.CanvasSize.X - PictureSize - 8 * Metrics.Inset, height));
        lines.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        var displays = new List<InventoryItemDisplay>(picture.Displays);
        // Makes a label, lets the caller build a display around it and records that display. The
        // order of the calls is both the order of the lines on screen and the order in which
        // Inventory passes the item on.
        T Line<T>(string part, float lineHeight, TextStyle style, Func<Text, T> make) where T : InventoryItemDisplay
        {
            // Zero width is enough, because the column stretches its children.
            var text = UiFactory.StackedLabel(runtime, name + part, lines, new Vector2(0, lineHeight), "", style);
            var display = text.GameObject.AddComponent(make(text));
            displays.Add(display);
            return display;
        }
        Line("Name", 60, TextStyles.RowName, text => new InventoryItemNameDisplay { text = text });
        if (levelled)
        {
            Line("Level", 50, TextStyles.RowValue, text => new ArtifactLevelText { text = text });
            Line("MaxLevel", 50, TextStyles.RowText, text => new ArtifactMaxLevelText { text = text, prefix = LM.GetText(termMaxLevel) + ": " });
        }
        else Line("Rarity", 50, TextStyles.RowValue, text => new InventoryItemRarityTextDisplay { text = text });
        if (artifact) Line("Description", 56, TextStyles.RowText, text => new ArtifactDescriptionText { text = text });
        // An artifact on offer is not bought yet: it shows what its first level gives.
        var shownLevel = artifact && !levelled ? 1 : -1;
        // Treasures have no description line, so their effects get 120 instead of 56. A shownLevel
        // of -1 makes the display use each boost's current level.
        Line("Effects", artifact ? 56 : 120, TextStyles.RowGain, text => new InventoryItemEffectDisplay { text = text, overrideLevel = shownLevel });
        if (levelled)
        {
            Line("NextLevel", 50, TextStyles.RowText, text => new ArtifactNextLevelEffectText { text = text, prefix = LM.GetText(termNextLevel) + ": " });
            var levelUp = UiFactory.TextButton(runtime, LevelUpButtonName, lines, UiFactory.TopLeft, Vector2.Zero, ActionButton, "", Palette.Premium,
                TreasureScreens.PremiumSprite);
            var caption = levelUp.GameObject.Find("Caption")!.GetComponent<Text>()!;
            // The button joins the displays so that it receives the selected artifact just as the
            // texts do; left out, it would have nothing to level.
            displays.Add(levelUp.GameObject.AddComponent(new ArtifactLevelUpButton { button = levelUp, text = caption, currencyId = currencyId }));
        }
        return displays.ToArray();
    }

    private static void Heading(EngineRuntime runtime, GameObject parent, string name, string text) =>
        UiFactory.StackedLabel(runtime, name, parent, new Vector2(0, HeadingHeight), text, TextStyles.RowName, TextAlignment.MiddleCenter);

    private static ButtonGrid Grid(EngineRuntime runtime, GameObject parent, string name)
    {
        // ButtonGrid keeps its default of five per row, so a row is 5 * (180 + Metrics.Gap) wide.
        // The sixth button has index 5: 5 / 5 = 1 puts it in Row1 and 5 % 5 = 0 puts it first
        // there.
        var grid = UiFactory.Item(runtime, name, parent, Vector2.Zero);
        // Rows keep their width, so a button put here before its row exists keeps its size too.
        grid.Stack(LayoutAxis.Vertical, Metrics.Gap, fitContent: true);
        return grid.AddComponent(new ButtonGrid { cellSize = CellSize });
    }

    /// <summary>The currency's icon and a price in the lower part of a button, under its caption.</summary>
    internal static Text PriceUnder(EngineRuntime runtime, GameObject button, string currencyIcon)
    {
        var caption = button.Find("Caption")!;
        // Heights count from the top: the caption ends at 0.6 and the price begins at 0.55, a
        // slight overlap. On a button 130 high that is 78 and 71.5. The button must already have
        // its Caption child.
        caption.Transform.AnchorMax = new Vector2(1, 0.6f);
        var price = UiFactory.Inset(runtime, "Price", button, Padding.Symmetric(Metrics.SmallGap, 0));
        price.Transform.AnchorMin = new Vector2(0, 0.55f);
        price.Stack(LayoutAxis.Horizontal, Metrics.SmallGap, alignment: LayoutAlignment.Center);
        // With raycastTarget off, a tap on the icon is left to the button behind it.
        UiFactory.Item(runtime, "PriceIcon", price, new Vector2(44)).AddImage(Palette.Untinted, currencyIcon, raycastTarget: false).PreserveAspect = true;
        // Stays blank until the component that receives this label writes a price into it.
        return UiFactory.StackedLabel(runtime, "PriceText", price, new Vector2(120, 50), "", TextStyles.ButtonValue, TextAlignment.MiddleLeft);
    }
}
