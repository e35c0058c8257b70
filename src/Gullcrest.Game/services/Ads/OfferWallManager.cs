using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Ads;

/// <summary>The offer wall, which pays gems for offers completed elsewhere.</summary>
public sealed class OfferWallManager : IService;
