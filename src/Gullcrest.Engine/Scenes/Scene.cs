/*
 * Keeps the root objects in order, which decides both the search order of Find and the order in
 * which SceneManager lists them.
 */
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Scenes;

/// <summary>A set of root objects that load and unload together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
    }

    public int Index { get; }
    public string Name { get; }
    /// <summary>
    /// This is the live list, so copy it before doing anything that adds or removes roots.
    /// </summary>
    public IReadOnlyList<GameObject> Roots => roots;
    public bool IsLoaded { get; internal set; }

    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = root.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);
    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);
    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        roots.Remove(gameObject);
        // The index applies after the removal: in A, B, C, moving A to 2 gives B, C, A, and so
        // does any larger index.
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    public override string ToString() => $"{Name} ({Index})";
}
