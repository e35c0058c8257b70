using Gullcrest.Game.Core.Scenes;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The loading scene: the project context (kept from the first load on) and the loading screen.</summary>
public static class LoadingSceneBuilder
{
    private const int FirstTip = 2;
    private const int LastTip = 6;

    public static void Build(EngineRuntime runtime, GameContent content)
    {
        BuildProjectContext(runtime, content);
        BuildLoadingScreen(runtime);
    }

    private static void BuildProjectContext(EngineRuntime runtime, GameContent content)
    {
        var root = runtime.CreateObject("ProjectContext");
        var context = root.AddComponent<ProjectContext>();
        var sceneLoader = root.AddComponent(new SceneLoader { loadingScene = GameScenes.Loading, initialLoadedScene = GameScenes.Main });
        var asyncProcessor = root.AddComponent<ProjectAsyncProccesor>();
        var installer = root.AddComponent(new ProjectInstaller
        {
            clickerPlayerAttributes = content.PlayerAttributes,
            gameAttributes = content.GameAttributes,
            persistentCurrencies = content.Currencies,
            sceneLoader = sceneLoader,
            projectAsyncProccesor = asyncProcessor,
        });
        context.serviceInstallers = new ServiceInstaller[] { installer };
        root.AddComponent<LM>();
        root.AddComponent(AudioManagerFor(runtime));
    }

    private static AudioManager AudioManagerFor(EngineRuntime runtime)
    {
        Engine.Audio.AudioClip? Clip(string key) => runtime.Audio.LoadClip(key);
        return new AudioManager
        {
            s_tap1 = Clip("sfx/Tap1"), s_tap2 = Clip("sfx/Tap2"), s_tap3 = Clip("sfx/Tap3"), s_tap4 = Clip("sfx/Tap4"),
            s_tapCritical = Clip("sfx/TapCritical"), s_coinDrop = Clip("sfx/CoinDrop"), s_enemyDies = Clip("sfx/EnemyDies"),
            s_levelUp = Clip("sfx/LevelUp"), s_pickUp = Clip("sfx/PickUp"),
            s_prizeMelody = Clip("sfx-wheel/PrizeMelody"), s_laugh = Clip("sfx-wheel/Laugh"), s_Coins = Clip("sfx-wheel/Coins"),
            s_Chest = Clip("sfx-wheel/Chest"), s_Gem = Clip("sfx-wheel/Gem"), s_Treasure = Clip("sfx-wheel/Treasure"),
            s_TreasureRotating = Clip("sfx-wheel/RotateTreasureCard"),
            m_main = Clip("music/Main"), m_spinning = Clip("music/Spinning"),
        };
    }

    private static void BuildLoadingScreen(EngineRuntime runtime)
    {
        var screen = runtime.CreateObject("LoadingScreen");
        screen.Transform.Stretch();
        screen.AddComponent<Image>().Color = new Color(0.04f, 0.1f, 0.22f);
        var loadingScreen = screen.AddComponent<LoadingScreen>();

        var title = runtime.CreateObject("Title", screen);
        title.Transform.Place(new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(1000, 220));
        title.AddComponent(new Text { Content = "Gullcrest", FontSize = 150, Bold = true, Color = new Color(1f, 0.86f, 0.45f), OutlineWidth = 6, OutlineColor = new Color(0.2f, 0.1f, 0.02f) });

        var tip = runtime.CreateObject("Tip", screen);
        tip.Transform.Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(900, 160));
        tip.AddComponent(new Text { FontSize = 44, Color = new Color(0.85f, 0.9f, 1f) });
        tip.AddComponent(new LanguageText { SCREEN = "Loading", ID = runtime.Random.Range(FirstTip, LastTip + 1) });

        var barBack = runtime.CreateObject("ProgressBack", screen);
        barBack.Transform.Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(700, 56));
        barBack.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 28, Color = new Color(0.02f, 0.05f, 0.12f), OutlineWidth = 4, OutlineColor = new Color(0.9f, 0.75f, 0.4f) });
        var barFill = runtime.CreateObject("ProgressFill", barBack);
        barFill.Transform.Stretch();
        barFill.Transform.SizeDelta = new Vector2(-16, -16);
        var fill = barFill.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = new Color(0.95f, 0.7f, 0.2f), FillMethod = FillMethod.Horizontal, FillAmount = 0 });
        screen.AddComponent(new LoadingProgressBar { loadingScreen = loadingScreen, fill = fill });
    }
}

/// <summary>Fills the loading bar as the minimum loading time runs out.</summary>
public sealed class LoadingProgressBar : Component
{
    public LoadingScreen? loadingScreen;
    public Image? fill;

    protected override void Update()
    {
        if (loadingScreen != null && fill != null) fill.FillAmount = loadingScreen.Progress;
    }
}
