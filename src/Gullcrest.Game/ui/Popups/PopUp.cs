using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Ui.Popups;

/// <summary>A pop-up window: counts as open from its creation until its destruction.</summary>
public class PopUp : Component
{
    public PopupManager? popUpManager;

    protected override void OnCreate()
    {
        popUpManager = ServiceLocator.Current!.Get<PopupManager>();
        popUpManager.AddPopUp(GameObject);
    }

    protected override void OnDestroy() => popUpManager?.RemovePopUp(GameObject);

    /// <summary>Closes the window.</summary>
    public virtual void Destroy() => GameObject.Destroy();
}
