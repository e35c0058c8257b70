using Gullcrest.Engine.Scenes;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>A scene object: a name, a tag, a place in the parent tree, an active switch and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private GameObject? parent;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private bool destroyed;

    internal GameObject(EngineRuntime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
        Transform = new RectTransform(this);
    }

    public EngineRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; internal set; }
    public RectTransform Transform { get; }
    public GameObject? Parent => parent;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            RefreshActivity();
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>A child was added, removed, reordered, shown or hidden; layout containers listen to it.</summary>
    internal event Action? ChildrenChanged;

    /// <summary>Active itself and all its ancestors active.</summary>
    // Every phase of every frame asks this of every component, so it is kept up to date, not walked up each time.
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Recomputes the hierarchy activity of this object and of the subtree below it.</summary>
    private void RefreshActivity()
    {
        var active = activeSelf && !destroyed && (parent == null || parent.activeInHierarchy);
        if (active == activeInHierarchy) return;
        activeInHierarchy = active;
        foreach (var child in children) child.RefreshActivity();
    }

    public int SiblingIndex => parent == null ? Scene.RootIndexOf(this) : parent.children.IndexOf(this);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        RefreshActivity();
        parent?.ChildrenChanged?.Invoke();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Lifecycle.OnHierarchyActivityChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        components.Add(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Depth-first search of this object and its descendants, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first descendant (or this object) with the given name, in tree order.</summary>
    public GameObject? Find(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
        {
            var found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public void SetParent(GameObject? newParent)
    {
        if (newParent == parent) return;
        for (var ancestor = newParent; ancestor != null; ancestor = ancestor.parent)
            if (ancestor == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var wasActive = ActiveInHierarchy;
        var oldParent = parent;
        if (parent != null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            MoveToScene(newParent.Scene);
        }
        else Scene.AddRoot(this);
        RefreshActivity();
        oldParent?.ChildrenChanged?.Invoke();
        newParent?.ChildrenChanged?.Invoke();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Lifecycle.OnHierarchyActivityChanged(this, isActive);
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = parent?.children;
        if (siblings == null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        parent!.ChildrenChanged?.Invoke();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Destroys this object and its children at the end of the frame; later callbacks of this frame skip them.</summary>
    public void Destroy()
    {
        Runtime.Lifecycle.Destroy(this);
        parent?.ChildrenChanged?.Invoke();
    }

    internal void DetachFromParent()
    {
        var oldParent = parent;
        if (parent != null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        parent = null;
        RefreshActivity();
        oldParent?.ChildrenChanged?.Invoke();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;
}
