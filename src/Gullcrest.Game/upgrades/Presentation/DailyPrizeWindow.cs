/*
 * Describes the daily prize pop-up as a prefab whose builder fills a given root object. Template
 * builds the pop-up frame, has BuildRow make one row per streak day, and gives the rows and the
 * collect button to the DailyUI component. Only the fixed content is set here: DailyUI.Init writes
 * the captions and decides which rows show the boat or the stamp, so it has to run on each new
 * pop-up.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.DailyPrizes;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Builds the daily prize pop-up: a row per streak day with its picture, prize, stamp and the boat, and the collect button.</summary>
public static class DailyPrizeWindow
{
    public const string WindowName = "DailyPrizeWindow";
    public const string CollectButtonName = "CollectButton";
    private const string termTitle = "DailyRewards_5";
    private const string termDay = "DailyRewards_6";
    private const string termCollect = "DailyRewards_7";
    private const string termComeBack = "DailyRewards_8";
    private const string termCollected = "UI_42";

    private const float MessageHeight = 90;
    private const float RowHeight = 112;
    private const float DayWidth = 140;
    private const float StatusWidth = 210;

    /// <summary>
    /// One picture per streak day, chosen by row index and not by prize type: the array needs at
    /// least StreakLength entries, and its order has to match the order of the prizes.
    /// </summary>
    private static readonly string[] Pictures = { "coin", "icons/gold_bonus", "gem", "icons/crew_dps", "chest/closed" };

    public static Prefab Template() => new(WindowName, root =>
    {
        var runtime = root.Runtime;
        // Gaps lie only between rows, so the one after the last row is taken off again: two rows
        // would need 2 * 112 + Gap.
        var bodyHeight = DailyPrizeController.StreakLength * (RowHeight + Metrics.Gap) - Metrics.Gap;
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termComeBack), MessageHeight, bodyHeight);
        TextStyles.RowText.ApplyTo(frame.Message);
        var popUp = root.AddComponent<DailyUI>();
        var rows = new DailyPrizeRow[DailyPrizeController.StreakLength];
        for (var index = 0; index < rows.Length; index++) rows[index] = BuildRow(frame.Body!, index);
        // Kept in day order, since DailyUI reads the prize and the row at the same index; day 3 is
        // row 2.
        popUp.dailyPrizes = rows;
        popUp.collectButton = PopupWindowBuilder.AddConfirmButton(frame, CollectButtonName, LM.GetText(termCollect));
    });

    private static DailyPrizeRow BuildRow(GameObject body, int index)
    {
        var runtime = body.Runtime;
        var row = UiFactory.Item(runtime, $"Day{index + 1}", body, new Vector2(0, RowHeight));
        row.AddFrame(Palette.Wood, Metrics.EntryRadius, Metrics.ThinOutline, Palette.Wood, raycastTarget: false);
        row.Stack(LayoutAxis.Horizontal, Metrics.Gap, new Padding(Metrics.Inset, 0, Metrics.Gap, 0));
        var day = string.Format(CultureInfo.InvariantCulture, LM.GetText(termDay), index + 1);
        UiFactory.StackedLabel(runtime, "DayText", row, new Vector2(DayWidth, RowHeight), day, TextStyles.EntryName);
        UiFactory.Item(runtime, "Prize", row, new Vector2(RowHeight - 20)).AddImage(Palette.Untinted, Pictures[index], raycastTarget: false)
            .PreserveAspect = true;
        // The width the fixed parts leave over: 140 + 140 + 92 + 210 = 582 is taken off, then
        // three gaps between the four cells, then the row's left inset and right gap. A change to
        // a cell's width or to the row's padding has to be repeated here.
        var captionWidth = PopupWindowBuilder.PanelSize.X - 140 - DayWidth - (RowHeight - 20) - StatusWidth - 3 * Metrics.Gap - Metrics.Inset - Metrics.Gap;
        var caption = UiFactory.StackedLabel(runtime, "InfoText", row, new Vector2(captionWidth, RowHeight), "", TextStyles.EntryText);
        var status = UiFactory.Item(runtime, "Status", row, new Vector2(StatusWidth, RowHeight));
        // Boat and stamp overlap in the status cell and are both built visible. With day 3
        // available, Init leaves the boat on row 2 and stamps rows 0 and 1.
        var boat = UiFactory.Layer(runtime, "Boat", status).AddImage(Palette.Untinted, "ship/ship", raycastTarget: false);
        boat.PreserveAspect = true;
        var stamp = UiFactory.Layer(runtime, "Collected", status).AddText(LM.GetText(termCollected), TextStyles.EntryStatus);
        return new DailyPrizeRow { caption = caption, boat = boat, stamp = stamp };
    }
}
