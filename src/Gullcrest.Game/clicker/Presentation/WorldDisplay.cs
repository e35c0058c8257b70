using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>A display of the current world: shown before its first frame and again whenever the world changes.</summary>
public abstract class WorldDisplay : Component
{
    protected ClickerLevelManager LevelManager { get; private set; } = null!;

    protected override void OnCreate()
    {
        LevelManager = ServiceLocator.Current!.Get<ClickerLevelManager>();
        LevelManager.OnWorldChanged += ShowWorld;
    }

    protected override void Start() => ShowWorld(LevelManager.CurrentWorld);

    protected override void OnDestroy() => LevelManager.OnWorldChanged -= ShowWorld;

    /// <param name="world">The world index; -1 before the first level is set.</param>
    protected abstract void ShowWorld(int world);
}
