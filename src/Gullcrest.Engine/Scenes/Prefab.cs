using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Scenes;

/// <summary>A template for objects made at run time: a name and the code that gives the new object its parts.</summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void Build(GameObject root) => build(root);
}
