/*
 * Builds the tavern tab once and describes the window that opens from it. Build makes a card per
 * boss, then attaches the TavernMenu, which on creation gives itself to each card as its menu.
 * When a card is picked, the menu instantiates the prefab made by SelectedScreen and calls Show on
 * its TavernBossSelectedScreen, which fills the poster, picks the button and connects the clicks.
 * The builder therefore only has to place the parts and pass on the references.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>Fills the Tavern panel with a row of boss posters, and makes the window a picked poster opens in.</summary>
public static class TavernMenuBuilder
{
    private const string PosterButtonPrefix = "TavernPoster";

    /// <summary>The name of the poster button of a boss, as the tutorials find it.</summary>
    public static string PosterButtonName(int bossId) => PosterButtonPrefix + bossId.ToString(CultureInfo.InvariantCulture);
    public const string SelectedScreenName = "TavernBossSelected";
    public const string FightButtonName = "TavernFightButton";
    public const string GemsButtonName = "TavernRematchButton";
    public const string CloseButtonName = "TavernBossSelectedClose";
    public const string WarningName = "TavernRematchWarning";
    public const string RecommendedDptName = "RecommendedDpt";

    private const string termTitle = "Tavern_1";
    private const string termFight = "Tavern_2";
    private const string termWarning = "Tavern_20";
    private const string termClose = "UI_17";

    private const float PosterGap = 24;
    private const float RecommendedHeight = 80;
    private const float WarningHeight = 110;
    private static readonly Vector2 SelectedPanelSize = new(880, 1290);

    public static void Build(EngineRuntime runtime, MainMenus menus, GameContent content, PreparableCaller preparables)
    {
        var list = menus.PanelContent(MenuFeatures.Tavern);
        // Single throws when no currency, or more than one, has the event id, so the content must
        // hold exactly one.
        var rewardIcon = content.Currencies.persistentCurrencies.Single(currency => currency.id == PersistentCurrencies.EventCurrencyId).icon;
        // The height repeats the sum used for a card in PosterButton: poster, small gap and
        // recommended line. Change both together, or the cards no longer fit the row.
        var row = UiFactory.Item(runtime, "TavernPosters", list, new Vector2(0, PosterLayout.OnMenu.Size.Y + Metrics.SmallGap + RecommendedHeight));
        row.Stack(LayoutAxis.Horizontal, PosterGap, alignment: LayoutAlignment.Center, crossAlignment: LayoutAlignment.Start);
        // ToList creates the cards here, once. The same list then goes to the menu and to the
        // preparables, so both work on the same objects.
        var buttons = content.Tavern.CreateBosses().Select(boss => PosterButton(runtime, row, boss, rewardIcon)).ToList();
        // Added after the cards because TavernMenu walks its poster list in OnCreate to set itself
        // as their menu; a card missing from the list would have no menu.
        list.AddComponent(new TavernMenu { tavernPosters = buttons, bossSelectedScreen = SelectedScreen(rewardIcon) });
        preparables.preparablesMonobehaviour.AddRange(buttons);
    }

    private static TavernPosterButton PosterButton(EngineRuntime runtime, GameObject row, TavernBossData boss, string rewardIcon)
    {
        var layout = PosterLayout.OnMenu;
        var root = UiFactory.Item(runtime, PosterButtonName(boss.id), row,
            new Vector2(layout.Size.X, layout.Size.Y + Metrics.SmallGap + RecommendedHeight));
        root.Stack(LayoutAxis.Vertical, Metrics.SmallGap);
        // An invisible image that, unlike the decorative ones, is not excluded from raycasts, so
        // the card has a surface for its button.
        root.AddImage(Palette.Invisible);
        // The menu poster is built veiled and its veil is handed to the button as the fade; the
        // large poster in SelectedScreen asks for none and discards that result.
        var (poster, veil) = TavernPosterBuilder.Build(runtime, "Poster", root, layout, rewardIcon, veiled: true);
        var recommended = UiFactory.StackedLabel(runtime, RecommendedDptName, root, new Vector2(layout.Size.X, RecommendedHeight), "", TextStyles.RowValue,
            TextAlignment.UpperCenter);
        return root.AddComponent(new TavernPosterButton
        {
            tavernBossData = boss, tavernPoster = poster, button = root.AddComponent<Button>(), fade = veil, recommendedDptText = recommended,
            enoughDPTColor = Palette.Gain, notEnoughDPTColor = Palette.Shortfall,
        });
    }

    /// <summary>
    /// The lambda fills the root of an instance, so the captions are looked up when a window is
    /// built and not when the menu is.
    /// </summary>
    private static Prefab SelectedScreen(string rewardIcon) => new(SelectedScreenName, root =>
    {
        var runtime = root.Runtime;
        var (panel, _) = PopupWindowBuilder.BuildPanel(root, LM.GetText(termTitle), SelectedPanelSize);
        // The top padding adds half the header's height, which makes room for the part of the
        // header that reaches into the panel.
        panel.Stack(LayoutAxis.Vertical, Metrics.Inset, new Padding(70, 8 + PopupWindowBuilder.HeaderHeight / 2 + Metrics.Inset, 70, 50),
            stretchChildren: true);
        var posterRow = UiFactory.Item(runtime, "PosterRow", panel, new Vector2(0, PosterLayout.Selected.Size.Y));
        posterRow.Stack(LayoutAxis.Horizontal, alignment: LayoutAlignment.Center);
        var (poster, _) = TavernPosterBuilder.Build(runtime, "SelectedPoster", posterRow, PosterLayout.Selected, rewardIcon);
        // Show hides only the warning layer inside this row. The row itself stays active and keeps
        // its 110 units, so the buttons stand at the same height for a free fight and a rematch.
        var warningRow = UiFactory.Item(runtime, "WarningRow", panel, new Vector2(0, WarningHeight));
        var warning = UiFactory.Layer(runtime, WarningName, warningRow);
        warning.AddText(LM.GetText(termWarning), TextStyles.PopupDetail);
        var buttons = UiFactory.Item(runtime, "Buttons", panel, new Vector2(0, PopupWindowBuilder.ButtonSize.Y));
        buttons.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);
        // The anchor and the zero offset are only placeholders for the call, since the horizontal
        // stack of the parent places the buttons.
        Button Add(string name, string caption, Color color, string sprite) =>
            UiFactory.TextButton(runtime, name, buttons, UiFactory.TopLeft, Vector2.Zero, PopupWindowBuilder.ButtonSize, caption, color, sprite);
        // Fight and rematch carry the same caption and differ in colour, sprite and price. Show
        // activates one of the two, so the row presents two buttons at a time, the other being the
        // close button.
        var fight = Add(FightButtonName, LM.GetText(termFight), Palette.Confirm, PopupWindowBuilder.ConfirmSprite);
        var rematch = Add(GemsButtonName, LM.GetText(termFight), Palette.Premium, TreasureScreens.PremiumSprite);
        var price = InventoryPanelBuilder.PriceUnder(runtime, rematch.GameObject, rewardIcon);
        var close = Add(CloseButtonName, LM.GetText(termClose), Palette.Decline, PopupWindowBuilder.DeclineSprite);
        root.AddComponent(new TavernBossSelectedScreen
        {
            poster = poster, fightButton = fight, gemsButton = rematch, rematchPrice = price, warningText = warning, closeButton = close,
        });
    });
}
