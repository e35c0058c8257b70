using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Ads;

/// <summary>Shows rewarded videos. Until a video provider exists, none is ever ready.</summary>
public sealed class AdsManager : IService
{
    public bool IsConstructed { get; private set; }

    public void Construct() => IsConstructed = true;

    public bool IsVideoReady() => false;
}
