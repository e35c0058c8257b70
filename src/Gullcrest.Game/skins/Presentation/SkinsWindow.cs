/*
 * Assembles the skins window as a Prefab whose callback stacks a hint, a scrolled list and a close
 * button in a fixed-size panel. Sizes are worked out from the panel inwards, so a change to a
 * margin or height carries through to the list and the rows. BuildRow creates a row's labels, bar
 * and buttons and hands them to a component, DefaultShitSkinButton for the first skin and
 * ShipSkinButton for the others, and that component decides what shows.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>Builds the skins window: a scrolled row per skin, the default first, and a close button.</summary>
public static class SkinsWindow
{
    public const string WindowName = "SkinsWindow";
    public const string CloseButtonName = "CloseButton";
    public const string EquipButtonName = "EquipButton";
    public const string EquipedButtonName = "EquipedButton";
    public const string TryButtonName = "TryButton";
    private const string termTitle = "SkinsUI_0";
    private const string termEquip = "SkinsUI_1";
    private const string termEquiped = "SkinsUI_2";
    private const string termTry = "SkinsUI_12";
    private const string termClose = "UI_17";
    private const string termHint = "SkinsUI_5";

    private static readonly Vector2 PanelSize = new(1000, 1640);
    private const float ListMargin = 40;
    private const float HintHeight = 100;
    /// <summary>
    /// Three lines of 56 and the buttons' 100 take 268 of these 300, leaving 32 for the gaps and
    /// padding. Raising LineHeight or the height of ActionSize calls for a taller row.
    /// </summary>
    private const float RowHeight = 300;
    private const float PreviewWidth = 250;
    private const float LineHeight = 56;
    private const float PipSize = 34;
    private const float PipInset = 6;
    private const float BarHeight = 44;
    private const string TryButtonSprite = "ui/button_blue";
    private static readonly Vector2 ActionSize = new(290, 100);

    /// <summary>
    /// The name carries the skin's id, so rows can be told apart only while ids differ.
    /// </summary>
    public static string RowName(ShipSkin skin) => "Skin_" + skin.id;

    public static Prefab Template(IReadOnlyList<ShipSkin> skins) => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        var (panel, _) = PopupWindowBuilder.BuildPanel(root, LM.GetText(termTitle), PanelSize);
        root.AddComponent<PopUp>();
        root.AddComponent(new PopupOpeningAnimation { panel = panel.Transform });
        // The top padding is larger than the others because it also has to clear the part of the
        // header that reaches into the panel.
        var padding = new Padding(ListMargin, PopupWindowBuilder.HeaderHeight / 2 + 8 + Metrics.Inset, ListMargin, ListMargin);
        panel.Stack(LayoutAxis.Vertical, Metrics.Inset, padding, crossAlignment: LayoutAlignment.Center);
        // 1000 less a margin of 40 on either side gives 920 for the hint and the list.
        var width = PanelSize.X - padding.Left - padding.Right;
        // Where fragments come from, for a player who has none yet.
        UiFactory.StackedLabel(runtime, "HintText", panel, new Vector2(width, HintHeight), LM.GetText(termHint), TextStyles.PopupDetail,
            TextAlignment.MiddleCenter);
        // The list gets the height left over by the padding, the hint and the close button. Three
        // stacked children have two gaps between them, hence twice the inset; another child in the
        // panel would need its height and one more gap taken off here.
        var listHeight = PanelSize.Y - padding.Top - padding.Bottom - HintHeight - PopupWindowBuilder.ButtonSize.Y - 2 * Metrics.Inset;
        var list = UiFactory.Item(runtime, "List", panel, new Vector2(width, listHeight));
        var (_, rows) = UiFactory.ScrollList(runtime, "Skins", list, Metrics.Gap);
        // One try-on template serves the whole list; a row instantiates it only when its try
        // button is tapped.
        var tryOn = TrySkinWindow.Template();
        // Position alone marks the default skin, so the caller's list must start with it. Another
        // skin placed first would lose its level line and try button.
        for (var index = 0; index < skins.Count; index++) BuildRow(rows, skins[index], isDefault: index == 0, tryOn);
        var close = UiFactory.TextButton(runtime, CloseButtonName, panel, UiFactory.TopLeft, Vector2.Zero, PopupWindowBuilder.ButtonSize,
            LM.GetText(termClose), Palette.Decline, PopupWindowBuilder.DeclineSprite);
        close.OnClick += root.Destroy;
    });

    private static void BuildRow(GameObject rows, ShipSkin skin, bool isDefault, Prefab tryOn)
    {
        var runtime = rows.Runtime;
        var row = UiFactory.Item(runtime, RowName(skin), rows, new Vector2(0, RowHeight));
        row.AddFrame(Palette.Wood, Metrics.EntryRadius, Metrics.ThinOutline, Palette.Wood, raycastTarget: false);
        row.Stack(LayoutAxis.Horizontal, Metrics.Inset, new Padding(Metrics.Gap, Metrics.Gap, Metrics.Inset, Metrics.Gap));
        var preview = UiFactory.Item(runtime, "Preview", row, new Vector2(PreviewWidth, RowHeight - 2 * Metrics.Gap))
            .AddImage(Palette.Untinted, skin.preview, raycastTarget: false);
        preview.PreserveAspect = true;

        // What remains beside the preview: 1000 - 80 - 250 = 670, less the row's left padding (a
        // gap), the space after the preview and the right padding (an inset each). It must follow
        // any change to the row's stack.
        var infoWidth = PanelSize.X - 2 * ListMargin - PreviewWidth - Metrics.Gap - 2 * Metrics.Inset;
        var info = UiFactory.Item(runtime, "Info", row, new Vector2(infoWidth, RowHeight - 2 * Metrics.Gap));
        info.Stack(LayoutAxis.Vertical, Metrics.SmallGap, stretchChildren: true);
        var name = UiFactory.StackedLabel(runtime, "NameText", info, new Vector2(0, LineHeight), LM.GetText(skin.nameKey), TextStyles.EntryName);
        if (isDefault)
        {
            // Worn from the start and always maxed: only whether it is worn is worth showing.
            UiFactory.Item(runtime, "Spacer", info, new Vector2(0, 2 * LineHeight + Metrics.SmallGap));
            var (equipedDefault, equipDefault, _) = BuildActions(info, withTry: false);
            row.AddComponent(new DefaultShitSkinButton { skin = skin, equipedButton = equipedDefault, equipButton = equipDefault });
            return;
        }
        var (pips, fill, progress) = BuildLevelLine(info, skin.MaxLevel, infoWidth);
        var effect = UiFactory.StackedLabel(runtime, "EffectText", info, new Vector2(0, LineHeight), "", TextStyles.EntryStatus);
        var (equiped, equip, tryButton) = BuildActions(info, withTry: true);
        // The references are set before the component is added, because its OnCreate reads the
        // skin and hooks up the buttons.
        row.AddComponent(new ShipSkinButton
        {
            skin = skin, previewImage = preview, nameText = name, progressText = progress, effectText = effect, levelDisplays = pips,
            levelSlider = fill, equipedButton = equiped, equipButton = equip, tryButton = tryButton, trySkinScreenTemplate = tryOn,
        });
    }

    /// <summary>A pip per level, lit up to the level reached, and the bar of fragments towards the next level.</summary>
    private static (GameObject[] Pips, Image Fill, Text Progress) BuildLevelLine(GameObject info, int maxLevel, float width)
    {
        var runtime = info.Runtime;
        var line = UiFactory.Item(runtime, "Level", info, new Vector2(0, LineHeight));
        line.Stack(LayoutAxis.Horizontal, Metrics.Gap);
        // There is one pip per level, and the array becomes levelDisplays, so index i must stand
        // for level i + 1.
        var pips = new GameObject[maxLevel];
        for (var i = 0; i < pips.Length; i++)
        {
            var socket = UiFactory.Item(runtime, $"LevelSocket{i}", line, new Vector2(PipSize, PipSize));
            socket.AddFrame(Palette.DarkWood, PipSize / 2, Metrics.ThinOutline, Palette.Ink, raycastTarget: false);
            // The lit disc is a child of the socket, so switching it off leaves the empty socket
            // in view.
            pips[i] = UiFactory.Inset(runtime, "Lit", socket, Padding.All(PipInset));
            // The radius shrinks with the inset: 17 - 6 = 11, half of the disc's 22, which keeps
            // it round.
            pips[i].AddFrame(Palette.Gold, PipSize / 2 - PipInset, 0, Palette.Ink, raycastTarget: false);
        }
        // The bar takes the width the pips leave. Each pip costs 34 and one gap, the last gap
        // being the one before the bar; three pips take 102 plus three gaps.
        var holder = UiFactory.Item(runtime, "Progress", line, new Vector2(width - pips.Length * (PipSize + Metrics.Gap), BarHeight));
        holder.Stack(LayoutAxis.Vertical, stretchChildren: true);
        var fill = UiFactory.FillBar(runtime, "Bar", holder, BarHeight);
        var progress = UiFactory.Layer(runtime, "ProgressText", fill.GameObject.Parent!).AddText("", TextStyles.Badge.WithSize(TextStyles.MinimumSize));
        return (pips, fill, progress);
    }

    /// <summary>The buttons of a row, at its right; a row shows one of them at a time.</summary>
    private static (Button Equiped, Button Equip, Button? Try) BuildActions(GameObject info, bool withTry)
    {
        var actions = UiFactory.Item(info.Runtime, "Actions", info, new Vector2(0, ActionSize.Y));
        actions.Stack(LayoutAxis.Horizontal, alignment: LayoutAlignment.End);
        var equiped = ActionButton(actions, EquipedButtonName, termEquiped, Palette.Decline, PopupWindowBuilder.DeclineSprite);
        // It only tells that the skin is worn, and neither row component gives it a click handler.
        equiped.Interactable = false;
        var equip = ActionButton(actions, EquipButtonName, termEquip, Palette.Confirm, PopupWindowBuilder.ConfirmSprite);
        // Null for the default skin, whose row component has no try button to fill.
        var tryButton = withTry ? ActionButton(actions, TryButtonName, termTry, Palette.Premium, TryButtonSprite) : null;
        return (equiped, equip, tryButton);
    }

    private static Button ActionButton(GameObject actions, string name, string captionKey, Color color, string sprite) =>
        UiFactory.TextButton(actions.Runtime, name, actions, UiFactory.TopLeft, Vector2.Zero, ActionSize, LM.GetText(captionKey), color, sprite);
}
