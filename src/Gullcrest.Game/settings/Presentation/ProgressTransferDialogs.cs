using System.Collections;
using System.Globalization;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Dialogs;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The export and import buttons of the settings window. The desktop's dialog picks the folder or the archive
/// where it has one; without it the archives go to and come from the home folder. An export says where the
/// archive went; an import asks first, and then restarts the game through the loading scene, or says why
/// nothing was imported.
/// </summary>
public sealed class ProgressTransferDialogs(Component window, ProgressTransfer transfer, IFileDialogs fileDialogs)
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

    public void Export() => AfterChoice(fileDialogs.ChooseFolder(Options(ExportTitleId)), ExportTo);

    public void Import() => AfterChoice(fileDialogs.ChooseArchive(Options(ImportTitleId)), archive =>
    {
        if ((archive ?? transfer.NewestArchive()) is { } found) Confirm(found);
        else Tell(ImportTitleId, Options(NoArchiveId, transfer.ArchiveFolder));
    });

    /// <summary>Goes on once the player chose, or at once without a dialog (with null); a cancelled dialog ends it.</summary>
    private void AfterChoice(Task<string?>? choice, Action<string?> then)
    {
        if (choice == null)
        {
            then(null);
            return;
        }
        window.StartRoutine(WaitFor(choice, then));
    }

    private static IEnumerator WaitFor(Task<string?> choice, Action<string?> then)
    {
        yield return Wait.Until(() => choice.IsCompleted);
        if (choice.Result is { } chosen) then(chosen);
    }

    private void ExportTo(string? folder)
    {
        try
        {
            Tell(ExportTitleId, Options(ExportedId, transfer.Export(folder)));
        }
        catch (SaveArchiveException e)
        {
            Tell(ExportTitleId, Options(ExportFailedId, e.Subject));
        }
    }

    private void Confirm(string archive)
    {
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
        var root = window.Runtime.CreateObject(DialogName, window.GameObject);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(GlobalLanguageKeys.T_OPTIONS, titleId), message);
        return (frame, root.AddComponent<PopUp>());
    }

    private static string Options(int id) => LM.GetText(GlobalLanguageKeys.T_OPTIONS, id);

    private static string Options(int id, string value) =>
        string.Format(CultureInfo.InvariantCulture, LM.GetText(GlobalLanguageKeys.T_OPTIONS, id), value);
}
