using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Ads;

/// <summary>Where rewarded videos come from; the desktop has none of its own yet.</summary>
public interface IRewardedVideoProvider
{
    bool IsReady(string placement);

    /// <summary>Shows a video and reports whether it was watched to the end.</summary>
    void Show(string placement, Action<bool> completed);
}

/// <summary>A provider that never has a video, so every offer falls back to what needs none.</summary>
public sealed class NoVideoProvider : IRewardedVideoProvider
{
    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<bool> completed) => completed(false);
}

/// <summary>Shows rewarded videos and grants their reward only when a video was watched to the end.</summary>
public sealed class AdsManager : IService
{
    public IRewardedVideoProvider provider = new NoVideoProvider();

    public bool IsConstructed { get; private set; }

    public void Construct() => IsConstructed = true;

    public bool IsVideoReady(string placement = "") => provider.IsReady(placement);

    public void ShowVideoAd(string placement, string analyticsName, Action onSuccess)
    {
        provider.Show(placement, watched =>
        {
            if (watched) onSuccess();
            else Log.Info($"The video \"{analyticsName}\" was not watched to the end; no reward.");
        });
    }
}
