/*
 * Lays out the victory window in code and returns its TavernVictoryScreen, hidden. Build stacks
 * the poster, the boss's name, five value rows and two buttons in a panel, then gives the screen
 * component references to the parts it has to fill and wires the buttons to it. Row makes one line
 * and returns the IncrementalText that later counts its value. The boss's name and picture and the
 * numbers are left for the screen's Show to fill.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The victory window: the beaten boss, the fight's two times, the three point counts, the video and the way back.</summary>
public static class TavernVictoryScreenBuilder
{
    public const string Name = "TavernVictoryScreen";
    public const string VideoButtonName = "TavernDoubleRewardButton";
    public const string ContinueButtonName = "TavernVictoryContinueButton";
    public const string TotalTimeName = "TotalTimeValue";
    public const string TimeLeftName = "TimeLeftValue";
    public const string BasePointsName = "BasePointsValue";
    public const string ExtraPointsName = "ExtraPointsValue";
    public const string TotalPointsName = "TotalPointsValue";

    private static readonly Vector2 PanelSize = new(920, 1300);
    private static readonly Vector2 PosterSize = new(300, 300);
    private const float RowHeight = 76;
    // Clear of the frame's carved edge.
    private const float SideMargin = 100;

    public static TavernVictoryScreen Build(EngineRuntime runtime)
    {
        var root = runtime.CreateObject(Name);
        var (panel, _) = PopupWindowBuilder.BuildPanel(root, LM.GetText("Tavern_13"), PanelSize);
        // The top padding follows the header's height, so the first row moves down with a taller
        // header. Row subtracts the same SideMargin twice to get its width.
        var padding = new Padding(SideMargin, PopupWindowBuilder.HeaderHeight / 2 + 8 + Metrics.Inset, SideMargin, 50);
        panel.Stack(LayoutAxis.Vertical, Metrics.Gap, padding, stretchChildren: true);

        // Width 0 is enough for the items stacked here, because stretchChildren gives them the
        // panel's inner width.
        var poster = UiFactory.Item(runtime, "Poster", panel, new Vector2(0, PosterSize.Y));
        var posterImage = UiFactory.Node(runtime, "PosterImage", poster, UiFactory.Center, Vector2.Zero, PosterSize)
            .AddImage(Palette.Untinted, raycastTarget: false);
        posterImage.PreserveAspect = true;
        var posterName = UiFactory.StackedLabel(runtime, "PosterName", panel, new Vector2(0, 70), "", TextStyles.RowName, TextAlignment.MiddleCenter);

        // The call order is the order of the rows from top to bottom. F1 shows times with one
        // decimal, so 12.34 reads 12.3, and N0 shows points as whole numbers.
        var totalTime = Row(runtime, panel, "Tavern_14", TotalTimeName, "F1");
        var timeLeft = Row(runtime, panel, "Tavern_15", TimeLeftName, "F1");
        var basePoints = Row(runtime, panel, "Tavern_16", BasePointsName, "N0");
        var extraPoints = Row(runtime, panel, "Tavern_17", ExtraPointsName, "N0");
        var totalPoints = Row(runtime, panel, "Tavern_18", TotalPointsName, "N0", TextStyles.RowGain);

        // Room for two buttons and the one gap between them; a third button would need a larger
        // height here.
        var buttons = UiFactory.Item(runtime, PopupWindowBuilder.ButtonRowName, panel, new Vector2(0, PopupWindowBuilder.ButtonSize.Y * 2 + Metrics.Inset));
        buttons.Stack(LayoutAxis.Vertical, Metrics.Inset, alignment: LayoutAlignment.Center);
        var buttonSize = new Vector2(560, PopupWindowBuilder.ButtonSize.Y);
        // The zero position does not matter, as the stack of the button row places both buttons.
        var video = UiFactory.TextButton(runtime, VideoButtonName, buttons, UiFactory.TopLeft, Vector2.Zero, buttonSize, LM.GetText("Tavern_19"),
            Palette.Premium, "ui/button_blue");
        var back = UiFactory.TextButton(runtime, ContinueButtonName, buttons, UiFactory.TopLeft, Vector2.Zero, buttonSize, LM.GetText("Tavern_21"),
            Palette.Confirm, PopupWindowBuilder.ConfirmSprite);

        // The screen needs the buttons and texts to exist, and the click handlers below need the
        // screen, which fixes this order.
        var screen = root.AddComponent(new TavernVictoryScreen
        {
            panel = panel, posterImage = posterImage, posterName = posterName, videoAdButton = video,
            totalTimeText = totalTime, remainingTimeText = timeLeft, basePointsIncrementalText = basePoints,
            extraPointsIncrementalText = extraPoints, totalPointsIncrementalText = totalPoints,
        });
        video.OnClick += screen.RewardVideo;
        back.OnClick += screen.Continue;
        // Stays hidden until the flow manager's OnVictory, which TavernSceneBuilder ties to Show.
        root.SetActive(false);
        return screen;
    }

    /// <summary>A label on the left and its counting value on the right.</summary>
    private static IncrementalText Row(EngineRuntime runtime, GameObject panel, string labelKey, string valueName, string format, TextStyle? valueStyle = null)
    {
        var row = UiFactory.Item(runtime, valueName + "Row", panel, new Vector2(0, RowHeight));
        row.Stack(LayoutAxis.Horizontal, Metrics.Gap, stretchChildren: false);
        // 920 - 2 * 100 = 720 units: the label takes 66 percent, 475.2, and the value the other
        // 244.8 less the gap, so label, gap and value fill the row exactly.
        var width = PanelSize.X - 2 * SideMargin;
        UiFactory.StackedLabel(runtime, valueName + "Label", row, new Vector2(width * 0.66f, RowHeight), LM.GetText(labelKey), TextStyles.RowText.WithSize(44));
        var value = UiFactory.StackedLabel(runtime, valueName, row, new Vector2(width * 0.34f - Metrics.Gap, RowHeight), "", valueStyle ?? TextStyles.RowValue,
            TextAlignment.MiddleRight);
        return value.GameObject.AddComponent(new IncrementalText { text = value, format = format });
    }
}
