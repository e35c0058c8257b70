/*
 * Switches between the menus of one group through a routine, so the next menu opens only once the
 * object of the old one has gone inactive in the hierarchy. The public load and unload methods all
 * funnel into SwitchMenu, which updates LoadedMenu as its last step. LoadInitialMenu bypasses the
 * routine and sets the state at once.
 */
using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>Owns a group of menus of which at most one is open; closes the open one before opening another.</summary>
public sealed class MenuLoader : Component
{
    public Menu? menuLoadedAtStart;
    public List<Menu> menus = new();
    public bool allowToUnloadAllMenus;

    public Menu? LoadedMenu { get; private set; }

    public override int ExecutionOrder => ExecutionOrders.MenuLoader;

    protected override void OnCreate()
    {
        foreach (var menu in menus)
        {
            menu.menuLoader = this;
            menu.Initialize();
        }
        // Comes after the loop, so each menu has its loader and is initialised before one is
        // enabled.
        LoadInitialMenu();
    }

    public void LoadInitialMenu()
    {
        foreach (var menu in menus) menu.InstantDisable();
        menuLoadedAtStart?.Enable();
        LoadedMenu = menuLoadedAtStart;
    }

    public void UnLoadActiveMenu() => Switch(null, savePrevious: false);

    public void UnLoadCurrentMenuAndLoadNewOne(Menu menu) => Switch(menu, savePrevious: true);

    public void UnLoadMenu(Menu menu)
    {
        // A menu that is not the open one is left alone, so a late request cannot close its
        // successor.
        if (menu == LoadedMenu) Switch(null, savePrevious: false);
    }

    public void LoadPreviousMenu()
    {
        if (LoadedMenu == null)
        {
            Log.Error($"The menu loader \"{Name}\" was asked for the previous menu while no menu is open.");
            return;
        }
        // Not saving keeps the reopened menu's own back link, so going back twice walks further
        // back instead of bouncing between two menus.
        Switch(LoadedMenu.previousLoadedMenu, savePrevious: false);
    }

    private void Switch(Menu? menuToLoad, bool savePrevious) => StartRoutine(SwitchMenu(menuToLoad, savePrevious));

    private IEnumerator SwitchMenu(Menu? menuToLoad, bool savePrevious)
    {
        // With allowToUnloadAllMenus off, a switch that would leave nothing open ends here, before
        // anything is closed.
        if ((menuToLoad == null || menuToLoad == LoadedMenu) && !allowToUnloadAllMenus) yield break;
        if (LoadedMenu is { } closing)
        {
            closing.Disable();
            while (closing.GameObject.ActiveInHierarchy) yield return Wait.Frame;
        }
        // Pressing the button of the open menu closes it.
        if (menuToLoad == LoadedMenu) menuToLoad = null;
        if (menuToLoad != null)
        {
            // LoadedMenu still holds the menu just closed, which becomes the back link; assigning
            // it earlier would link the new menu to itself.
            if (savePrevious) menuToLoad.previousLoadedMenu = LoadedMenu;
            menuToLoad.Enable();
        }
        LoadedMenu = menuToLoad;
    }
}
