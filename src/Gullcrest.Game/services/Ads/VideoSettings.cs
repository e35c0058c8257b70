using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Ads;

/// <summary>Designer settings of rewarded videos and of the desktop's own video network.</summary>
public sealed class VideoSettings
{
    [JsonInclude] public string rewardedAdUnitId = "";

    /// <summary>Seconds until a requested video is ready.</summary>
    [JsonInclude] public float loadSeconds;

    /// <summary>Seconds a video plays before it counts as watched.</summary>
    [JsonInclude] public float videoSeconds;

    /// <summary>Seconds after the close at which a late reward arrives; longer than the close check, so both results show.</summary>
    [JsonInclude] public float lateRewardSeconds;

    public static VideoSettings Load(string path)
    {
        var settings = ContentFile.Load<VideoSettings>(path);
        if (string.IsNullOrWhiteSpace(settings.rewardedAdUnitId))
            throw new ContentException(path, nameof(rewardedAdUnitId), "must not be empty");
        if (!(settings.loadSeconds >= 0)) throw new ContentException(path, nameof(loadSeconds), "must be 0 or more");
        if (!(settings.videoSeconds > 0)) throw new ContentException(path, nameof(videoSeconds), "must be above 0");
        if (!(settings.lateRewardSeconds > AdsManager.ClosedCheckSeconds))
            throw new ContentException(path, nameof(lateRewardSeconds), $"must be above the {AdsManager.ClosedCheckSeconds} s close check");
        return settings;
    }
}
