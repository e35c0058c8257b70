using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The captain tells the player the event points do not suffice; tavern bosses are where more come from.</summary>
public sealed class FeedbackNotEnoughEventPoints : CaptainFeedbackWindow
{
    public const string TermTextFeedBackFailEP = "FeedBackEventPoints";
    public const string CloseButtonName = "NotEnoughEventPointsCloseButton";
    private const string termTitle = "PopUp_4";
    private const string termClose = "UI_17";

    public static Prefab Template() => new("NotEnoughEventPointsWindow", root =>
    {
        var frame = BuildFrame(root, LM.GetText(termTitle), LM.GetText(TermTextFeedBackFailEP));
        root.AddComponent<FeedbackNotEnoughEventPoints>().Bind(frame, PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose)));
    });
}
