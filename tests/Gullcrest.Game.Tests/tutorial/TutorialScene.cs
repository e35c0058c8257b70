using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Tutorial.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>
/// The main scene of a player whose shipped tutorials are all done, back before the first world reset, where
/// tutorials made by hand can run over the real screens.
/// </summary>
public sealed class TutorialScene : IDisposable
{
    public TutorialScene()
    {
        Host.StartToMainScene();
        Statistics.worldResets = 0;
    }

    public GameTestHost Host { get; } = new();

    public static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    public StatisticsDataManager.StatisticsData Statistics => Service<StatisticsDataManager>().Data;

    public MenuLoader Loader => Host.Driver.Find("Menus").GetComponent<MenuLoader>()!;

    public Menu Tab(string name) => Host.Driver.Find(name + "Panel").GetComponent<Menu>()!;

    /// <summary>A tutorial of the given steps that asks for the menu open now; it checks whether it may start on the next frame.</summary>
    public T Add<T>(string id, T tutorial, params TutorialStep[] steps) where T : Gullcrest.Game.Tutorial.Presentation.Tutorial
    {
        var holder = Host.Runtime.CreateObject("Tutorial_" + id);
        foreach (var step in steps) Host.Runtime.CreateObject("Step", holder).AddComponent(step);
        tutorial.id = id;
        tutorial.tutorialSteps.AddRange(steps);
        tutorial.menuLoader = Loader;
        tutorial.loadedMenuToInitialize ??= Loader.LoadedMenu;
        return holder.AddComponent(tutorial);
    }

    public Gullcrest.Game.Tutorial.Presentation.Tutorial Add(string id, params TutorialStep[] steps) =>
        Add(id, new Gullcrest.Game.Tutorial.Presentation.Tutorial(), steps);

    public bool Completed(string id) => Statistics.completedTutorials.Contains(id);

    public void KillEnemy() => Host.KillEnemy();

    public void ReadDialog() => Host.ReadDialog();

    public void PickUpCoins() => Host.PickUpCoins();

    public void Dispose() => Host.Dispose();
}

/// <summary>What a player does while a tutorial leads them, on any game under test.</summary>
public static class TutorialPlay
{
    /// <summary>A player of the first run, before any world reset, who has done the given tutorials; not started yet.</summary>
    public static GameTestHost FirstRun(params string[] completedTutorials)
    {
        var host = new GameTestHost(newPlayer: true);
        var statistics = new StatisticsDataManager(new DataFolder(host.DataPath), StatisticsDataManager.FileName, host.Clock);
        statistics.Data.completedTutorials.AddRange(completedTutorials);
        statistics.SaveData();
        return host;
    }

    /// <summary>Closes the windows that are open, such as the "feature unlocked" ones levels bring, and waits for each to go.</summary>
    public static void CloseWindows(this GameTestHost host)
    {
        var popUps = TutorialScene.Service<PopupManager>();
        while (popUps.AnyPopUpActive)
        {
            popUps.activePopUps[0].GetComponent<PopUp>()!.Destroy();
            host.Driver.RunFor(0.5f);
        }
    }

    public static void KillEnemy(this GameTestHost host)
    {
        var enemies = TutorialScene.Service<ClickerEnemyManager>();
        host.Driver.RunUntil(() => enemies.HasSpawned, 5, "an enemy");
        enemies.TakeDamage(double.MaxValue);
        host.Driver.Frame();
    }

    /// <summary>Taps through the dialog until the box has left.</summary>
    public static void ReadDialog(this GameTestHost host)
    {
        var dialog = TutorialScene.Service<TypeWriterTextDisplay>();
        host.Driver.RunUntil(() => dialog.showingTexts, 5, "the dialog");
        while (dialog.showingTexts)
        {
            host.Driver.Click("Dialog");
            host.Driver.RunFor(0.4f);
        }
        host.Driver.RunFor(0.5f);
    }

    /// <summary>Holds the finger on each coin in turn until none is left.</summary>
    public static void PickUpCoins(this GameTestHost host)
    {
        var coins = TutorialScene.Service<CoinManager>();
        host.Driver.RunUntil(() =>
        {
            var waiting = coins.activeCoins.FirstOrDefault(coin => coin.GetComponent<CircleTapArea>()!.Enabled);
            if (waiting != null) host.Runtime.Input.Press(waiting.Transform.WorldPosition);
            return coins.activeCoins.Count == 0;
        }, 20, "every coin picked up");
        host.Runtime.Input.Release();
        host.Driver.Frame();
    }
}
