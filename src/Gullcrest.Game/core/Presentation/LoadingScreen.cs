using System.Collections;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>Shows the loading scene for at least its minimum time while the next scene loads in the background.</summary>
public sealed class LoadingScreen : Component
{
    public float minLoadTime = 1.5f;
    public SceneLoader? sceneLoader;

    /// <summary>Share of the minimum time already waited, for the progress bar.</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        sceneLoader = ServiceLocator.Current!.Get<SceneLoader>();
        StartRoutine(LoadNextScene());
    }

    private IEnumerator LoadNextScene()
    {
        var startTime = Runtime.Time.Time;
        var operation = Runtime.Scenes.LoadSceneAsync(sceneLoader!.SceneToLoad);
        operation.AllowSceneActivation = false;
        // Counts unscaled time from a scaled start, so a stopped clock cannot stall the loading screen.
        var counter = Runtime.Time.Time;
        while (counter < startTime + minLoadTime)
        {
            counter += Runtime.Time.UnscaledDeltaTime;
            Progress = minLoadTime > 0 ? (float)Math.Min(1, (counter - startTime) / minLoadTime) : 1f;
            yield return Wait.Frame;
        }
        Progress = 1f;
        operation.AllowSceneActivation = true;
    }
}
