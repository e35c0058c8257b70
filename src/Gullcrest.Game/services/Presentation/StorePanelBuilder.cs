/*
 * Builds the rows of the Shop tab in code and returns a StoreMenu that opens it. Build walks the
 * products once and picks a row by the item's class; both row builders take the common frame from
 * BuildRow and the buy button from BuildBuyButton, then add a component that receives the item and
 * the texts it works with. The services that CanBuy reads through ServiceLocator.Current must be
 * registered before Build runs.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>
/// Fills the Shop tab with one row per product, in the catalog's order: the gem packs, the starter pack until it
/// is bought, and the one-time store items until they are owned.
/// </summary>
public static class StorePanelBuilder
{
    /// <summary>
    /// Has to hold the 150-high icon and buy button, which leaves 15 above and below each, and the
    /// column of texts beside them.
    /// </summary>
    public const float RowHeight = 180;
    private const string StoreItemIcon = "icons/gold_bonus";
    private static readonly Vector2 IconSize = new(150, 150);
    private static readonly Vector2 BuyButtonSize = new(270, 150);
    private const float EdgeGap = 20;
    private const float LineHeight = 46;

    /// <returns>The Shop tab, for the menu installer to register.</returns>
    public static StoreMenu Build(EngineRuntime runtime, MainMenus menus, IReadOnlyList<IAPItem> products)
    {
        var content = menus.PanelContent(MenuFeatures.Store);
        foreach (var product in products)
        {
            // Asked once, while the tab is built: an item that becomes owned later is not looked
            // at again here.
            if (!product.CanBuy) continue;
            switch (product)
            {
                // StarterPackItem derives from GemsIAPItem, so the starter pack gets its row here
                // too. A product of a class that neither case matches gets no row and no error.
                case GemsIAPItem gems: BuildGemsRow(runtime, content, gems); break;
                case InventoryIAPItem storeItem: BuildStoreItemRow(runtime, content, storeItem); break;
            }
        }
        // Opening the shop needs the menu that holds the list, so a list outside any menu stops
        // the build here instead of failing at the first Open.
        var menu = Menu.GetMenu(content) ?? throw new InvalidOperationException("The shop's list is in no tab.");
        return new StoreMenu(menus.Loader, menu);
    }

    private static void BuildGemsRow(EngineRuntime runtime, GameObject content, GemsIAPItem item)
    {
        // The name, the gem line and the treasure line take 52 + 46 + 46 = 144 of the row's 180,
        // so the two gaps between them have 36 to share.
        var (row, details) = BuildRow(runtime, content, item, item.itemIcon);
        var gemsLine = UiFactory.Item(runtime, "GemsLine", details, new Vector2(0, LineHeight));
        gemsLine.Stack(LayoutAxis.Horizontal, Metrics.Gap);
        UiFactory.Item(runtime, "Gem", gemsLine, new Vector2(LineHeight)).AddImage(Palette.Untinted, "icons/gem", raycastTarget: false);
        // Starts empty, as do the treasure and cost texts: no amount is written here, the labels
        // are only handed to BuyHardCurrencyButton below.
        var gems = UiFactory.StackedLabel(runtime, "GemAmount", gemsLine, new Vector2(200, LineHeight), "", TextStyles.RowValue);
        var plus = UiFactory.StackedLabel(runtime, "Plus", gemsLine, new Vector2(LineHeight, LineHeight), "+", TextStyles.RowGain);
        var treasures = UiFactory.StackedLabel(runtime, "Treasures", details, new Vector2(0, LineHeight), "", TextStyles.RowGain);
        var (buy, cost) = BuildBuyButton(runtime, row);
        // The initializer fills the fields before AddComponent runs, so the component never joins
        // the row without its item and texts. Here plusImage is the object of the "+" label, not a
        // picture.
        row.AddComponent(new BuyHardCurrencyButton
        {
            iAPItem = item, button = buy, costText = cost, gemAmountText = gems, treasureRaritiesText = treasures, plusImage = plus.GameObject,
        });
    }

    private static void BuildStoreItemRow(EngineRuntime runtime, GameObject content, InventoryIAPItem item)
    {
        var (row, details) = BuildRow(runtime, content, item, StoreItemIcon);
        // Two lines high, so with the name it takes 52 + 92 = 144, the same as the three lines of
        // a gem row before gaps. The text is looked up now, in the language set while the tab is
        // built.
        var description = UiFactory.StackedLabel(runtime, "Description", details, new Vector2(0, 2 * LineHeight), LM.GetText(item.descriptionKey),
            TextStyles.RowText);
        description.WrapWords = true;
        var (buy, cost) = BuildBuyButton(runtime, row);
        row.AddComponent(new BuyInventoryIAPItemButton { inventoryIAPItem = item, button = buy, costText = cost });
    }

    /// <summary>The row's frame, its icon on the left and the column of texts beside it, whose first line is the name.</summary>
    private static (GameObject Row, GameObject Details) BuildRow(EngineRuntime runtime, GameObject content, IAPItem item, string icon)
    {
        // The row's object is named after the store product id, so a row can be told by its
        // product.
        var row = runtime.CreateObject(item.itemKey, content);
        row.Transform.Pivot = UiFactory.TopCenter;
        row.Transform.SizeDelta = new Vector2(0, RowHeight);
        UiFactory.Layer(runtime, "Background", row)
            .AddFrame(Palette.Untinted, Metrics.TabRadius, Metrics.ThinOutline, Palette.Ink, "ui/row", raycastTarget: false);
        // The centre lies at 20 + 150 / 2 = 95 from the left edge, so the icon spans 20 to 170.
        UiFactory.Node(runtime, "Icon", row, UiFactory.MiddleLeft, new Vector2(EdgeGap + IconSize.X / 2, 0), IconSize)
            .AddImage(Palette.Untinted, icon, raycastTarget: false).PreserveAspect = true;
        // Keeps the texts clear of both neighbours: 2 * 20 + 150 = 190 on the icon's side and 270
        // + 2 * 20 = 310 on the button's side, one EdgeGap beyond each. A change to IconSize or
        // BuyButtonSize carries through here.
        var details = UiFactory.Inset(runtime, "Details", row, new Padding(2 * EdgeGap + IconSize.X, 0, BuyButtonSize.X + 2 * EdgeGap, 0));
        details.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        UiFactory.StackedLabel(runtime, "Name", details, new Vector2(0, 52), LM.GetText(item.nameKey), TextStyles.RowName);
        return (row, details);
    }

    private static (Button Buy, Text Cost) BuildBuyButton(EngineRuntime runtime, GameObject row)
    {
        // The mirror of the icon's place: the centre is at -20 - 270 / 2 = -155 from the right
        // edge, so the button spans -290 to -20.
        var node = UiFactory.Node(runtime, "BuyButton", row, UiFactory.MiddleRight, new Vector2(-EdgeGap - BuyButtonSize.X / 2, 0), BuyButtonSize);
        var image = node.AddFrame(Palette.Untinted, Metrics.TabRadius, 4, Palette.Ink, "ui/button_green");
        // The button swaps the sprites of the frame made above, so NormalSprite has to name the
        // same sprite as that frame. The disabled look comes from its grey sprite alone, as the
        // tint is left untinted.
        var button = node.AddComponent(new Button
        {
            TargetImage = image, NormalSprite = "ui/button_green", PressedSprite = "ui/button_green_pressed", DisabledSprite = "ui/button_grey",
            DisabledTint = Palette.Untinted,
        });
        var cost = UiFactory.Layer(runtime, "Cost", node).AddText("", TextStyles.ButtonValue);
        return (button, cost);
    }
}
