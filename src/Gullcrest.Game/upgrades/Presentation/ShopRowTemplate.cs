/*
 * Builds the prefabs for two kinds of shop row. Crew and Skills each run BuildCommon first, which
 * lays out background, icon, details column and buy button, and then add what is particular to
 * their kind. One displays list is shared by the returned RowParts and the row's
 * SoftCurrencyShopButton, so a display added after BuildCommon still belongs to the row. Nothing
 * is bound to an item here: SoftCurrencyShopButton.SetItem later hands the item to each display in
 * that list.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The shop rows as built: the icon on the left, name, level and what the next levels add in the middle, and the
/// buy button with its price on the right, green while affordable and grey otherwise.
/// </summary>
public static class ShopRowTemplate
{
    /// <summary>
    /// The icon and the buy button are both 150 high, so centred in a row of 180 they keep 15 free
    /// above and below.
    /// </summary>
    public const float RowHeight = 180;
    public const string RowSprite = "ui/row";
    public const string BuySprite = "ui/button_green";
    public const string BuyPressedSprite = "ui/button_green_pressed";
    public const string CantBuySprite = "ui/button_grey";
    public const string SpecialBuySprite = "ui/button_orange";
    private const string termBuy = "UI_5";
    private const string termHire = "UI_24";
    private const string termLevel = "UI_4";

    /// <summary>Rows of the captain and the crew: damage the next levels add, skills menu on the icon.</summary>
    public static Prefab Crew(ILevelUpEffectPlayer effects, Prefab confirmation) => new("CrewRow", root =>
    {
        // With the buy button alone at the right end, the details column gives up its 270 plus two
        // edge gaps of 20, 310 in all.
        var parts = BuildCommon<CrewItemAlert>(root, effects, confirmation, actionsWidth: BuyButtonSize.X);
        parts.Caption.hireText = LM.GetText(termHire);
        // This display and the next share one Text and are both handed the row's item, since one
        // template serves captain and crew. A change to either must not overwrite the other's
        // line.
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new CaptainNextLevelDamagePerTapDisplay { text = parts.Effect }));
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new CrewNextLevelDamagePerSecondDisplay { text = parts.Effect }));
        // The regular sprite repeats the button's own NormalSprite, so both agree on how an
        // ordinary level looks. Change the two together.
        parts.Displays.Add(parts.BuyButton.GameObject.AddComponent(new SpecialLevelCrewBuyButtonDisplay
        {
            image = parts.BuyButton.TargetImage, regularSprite = BuySprite, specialSprite = SpecialBuySprite,
        }));
        // CrewSkillInfoLoadButton is given no reference to this Button, so keep both on the icon
        // object and in this order.
        parts.Icon.GameObject.AddComponent<Button>();
        parts.Displays.Add(parts.Icon.GameObject.AddComponent<CrewSkillInfoLoadButton>());
    });

    /// <summary>Rows of the active skills and the world reset: the effect after the purchase and the skill's own button.</summary>
    public static Prefab Skills(ILevelUpEffectPlayer effects, Prefab confirmation) => new("SkillRow", root =>
    {
        // The width counts both buttons and the one gap between them. The 2 * Metrics.Gap must
        // match the spacing of the Actions stack in BuildCommon, or the details column ends too
        // early or runs under the buttons.
        var parts = BuildCommon<ShopItemAlert>(root, effects, confirmation, actionsWidth: BuyButtonSize.X + SkillButtonSize.X + 2 * Metrics.Gap);
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new NextLevelActiveEffectDisplay { text = parts.Effect }));
        // One line taller than the crew rows, for what the skill does now.
        root.Transform.SizeDelta = new Vector2(0, RowHeight + LineHeight + Metrics.SmallGap);
        var current = UiFactory.StackedLabel(root.Runtime, "CurrentEffect", parts.Details, new Vector2(0, LineHeight), "", TextStyles.RowText);
        parts.Displays.Add(current.GameObject.AddComponent(new ActiveSkillDescriptionText { text = current }));
        // What the skill does now reads above what the next levels would add.
        parts.Effect.GameObject.SetAsLastSibling();
        parts.Displays.Add(BuildSkillButton(parts.Actions));
        // The skill button was appended after the buy button. Moving the buy button last puts it
        // back at the right end, where the crew rows have it, with the skill button to its left.
        parts.BuyButton.GameObject.SetAsLastSibling();
    });

    private static readonly Vector2 IconSize = new(150, 150);
    /// <summary>
    /// The width sizes the button and also the room that the details column leaves for it, so a
    /// change here moves both.
    /// </summary>
    private static readonly Vector2 BuyButtonSize = new(270, 150);
    private static readonly Vector2 SkillButtonSize = new(140, 150);
    private const float EdgeGap = 20;
    private const float LineHeight = 46;

    /// <summary>
    /// What a row kind needs to extend the common row. Details and Actions are the stacks that take
    /// further children. Effect comes without a display, so each kind has to add its own or the
    /// line stays empty.
    /// </summary>
    private sealed record RowParts(Image Icon, Text Effect, Button BuyButton, GameObject Actions, GameObject Details, SoftCurrencyBuyAmountDisplay Caption,
        List<SoftCurrencyShopItemDisplay> Displays);

    /// <summary>
    /// The icon at the left, the buttons at the right end, and between them a column of name, level and what the
    /// next levels add.
    /// </summary>
    private static RowParts BuildCommon<TAlert>(GameObject root, ILevelUpEffectPlayer effects, Prefab confirmation, float actionsWidth)
        where TAlert : ShopItemAlert, new()
    {
        var runtime = root.Runtime;
        // With the pivot on the top edge, the extra height that Skills sets afterwards extends the
        // row downwards.
        root.Transform.Pivot = UiFactory.TopCenter;
        root.Transform.SizeDelta = new Vector2(0, RowHeight);
        var background = UiFactory.Layer(runtime, "Background", root)
            .AddFrame(Palette.Untinted, Metrics.TabRadius, Metrics.ThinOutline, Palette.Ink, RowSprite, raycastTarget: false);
        var displays = new List<SoftCurrencyShopItemDisplay>();

        // The node is placed by its centre: 20 + 150 / 2 = 95, so the icon spans 20 to 170 from
        // the left edge.
        var iconObject = UiFactory.Node(runtime, "Icon", root, UiFactory.MiddleLeft, new Vector2(EdgeGap + IconSize.X / 2, 0), IconSize);
        var icon = iconObject.AddImage(Palette.Untinted, shape: ImageShape.RoundedRectangle);
        icon.PreserveAspect = true;
        displays.Add(iconObject.AddComponent(new SoftCurrencyItemIconDisplay { image = icon }));
        displays.Add(iconObject.AddComponent(new ItemLevelUpEffect { effects = effects }));

        // The left inset is 2 * 20 + 150 = 190, which is 20 past the icon. On the right, the
        // buttons end 10 from the edge, so the column stops 30 short of them.
        var middle = UiFactory.Inset(runtime, "Details", root, new Padding(2 * EdgeGap + IconSize.X, 0, actionsWidth + 2 * EdgeGap, 0));
        middle.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        // A width of 0 is enough because the column stretches its children. The text stays empty
        // until SoftCurrencyShopButton.Initialize looks up the item's name.
        var name = UiFactory.StackedLabel(runtime, "Name", middle, new Vector2(0, 52), "", TextStyles.RowName);
        var levelLine = UiFactory.Item(runtime, "LevelLine", middle, new Vector2(0, LineHeight));
        levelLine.Stack(LayoutAxis.Horizontal, Metrics.Gap);
        // This word does not depend on the item, so it is looked up once while the row is built
        // and needs no display.
        UiFactory.StackedLabel(runtime, "LevelLabel", levelLine, new Vector2(170, LineHeight), LM.GetText(termLevel), TextStyles.RowText);
        var level = UiFactory.StackedLabel(runtime, "Level", levelLine, new Vector2(150, LineHeight), "", TextStyles.RowValue);
        displays.Add(level.GameObject.AddComponent(new SoftCurrencyItemLevelDisplay { text = level }));
        var effect = UiFactory.StackedLabel(runtime, "Effect", middle, new Vector2(0, LineHeight), "", TextStyles.RowGain);

        // The node starts without width and takes it from its buttons through fitContent. With the
        // pivot on its right edge it grows to the left, so the right end stays 10 from the row's
        // edge with one button or two.
        var actions = UiFactory.Node(runtime, "Actions", root, UiFactory.MiddleRight, new Vector2(-EdgeGap / 2, 0), new Vector2(0, BuyButtonSize.Y));
        actions.Transform.Pivot = new Vector2(1, 0.5f);
        actions.Stack(LayoutAxis.Horizontal, 2 * Metrics.Gap, fitContent: true);
        var buy = BuildBuyButton(actions, displays, out var cost, out var caption);
        var alert = buy.GameObject.AddComponent<TAlert>();
        // The item and hasConfirmationScreen are left unset. The row stays idle until it gets an
        // item, and the confirmation window opens only for a row on which that flag is switched
        // on.
        root.AddComponent(new SoftCurrencyShopButton
        {
            buyButton = buy, backgroundImage = background, costText = cost, itemNameText = name, displays = displays,
            buttonAlertSystem = alert, confirmationWindow = confirmation,
        });
        return new RowParts(icon, effect, buy, actions, middle, caption, displays);
    }

    /// <summary>
    /// Hands back two texts that are driven differently: SoftCurrencyShopButton writes the cost
    /// itself, while the caption belongs to a display, which is added to the list here.
    /// </summary>
    private static Button BuildBuyButton(GameObject actions, List<SoftCurrencyShopItemDisplay> displays, out Text cost, out SoftCurrencyBuyAmountDisplay amount)
    {
        var runtime = actions.Runtime;
        var node = UiFactory.Item(runtime, "BuyButton", actions, BuyButtonSize);
        node.Transform.Pivot = UiFactory.Center;
        var image = node.AddFrame(Palette.Untinted, Metrics.TabRadius, 4, Palette.Ink, BuySprite);
        // SoftCurrencyShopButton.UpdateAffordability sets Interactable from CanBuy, and the
        // disabled sprite is what then turns the button grey. The untinted disabled tint keeps
        // that sprite's own colours.
        var button = node.AddComponent(new Button
        {
            TargetImage = image, NormalSprite = BuySprite, PressedSprite = BuyPressedSprite, DisabledSprite = CantBuySprite, DisabledTint = Palette.Untinted,
        });
        node.Stack(LayoutAxis.Vertical, Metrics.SmallGap, Padding.Symmetric(10, 0), LayoutAlignment.Center, stretchChildren: true);
        var caption = UiFactory.StackedLabel(runtime, "Caption", node, new Vector2(0, 50), LM.GetText(termBuy), TextStyles.ButtonCaption,
            TextAlignment.MiddleCenter);
        amount = caption.GameObject.AddComponent(new SoftCurrencyBuyAmountDisplay { text = caption, singleLevelText = LM.GetText(termBuy) });
        displays.Add(amount);
        var price = UiFactory.Item(runtime, "Price", node, new Vector2(0, 56));
        price.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(6, 0));
        UiFactory.Item(runtime, "Coin", price, new Vector2(48, 48)).AddImage(Palette.Untinted, "icons/gold", ImageShape.Ellipse, raycastTarget: false);
        // The button's 270 less 10 of padding a side leaves 250. Coin 48, cost 180 and 6 of
        // padding a side take 240, which leaves 10 for the gap.
        cost = UiFactory.StackedLabel(runtime, "Cost", price, new Vector2(180, 56), "", TextStyles.ButtonValue, TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>
    /// The caller must add the returned component to the row's displays, as that is how it receives
    /// its item.
    /// </summary>
    private static ActiveSkillButton BuildSkillButton(GameObject actions)
    {
        var runtime = actions.Runtime;
        var panel = UiFactory.Item(runtime, "SkillButton", actions, SkillButtonSize);
        panel.Transform.Pivot = UiFactory.Center;
        var background = panel.AddImage(Palette.Disabled, shape: ImageShape.RoundedRectangle);
        background.PreserveAspect = true;
        // The fill lies over a background of the same shape and takes no pointer input, so presses
        // are left to the panel, which holds the Button.
        var fill = UiFactory.Layer(runtime, "Fill", panel).AddImage(Palette.Untinted, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        fill.FillMethod = FillMethod.Vertical;
        fill.PreserveAspect = true;
        var fire = panel.AddComponent(new Button { TargetImage = fill });
        var time = UiFactory.Label(runtime, "Time", panel, UiFactory.TopCenter, new Vector2(0, 30), new Vector2(SkillButtonSize.X, 44), "", TextStyles.BarValue);

        // Centred 34 below the panel's lower edge and 60 high, it begins 4 under the skill button
        // and does not cover it.
        var refreshNode = UiFactory.Node(runtime, "RefreshButton", panel, UiFactory.BottomCenter, new Vector2(0, -34), new Vector2(SkillButtonSize.X, 60));
        refreshNode.AddImage(Palette.Untinted, "ui/button_blue", ImageShape.RoundedRectangle);
        refreshNode.AddComponent<Button>();
        refreshNode.Stack(LayoutAxis.Horizontal, Metrics.SmallGap, Padding.Symmetric(8, 0));
        UiFactory.Item(runtime, "Gem", refreshNode, new Vector2(40, 40)).AddImage(Palette.Untinted, "icons/gem", raycastTarget: false);
        var refreshCostText = UiFactory.StackedLabel(runtime, "RefreshCost", refreshNode, new Vector2(80, 50), "", TextStyles.BarValue.WithOutline(3),
            TextAlignment.MiddleCenter);
        var refresh = refreshNode.AddComponent(new RefreshSkillWithGemsButton { costText = refreshCostText });
        return panel.AddComponent(new ActiveSkillButton
        {
            panel = panel, fillImage = fill, backgroundImage = background, timeText = time, button = fire, refreshButton = refresh,
        });
    }
}
