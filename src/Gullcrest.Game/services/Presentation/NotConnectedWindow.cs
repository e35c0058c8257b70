/*
 * Builds a small popup from a template and puts a new instance on screen at each Show call. No
 * window is remembered, so calling Show twice creates two, each closed by its own button.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>Says that no video can be shown now, with one button to close it.</summary>
public sealed class NotConnectedWindow : INotConnectedPopup
{
    public const string OkButtonName = "NotConnectedOkButton";
    private const string termTitle = "UI_21";
    private const string termMessage = "PopUp_5";
    private const string termOk = "UI_37";

    private readonly EngineRuntime runtime;

    public NotConnectedWindow(EngineRuntime runtime) => this.runtime = runtime;

    public void Show() => runtime.Instantiate(Template());

    public static Prefab Template() => new("NotConnectedWindow", root =>
    {
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termMessage));
        var popUp = root.AddComponent<PopUp>();
        // The popup component has to exist before this line, because the button's handler is that
        // component's Destroy.
        PopupWindowBuilder.AddConfirmButton(frame, OkButtonName, LM.GetText(termOk)).OnClick += popUp.Destroy;
    });
}
