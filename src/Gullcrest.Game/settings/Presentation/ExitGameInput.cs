using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The back key: closes the top pop-up, else an open menu that may close, else asks whether to quit. Pressed
/// again within a second of that question, it quits at once; quitting saves as closing the window does.
/// </summary>
public sealed class ExitGameInput : Component
{
    public const string ExitWindowName = "ExitWindow";
    public const string QuitButtonName = "QuitButton";
    public const string StayButtonName = "StayButton";
    public const float SecondPressTime = 1f;
    private const string termTitle = "UI_45";
    private const string termQuestion = "Options_80";
    private const string termYes = "UI_19";
    private const string termNo = "UI_20";

    private PopUp? exitWindow;
    private double exitWindowOpenedAt;

    public static void Build(EngineRuntime runtime) => UiFactory.Layer(runtime, "BackKey").AddComponent<ExitGameInput>();

    protected override void Update()
    {
        if (!Runtime.Input.BackPressed) return;
        if (exitWindow is { GameObject.IsDestroyed: false } && Runtime.Time.UnscaledTime - exitWindowOpenedAt <= SecondPressTime) Quit();
        else if (TopPopUp() is { } popUp) popUp.Destroy();
        else if (OpenClosableMenu() is { } loader) loader.UnLoadActiveMenu();
        else OpenExitWindow();
    }

    private static PopUp? TopPopUp() =>
        ServiceLocator.Current!.Get<PopupManager>().activePopUps.LastOrDefault(popUp => !popUp.IsDestroyed)?.GetComponent<PopUp>();

    /// <summary>A menu the player may close, such as a window over the panels; the panels themselves always keep one open.</summary>
    private MenuLoader? OpenClosableMenu() =>
        Runtime.Scenes.AllRoots().SelectMany(Loaders).FirstOrDefault(loader => loader is { allowToUnloadAllMenus: true, LoadedMenu: not null });

    private static IEnumerable<MenuLoader> Loaders(GameObject node) =>
        node.Components.OfType<MenuLoader>().Concat(node.Children.Where(child => child.ActiveInHierarchy).SelectMany(Loaders));

    private void OpenExitWindow()
    {
        var root = Runtime.CreateObject(ExitWindowName, GameObject);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(termQuestion));
        exitWindow = root.AddComponent<PopUp>();
        exitWindowOpenedAt = Runtime.Time.UnscaledTime;
        PopupWindowBuilder.AddConfirmButton(frame, QuitButtonName, LM.GetText(termYes)).OnClick += Quit;
        PopupWindowBuilder.AddDeclineButton(frame, StayButtonName, LM.GetText(termNo)).OnClick += exitWindow.Destroy;
    }

    private void Quit() => Runtime.RequestQuit();
}
