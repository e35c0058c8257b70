using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Analytics;

namespace Gullcrest.Game.Services.Ads;

/// <summary>
/// Shows rewarded videos and runs a video's success action only when the network reported the reward. Network
/// events only set fields and start routines; success actions and the "ad_view" report run on the frame loop a
/// frame later.
/// </summary>
public sealed class AdsManager : Component, IService
{
    public const float ClosedCheckSeconds = 5f;
    private const string Prefix = "[VideoAds] ";

    public string rewardedAdUnitId = "YOUR_REWARDED_AD_UNIT_ID";
    public INotConnectedPopup? notConnectedPopup;
    public bool adReady;

    public IRewardedVideoSdk sdk = null!;

    private AnalyticsManager? analyticsManager;
    private string analyticsID = "";
    private Action? onSuccess;
    private bool videoEnded;
    private Wait? waitForClosedEvent;

    /// <summary>Called by the project installer after registration.</summary>
    public void Construct()
    {
        analyticsManager = ServiceLocator.Current!.Get<AnalyticsManager>();
        waitForClosedEvent = Wait.UnscaledSeconds(ClosedCheckSeconds);
        sdk.OnSdkInitialized += OnSdkInitialized;
        sdk.InitializeSdk();
    }

    /// <summary>Shows a video for the placement; true when one is being shown.</summary>
    public bool ShowVideoAd(Action onSuccess, string placementName, string analyticsID)
    {
        Log.Info(Prefix + "Trying to load reward video...");
        videoEnded = false;
        if (!sdk.IsRewardedVideoReady(rewardedAdUnitId))
        {
            notConnectedPopup?.Show();
            return false;
        }
        this.onSuccess = onSuccess;
        this.analyticsID = analyticsID;
        sdk.ShowRewardedVideo(rewardedAdUnitId, placementName);
        return true;
    }

    private void OnSdkInitialized()
    {
        Log.Info(Prefix + "SDK initialised");
        sdk.OnRewardedVideoLoaded += OnLoaded;
        sdk.OnRewardedVideoLoadFailed += OnLoadFailed;
        sdk.OnRewardedVideoDisplayFailed += OnDisplayFailed;
        sdk.OnRewardedVideoReceivedReward += OnRewardReceived;
        sdk.OnRewardedVideoHidden += OnHidden;
        sdk.LoadRewardedVideo(rewardedAdUnitId);
    }

    private void OnLoaded()
    {
        adReady = true;
        Log.Info(Prefix + "Rewarded video loaded");
    }

    // No new request: a network without fill now is not asked again in this run.
    private void OnLoadFailed(string error)
    {
        adReady = false;
        Log.Info(Prefix + "Rewarded video load failed: " + error);
    }

    private void OnDisplayFailed()
    {
        StartRoutine(CompleteNextFrame(-1));
        Log.Info(Prefix + "Rewarded video failed");
        sdk.LoadRewardedVideo(rewardedAdUnitId);
    }

    private void OnRewardReceived()
    {
        videoEnded = true;
        Log.Info(Prefix + "Rewarded video ended");
        StartRoutine(CompleteNextFrame(1));
    }

    private void OnHidden()
    {
        StartRoutine(ClosedCheck());
        sdk.LoadRewardedVideo(rewardedAdUnitId);
    }

    // The reward may be reported after the close; only a close with no reward within the wait counts as closed.
    private IEnumerator ClosedCheck()
    {
        yield return waitForClosedEvent;
        if (videoEnded) yield break;
        Log.Info(Prefix + "Rewarded video closed");
        yield return Wait.Frame;
        Complete(0);
    }

    private IEnumerator CompleteNextFrame(int result)
    {
        yield return Wait.Frame;
        Complete(result);
    }

    private void Complete(int result)
    {
        if (result == 1)
        {
            Log.Info(Prefix + "Video ad closed succesfully");
            onSuccess?.Invoke();
        }
        Log.Info(Prefix + "Video ad analytics sent");
        analyticsManager!.SendEvent("ad_view",
            EventParameter.Text("ad_type", "REWARDED"),
            EventParameter.Text("ad_name", analyticsID),
            EventParameter.Integer("ad_state", result));
    }

    protected override void OnDestroy()
    {
        if (sdk == null) return;
        sdk.OnSdkInitialized -= OnSdkInitialized;
        sdk.OnRewardedVideoLoaded -= OnLoaded;
        sdk.OnRewardedVideoLoadFailed -= OnLoadFailed;
        sdk.OnRewardedVideoDisplayFailed -= OnDisplayFailed;
        sdk.OnRewardedVideoReceivedReward -= OnRewardReceived;
        sdk.OnRewardedVideoHidden -= OnHidden;
    }
}
