using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>The main scene's Shop tab, for whatever sends the player to the shop.</summary>
public sealed class StoreMenu : IService
{
    private readonly MenuLoader loader;
    private readonly Menu menu;

    public StoreMenu(MenuLoader loader, Menu menu)
    {
        this.loader = loader;
        this.menu = menu;
    }

    public void Open() => loader.UnLoadCurrentMenuAndLoadNewOne(menu);
}

/// <summary>A button that opens the Shop tab, such as the "+" beside the gem counter.</summary>
public sealed class OpenStoreButton : Component
{
    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += Press;
    }

    public void Press() => ServiceLocator.Current!.Get<StoreMenu>().Open();
}
