using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial;

/// <summary>Runs one tutorial at a time: holds the id of the running one and tells the others when it starts and ends.</summary>
public sealed class TutorialsManager : IService
{
    /// <summary>Empty while no tutorial runs. Not saved: a tutorial cut short by quitting starts again from its first step.</summary>
    public string ActiveTutorialID { get; private set; } = "";

    public event Action? onTutorialStarted;
    public event Action? onTutorialEnded;

    public bool AnyTutorialActive => ActiveTutorialID.Length > 0;

    /// <summary>Makes <paramref name="id"/> the running tutorial, unless another one runs.</summary>
    public bool ActiveTutorial(string id)
    {
        if (AnyTutorialActive)
        {
            Log.Error("Tried to start tutorial " + id + ". It failed. There cannot be 2 tutorials active at the same time");
            return false;
        }
        ActiveTutorialID = id;
        onTutorialStarted?.Invoke();
        return true;
    }

    public void ClearActiveTutorial()
    {
        ActiveTutorialID = "";
        onTutorialEnded?.Invoke();
    }
}
