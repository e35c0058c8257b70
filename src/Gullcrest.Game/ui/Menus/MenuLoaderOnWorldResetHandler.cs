/*
 * Subscribes to the player's world reset event for as long as the component lives and answers it
 * with LoadInitialMenu, which disables the loader's menus at once and enables the start menu, if
 * any.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>Returns the loader of its object to its start menu after every world reset.</summary>
public sealed class MenuLoaderOnWorldResetHandler : Component
{
    public MenuLoader? menuLoader;

    private ClickerPlayer? clickerPlayer;

    protected override void OnCreate()
    {
        // A loader assigned beforehand wins; the component on the same object is only the
        // fallback.
        menuLoader ??= GetComponent<MenuLoader>();
        clickerPlayer = ServiceLocator.Current!.Get<ClickerPlayer>();
        clickerPlayer.OnWorldReseted += OnWorldReseted;
    }

    protected override void OnDestroy()
    {
        if (clickerPlayer != null) clickerPlayer.OnWorldReseted -= OnWorldReseted;
    }

    private void OnWorldReseted() => menuLoader?.LoadInitialMenu();
}
