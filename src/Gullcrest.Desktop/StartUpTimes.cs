using System.Diagnostics;
using System.Globalization;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Desktop;

/// <summary>
/// Writes to the log how long after the process started the first frame was drawn, and how long each frame
/// took that opened a scene: the start-up figures anyone can read from a run.
/// </summary>
public sealed class StartUpTimes(SceneManager scenes)
{
    private bool firstFrameDrawn;
    private long frameStart;
    private Scene? sceneAtStart;

    public void FrameStarting()
    {
        frameStart = Stopwatch.GetTimestamp();
        sceneAtStart = scenes.ActiveScene;
    }

    public void FrameEnded(bool drawn)
    {
        if (drawn && !firstFrameDrawn)
        {
            firstFrameDrawn = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info(Invariant($"Start-up: the first frame was drawn {sinceStart.TotalMilliseconds:F0} ms after the process started."));
        }
        if (scenes.ActiveScene != sceneAtStart)
            Log.Info(Invariant($"Start-up: the frame that opened the scene {scenes.ActiveScene.Name} took {Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds:F1} ms."));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
