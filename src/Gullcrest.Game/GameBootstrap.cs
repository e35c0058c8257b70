using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tavern.Presentation;

namespace Gullcrest.Game;

/// <summary>Loads the designer data, registers the game's scenes on a runtime and opens the loading scene.</summary>
public static class GameBootstrap
{
    /// <param name="videoOutcome">What the desktop's video network does with every video: a developer switch.</param>
    public static GameContent Start(EngineRuntime runtime, string contentRoot, VideoOutcome videoOutcome = VideoOutcome.Watched)
    {
        var content = GameContent.Load(contentRoot);
        Start(runtime, content, videoOutcome);
        return content;
    }

    /// <summary>Starts on designer data loaded beforehand, so that a bad file is reported before any window opens.</summary>
    /// <param name="videoOutcome">What the desktop's video network does with every video: a developer switch.</param>
    public static void Start(EngineRuntime runtime, GameContent content, VideoOutcome videoOutcome = VideoOutcome.Watched)
    {
        LM.UseTable(content.Texts);
        runtime.Scenes.Register(GameScenes.Loading, "Loading", _ => LoadingSceneBuilder.Build(runtime, content, videoOutcome));
        runtime.Scenes.Register(GameScenes.Main, "Main", _ => MainSceneBuilder.Build(runtime, content));
        runtime.Scenes.Register(GameScenes.Tavern, "Tavern", _ => TavernSceneBuilder.Build(runtime, content.Tavern));
        runtime.Scenes.LoadScene(GameScenes.Loading);
    }

    /// <summary>
    /// Whether the start broke off: the project's services, or those of the main scene once it is open, did not all
    /// install. The game may still be drawing, but it is not the game.
    /// </summary>
    public static bool StartFailed(EngineRuntime runtime) =>
        runtime.Scenes.Find(LoadingSceneBuilder.ProjectContextName)?.GetComponent<ProjectContext>() is not { servicesInstalled: true }
        || runtime.Scenes.Find(MainSceneBuilder.SceneContextName)?.GetComponent<SceneContext>() is { servicesInstalled: false };
}
