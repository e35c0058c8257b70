/*
 * Builds small pieces of shop interface in code: damage and fame totals for a title slot, and two
 * rows that sell something for gems. Each public method hangs its objects under the parent it is
 * given and passes the labels it makes to a component, which holds them from then on; the class
 * keeps no state. Both offers take their frame from OfferRow and their priced button from
 * GemButton, then add their own behaviour to that button. The fame offer also needs
 * PersistentCurrencies registered in the ServiceLocator before it is built.
 */
using Gullcrest.Game.Clicker.Presentation;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.ActiveSkills;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The totals beside the shop lists' titles, and the fame offer at the end of the skills list.</summary>
public static class ShopInfoBuilder
{
    public const string FameOfferName = "BuyFameButton";
    /// <summary>
    /// Together with FameOfferCost this sets the rate: 10 fame for 100 gems, so 10 gems for each
    /// fame.
    /// </summary>
    public const double FameOfferQuantity = 10;
    public const double FameOfferCost = 100;
    public const string RefreshAllName = "RefreshAllSkillsButton";
    private const string GemButtonSprite = "ui/button_blue";
    private const string termFame = "UI_2";
    private const string termRefreshAll = "ActiveSkills_33";
    private const float LineHeight = 36;

    /// <summary>Tap damage and crew damage per second, one above the other in the title bar's start slot.</summary>
    public static void BuildDamageTotals(EngineRuntime runtime, GameObject slot)
    {
        // Stretching is needed because AttributeLine makes its labels with a width of 0.
        slot.Stack(LayoutAxis.Vertical, alignment: LayoutAlignment.Center, stretchChildren: true);
        AttributeLine(runtime, slot, "TapDamageTotal", "TapDamage", NumberUnits.DamagePerTap);
        AttributeLine(runtime, slot, "CrewDpsTotal", "CrewDamagePerSecond", NumberUnits.DamagePerSecond);
    }

    public static void BuildFameTotal(EngineRuntime runtime, GameObject slot)
    {
        slot.Stack(LayoutAxis.Horizontal, Metrics.Gap);
        UiFactory.Item(runtime, "FameIcon", slot, new Vector2(50, 50)).AddImage(Palette.Untinted, "icons/fame", raycastTarget: false);
        var text = UiFactory.StackedLabel(runtime, "FameTotal", slot, new Vector2(180, 50), "", TextStyles.SmallCounter);
        slot.AddComponent(new FameTextDisplay { text = text });
    }

    /// <summary>A row that sells fame for gems.</summary>
    public static void BuildFameOffer(EngineRuntime runtime, GameObject content)
    {
        var row = OfferRow(runtime, content, "FameOffer");
        UiFactory.Item(runtime, "Icon", row, new Vector2(100, 100)).AddImage(Palette.Untinted, "icons/fame", raycastTarget: false);
        var quantity = UiFactory.StackedLabel(runtime, "FameQuantity", row, new Vector2(120, 60), "", TextStyles.RowName.WithSize(44));
        // The word is looked up once, while the row is built; nothing here sets it again if the
        // language changes.
        UiFactory.StackedLabel(runtime, "FameWord", row, new Vector2(300, 60), LM.GetText(termFame), TextStyles.RowName);
        var (button, _, cost) = GemButton(runtime, row, FameOfferName, "FameCost");
        // BuyFameButton is given no reference to this Button, unlike the refresh offer, which
        // hands its own over in a field.
        button.AddComponent<Button>();
        button.AddComponent(new BuyFameButton
        {
            quantity = FameOfferQuantity, cost = FameOfferCost, costText = cost, quantityText = quantity,
            buyCurrency = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency,
        });
    }

    /// <summary>A row that ends every skill's cooldown for gems.</summary>
    public static void BuildRefreshAll(EngineRuntime runtime, GameObject content, AllSkillsRefreshOffer offer, IReadOnlyList<ActiveSkill> skills)
    {
        var row = OfferRow(runtime, content, "RefreshAllOffer");
        UiFactory.StackedLabel(runtime, "RefreshAllWord", row, new Vector2(560, 100), LM.GetText(termRefreshAll), TextStyles.RowName);
        var (button, image, cost) = GemButton(runtime, row, RefreshAllName, "RefreshAllCost");
        // NormalSprite repeats the picture GemButton already drew, so the enabled look stays the
        // same; the disabled look differs by sprite, not by tint.
        var pressable = button.AddComponent(new Button
        {
            TargetImage = image, NormalSprite = GemButtonSprite, DisabledSprite = ShopRowTemplate.CantBuySprite, DisabledTint = Palette.Untinted,
        });
        button.AddComponent(new RefreshAllActiveSkillsButton { offer = offer, activeSkills = skills, costText = cost, button = pressable });
    }

    private static GameObject OfferRow(EngineRuntime runtime, GameObject content, string name)
    {
        // Only the height is set; the width of 0 counts on the content's layout to stretch the
        // row. The 110 high gem button leaves 20 of the 130 free.
        var row = UiFactory.Item(runtime, name, content, new Vector2(0, 130));
        row.AddImage(Palette.Untinted, ShopRowTemplate.RowSprite, ImageShape.RoundedRectangle, raycastTarget: false);
        row.Stack(LayoutAxis.Horizontal, 2 * Metrics.Gap, Padding.Symmetric(45, 0));
        return row;
    }

    /// <summary>A gem and a price at the row's right end, kept out of the row's stack.</summary>
    private static (GameObject Button, Image Image, Text Cost) GemButton(EngineRuntime runtime, GameObject row, string name, string costName)
    {
        // Out of the layout, the button keeps its place at the right end; stacked, it would follow
        // the last label and shift with the widths before it.
        var button = UiFactory.Node(runtime, name, row, UiFactory.MiddleRight, new Vector2(-150, 0), new Vector2(270, 110)).OutOfLayout();
        var image = button.AddFrame(Palette.Untinted, Metrics.TabRadius, 4, Palette.Ink, GemButtonSprite);
        // Gem 56, price 160 and padding of 22 on both sides take 260 of the 270 width, which
        // leaves 10 for the gap.
        button.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(22, 0));
        UiFactory.Item(runtime, "Gem", button, new Vector2(56, 56)).AddImage(Palette.Untinted, "icons/gem", raycastTarget: false);
        var cost = UiFactory.StackedLabel(runtime, costName, button, new Vector2(160, 60), "", TextStyles.ButtonValue, TextAlignment.MiddleCenter);
        return (button, image, cost);
    }

    /// <summary>
    /// The display goes on the slot, not on the label, so a slot with two lines carries two
    /// AttributeTextDisplay components, told apart by their attributeName and valueText.
    /// </summary>
    private static void AttributeLine(EngineRuntime runtime, GameObject slot, string name, string attribute, string suffix)
    {
        var text = UiFactory.StackedLabel(runtime, name, slot, new Vector2(0, LineHeight), "", TextStyles.SmallCounter);
        slot.AddComponent(new AttributeTextDisplay { attributeName = attribute, suffix = suffix, valueText = text });
    }
}
