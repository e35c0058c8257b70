using System.Collections;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;

namespace Gullcrest.Game.Services.Ads;

/// <summary>
/// The desktop's own rewarded-video network: a video is ready a few seconds after it is asked for and plays on
/// whatever presenter the game gives it. The developer picks the outcome, so every branch can be seen.
/// A video finishes loading only once there is a presenter to play it, so without one the game makes no offer that needs a video.
/// </summary>
public sealed class DesktopVideoNetwork : IRewardedVideoSdk
{
    public const string NoFillError = "No fill";

    /// <summary>The screen that plays the videos; the video screen sets it.</summary>
    public IVideoPresenter? presenter;

    private readonly Component host;
    private readonly VideoSettings settings;
    private bool loading;
    private bool ready;

    public DesktopVideoNetwork(Component host, VideoSettings settings)
    {
        this.host = host;
        this.settings = settings;
    }

    /// <summary>What happens to the videos from now on; a developer switch.</summary>
    public VideoOutcome NextOutcome { get; set; }

    public event Action? OnSdkInitialized;
    public event Action? OnRewardedVideoLoaded;
    public event Action<string>? OnRewardedVideoLoadFailed;
    public event Action? OnRewardedVideoDisplayFailed;
    public event Action? OnRewardedVideoReceivedReward;
    public event Action? OnRewardedVideoHidden;

    public void InitializeSdk() => OnSdkInitialized?.Invoke();

    public void LoadRewardedVideo(string adUnitId)
    {
        if (loading || ready) return;
        loading = true;
        host.StartRoutine(Load());
    }

    public bool IsRewardedVideoReady(string adUnitId) => ready;

    public void ShowRewardedVideo(string adUnitId, string placementName)
    {
        if (!ready) return;
        ready = false;
        if (NextOutcome == VideoOutcome.DisplayFailure)
        {
            OnRewardedVideoDisplayFailed?.Invoke();
            return;
        }
        var lateReward = NextOutcome == VideoOutcome.LateReward;
        presenter!.Present(placementName, settings.videoSeconds, watched => Closed(watched, lateReward));
    }

    private IEnumerator Load()
    {
        yield return Wait.UnscaledSeconds(settings.loadSeconds);
        yield return Wait.Until(() => presenter != null);
        loading = false;
        if (NextOutcome == VideoOutcome.NoFill) OnRewardedVideoLoadFailed?.Invoke(NoFillError);
        else
        {
            ready = true;
            OnRewardedVideoLoaded?.Invoke();
        }
    }

    private void Closed(bool watched, bool lateReward)
    {
        if (watched && !lateReward) OnRewardedVideoReceivedReward?.Invoke();
        OnRewardedVideoHidden?.Invoke();
        if (watched && lateReward) host.StartRoutine(RewardLate());
    }

    private IEnumerator RewardLate()
    {
        yield return Wait.UnscaledSeconds(settings.lateRewardSeconds);
        OnRewardedVideoReceivedReward?.Invoke();
    }
}
