using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The shop rows as built: the icon on the left, name, level and next-level effect in the middle, and the buy
/// button with its price on the right, green while affordable and grey otherwise.
/// </summary>
public static class ShopRowTemplate
{
    public const float RowHeight = 180;
    public const string RowSprite = "ui/row";
    public const string BuySprite = "ui/button_green";
    public const string BuyPressedSprite = "ui/button_green_pressed";
    public const string CantBuySprite = "ui/button_grey";
    public const string SpecialBuySprite = "ui/button_orange";
    private const string termBuy = "UI_5";
    private const string termHire = "UI_24";
    private const string termLevel = "UI_4";
    private const float TextLeft = 190;

    public static readonly Color Ink = new(0.22f, 0.13f, 0.06f);
    private static readonly Color EffectColor = new(0.1f, 0.42f, 0.12f);

    /// <summary>Rows of the captain and the crew: damage of the next level, skills menu on the icon.</summary>
    public static Prefab Crew(ILevelUpEffectPlayer effects, Prefab confirmation) => new("CrewRow", root =>
    {
        var parts = BuildCommon<CrewItemAlert>(root, effects, confirmation, middleWidth: 480);
        parts.Caption.hireText = LM.GetText(termHire);
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new CaptainNextLevelDamagePerTapDisplay { text = parts.Effect }));
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new CrewNextLevelDamagePerSecondDisplay { text = parts.Effect }));
        parts.Displays.Add(parts.BuyButton.GameObject.AddComponent(new SpecialLevelCrewBuyButtonDisplay
        {
            image = parts.BuyButton.TargetImage, regularSprite = BuySprite, specialSprite = SpecialBuySprite,
        }));
        parts.Icon.GameObject.AddComponent<Button>();
        parts.Displays.Add(parts.Icon.GameObject.AddComponent<CrewSkillInfoLoadButton>());
    });

    /// <summary>Rows of the active skills and the world reset: the effect after the purchase and the skill's own button.</summary>
    public static Prefab Skills(ILevelUpEffectPlayer effects, Prefab confirmation, double refreshCost) => new("SkillRow", root =>
    {
        var parts = BuildCommon<ShopItemAlert>(root, effects, confirmation, middleWidth: 340);
        parts.Displays.Add(parts.Effect.GameObject.AddComponent(new NextLevelActiveEffectDisplay { text = parts.Effect }));
        parts.Displays.Add(BuildSkillButton(root, refreshCost));
    });

    private sealed record RowParts(Image Icon, Text Effect, Button BuyButton, SoftCurrencyBuyAmountDisplay Caption, List<SoftCurrencyShopItemDisplay> Displays);

    private static RowParts BuildCommon<TAlert>(GameObject root, ILevelUpEffectPlayer effects, Prefab confirmation, float middleWidth)
        where TAlert : ShopItemAlert, new()
    {
        var runtime = root.Runtime;
        root.Transform.AnchorMin = Vector2.Zero;
        root.Transform.AnchorMax = new Vector2(1, 0);
        root.Transform.Pivot = UiFactory.TopCenter;
        root.Transform.SizeDelta = new Vector2(0, RowHeight);
        var background = UiFactory.Layer(runtime, "Background", root).AddImage(Color.White, RowSprite, ImageShape.RoundedRectangle, raycastTarget: false);
        background.OutlineWidth = 3;
        background.OutlineColor = Ink;
        var displays = new List<SoftCurrencyShopItemDisplay>();

        var iconObject = UiFactory.Node(runtime, "Icon", root, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(150, 150));
        var icon = iconObject.AddImage(Color.White, shape: ImageShape.RoundedRectangle);
        icon.PreserveAspect = true;
        displays.Add(iconObject.AddComponent(new SoftCurrencyItemIconDisplay { image = icon }));
        displays.Add(iconObject.AddComponent(new ItemLevelUpEffect { effects = effects }));

        var name = MiddleText(root, "Name", -50, middleWidth, 40, Ink, bold: true);
        MiddleText(root, "LevelLabel", 0, 130, 32, Ink).Content = LM.GetText(termLevel);
        var level = MiddleText(root, "Level", 0, middleWidth - 140, 34, Ink, bold: true, offset: 140);
        displays.Add(level.GameObject.AddComponent(new SoftCurrencyItemLevelDisplay { text = level }));
        var effect = MiddleText(root, "Effect", 48, middleWidth, 32, EffectColor, bold: true);

        var buy = BuildBuyButton(root, displays, out var cost, out var caption);
        var alert = buy.GameObject.AddComponent<TAlert>();
        root.AddComponent(new SoftCurrencyShopButton
        {
            buyButton = buy, backgroundImage = background, costText = cost, itemNameText = name, displays = displays,
            buttonAlertSystem = alert, confirmationWindow = confirmation,
        });
        return new RowParts(icon, effect, buy, caption, displays);
    }

    private static Button BuildBuyButton(GameObject root, List<SoftCurrencyShopItemDisplay> displays, out Text cost, out SoftCurrencyBuyAmountDisplay amount)
    {
        var runtime = root.Runtime;
        var node = UiFactory.Node(runtime, "BuyButton", root, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(270, 150));
        var image = node.AddImage(Color.White, BuySprite, ImageShape.RoundedRectangle);
        image.OutlineWidth = 4;
        image.OutlineColor = Ink;
        var button = node.AddComponent(new Button
        {
            TargetImage = image, NormalSprite = BuySprite, PressedSprite = BuyPressedSprite, DisabledSprite = CantBuySprite, DisabledTint = Color.White,
        });
        var caption = UiFactory.Label(runtime, "Caption", node, UiFactory.TopCenter, new Vector2(0, 38), new Vector2(250, 50), LM.GetText(termBuy), 34, Color.White, bold: true, outline: 3);
        amount = caption.GameObject.AddComponent(new SoftCurrencyBuyAmountDisplay { text = caption, singleLevelText = LM.GetText(termBuy) });
        displays.Add(amount);
        UiFactory.Node(runtime, "Coin", node, new Vector2(0, 0.5f), new Vector2(48, 32), new Vector2(48, 48))
            .AddImage(Color.White, "icons/gold", ImageShape.Ellipse, raycastTarget: false);
        cost = UiFactory.Label(runtime, "Cost", node, UiFactory.Center, new Vector2(24, 32), new Vector2(190, 56), "", 40, Color.White, bold: true, outline: 4);
        return button;
    }

    private static ActiveSkillButton BuildSkillButton(GameObject root, double refreshCost)
    {
        var runtime = root.Runtime;
        var panel = UiFactory.Node(runtime, "SkillButton", root, new Vector2(1, 0.5f), new Vector2(-370, 0), new Vector2(140, 150));
        var background = panel.AddImage(new Color(0.3f, 0.3f, 0.3f), shape: ImageShape.RoundedRectangle);
        background.PreserveAspect = true;
        var fill = UiFactory.Layer(runtime, "Fill", panel).AddImage(Color.White, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        fill.FillMethod = FillMethod.Vertical;
        fill.PreserveAspect = true;
        var fire = panel.AddComponent(new Button { TargetImage = fill });
        var time = UiFactory.Label(runtime, "Time", panel, UiFactory.TopCenter, new Vector2(0, 30), new Vector2(140, 44), "", 32, Color.White, bold: true, outline: 4);

        var refreshNode = UiFactory.Node(runtime, "RefreshButton", panel, UiFactory.BottomCenter, new Vector2(0, -34), new Vector2(140, 60));
        refreshNode.AddImage(Color.White, "ui/button_blue", ImageShape.RoundedRectangle);
        refreshNode.AddComponent<Button>();
        UiFactory.Node(runtime, "Gem", refreshNode, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(40, 40))
            .AddImage(Color.White, "icons/gem", raycastTarget: false);
        var refreshCostText = UiFactory.Label(runtime, "RefreshCost", refreshNode, UiFactory.Center, new Vector2(18, 0), new Vector2(90, 50), "", 32, Color.White, bold: true, outline: 3);
        var refresh = refreshNode.AddComponent(new RefreshSkillWithGemsButton { cost = refreshCost, costText = refreshCostText });
        return panel.AddComponent(new ActiveSkillButton
        {
            panel = panel, fillImage = fill, backgroundImage = background, timeText = time, button = fire, refreshButton = refresh,
        });
    }

    private static Text MiddleText(GameObject root, string name, float y, float width, float size, Color color, bool bold = false, float offset = 0)
    {
        var text = UiFactory.Label(root.Runtime, name, root, new Vector2(0, 0.5f), new Vector2(TextLeft + offset + width / 2, y), new Vector2(width, 50), "", size, color, bold);
        text.Alignment = TextAlignment.MiddleLeft;
        text.WrapWords = false;
        return text;
    }
}
