using Gullcrest.Engine.Interface;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Shows the background of the current world.</summary>
public sealed class BackgroundWorld : WorldDisplay
{
    public Image? background;

    /// <summary>The art key of a world's background.</summary>
    public static string BackgroundKey(int world) => $"worlds/{Math.Max(world, 0)}/background";

    protected override void ShowWorld(int world)
    {
        if (background != null) background.Sprite = BackgroundKey(world);
    }
}
