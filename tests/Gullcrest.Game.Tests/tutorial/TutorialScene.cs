using Gullcrest.Engine.Physics;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Menus;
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

    public void KillEnemy()
    {
        var enemies = Service<ClickerEnemyManager>();
        Host.Driver.RunUntil(() => enemies.HasSpawned, 5, "an enemy");
        enemies.TakeDamage(double.MaxValue);
        Host.Driver.Frame();
    }

    /// <summary>Taps through the dialog until the box has left.</summary>
    public void ReadDialog()
    {
        var dialog = Service<TypeWriterTextDisplay>();
        Host.Driver.RunUntil(() => dialog.showingTexts, 5, "the dialog");
        while (dialog.showingTexts)
        {
            Host.Driver.Click("Dialog");
            Host.Driver.RunFor(0.4f);
        }
        Host.Driver.RunFor(0.5f);
    }

    /// <summary>Holds the finger on each coin in turn until none is left.</summary>
    public void PickUpCoins()
    {
        var coins = Service<CoinManager>();
        Host.Driver.RunUntil(() =>
        {
            var waiting = coins.activeCoins.FirstOrDefault(coin => coin.GetComponent<CircleTapArea>()!.Enabled);
            if (waiting != null) Host.Runtime.Input.Press(waiting.Transform.WorldPosition);
            return coins.activeCoins.Count == 0;
        }, 20, "every coin picked up");
        Host.Runtime.Input.Release();
        Host.Driver.Frame();
    }

    public void Dispose() => Host.Dispose();
}
