/*
 * Follows one rewarded video from the gold boost window to the time shown on the battle button.
 * The test swaps in a scripted presenter, waits for a loaded video, watches it to the end, and
 * then moves the host clock to see the remaining time fall.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Upgrades.GoldBoost;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public sealed class GoldBoostWindowTests : IDisposable
{
    private readonly GameTestHost host = new();

    public GoldBoostWindowTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static Button ButtonIn(Engine.Lifecycle.GameObject root, string name) => root.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_watched_video_from_the_window_charges_an_hour_and_the_battle_button_shows_the_time_left()
    {
        var battleButton = host.Runtime.Scenes.Find("Battle")!.Find(GoldBoostWindow.ButtonName)!;
        battleButton.GetComponent<Button>()!.Click();
        var window = host.Runtime.Scenes.Find(GoldBoostWindow.WindowName)!;
        var screen = window.GetComponent<GoldBoostAdScreen>()!;
        Assert.Equal("Watch (5/5)", screen.buttonText!.Content);
        Assert.Equal("+1 h per video", screen.chargeSizeText!.Content);
        Assert.False(screen.remainingTimeText!.GameObject.ActiveSelf);

        var presenter = new ScriptedVideoPresenter();
        ServicesHost.VideoNetwork.presenter = presenter;
        // The watch button is pressed only once the ads manager reports a loaded video, since the
        // scripted presenter has nothing to close before one is shown.
        host.Driver.RunUntil(() => ServiceLocator.Current!.Get<AdsManager>().adReady, 10f, "a loaded video");
        ButtonIn(window, GoldBoostWindow.WatchButtonName).Click();
        presenter.Close(watchedToEnd: true);
        host.Driver.RunFor(1.1f);

        var manager = ServiceLocator.Current!.Get<GoldBoostManager>();
        Assert.True(manager.EffectActive);
        Assert.Equal("Watch (4/5)", screen.buttonText.Content);
        Assert.True(screen.remainingTimeText.GameObject.ActiveSelf);
        Assert.Equal("01:00:00", screen.remainingTimeText.Content);
        // One charged hour out of five one-hour videos gives 1 / 5 = 0.2.
        Assert.Equal(0.2f, screen.barFill!.FillAmount, 2);
        // Only the clock jump counts: 01:00:00 less 90 s is 00:58:30, although the driver also
        // runs 1.1 s of frames here and above. Those frames give the text time to refresh.
        host.Clock.Advance(TimeSpan.FromSeconds(90));
        host.Driver.RunFor(1.1f);
        Assert.Equal("00:58:30", battleButton.Find("TimeLeft")!.GetComponent<Text>()!.Content);
    }
}
