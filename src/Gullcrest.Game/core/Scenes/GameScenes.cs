namespace Gullcrest.Game.Core.Scenes;

/// <summary>Scene indices: the loading scene is ours to choose; the main and tavern scenes are fixed.</summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Main = 1;
    public const int Tavern = 2;
}
