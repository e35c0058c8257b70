using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Ads;

/// <summary>The offer wall, which paid gems for offers completed elsewhere. It is discontinued and only says so.</summary>
public sealed class OfferWallManager : IService
{
    public OfferWallManager() => Log.Warning("[OfferWall] The offer wall has been discontinued and is no longer available.");

    public void ShowOfferWall() => Log.Warning("[OfferWall] Offerwall is no longer supported.");
}
