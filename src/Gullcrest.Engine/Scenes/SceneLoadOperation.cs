namespace Gullcrest.Engine.Scenes;

/// <summary>A scene loading in the background; it replaces the current scene once loaded and allowed to.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex, int framesToLoad)
    {
        SceneIndex = sceneIndex;
        FramesLeft = framesToLoad;
    }

    public int SceneIndex { get; }

    /// <summary>When false the loaded scene waits at 0.9 progress until allowed.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : FramesLeft > 0 ? 0f : 0.9f;

    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLeft { get; set; }

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
