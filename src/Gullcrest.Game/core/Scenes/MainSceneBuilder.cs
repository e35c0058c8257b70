using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Scenes;

/// <summary>The main scene: its context and hub first, then the battle at the top.</summary>
public static class MainSceneBuilder
{
    public static void Build(EngineRuntime runtime, GameContent content)
    {
        var contextObject = runtime.CreateObject("SceneContext");
        var context = contextObject.AddComponent<SceneContext>();
        var asyncProcessor = contextObject.AddComponent<ClickerPlayerAsyncProcessor>();
        var hub = contextObject.AddComponent(new ClickerPlayer { clickerPlayerAsyncProcessor = asyncProcessor });
        context.serviceInstallers = new ServiceInstaller[] { hub };
        var preparables = contextObject.AddComponent<PreparableCaller>();

        BattleAreaBuilder.Build(runtime, hub);
        preparables.preparablesMonobehaviour.Clear();
    }
}
