/*
 * Supplies the prefab that FeatureUnlockAnnouncer instantiates when play unlocks a feature; its
 * confirm button destroys the pop-up.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Tells the player that a feature has just opened; closes on OK.</summary>
public static class FeatureUnlockedPopup
{
    public const string OkButtonName = "FeatureUnlockedOk";
    private const string termTitle = "PopUp_13";
    private const string termOk = "UI_37";

    /// <summary>
    /// Takes a localization key, not finished text; the lookup happens inside the callback, when
    /// the pop-up's content is built.
    /// </summary>
    public static Prefab Template(string messageKey) => new("FeatureUnlockedPopup", root =>
    {
        var popUp = root.AddComponent<PopUp>();
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(messageKey));
        PopupWindowBuilder.AddConfirmButton(frame, OkButtonName, LM.GetText(termOk)).OnClick += popUp.Destroy;
    });
}
