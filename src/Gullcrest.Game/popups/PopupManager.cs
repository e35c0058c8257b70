using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Popups;

/// <summary>Keeps track of the pop-up windows that are open; tutorials wait until none is.</summary>
public sealed class PopupManager : IService
{
    public List<GameObject> activePopUps = new();

    /// <summary>Raised when a pop-up closes; opening one raises nothing.</summary>
    public event Action? OnPopUpsChanged;

    public bool AnyPopUpActive => activePopUps.Count > 0;

    public void AddPopUp(GameObject popUp)
    {
        if (!activePopUps.Contains(popUp)) activePopUps.Add(popUp);
    }

    public void RemovePopUp(GameObject popUp)
    {
        if (activePopUps.Remove(popUp)) OnPopUpsChanged?.Invoke();
    }
}
