using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Scenes;

/// <summary>Switches scenes through the loading scene, remembering which scene the loading screen opens next.</summary>
public sealed class SceneLoader : Component, IService
{
    public int loadingScene;
    public int initialLoadedScene = 1;

    public int SceneToLoad { get; set; }

    protected override void OnCreate() => SceneToLoad = initialLoadedScene;

    public void LoadSceneThroughLoadSceen(int sceneToLoad)
    {
        if (sceneToLoad == loadingScene) Log.Error("Tried to load loading scene");
        Runtime.Scenes.LoadSceneAsync(loadingScene);
        SceneToLoad = sceneToLoad;
    }
}
