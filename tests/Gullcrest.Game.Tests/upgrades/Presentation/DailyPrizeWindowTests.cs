/*
 * Starts the game with the daily prize not yet taken and follows the prize window from its offer
 * to its closing. The test waits out the delay before the offer, presses collect, and then runs
 * the time in two steps, so that the stamp and the saved day are checked while the window still
 * exists.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public sealed class DailyPrizeWindowTests : IDisposable
{
    private readonly GameTestHost host = new(dailyPrizeTaken: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_first_start_offers_day_one_and_collecting_stamps_it_and_closes_the_window_two_seconds_later()
    {
        host.StartToMainScene();
        // The extra 0.1 s carries the run just past the delay, so the window is there to be found.
        host.Driver.RunFor(DailyPrizeOffer.CheckDelaySeconds + 0.1f);
        var window = host.Runtime.Scenes.Find(DailyPrizeWindow.WindowName)!;
        var popUp = window.GetComponent<DailyUI>()!;
        Assert.True(popUp.dailyPrizes[0].boat!.GameObject.ActiveSelf);
        Assert.False(popUp.dailyPrizes[1].boat!.GameObject.ActiveSelf);
        Assert.Contains("gold", popUp.dailyPrizes[0].caption!.Content);
        Assert.Equal("+20% gold", popUp.dailyPrizes[1].caption!.Content);

        var collect = window.Find(DailyPrizeWindow.CollectButtonName)!.GetComponent<Button>()!;
        collect.Click();
        Assert.False(collect.Interactable);
        host.Driver.RunFor(1f);
        Assert.True(popUp.dailyPrizes[0].stamp!.GameObject.ActiveSelf);
        Assert.Equal(1f, popUp.dailyPrizes[0].stamp!.Transform.LocalScale.X, 3);
        Assert.Equal(1, ServiceLocator.Current!.Get<AdventureDataManager>().Data.lastDailyReward);
        // Together with the second above this makes 2.1 s since the press, just past the two
        // seconds after which the window closes.
        host.Driver.RunFor(1.1f);

        Assert.True(window.IsDestroyed);
    }
}
