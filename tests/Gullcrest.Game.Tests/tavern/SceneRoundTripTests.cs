/*
 * Travels between the main scene and the tavern in a running game to find anything left behind or
 * doubled by the scene changes. Travel does each change through the loading scene. The first test
 * compares listener counts, running routines, rewards and balances before and after five round
 * trips, and the second enters the tavern without a boss picked.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tests.Core.Localization;

namespace Gullcrest.Game.Tests.Tavern;

public class SceneRoundTripTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    /// <summary>
    /// Waits for the loading scene and then the target, with a time limit on each, and runs another
    /// half second so that the new scene is in play before anything is compared.
    /// </summary>
    private void Travel(int scene)
    {
        Service<SceneLoader>().LoadSceneThroughLoadSceen(scene);
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5f, "the loading scene");
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == scene, 10f, $"scene {scene}");
        host.Driver.RunFor(0.5f);
    }

    [Fact]
    public void Five_trips_to_the_tavern_and_back_double_no_listener_routine_or_reward()
    {
        using var log = Log.Capture();
        host.StartToMainScene();
        host.WaitForAnalytics();
        var catalog = TavernCatalog.Load(Path.Join(GameTestHost.ContentRoot, "tavern"), TextContentTests.Shipped,
            Path.Join(GameTestHost.ContentRoot, "art"));
        // A boss has to be picked, because entering without one logs an error and this test
        // expects none.
        Service<TavernAttributes>().currentBoss = catalog.CreateBosses()[0];
        host.Driver.RunFor(1f);
        var level = Service<ClickerLevelManager>().WorldLevel;
        var gold = Service<ClickerPlayerMoney>().SoftCurrency;
        var currencies = Service<PersistentCurrencies>();
        var balances = new[] { currencies.HardCurrency.Currency, currencies.EventCurrency.Currency, currencies.PrestigeCurrency.Currency };
        var rewards = 0;
        // Subscribed before the census is taken, so the test's own listener is in both counts and
        // does not show up as a change.
        Service<RewardSystem>().OnGiveReward += _ => rewards++;
        var listeners = ListenerCensus.Take(ServiceLocator.Current!);
        var routines = host.Runtime.Routines.RunningCount;

        // Repeating the trip makes a leak add up: one listener left behind per trip would show as
        // five more.
        for (var trip = 0; trip < 5; trip++)
        {
            Travel(GameScenes.Tavern);
            Assert.True(ServiceLocator.Current!.IsRegistered<TavernFlowManager>());
            Travel(GameScenes.Main);
        }

        var changed = ListenerCensus.Changes(listeners, ListenerCensus.Take(ServiceLocator.Current!));
        Assert.True(changed.Count == 0, "Listener lists that changed:\n" + string.Join("\n", changed));
        Assert.Equal(routines, host.Runtime.Routines.RunningCount);
        Assert.Equal(0, rewards);
        Assert.Empty(log.Errors);
        Assert.Equal(level, Service<ClickerLevelManager>().WorldLevel);
        Assert.Equal(gold, Service<ClickerPlayerMoney>().SoftCurrency);
        Assert.Equal(balances, new[] { currencies.HardCurrency.Currency, currencies.EventCurrency.Currency, currencies.PrestigeCurrency.Currency });
    }

    [Fact]
    public void A_tavern_opened_with_no_boss_picked_says_so_and_fights_the_first_boss()
    {
        host.StartToMainScene();
        // Capturing starts once the main scene is up, so the error found below comes from the
        // trip.
        using var log = Log.Capture();

        Travel(GameScenes.Tavern);

        Assert.Contains(log.Errors, error => error.Contains("without a boss picked", StringComparison.Ordinal));
        Assert.Equal(0, Service<TavernBossData>().id);
        Assert.True(Service<TavernFlowManager>().RoundCount > 1);
    }
}
