/*
 * Assembles the gold boost's interface in code: Template describes the popup as a prefab, and
 * BuildButton places the battle button that carries such a prefab. Neither holds any boost logic;
 * they create the texts, images and buttons and hand them to GoldBoostAdScreen and
 * GoldBoostAdButton, which fill and update them. Texts that change at run time are therefore
 * created empty here.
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

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Builds the gold boost's button over the battle and the window it opens.</summary>
public static class GoldBoostWindow
{
    public const string WindowName = "GoldBoostAdScreen";
    public const string WatchButtonName = "WatchButton";
    public const string CloseButtonName = "CloseButton";
    public const string ButtonName = "GoldBoostButton";
    private const string termTitle = "GoldBoostVideoRewarded_Title";
    private const string termDescription = "GoldBoostVideoRewarded_Description";
    private const string termClose = "UI_17";

    private const float BarHeight = 44;
    private const float LineHeight = 60;
    // Below the HUD's left column (gems, fame, the settings gear), clear of the lighthouse's lamp.
    private static readonly Vector2 ButtonPosition = new(110, 520);
    private static readonly Vector2 ButtonSize = new(150, 150);

    public static Prefab Template() => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        // The last argument is the height for the body's three stacked parts: the bar of 44, two
        // labels of 60 and the two gaps between them, so 164 plus the gaps. Another part in the
        // body needs its height added here.
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termDescription), 140, BarHeight + 2 * LineHeight + 2 * Metrics.Gap);
        var screen = new GoldBoostAdScreen();
        var body = frame.Body!;
        screen.barFill = UiFactory.FillBar(runtime, "Bar", body, BarHeight);
        screen.remainingTimeText = UiFactory.StackedLabel(runtime, "RemainingTime", body, new Vector2(0, LineHeight), "", TextStyles.RowValue,
            TextAlignment.MiddleCenter);
        screen.chargeSizeText = UiFactory.StackedLabel(runtime, "ChargeSize", body, new Vector2(0, LineHeight), "", TextStyles.RowText,
            TextAlignment.MiddleCenter);
        var close = PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose));
        var watch = PopupWindowBuilder.AddConfirmButton(frame, WatchButtonName, "");
        screen.button = watch;
        screen.buttonText = watch.GameObject.GetComponentInChildren<Text>();
        // The screen's OnCreate skips fields that are null, so the bar, texts and button are
        // assigned before the component joins the root.
        root.AddComponent(screen);
        close.OnClick += screen.Destroy;
    });

    /// <summary>The button at the left of the battle, under the counters.</summary>
    public static void BuildButton(EngineRuntime runtime, GameObject battle)
    {
        var node = UiFactory.Node(runtime, ButtonName, battle, UiFactory.TopLeft, ButtonPosition, ButtonSize);
        // The picture has its own object so that the bobbing scales it alone, not the clickable
        // node or the time label.
        var figure = UiFactory.Layer(runtime, "Figure", node);
        figure.AddImage(Palette.Untinted, "icons/gold_bonus").PreserveAspect = true;
        var button = node.AddComponent<Button>();
        var timeLeft = UiFactory.Node(runtime, "TimeLeft", node, UiFactory.BottomCenter, new Vector2(0, 30), new Vector2(260, 50))
            .AddText("", TextStyles.SmallCounter);
        node.AddComponent(new GoldBoostAdButton { timeLeftText = timeLeft, confirmationScreen = Template(), button = button, figure = figure });
    }
}
