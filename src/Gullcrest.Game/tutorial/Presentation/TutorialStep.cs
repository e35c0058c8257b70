using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>One step of a tutorial: it sets itself up when it becomes current and ends itself when the player has done it.</summary>
public abstract class TutorialStep : Component
{
    public Tutorial? tutorial;

    /// <summary>The step becomes current.</summary>
    public virtual void Initialize(Tutorial owner) => tutorial = owner;

    /// <summary>The step is done: the tutorial moves on to its next step.</summary>
    public virtual void Terminate() => tutorial!.AddStep();
}
