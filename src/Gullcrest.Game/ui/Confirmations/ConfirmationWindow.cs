using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Ui.Confirmations;

/// <summary>
/// The window that asks the player to confirm the stored action: yes runs it, no drops it, and either closes the
/// window. Make one only together with a stored action.
/// </summary>
public static class ConfirmationWindow
{
    public const string ConfirmButtonName = "ConfirmButton";
    public const string DeclineButtonName = "DeclineButton";
    private const string termYes = "UI_19";
    private const string termNo = "UI_20";

    public static Prefab Template(string title, string message) => new("ConfirmationWindow", root => Build(root, title, message));

    /// <summary>Builds the window on <paramref name="root"/>, for a kind of confirmation that adds parts of its own.</summary>
    public static PopupFrame Build(GameObject root, string title, string message)
    {
        var frame = PopupWindowBuilder.Build(root, title, message);
        var popUp = root.AddComponent<PopUp>();
        var storedAction = root.AddComponent<ConfirmStoredActionButton>();
        // No on the left, yes on the right.
        var decline = PopupWindowBuilder.AddDeclineButton(frame, DeclineButtonName, LM.GetText(termNo));
        var confirm = PopupWindowBuilder.AddConfirmButton(frame, ConfirmButtonName, LM.GetText(termYes));
        // The window closes before the action runs, so the action may open a window of its own.
        confirm.OnClick += () =>
        {
            popUp.Destroy();
            storedAction.Confirm();
        };
        decline.OnClick += () =>
        {
            popUp.Destroy();
            storedAction.Decline();
        };
        return frame;
    }
}
