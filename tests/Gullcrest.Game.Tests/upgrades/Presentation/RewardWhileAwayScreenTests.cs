/*
 * Checks the gold paid for time spent away by running the game twice on the same save data. The
 * first host plays and quits; the second opens the same data path with a clock set later, so its
 * start sees the gap as absence. The tests vary the length of the gap and whether a crew was
 * hired, then compare the gold, the save file and the reward window.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Upgrades.Presentation;
using Microsoft.Extensions.Time.Testing;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public sealed class RewardWhileAwayScreenTests : IDisposable
{
    private readonly GameTestHost first = new();
    private GameTestHost? again;

    /// <summary>
    /// The second host is null if a test fails before the restart. The first one may already have
    /// been disposed by then, so its Dispose is called twice.
    /// </summary>
    public void Dispose()
    {
        again?.Dispose();
        first.Dispose();
    }

    /// <summary>Plays once with a hired crew, quits, and starts again after the given time away.</summary>
    private GameTestHost ComeBackAfter(TimeSpan away)
    {
        first.StartToMainScene();
        // The reward comes from crew income: without a hired member nothing is paid, as the last
        // test shows.
        ServiceLocator.Current!.Get<ClickerPlayer>().crewMembers[0].LevelUp(5);
        // The quit notice comes before Dispose, while the game is still running, and the next host
        // then reads the data that this session left behind.
        first.Runtime.NotifyQuit();
        first.Dispose();
        again = new GameTestHost(first.DataPath, new FakeTimeProvider(first.Clock.GetUtcNow() + away));
        again.StartToMainScene();
        return again;
    }

    private static double Gold => ServiceLocator.Current!.Get<ClickerPlayerMoney>().SoftCurrency;

    /// <summary>
    /// Opens the save file with a new manager, so it reads what was written to disk and not the
    /// running game's copy.
    /// </summary>
    private static double SavedGold(GameTestHost host) =>
        new AdventureDataManager(new Engine.Storage.DataFolder(host.DataPath), AdventureDataManager.FileName).Data.softCurrency;

    [Fact]
    public void Three_hours_away_pays_the_free_maximum_at_once_saves_it_and_a_watched_video_pays_it_again()
    {
        var host = ComeBackAfter(TimeSpan.FromHours(3));
        var window = host.Runtime.Scenes.Find(RewardWhileAwayWindow.WindowName);
        Assert.NotNull(window);
        var screen = window.GetComponent<RewardWhileAwayScreen>()!;
        Assert.True(screen.MoneyToGain > 0);
        var paid = Gold;
        Assert.Equal(paid, SavedGold(host));
        Assert.Equal(0.25f, screen.fill!.FillAmount, 3);
        Assert.Contains("2 h", screen.maxTimeText!.Content);

        var presenter = new ScriptedVideoPresenter();
        ServicesHost.VideoNetwork.presenter = presenter;
        host.Driver.RunUntil(() => ServiceLocator.Current!.Get<AdsManager>().adReady, 10f, "a loaded video");
        window.Find(RewardWhileAwayWindow.DoubleButtonName)!.GetComponent<Button>()!.Click();
        presenter.Close(watchedToEnd: true);
        host.Driver.RunFor(1.5f);

        // The video adds the same amount once more on top of what was already paid at the start.
        Assert.Equal(paid + screen.MoneyToGain, Gold, 6);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void A_year_away_pays_no_more_than_the_maximum_and_nothing_becomes_infinite()
    {
        var host = ComeBackAfter(TimeSpan.FromDays(365));
        var screen = host.Runtime.Scenes.Find(RewardWhileAwayWindow.WindowName)!.GetComponent<RewardWhileAwayScreen>()!;

        // 7200 s is the two-hour maximum, so a year away earns the same as two hours.
        Assert.Equal(ServiceLocator.Current!.Get<ClickerPlayerMoney>().GetMoneyGainedInTime(7200), screen.MoneyToGain, 6);
        Assert.True(double.IsFinite(Gold));
    }

    [Fact]
    public void Just_above_the_inactive_time_with_no_crew_nothing_is_paid_and_no_window_stays()
    {
        first.StartToMainScene();
        first.Runtime.NotifyQuit();
        first.Dispose();
        // By the test's name, 181 s lies just above the inactive time, so the absence counts and
        // the missing crew is what leaves the reward at zero.
        again = new GameTestHost(first.DataPath, new FakeTimeProvider(first.Clock.GetUtcNow().AddSeconds(181)));
        again.StartToMainScene();

        Assert.Null(again.Runtime.Scenes.Find(RewardWhileAwayWindow.WindowName));
        Assert.Equal(0, Gold);
    }
}
