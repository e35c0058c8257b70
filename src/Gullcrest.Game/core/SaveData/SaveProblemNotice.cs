using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>
/// Whether progress can be saved to the data folder: learnt by a trial write at start-up and by every save of
/// the managers it watches. The screens tell the player; this only keeps the state and says when it changes.
/// </summary>
public sealed class SaveProblemNotice : IService
{
    public SaveProblemNotice(DataFolder folder)
    {
        Folder = folder.Path;
        Report(folder.CheckWritable());
    }

    public string Folder { get; }

    public FolderWriteProblem Problem { get; private set; }

    /// <summary>Raised when saving starts failing, or fails for another reason than before.</summary>
    public event Action? OnProblemChanged;

    public void Watch(IEnumerable<SaveDataManager> managers)
    {
        foreach (var manager in managers)
        {
            Report(manager.WriteProblem);
            manager.OnWriteProblem += Report;
        }
    }

    private void Report(FolderWriteProblem problem)
    {
        if (problem == FolderWriteProblem.None || problem == Problem) return;
        Problem = problem;
        Log.Error($"Progress cannot be saved: {Folder} is {(problem == FolderWriteProblem.Full ? "full" : "not writable")}");
        OnProblemChanged?.Invoke();
    }
}
