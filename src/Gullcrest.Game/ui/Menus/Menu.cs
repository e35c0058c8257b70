using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A panel of the interface that a <see cref="MenuLoader"/> opens and closes; its buttons open it.</summary>
public class Menu : Component
{
    /// <summary>The buttons that open this menu; the first is the one tutorials point at.</summary>
    public List<Button> buttonsToLoadMenu = new();

    public MenuLoader? menuLoader;
    public Menu? previousLoadedMenu;

    /// <summary>True while the opening animation runs; the hand cursor waits for it.</summary>
    public bool loadingMenu;

    public virtual void Initialize()
    {
        foreach (var button in buttonsToLoadMenu)
        {
            // Unhook first so that initialising twice never opens the menu twice per press.
            button.OnClick -= Load;
            button.OnClick += Load;
        }
    }

    public virtual void Enable() => GameObject.SetActive(true);

    public virtual void Disable() => GameObject.SetActive(false);

    public virtual void InstantDisable() => GameObject.SetActive(false);

    /// <summary>Opens this menu, remembering the one it replaces.</summary>
    public void Load()
    {
        if (RequireLoader()) menuLoader!.UnLoadCurrentMenuAndLoadNewOne(this);
    }

    /// <summary>Closes this menu if it is the loaded one.</summary>
    public void UnLoad()
    {
        if (RequireLoader()) menuLoader!.UnLoadMenu(this);
    }

    /// <summary>The nearest menu on the object or one of its ancestors.</summary>
    public static Menu? GetMenu(GameObject gameObject)
    {
        for (var node = gameObject; node != null; node = node.Parent)
            if (node.GetComponent<Menu>() is { } menu) return menu;
        return null;
    }

    /// <summary>
    /// The menus on the object and its ancestors, nearest first. A menu on the object itself lies at depth 0 and
    /// always counts; with <paramref name="maxVerticalDepth"/> other than -1, at most that many enclosing menus follow.
    /// </summary>
    public static List<Menu> GetObjectParentMenus(GameObject gameObject, int maxVerticalDepth)
    {
        var menus = new List<Menu>();
        if (gameObject.GetComponent<Menu>() is { } own) menus.Add(own);
        var enclosing = 0;
        for (var node = gameObject.Parent; node != null; node = node.Parent)
        {
            if (maxVerticalDepth != -1 && enclosing >= maxVerticalDepth) break;
            if (node.GetComponent<Menu>() is not { } menu) continue;
            menus.Add(menu);
            enclosing++;
        }
        return menus;
    }

    private bool RequireLoader()
    {
        if (menuLoader != null) return true;
        Log.Error($"The menu \"{Name}\" belongs to no menu loader, so it cannot open or close.");
        return false;
    }
}
