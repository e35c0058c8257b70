using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Scenes;

/// <summary>The main scene: its context first, then the sea and the screens.</summary>
public static class MainSceneBuilder
{
    public static void Build(EngineRuntime runtime, GameContent content)
    {
        var contextObject = runtime.CreateObject("SceneContext");
        contextObject.AddComponent<SceneContext>();
        contextObject.AddComponent<PreparableCaller>();

        var sea = runtime.CreateObject("Sea");
        sea.Transform.Stretch();
        sea.AddComponent<Image>().Color = new Color(0.1f, 0.45f, 0.7f);
    }
}
