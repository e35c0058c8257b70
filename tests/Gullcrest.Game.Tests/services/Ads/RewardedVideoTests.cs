/*
 * Drives the rewarded-video path of a started game host: a test scripts the video network's
 * outcome, then reads back the reward count, the analytics file and the not-connected popup.
 * LoadVideo waits until a video is ready, Show asks the ads manager to play it, and the
 * presenter's Close stands for the player leaving it. That order matters, because Close throws
 * when no video was presented. Rewards and reports come later than the close, so the tests play
 * frames or seconds before they check them. xUnit builds a new instance for each test case, so
 * host, presenter, popup and counter start fresh.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Presentation;
using static Gullcrest.Game.Tests.Services.ServicesHost;

namespace Gullcrest.Game.Tests.Services.Ads;

public class RewardedVideoTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly ScriptedVideoPresenter presenter = new();
    private readonly NotConnected notConnected = new();
    private int rewards;

    // The game's first video finds no fill, so no video is loaded until a test asks for one.
    public RewardedVideoTests()
    {
        host.StartServices(VideoOutcome.NoFill);
        // The manager can be looked up only once the services are installed, so the counting popup
        // goes in after the start.
        Service<AdsManager>().notConnectedPopup = notConnected;
    }

    public void Dispose() => host.Dispose();

    private AdsManager Ads => Service<AdsManager>();

    /// <summary>
    /// Sets the outcome and the presenter before the request, since nothing loads while no
    /// presenter is there. It returns only when a video is ready, so it cannot be used for an
    /// outcome without fill.
    /// </summary>
    private void LoadVideo(VideoOutcome outcome)
    {
        VideoNetwork.NextOutcome = outcome;
        VideoNetwork.presenter = presenter;
        VideoNetwork.LoadRewardedVideo(Ads.rewardedAdUnitId);
        host.Driver.RunUntil(() => VideoNetwork.IsRewardedVideoReady(Ads.rewardedAdUnitId), 5f, "a loaded video");
    }

    /// <summary>
    /// Returns whether the manager took the request. The second argument reaches the presenter as
    /// the placement, the third reaches analytics as ad_name.
    /// </summary>
    private bool Show() => Ads.ShowVideoAd(() => rewards++, "SpinWheel", "spinWheel");

    /// <summary>
    /// Integers are read back from the file as boxed longs, so the cast has to be to long; unboxing
    /// to int would throw.
    /// </summary>
    private IEnumerable<long> AdStates() => host.AnalyticsEvents().Where(e => e.Name == "ad_view").Select(e => (long)e["ad_state"]);

    [Fact]
    public void No_video_loads_while_nothing_can_present_one()
    {
        var settings = VideoSettings.Load(Path.Join(GameTestHost.ContentRoot, "services", "videos.json"));
        // A network of its own that is given no presenter, so the one the host's manager uses
        // plays no part.
        var network = new DesktopVideoNetwork(Service<Gullcrest.Game.Core.Services.ProjectAsyncProccesor>(), settings);
        var loaded = false;
        network.OnRewardedVideoLoaded += () => loaded = true;

        network.LoadRewardedVideo(Ads.rewardedAdUnitId);
        // Runs five seconds past the configured load time, so a missing video is not just one that
        // is still loading.
        host.Driver.RunFor(settings.loadSeconds + 5);

        Assert.False(loaded || network.IsRewardedVideoReady(Ads.rewardedAdUnitId));
    }

    [Fact]
    public void A_watched_video_pays_once_a_frame_after_the_reward_and_reports_state_1()
    {
        LoadVideo(VideoOutcome.Watched);
        Assert.True(Ads.adReady);

        Assert.True(Show());
        Assert.Equal("SpinWheel", presenter.Placements.Single());
        presenter.Close(watchedToEnd: true);
        // Closing the video does not pay within the call; the reward callback runs in the next
        // frame.
        Assert.Equal(0, rewards);
        host.Driver.Frame();
        Assert.Equal(1, rewards);
        // Goes past the five seconds after which an unrewarded close reports state 0, so a second
        // report or payment would show up below.
        host.Driver.RunFor(6f);

        Assert.Equal(1, rewards);
        Assert.Equal(new[] { 1L }, AdStates());
        var view = host.AnalyticsEvents().Single();
        Assert.Equal(new[] { "ad_type", "ad_name", "ad_state", "level", "is_tutorial", "hard_currency" }, view.Parameters.Select(p => p.Name));
        Assert.Equal(("REWARDED", "spinWheel"), (view["ad_type"], view["ad_name"]));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_reports_state_0_five_seconds_after_the_close()
    {
        LoadVideo(VideoOutcome.Watched);
        Show();

        presenter.Close(watchedToEnd: false);
        // 4.9 seconds and then 0.3 more make 5.2, which brackets the five-second wait from both
        // sides.
        host.Driver.RunFor(4.9f);
        Assert.Empty(AdStates());
        host.Driver.RunFor(0.3f);

        Assert.Equal(new[] { 0L }, AdStates());
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_display_failure_reports_state_minus_1_and_a_new_video_is_requested_at_once()
    {
        LoadVideo(VideoOutcome.DisplayFailure);

        // Show still returns true, as a video was ready; the failure comes afterwards and the
        // presenter is never asked.
        Assert.True(Show());
        host.Driver.Frames(2);
        Assert.Equal(new[] { -1L }, AdStates());
        Assert.Equal(0, rewards);
        Assert.Empty(presenter.Placements);

        // Nothing here requests another video, so it can only become ready through the manager's
        // own request after the failure.
        host.Driver.RunUntil(() => VideoNetwork.IsRewardedVideoReady(Ads.rewardedAdUnitId), 5f, "the next video");
    }

    [Fact]
    public void A_reward_later_than_five_seconds_after_the_close_reports_0_and_then_1_and_still_pays()
    {
        LoadVideo(VideoOutcome.LateReward);
        Show();

        presenter.Close(watchedToEnd: true);
        // At 5.5 seconds the wait for a reward has run out and state 0 is written; by 7 seconds
        // the late reward has added state 1 and paid.
        host.Driver.RunFor(5.5f);
        Assert.Equal(new[] { 0L }, AdStates());
        Assert.Equal(0, rewards);
        host.Driver.RunFor(1.5f);

        Assert.Equal(new[] { 0L, 1L }, AdStates());
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Without_fill_the_load_fails_once_and_is_not_asked_again_so_every_later_video_shows_not_connected()
    {
        using var log = Log.Capture();
        VideoNetwork.presenter = presenter;
        // Requested directly, because LoadVideo would wait for a video that never becomes ready.
        VideoNetwork.LoadRewardedVideo(Ads.rewardedAdUnitId);
        host.Driver.RunFor(5f);
        // From here on a request would succeed, so a video that is still not ready shows that no
        // request was repeated.
        VideoNetwork.NextOutcome = VideoOutcome.Watched;
        host.Driver.RunFor(5f);

        Assert.False(Ads.adReady);
        Assert.Contains("[VideoAds] Rewarded video load failed: " + DesktopVideoNetwork.NoFillError, log.Entries.Select(e => e.Message));
        Assert.False(Show());
        Assert.False(Show());
        Assert.Equal(2, notConnected.Shown);
        host.Driver.RunFor(6f);
        Assert.Empty(AdStates());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_currency_button_stays_off_after_a_press_and_adds_its_amount_only_after_a_watched_video(bool videoLoaded)
    {
        if (videoLoaded) LoadVideo(VideoOutcome.Watched);
        var gems = Service<PersistentCurrencies>().HardCurrency;
        var before = gems.Currency;
        var buttonObject = host.Runtime.CreateObject("GemsForVideo");
        // The start goes on meanwhile: the loading scene may hand over to the main scene and take the button with it.
        host.Runtime.Scenes.MarkPersistent(buttonObject);
        var button = buttonObject.AddComponent<Button>();
        buttonObject.AddComponent(new AddCurrencyAfterAdButton { persistentCurrency = gems, amount = 7, placementID = "Gems", analyticsID = "gemsButton" });
        host.Driver.Frame();

        buttonObject.GetComponent<AddCurrencyAfterAdButton>()!.Press();
        // Without a loaded video nothing was presented, and Close would throw.
        if (videoLoaded) presenter.Close(watchedToEnd: true);
        host.Driver.RunFor(1f);

        Assert.False(button.Interactable);
        // With a video the gems grow by 7 and the popup stays away; without one the gems stay as
        // they were and the popup shows once. The button is off in both cases.
        Assert.Equal(videoLoaded ? before + 7 : before, gems.Currency);
        Assert.Equal(videoLoaded ? 0 : 1, notConnected.Shown);
    }

    [Fact]
    public void The_offer_wall_only_says_it_is_gone()
    {
        // The capture starts before the manager is built, so warnings from its constructor would
        // count towards the two as well.
        using var log = Log.Capture();
        var wall = new OfferWallManager();

        wall.ShowOfferWall();

        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("[OfferWall]")));
        Assert.Contains("[OfferWall] Offerwall is no longer supported.", log.Entries.Select(e => e.Message));
    }

    private sealed class NotConnected : INotConnectedPopup
    {
        public int Shown { get; private set; }

        public void Show() => Shown++;
    }
}
