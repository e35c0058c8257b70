using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game;

/// <summary>Loads the designer data, registers the game's scenes on a runtime and opens the loading scene.</summary>
public static class GameBootstrap
{
    /// <param name="videoOutcome">What the desktop's video network does with every video: a developer switch.</param>
    public static GameContent Start(EngineRuntime runtime, string contentRoot, VideoOutcome videoOutcome = VideoOutcome.Watched)
    {
        var content = GameContent.Load(contentRoot);
        LM.UseTable(content.Texts);
        runtime.Scenes.Register(GameScenes.Loading, "Loading", _ => LoadingSceneBuilder.Build(runtime, content, videoOutcome));
        runtime.Scenes.Register(GameScenes.Main, "Main", _ => MainSceneBuilder.Build(runtime, content));
        runtime.Scenes.LoadScene(GameScenes.Loading);
        return content;
    }
}
