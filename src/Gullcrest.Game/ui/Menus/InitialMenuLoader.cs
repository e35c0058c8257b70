using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>Returns the loader of its object to its start menu every time the object becomes active.</summary>
public sealed class InitialMenuLoader : Component
{
    public MenuLoader? menuLoader;

    protected override void OnEnable()
    {
        menuLoader ??= GetComponent<MenuLoader>();
        menuLoader?.LoadInitialMenu();
    }
}
