/*
 * Turns a subclass's condition into start and pause calls on the shared MenuAlertManager; nothing
 * polls, so the condition is read again when CheckStatus is called, as ShopItemAlert does from its
 * row's value event.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>Keeps a button's alert in step with a condition of the button's own kind.</summary>
public abstract class ButtonAlert : Component
{
    public Button? button;
    public MenuAlertManager? menuAlertManager;

    protected override void OnCreate() => Initialize();

    public virtual void Initialize()
    {
        button ??= GetComponent<Button>();
        menuAlertManager = ServiceLocator.Current!.Get<MenuAlertManager>();
    }

    public abstract bool GetAlertCondition();

    /// <summary>
    /// Repeating this with an unchanged condition adds no second marker, as the manager skips a
    /// button that has one.
    /// </summary>
    public void CheckStatus()
    {
        if (GetAlertCondition()) StartAlert();
        else PauseAlert();
    }

    /// <summary>
    /// Depth -1 sets no limit, and a click leaves the alert running until PauseAlert.
    /// </summary>
    public virtual void StartAlert() =>
        menuAlertManager!.StartAlertOnButton(RequireButton(), removeOnClick: false, showEdgeFlag: true, maxLateralDepth: -1, maxVerticalDepth: -1);

    public void PauseAlert() => menuAlertManager!.PauseAlertOnButton(RequireButton());

    private Button RequireButton() => button ?? throw new InvalidOperationException($"The alert on \"{Name}\" has no button.");
}
