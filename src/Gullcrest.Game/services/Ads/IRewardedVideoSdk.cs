namespace Gullcrest.Game.Services.Ads;

/// <summary>The rewarded-video network: it loads one video at a time for an ad unit and reports what happened.</summary>
public interface IRewardedVideoSdk
{
    event Action? OnSdkInitialized;
    event Action? OnRewardedVideoLoaded;
    event Action<string>? OnRewardedVideoLoadFailed;
    event Action? OnRewardedVideoDisplayFailed;
    event Action? OnRewardedVideoReceivedReward;
    event Action? OnRewardedVideoHidden;

    void InitializeSdk();
    void LoadRewardedVideo(string adUnitId);
    bool IsRewardedVideoReady(string adUnitId);
    void ShowRewardedVideo(string adUnitId, string placementName);
}

/// <summary>Tells the player that no video can be shown now. A screen implements it.</summary>
public interface INotConnectedPopup
{
    void Show();
}
