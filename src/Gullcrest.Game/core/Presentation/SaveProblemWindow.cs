/*
 * Shows a popup when the save folder cannot be written. The component waits on its own layer and
 * listens to the SaveProblemNotice service from Start until it is destroyed. Each change of
 * problem opens a new window as a child of that layer, with text chosen by the kind of problem.
 */
using System.Globalization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>Tells the player, once per problem, that progress cannot be saved and why.</summary>
public sealed class SaveProblemWindow : Component
{
    public const string WindowName = "SaveProblemWindow";
    public const string CloseButtonName = "CloseButton";
    private const string termTitle = "UI_45";
    private const string termClose = "UI_37";
    private const string termNotWritable = "SaveProblem_0";
    private const string termFull = "SaveProblem_1";

    private SaveProblemNotice? notice;

    /// <summary>A layer over the whole screen, above everything built before it, that opens the window when needed.</summary>
    public static void Build(EngineRuntime runtime) => UiFactory.Layer(runtime, "SaveProblem").AddComponent<SaveProblemWindow>();

    protected override void Start()
    {
        notice = ServiceLocator.Current!.Get<SaveProblemNotice>();
        notice.OnProblemChanged += Open;
        // A problem found before this component subscribed raised its event too early to be heard,
        // so the current state is checked once as well.
        if (notice.Problem != FolderWriteProblem.None) Open();
    }

    protected override void OnDestroy()
    {
        // The notice is still null if the object is destroyed before Start has run. Unsubscribing
        // keeps the service from calling a destroyed component.
        if (notice != null) notice.OnProblemChanged -= Open;
    }

    private void Open()
    {
        // Only a full disk has its own text; any other value gets the "not writable" one.
        var term = notice!.Problem == FolderWriteProblem.Full ? termFull : termNotWritable;
        // The folder is passed as the first format argument, so a translation shows it wherever it
        // has {0}.
        var message = string.Format(CultureInfo.InvariantCulture, LM.GetText(term), notice.Folder);
        var root = Runtime.CreateObject(WindowName, GameObject);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), message);
        var popUp = root.AddComponent<PopUp>();
        // Closing destroys only this popup's object; the listening component lives on the parent
        // and can open another one.
        PopupWindowBuilder.AddConfirmButton(frame, CloseButtonName, LM.GetText(termClose)).OnClick += popUp.Destroy;
    }
}
