using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Core.Scenes;

namespace Gullcrest.Game;

/// <summary>Loads the designer data, registers the game's scenes on a runtime and opens the loading scene.</summary>
public static class GameBootstrap
{
    public static GameContent Start(EngineRuntime runtime, string contentRoot)
    {
        var content = GameContent.Load(contentRoot);
        LM.UseTable(content.Texts);
        runtime.Scenes.Register(GameScenes.Loading, "Loading", _ => LoadingSceneBuilder.Build(runtime, content));
        runtime.Scenes.Register(GameScenes.Main, "Main", _ => MainSceneBuilder.Build(runtime, content));
        runtime.Scenes.LoadScene(GameScenes.Loading);
        return content;
    }
}
