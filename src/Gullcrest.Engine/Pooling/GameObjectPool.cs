using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Engine.Pooling;

/// <summary>
/// Copies of one template kept under a parent: <see cref="Get"/> activates a waiting copy (or makes one),
/// <see cref="Release"/> deactivates it and keeps it. Copies destroyed meanwhile (their scene unloaded) are
/// dropped. Copies made in advance wake (creation callbacks) only when first handed out.
/// </summary>
public sealed class GameObjectPool
{
    private readonly EngineRuntime runtime;
    private readonly ObjectPool<GameObject> copies;

    public GameObjectPool(Prefab prefab, GameObject parent, int initialSize = 0)
        : this(parent.Runtime, prefab, parent, initialSize)
    {
    }

    public GameObjectPool(EngineRuntime runtime, Prefab prefab, GameObject? parent = null, int initialSize = 0)
    {
        this.runtime = runtime;
        Prefab = prefab;
        Parent = parent;
        copies = new ObjectPool<GameObject>(CreateInactive, static o => o.SetActive(true), static o => o.SetActive(false), initialSize,
            static o => o.IsDestroyed) { Name = prefab.Name };
    }

    public Prefab Prefab { get; }

    /// <summary>Where new copies are made; null for the root of the active scene.</summary>
    public GameObject? Parent { get; }

    public int CountActive => copies.CountActive;
    public int CountInactive => copies.CountInactive;

    public GameObject Get() => copies.Get();

    public void Release(GameObject copy) => copies.Release(copy);

    private GameObject CreateInactive()
    {
        if (Parent?.IsDestroyed == true)
            throw new InvalidOperationException($"The pool of \"{Prefab.Name}\" cannot make copies: its parent object was destroyed.");
        // Deactivating inside the outer creation scope keeps the copy asleep until it is first handed out.
        using (runtime.Lifecycle.DeferCreation())
        {
            var copy = runtime.Instantiate(Prefab, Parent);
            copy.SetActive(false);
            return copy;
        }
    }
}
