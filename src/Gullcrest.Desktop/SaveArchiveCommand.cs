/*
 * Runs a save export or import asked for on the command line, reporting success to one writer and
 * failure to the other, and returns an exit code, or null if neither was asked for.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

/// <summary>--export-save and --import-save: moving progress without opening the window, for players without a file dialog.</summary>
public static class SaveArchiveCommand
{
    public const int FailedExitCode = 6;

    /// <returns>The exit code, or null when the command line asks for neither.</returns>
    public static int? Run(CommandLineOptions options, DataFolder folder, TextWriter output, TextWriter error)
    {
        try
        {
            // Export is tested first and returns, so when both options are given the import path
            // is ignored.
            if (options.ExportSavePath is { } exportPath)
            {
                SaveArchive.Export(folder, exportPath);
                output.WriteLine($"Progress exported to {exportPath}");
                return 0;
            }
            if (options.ImportSavePath is not { } importPath) return null;
            var aside = SaveArchive.Import(folder, importPath, DateTime.Now);
            output.WriteLine(aside == null ? $"Progress imported from {importPath}" : $"Progress imported from {importPath}; the files it replaced are in {aside}");
            return 0;
        }
        catch (SaveArchiveException exception)
        {
            // Other exception types are not caught here and reach the caller instead of becoming
            // exit code 6.
            error.WriteLine(Explain(exception));
            return FailedExitCode;
        }
    }

    /// <summary>
    /// The last arm takes all remaining problems and words them as a failed import, so a new export
    /// problem needs its own arm.
    /// </summary>
    private static string Explain(SaveArchiveException exception) => exception.Problem switch
    {
        SaveArchiveProblem.CannotExport => $"Could not export the progress: {exception.Message}",
        SaveArchiveProblem.CannotReplace => $"Could not replace the save files, so nothing was changed: {exception.Message}",
        _ => $"Nothing was imported, the archive is not usable: {exception.Message}",
    };
}
