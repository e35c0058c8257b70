using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game;

/// <summary>Registers the game's scenes on a runtime and opens the first one.</summary>
public static class GameBootstrap
{
    public const int LoadingSceneIndex = 0;
    public const int MainSceneIndex = 1;

    public static void Start(EngineRuntime runtime, string contentRoot)
    {
        runtime.Scenes.Register(LoadingSceneIndex, "Loading", _ => BuildPlaceholder(runtime, "Loading…", new Color(0.05f, 0.12f, 0.25f)));
        runtime.Scenes.Register(MainSceneIndex, "Main", _ => BuildPlaceholder(runtime, "", new Color(0.1f, 0.45f, 0.7f)));
        runtime.Scenes.LoadScene(LoadingSceneIndex);
        runtime.Scenes.LoadSceneAsync(MainSceneIndex);
    }

    private static void BuildPlaceholder(EngineRuntime runtime, string caption, Color background)
    {
        var root = runtime.CreateObject("Background");
        root.Transform.Stretch();
        root.AddComponent<Image>().Color = background;
        var label = runtime.CreateObject("Caption", root);
        label.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 200));
        label.AddComponent<Text>().Content = caption;
    }
}
