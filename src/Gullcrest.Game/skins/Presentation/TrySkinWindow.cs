/*
 * Builds the popup prefab that shows a skin on a ship. The template callback makes the frame,
 * stacks a ship item, a deck item and an effect label in its body, and lays the hull and flag
 * inside the ship item. These widgets go to a TrySkinScreen on the root, and they stay without
 * sprites or text until its Initialize is given a skin.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>Builds the try-on window: the skin's ship under its flag, its deck beneath, what it does, and a close button.</summary>
public static class TrySkinWindow
{
    public const string WindowName = "TrySkinScreen";
    public const string CloseButtonName = "CloseButton";
    private const string termClose = "UI_17";

    private static readonly Vector2 ShipSize = new(600, 480);
    private static readonly Vector2 FlagSize = new(150, 240);
    private static readonly Vector2 DeckSize = new(760, 280);
    private const float EffectHeight = 70;

    public static Prefab Template() => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        // Three stacked items need 480 + 280 + 70 = 830 of body height, plus the two gaps between
        // them. The title stays empty here because it later carries the skin's name.
        var frame = PopupWindowBuilder.Build(root, "", "", messageHeight: 0,
            bodyHeight: ShipSize.Y + DeckSize.Y + EffectHeight + 2 * Metrics.Gap, size: new Vector2(880, 540));
        frame.Message.GameObject.SetActive(false);
        var body = frame.Body!;
        var ship = UiFactory.Item(runtime, "Ship", body, new Vector2(0, ShipSize.Y));
        var hull = UiFactory.Node(runtime, "Hull", ship, UiFactory.Center, Vector2.Zero, ShipSize).AddImage(Palette.Untinted, raycastTarget: false);
        hull.PreserveAspect = true;
        var flag = UiFactory.Node(runtime, "Flag", ship, UiFactory.MiddleLeft, new Vector2(FlagSize.X / 2, 0), FlagSize)
            .AddImage(Palette.Untinted, raycastTarget: false);
        flag.PreserveAspect = true;
        var deck = UiFactory.Item(runtime, "Deck", body, new Vector2(0, DeckSize.Y)).AddImage(Palette.Untinted, raycastTarget: false);
        deck.PreserveAspect = true;
        var effect = UiFactory.StackedLabel(runtime, "EffectText", body, new Vector2(0, EffectHeight), "", TextStyles.RowValue, TextAlignment.MiddleCenter);
        // The hull picture takes the skin's warehouseSprite and the flag its
        // warehouseDecorationSprite, so these two must not be swapped.
        var screen = root.AddComponent(new TrySkinScreen
        {
            deckRenderer = deck, warehouseRenderer = hull, decorationRenderer = flag, nameText = frame.Title, effectText = effect,
        });
        // The handler is bound to this screen instance, so the component has to exist before the
        // button is wired.
        PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose)).OnClick += screen.Destroy;
    });
}
