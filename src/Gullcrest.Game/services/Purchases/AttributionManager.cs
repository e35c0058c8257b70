using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>Receives the reports of store purchases.</summary>
public sealed class AttributionManager : IService;
