using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Popups;

/// <summary>Holds the one action that waits for the player's confirmation.</summary>
public sealed class StoredActionConfirmationManager : IService
{
    public Action? storedAction;

    public void SetStoredAction(Action action) => storedAction = action;

    /// <summary>Runs the stored action once. It is taken out before it runs, so a second press while it runs finds nothing.</summary>
    public void Execute()
    {
        var action = storedAction;
        storedAction = null;
        if (action == null)
        {
            Log.Warning("A confirmation was pressed with no action waiting for it.");
            return;
        }
        action();
    }

    public void RemoveAction() => storedAction = null;
}
