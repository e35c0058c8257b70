/*
 * Builds the popup a player meets before the question that confirms a world reset. `Template`
 * wraps the build in a prefab and carries along the prefab of that question; `Build` then fills
 * the common popup frame with the fame line, two detail texts and two buttons. The reset itself
 * waits as a stored action, which the shop row sets before it opens its confirmation window. Going
 * on leaves that action stored and opens the question, while closing declines it.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// Opened by the world reset's buy button before the yes-or-no question: what a reset does, the fame it brings,
/// what the player keeps and what goes. Going on opens the question; closing drops the reset.
/// </summary>
public static class WorldResetExplanationWindow
{
    public const string ContinueButtonName = "ResetExplanationContinue";
    public const string CloseButtonName = "ResetExplanationClose";
    public const string FameTextName = "ResetFameText";
    private const string termTitle = "ResetScreen_0";
    private const string termIntro = "ResetScreen_1";
    private const string termFameToGain = "ResetScreen_2";
    private const string termKeep = "ResetScreen_3";
    private const string termLose = "ResetScreen_4";
    private const string termReset = "ResetScreen_7";
    private const string termNo = "UI_20";
    private const float MessageHeight = 170;
    private const float FameLineHeight = 70;
    private const float DetailHeight = 130;

    public static Prefab Template(Prefab confirmation) => new("WorldResetExplanation", root => Build(root, confirmation));

    private static void Build(GameObject root, Prefab confirmation)
    {
        var runtime = root.Runtime;
        // The height asked for beyond the message covers three stacked parts, the fame line and
        // two details, with a gap between neighbours: 70 + 2 * 130 = 330, plus two gaps. Another
        // part in the body needs its own height and one more gap added here.
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termIntro), MessageHeight,
            FameLineHeight + 2 * DetailHeight + 2 * Metrics.Gap);
        var body = frame.Body!;
        var fameLine = UiFactory.Item(runtime, "FameLine", body, new Vector2(0, FameLineHeight));
        fameLine.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        UiFactory.Item(runtime, "FameIcon", fameLine, new Vector2(60, 60)).AddImage(Palette.Untinted, "icons/fame", raycastTarget: false);
        var fame = UiFactory.StackedLabel(runtime, FameTextName, fameLine, new Vector2(640, FameLineHeight), "", TextStyles.PopupMessage.WithSize(46));
        // The label starts empty because this display gets it as its amount text, together with
        // the key of the wording.
        fameLine.AddComponent(new QueuedPrestigeCurrencyDisplay { key = termFameToGain, amountText = fame });
        UiFactory.StackedLabel(runtime, "KeepText", body, new Vector2(0, DetailHeight), LM.GetText(termKeep), TextStyles.PopupDetail, TextAlignment.MiddleCenter);
        UiFactory.StackedLabel(runtime, "LoseText", body, new Vector2(0, DetailHeight), LM.GetText(termLose), TextStyles.PopupDetail, TextAlignment.MiddleCenter);

        var popUp = root.AddComponent<PopUp>();
        var storedAction = root.AddComponent<ConfirmStoredActionButton>();
        var close = PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termNo));
        var onward = PopupWindowBuilder.AddButton(frame, ContinueButtonName, LM.GetText(termReset), Palette.Untinted, PopupWindowBuilder.WarningSprite);
        // The stored reset stays for the question to run or drop.
        onward.OnClick += () =>
        {
            // Read before the popup is destroyed, so that the question opens under the same parent
            // as this window.
            var parent = root.Parent;
            popUp.Destroy();
            runtime.Instantiate(confirmation, parent);
        };
        close.OnClick += () =>
        {
            popUp.Destroy();
            storedAction.Decline();
        };
    }
}
