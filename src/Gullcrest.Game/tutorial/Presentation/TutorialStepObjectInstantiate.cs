using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>A step that shows an object of its own while it is current; the kind decides when it ends.</summary>
public abstract class TutorialStepObjectInstantiate : TutorialStep
{
    public Prefab? template;
    public GameObject? instanceParent;

    private GameObject? instance;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        if (template != null) instance = Runtime.Instantiate(template, instanceParent);
    }

    public override void Terminate()
    {
        instance?.Destroy();
        instance = null;
        base.Terminate();
    }
}
