using System.Globalization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The export and import buttons of the settings window: an export says where the archive went; an import asks
/// first, and then restarts the game through the loading scene, or says why nothing was imported.
/// </summary>
public sealed class ProgressTransferDialogs(GameObject window, ProgressTransfer transfer)
{
    public const string DialogName = "ProgressDialog";
    public const string ConfirmButtonName = "ConfirmImportButton";
    public const string OkButtonName = "ProgressDialogOkButton";
    private const int ExportTitleId = 70;
    private const int ImportTitleId = 71;
    private const int ExportedId = 72;
    private const int ExportFailedId = 73;
    private const int ConfirmImportId = 74;
    private const int NoArchiveId = 79;
    private const string termYes = "UI_19";
    private const string termNo = "UI_20";
    private const string termOk = "UI_37";

    public void Export()
    {
        try
        {
            Tell(ExportTitleId, Options(ExportedId, transfer.Export()));
        }
        catch (SaveArchiveException e)
        {
            Tell(ExportTitleId, Options(ExportFailedId, e.Subject));
        }
    }

    public void Import()
    {
        if (transfer.NewestArchive() is not { } archive)
        {
            Tell(ImportTitleId, Options(NoArchiveId, transfer.ArchiveFolder));
            return;
        }
        var (frame, popUp) = Open(ImportTitleId, Options(ConfirmImportId, Path.GetFileName(archive)));
        PopupWindowBuilder.AddConfirmButton(frame, ConfirmButtonName, LM.GetText(termYes)).OnClick += () =>
        {
            popUp.Destroy();
            ImportAndRestart(archive);
        };
        PopupWindowBuilder.AddDeclineButton(frame, "DeclineImportButton", LM.GetText(termNo)).OnClick += popUp.Destroy;
    }

    private void ImportAndRestart(string archive)
    {
        try
        {
            transfer.Import(archive);
        }
        catch (SaveArchiveException e)
        {
            Tell(ImportTitleId, ImportProblemText(e));
            return;
        }
        ServiceLocator.Current!.Get<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Main);
    }

    /// <summary>What the player reads when an archive cannot be imported.</summary>
    public static string ImportProblemText(SaveArchiveException problem) => problem.Problem switch
    {
        SaveArchiveProblem.MissingFile => Options(76, problem.Subject),
        SaveArchiveProblem.DamagedFile => Options(77, problem.Subject),
        SaveArchiveProblem.CannotReplace => Options(78, problem.Subject),
        _ => Options(75, Path.GetFileName(problem.Subject)),
    };

    private void Tell(int titleId, string message)
    {
        var (frame, popUp) = Open(titleId, message);
        PopupWindowBuilder.AddConfirmButton(frame, OkButtonName, LM.GetText(termOk)).OnClick += popUp.Destroy;
    }

    private (PopupFrame Frame, PopUp PopUp) Open(int titleId, string message)
    {
        var root = window.Runtime.CreateObject(DialogName, window);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(GlobalLanguageKeys.T_OPTIONS, titleId), message);
        return (frame, root.AddComponent<PopUp>());
    }

    private static string Options(int id, string value) =>
        string.Format(CultureInfo.InvariantCulture, LM.GetText(GlobalLanguageKeys.T_OPTIONS, id), value);
}
