/*
 * Polls the marked button on each update and copies its interactable state onto the marker's
 * parts, touching them only when that state has changed.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>The marker on an alerted button: its visible parts show exactly while the button is interactable.</summary>
public sealed class AlertItem : Component
{
    public List<Component> components = new();
    public Button? button;
    public bool previousInteractable;

    /// <summary>
    /// MenuAlertManager calls this each time it takes a marker from a pool, so state left from an
    /// earlier button is overwritten.
    /// </summary>
    public void Initialize(Button markedButton)
    {
        button = markedButton;
        previousInteractable = markedButton.Interactable;
        ShowParts(previousInteractable);
    }

    protected override void Update()
    {
        if (button == null || button.Interactable == previousInteractable) return;
        previousInteractable = button.Interactable;
        ShowParts(previousInteractable);
    }

    private void ShowParts(bool shown)
    {
        foreach (var part in components) part.Enabled = shown;
    }
}
