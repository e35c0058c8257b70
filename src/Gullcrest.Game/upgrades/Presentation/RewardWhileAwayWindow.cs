/*
 * Lays out the pop-up for gold earned while away and wires it to its RewardWhileAwayScreen. The
 * screen is added to the root before the body is filled, because the labels, bar and buttons made
 * afterwards are stored in its fields and the clicks go to its methods. The gold, time and buy
 * labels start empty; the screen's Show writes them and sets the bar, so a window without Show has
 * no numbers.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Builds the offline reward's pop-up: the gold, the bar of the time that paid, the longer-time offer, double and close.</summary>
public static class RewardWhileAwayWindow
{
    public const string WindowName = "RewardWhileAwayScreen";
    public const string DoubleButtonName = "DoubleButton";
    public const string CloseButtonName = "CloseButton";
    public const string BuyButtonName = "BuyButton";
    public const string AmountTextName = "AmountText";
    private const string termTitle = "GoldScreen_0";
    private const string termMessage = "GoldScreen_1";
    private const string termDouble = "GoldScreen_3";
    private const string termClose = "UI_17";

    private const float MessageHeight = 120;
    private const float AmountHeight = 110;
    private const float BarHeight = 44;
    private const float LineHeight = 70;
    private const float BuyButtonHeight = 100;
    /// <summary>
    /// Four parts stacked with a gap between neighbours: 110 + 44 + 70 + 100 = 324, plus three
    /// gaps. A part added to the body needs its own height and one more gap here.
    /// </summary>
    private static readonly float BodyHeight = AmountHeight + BarHeight + LineHeight + BuyButtonHeight + 3 * Metrics.Gap;

    public static Prefab Template() => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termMessage), MessageHeight, BodyHeight);
        var screen = root.AddComponent<RewardWhileAwayScreen>();
        var body = frame.Body!;

        var amountRow = UiFactory.Item(runtime, "Amount", body, new Vector2(0, AmountHeight));
        amountRow.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        UiFactory.Item(runtime, "Coin", amountRow, new Vector2(AmountHeight * 0.8f)).AddImage(Palette.Untinted, "coin", raycastTarget: false)
            .PreserveAspect = true;
        screen.amountText = UiFactory.StackedLabel(runtime, AmountTextName, amountRow, new Vector2(560, AmountHeight), "", TextStyles.RewardAmount);

        screen.fill = UiFactory.FillBar(runtime, "Bar", body, BarHeight);

        screen.maxTimeText = UiFactory.StackedLabel(runtime, "MaxTimeText", body, new Vector2(0, LineHeight), "", TextStyles.RowText,
            TextAlignment.MiddleCenter);
        var buy = UiFactory.TextButton(runtime, BuyButtonName, body, UiFactory.TopLeft, Vector2.Zero, new Vector2(0, BuyButtonHeight), "",
            Palette.LightWood, PopupWindowBuilder.DeclineSprite);
        screen.buyButton = buy;
        // The button brings its own label, fetched here so that UpdateTexts can write the extra
        // hours into it.
        screen.buyText = buy.GameObject.GetComponentInChildren<Text>();
        buy.OnClick += screen.BuyLongerTime;

        // Closing loses nothing, since Show has already paid the gold; this only removes the
        // window and its purchase listener.
        PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose)).OnClick += screen.Destroy;
        PopupWindowBuilder.AddConfirmButton(frame, DoubleButtonName, LM.GetText(termDouble)).OnClick += screen.DoubleReward;
    });
}
