/*
 * Builds the rows for perks, the time jump and the power idol inside the Store panel and moves
 * them in front of what the panel already holds. The rows share one frame from BuildRow and one
 * buy button from BuildButton, and each gets a component that does the selling and updating. Build
 * must run after the store's products are in the panel, since it tells new rows from old ones by
 * the number of children it finds at the start. Perk rows and the slice trails are also handed to
 * the PreparableCaller, because they do their set-up in Prepare.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Adds the timed bonuses to the top of the Shop tab, above the store's products: the perks, the time jump and the power idol.</summary>
public static class PerkShopBuilder
{
    public const float RowHeight = 200;
    private const string termPerks = "ScrollerMenus_11";
    private const string termIdol = "Store_11";
    private const string termIdolDescription = "Store_12";
    private const string termTimeJump = "GoldScreen_5";
    private const string termTimeJumpDescription = "GoldScreen_6";
    private const string GemSprite = "icons/gem";
    /// <summary>
    /// Replaces the gem on the buy button of perks that are free.
    /// </summary>
    private const string VideoSprite = "icons/arrow_up";
    private static readonly Vector2 IconSize = new(140, 140);
    private static readonly Vector2 ButtonSize = new(250, 130);
    private const float EdgeGap = 20;
    private const float NameHeight = 52;

    public static void Build(EngineRuntime runtime, MainMenus menus, IReadOnlyList<Perk> perks, PowerIdol idol, TimeJump timeJump,
        PreparableCaller preparables)
    {
        var content = menus.PanelContent(MenuFeatures.Store);
        // Counted before anything is added; children from this index on are the new ones.
        var productRows = content.Children.Count;
        UiFactory.StackedLabel(runtime, "PerksHeading", content, new Vector2(0, 80), LM.GetText(termPerks), TextStyles.PanelTitle,
            TextAlignment.MiddleCenter);
        foreach (var perk in perks) preparables.preparablesMonobehaviour.Add(BuildPerkRow(runtime, content, perk));
        BuildTimeJumpRow(runtime, content, timeJump);
        BuildIdolRow(runtime, content, idol);
        // This component sits on the panel itself and adds no child, so it does not take part in
        // the reordering below.
        preparables.preparablesMonobehaviour.Add(content.AddComponent(new PerkSliceTrails { perks = perks.ToArray() }));
        // What a few gems buy comes before the store's products.
        var added = content.Children.Skip(productRows).ToList();
        // Going upwards from 0 keeps the new rows in the order they were built. With 5 products
        // and 6 new children, the new ones take places 0 to 5 and the products follow from 6. The
        // list was copied beforehand, as moving children changes the collection it came from.
        for (var index = 0; index < added.Count; index++) added[index].SetSiblingIndex(index);
    }

    private static PerkShopButton BuildPerkRow(EngineRuntime runtime, GameObject content, Perk perk)
    {
        var (row, details, name) = BuildRow(runtime, content, perk.id, perk.icon);
        // What the name leaves of the row, less 40 for spacing: 200 - 52 - 40 = 108.
        var description = UiFactory.StackedLabel(runtime, "Description", details, new Vector2(0, RowHeight - NameHeight - 40), "", TextStyles.RowText);
        var (button, cost, icon) = BuildButton(runtime, row);
        // Takes the same place and size as the buy button. The two do not overlap on screen
        // because PerkShopButton shows one and hides the other, through the two arrays passed
        // below.
        var remaining = UiFactory.Node(runtime, "RemainingTime", row, UiFactory.MiddleRight, new Vector2(-EdgeGap - ButtonSize.X / 2, 0), ButtonSize)
            .AddText("", TextStyles.RowValue);
        return row.AddComponent(new PerkShopButton
        {
            perk = perk, nameText = name, descriptionText = description, costText = cost, remainingTimeText = remaining, currencyIcon = icon,
            buyButton = button, notInteractableObjects = [remaining.GameObject], interactableObjects = [button.GameObject],
            freeCurrencySprite = VideoSprite, paidCurrencySprite = GemSprite,
        });
    }

    private static void BuildTimeJumpRow(EngineRuntime runtime, GameObject content, TimeJump timeJump)
    {
        var (row, details, name) = BuildRow(runtime, content, "TimeJump", "icons/boss_timer");
        name.Content = LM.GetText(termTimeJump);
        // The texts need 52 for the name, 88 here and 44 for the gold, 184 of the row's 200. That
        // leaves 16 for the gaps, so a taller text needs a taller row.
        UiFactory.StackedLabel(runtime, "Description", details, new Vector2(0, 2 * 44), LM.GetText(termTimeJumpDescription), TextStyles.RowText);
        var gold = UiFactory.StackedLabel(runtime, "Gold", details, new Vector2(0, 44), "", TextStyles.RowGain);
        // The icon is dropped because the time jump is paid in gems, which is the picture
        // BuildButton starts with.
        var (button, cost, _) = BuildButton(runtime, row);
        row.AddComponent(new TimeJumpBuyButton { timeJump = timeJump, costText = cost, goldText = gold, button = button });
    }

    private static void BuildIdolRow(EngineRuntime runtime, GameObject content, PowerIdol idol)
    {
        var (row, details, name) = BuildRow(runtime, content, "PowerIdol", "icons/fame");
        name.Content = LM.GetText(termIdol);
        var boosts = string.Join(", ", idol.boosts.Select(boost => boost.GetDescription(1)));
        UiFactory.StackedLabel(runtime, "Description", details, new Vector2(0, 2 * 44), LM.GetText(termIdolDescription) + " " + boosts,
            TextStyles.RowText);
        var (button, cost, _) = BuildButton(runtime, row);
        // Goes on the button's object and not on the row: BuyPowerIdol destroys the object it sits
        // on once the idol is owned, and the row with its "Owned" label has to remain.
        button.GameObject.AddComponent(new BuyPowerIdol { idol = idol, costText = cost, button = button });
        var owned = UiFactory.Node(runtime, "Owned", row, UiFactory.MiddleRight, new Vector2(-EdgeGap - ButtonSize.X / 2, 0), ButtonSize);
        owned.AddText(LM.GetText("UI_42"), TextStyles.RowGain);
        // Sits on the row, so it stays on an active object while it switches the label off and on.
        row.AddComponent(new PowerIdolDisplay { idol = idol, shown = owned });
    }

    /// <summary>The row's frame, its icon on the left and the column of texts beside it, whose first line is the name.</summary>
    private static (GameObject Row, GameObject Details, Text Name) BuildRow(EngineRuntime runtime, GameObject content, string name, string icon)
    {
        var row = runtime.CreateObject(name, content);
        row.Transform.Pivot = UiFactory.TopCenter;
        row.Transform.SizeDelta = new Vector2(0, RowHeight);
        UiFactory.Layer(runtime, "Background", row)
            .AddFrame(Palette.Untinted, Metrics.TabRadius, Metrics.ThinOutline, Palette.Ink, "ui/row", raycastTarget: false);
        UiFactory.Node(runtime, "Icon", row, UiFactory.MiddleLeft, new Vector2(EdgeGap + IconSize.X / 2, 0), IconSize)
            .AddImage(Palette.Untinted, icon, raycastTarget: false).PreserveAspect = true;
        // Keeps the texts clear of both sides: 2 * 20 + 140 = 180 for the icon with its gaps, and
        // 250 + 2 * 20 = 290 for the button with its gaps.
        var details = UiFactory.Inset(runtime, "Details", row, new Padding(2 * EdgeGap + IconSize.X, 0, ButtonSize.X + 2 * EdgeGap, 0));
        details.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        // Left empty for the caller: the time jump and idol rows write it directly, a perk row
        // through PerkShopButton.SetTexts.
        var nameText = UiFactory.StackedLabel(runtime, "Name", details, new Vector2(0, NameHeight), "", TextStyles.RowName);
        return (row, details, nameText);
    }

    /// <summary>
    /// Hands back the cost text and the icon along with the button, since the price is written
    /// later and a perk row may swap the gem for another picture.
    /// </summary>
    private static (Button Button, Text Cost, Image Icon) BuildButton(EngineRuntime runtime, GameObject row)
    {
        var node = UiFactory.Node(runtime, "BuyButton", row, UiFactory.MiddleRight, new Vector2(-EdgeGap - ButtonSize.X / 2, 0), ButtonSize);
        var image = node.AddFrame(Palette.Untinted, Metrics.TabRadius, 4, Palette.Ink, "ui/button_green");
        var button = node.AddComponent(new Button
        {
            TargetImage = image, NormalSprite = "ui/button_green", PressedSprite = "ui/button_green_pressed", DisabledSprite = "ui/button_grey",
            DisabledTint = Palette.Untinted,
        });
        node.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        var icon = UiFactory.Item(runtime, "Currency", node, new Vector2(56)).AddImage(Palette.Untinted, GemSprite, raycastTarget: false);
        icon.PreserveAspect = true;
        // The label is 250 - 90 = 160 wide; with the icon's 56 that makes 216, leaving 34 of the
        // button for the gap and the edges.
        var cost = UiFactory.StackedLabel(runtime, "Cost", node, new Vector2(ButtonSize.X - 90, ButtonSize.Y), "", TextStyles.ButtonValue,
            TextAlignment.MiddleCenter);
        return (button, cost, icon);
    }
}
