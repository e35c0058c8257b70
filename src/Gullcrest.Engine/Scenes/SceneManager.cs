using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Scenes;

/// <summary>
/// Scenes by index, built from code. One scene is active at a time; objects marked persistent live in a
/// scene of their own that never unloads. Loading takes a frame in the background and the switch happens
/// at the end of a frame.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> definitions = new();
    private readonly List<SceneLoadOperation> loading = new();

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
        PersistentScene = new Scene(-1, "Persistent") { IsLoaded = true };
        ActiveScene = new Scene(-2, "Empty") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Frames a background load takes before the scene is ready; 1 keeps tests quick.</summary>
    public int FramesToLoad { get; set; } = 1;

    public event Action<Scene>? SceneActivated;

    public void Register(int index, string name, Action<Scene> build) => definitions[index] = (name, build);

    public bool IsRegistered(int index) => definitions.ContainsKey(index);

    /// <summary>Replaces the current scene at once.</summary>
    public void LoadScene(int index) => Activate(index);

    public SceneLoadOperation LoadSceneAsync(int index)
    {
        if (!definitions.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene has index {index}.");
        var operation = new SceneLoadOperation(index, FramesToLoad);
        loading.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object (and its children) out of the scene so that it survives scene changes.</summary>
    public void MarkPersistent(GameObject gameObject)
    {
        if (gameObject.Parent != null) throw new InvalidOperationException("Only root objects can survive scene changes.");
        gameObject.DetachFromParent();
        gameObject.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(gameObject);
    }

    /// <summary>Roots of the persistent scene, then of the active scene: the drawing and hit-test order.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var root in PersistentScene.Roots) yield return root;
        foreach (var root in ActiveScene.Roots) yield return root;
    }

    public GameObject? Find(string name) => PersistentScene.Find(name) ?? ActiveScene.Find(name);

    /// <summary>Destroys every object of every scene, the persistent ones too: the end of a run.</summary>
    public void UnloadAll()
    {
        foreach (var root in PersistentScene.Roots.ToArray()) runtime.Lifecycle.Destroy(root);
        foreach (var root in ActiveScene.Roots.ToArray()) runtime.Lifecycle.Destroy(root);
        runtime.Lifecycle.FlushDestruction();
    }

    internal void AdvanceLoading()
    {
        if (loading.Count == 0) return;
        SceneLoadOperation? ready = null;
        foreach (var operation in loading)
        {
            if (operation.FramesLeft > 0) operation.FramesLeft--;
            if (operation.FramesLeft == 0 && operation.AllowSceneActivation && ready == null) ready = operation;
        }
        if (ready == null) return;
        loading.Remove(ready);
        Activate(ready.SceneIndex);
        ready.Complete();
    }

    private void Activate(int index)
    {
        if (!definitions.TryGetValue(index, out var definition))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene has index {index}.");
        var previous = ActiveScene;
        foreach (var root in previous.Roots.ToArray()) runtime.Lifecycle.Destroy(root);
        runtime.Lifecycle.FlushDestruction();
        previous.IsLoaded = false;

        var scene = new Scene(index, definition.Name);
        ActiveScene = scene;
        using (runtime.Lifecycle.DeferCreation())
        {
            try
            {
                definition.Build(scene);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        scene.IsLoaded = true;
        SceneActivated?.Invoke(scene);
    }
}
