using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>Designer settings of the tavern boss event.</summary>
public sealed class TavernAttributes : IService;
