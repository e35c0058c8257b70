using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Ui.Confirmations;

/// <summary>The confirm and decline buttons of a confirmation window: run the stored action, or drop it.</summary>
public sealed class ConfirmStoredActionButton : Component
{
    public StoredActionConfirmationManager? storedActionConfirmationManager;

    protected override void OnCreate() =>
        storedActionConfirmationManager = ServiceLocator.Current!.Get<StoredActionConfirmationManager>();

    public void Confirm() => storedActionConfirmationManager!.Execute();

    public void Decline() => storedActionConfirmationManager!.RemoveAction();
}
