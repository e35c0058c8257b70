using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Ui.Confirmations;

/// <summary>Holds the one action that waits for the player's confirmation.</summary>
public sealed class StoredActionConfirmationManager : IService;
