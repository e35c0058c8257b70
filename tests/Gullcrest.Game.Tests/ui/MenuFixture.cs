/*
 * Wraps a ScreenFixture in short helpers that create objects, buttons, menus and a menu loader in
 * its runtime. A tree that must wake as a whole is built inside the Building scope, and disposing
 * the fixture disposes the screen beneath it.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui;

/// <summary>A bare runtime with a fresh registry, for building small menu trees by hand.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly ScreenFixture screen = new();

    public EngineRuntime Runtime => screen.Runtime;
    public HeadlessDriver Driver => screen.Driver;

    /// <summary>Objects made inside the scope wake together when it ends, fully configured.</summary>
    public IDisposable Building() => Runtime.Lifecycle.DeferCreation();

    public GameObject Node(string name, GameObject? parent = null) => Runtime.CreateObject(name, parent);

    public Button Button(string name, GameObject? parent = null) => Node(name, parent).AddComponent<Button>();

    public T Menu<T>(string name, GameObject? parent, params Button[] buttons) where T : Menu, new()
    {
        var menu = Node(name, parent).AddComponent<T>();
        // The tabs are added after the component is attached, so a menu that needs them on waking
        // has to be made inside Building.
        menu.buttonsToLoadMenu.AddRange(buttons);
        return menu;
    }

    public Menu Menu(string name, GameObject? parent, params Button[] buttons) => Menu<Menu>(name, parent, buttons);

    /// <summary>
    /// The loader's fields are filled before it is attached, so it already knows its menus and its
    /// start menu at that moment.
    /// </summary>
    public MenuLoader Loader(GameObject host, Menu? start, bool allowToUnloadAllMenus, params Menu[] menus) =>
        host.AddComponent(new MenuLoader { menuLoadedAtStart = start, allowToUnloadAllMenus = allowToUnloadAllMenus, menus = menus.ToList() });

    public void Dispose() => screen.Dispose();
}
