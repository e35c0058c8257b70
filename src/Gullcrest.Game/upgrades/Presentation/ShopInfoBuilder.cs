using Gullcrest.Game.Clicker.Presentation;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The totals beside the shop lists' titles, and the fame offer at the end of the skills list.</summary>
public static class ShopInfoBuilder
{
    public const string FameOfferName = "BuyFameButton";
    public const double FameOfferQuantity = 10;
    public const double FameOfferCost = 100;
    private const string termFame = "UI_2";

    /// <summary>Tap damage and crew damage per second, one above the other at the left of the title bar.</summary>
    public static void BuildDamageTotals(EngineRuntime runtime, GameObject panel)
    {
        AttributeLine(runtime, panel, "TapDamageTotal", "TapDamage", " DPT", 28);
        AttributeLine(runtime, panel, "CrewDpsTotal", "CrewDamagePerSecond", " DPS", 64);
    }

    public static void BuildFameTotal(EngineRuntime runtime, GameObject panel)
    {
        UiFactory.Node(runtime, "FameIcon", panel, UiFactory.TopLeft, new Vector2(56, 46), new Vector2(50, 50))
            .AddImage(Color.White, "icons/fame", raycastTarget: false);
        var text = UiFactory.Label(runtime, "FameTotal", panel, UiFactory.TopLeft, new Vector2(180, 46), new Vector2(180, 50), "", 30, Color.White, bold: true, outline: 3);
        text.Alignment = TextAlignment.MiddleLeft;
        panel.AddComponent(new FameTextDisplay { text = text });
    }

    /// <summary>A row that sells fame for gems.</summary>
    public static void BuildFameOffer(EngineRuntime runtime, GameObject content)
    {
        var row = runtime.CreateObject("FameOffer", content);
        row.Transform.AnchorMin = Vector2.Zero;
        row.Transform.AnchorMax = new Vector2(1, 0);
        row.Transform.Pivot = UiFactory.TopCenter;
        row.Transform.SizeDelta = new Vector2(0, 130);
        row.AddImage(Color.White, ShopRowTemplate.RowSprite, ImageShape.RoundedRectangle, raycastTarget: false);
        UiFactory.Node(runtime, "Icon", row, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(100, 100))
            .AddImage(Color.White, "icons/fame", raycastTarget: false);
        var quantity = UiFactory.Label(runtime, "FameQuantity", row, new Vector2(0, 0.5f), new Vector2(190 + 60, 0), new Vector2(120, 60), "", 44,
            ShopRowTemplate.Ink, bold: true);
        quantity.Alignment = TextAlignment.MiddleLeft;
        var word = UiFactory.Label(runtime, "FameWord", row, new Vector2(0, 0.5f), new Vector2(320 + 150, 0), new Vector2(300, 60), LM.GetText(termFame), 40,
            ShopRowTemplate.Ink, bold: true);
        word.Alignment = TextAlignment.MiddleLeft;
        var button = UiFactory.Node(runtime, FameOfferName, row, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(270, 110));
        var image = button.AddImage(Color.White, "ui/button_blue", ImageShape.RoundedRectangle);
        image.OutlineWidth = 4;
        image.OutlineColor = ShopRowTemplate.Ink;
        button.AddComponent<Button>();
        UiFactory.Node(runtime, "Gem", button, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(56, 56)).AddImage(Color.White, "icons/gem", raycastTarget: false);
        var cost = UiFactory.Label(runtime, "FameCost", button, UiFactory.Center, new Vector2(26, 0), new Vector2(180, 60), "", 40, Color.White, bold: true, outline: 4);
        button.AddComponent(new BuyFameButton
        {
            quantity = FameOfferQuantity, cost = FameOfferCost, costText = cost, quantityText = quantity,
            buyCurrency = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency,
        });
    }

    private static void AttributeLine(EngineRuntime runtime, GameObject panel, string name, string attribute, string suffix, float y)
    {
        var text = UiFactory.Label(runtime, name, panel, UiFactory.TopLeft, new Vector2(130, y), new Vector2(200, 36), "", 30, Color.White, bold: true, outline: 3);
        text.Alignment = TextAlignment.MiddleLeft;
        panel.AddComponent(new AttributeTextDisplay { attributeName = attribute, suffix = suffix, valueText = text });
    }
}
