using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Ui.Popups;

/// <summary>Keeps track of the pop-ups that are open.</summary>
public sealed class PopupManager : IService;
