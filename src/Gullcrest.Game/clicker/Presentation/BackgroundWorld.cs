using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Shows the background of the current world.</summary>
public sealed class BackgroundWorld : Component
{
    public Image? background;

    private ClickerLevelManager? levelManager;

    protected override void OnCreate()
    {
        levelManager = ServiceLocator.Current!.Get<ClickerLevelManager>();
        levelManager.OnWorldChanged += Show;
    }

    protected override void Start() => Show(levelManager!.CurrentWorld);

    protected override void OnDestroy() => levelManager!.OnWorldChanged -= Show;

    /// <summary>The art key of a world's background.</summary>
    public static string BackgroundKey(int world) => $"worlds/{Math.Max(world, 0)}/background";

    private void Show(int world)
    {
        if (background != null) background.Sprite = BackgroundKey(world);
    }
}
