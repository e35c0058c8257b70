/*
 * Publishes three menu objects in the service locator and takes them out again, with the fields
 * filled by the scene's builder before installation.
 */
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Presentation;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>Registers the services that live in the main scene's menus.</summary>
public sealed class MenuInstaller : ServiceInstaller
{
    public CrewSkillsMenu? crewSkillsMenu;
    public MenuAlertManager? menuAlertManager;
    public StoreMenu? storeMenu;

    /// <summary>
    /// The type of each field becomes the key of its service, so changing a field's type also
    /// changes the type needed in UnInstallServices.
    /// </summary>
    public override void InstallServices()
    {
        ServiceLocator.Register(crewSkillsMenu);
        ServiceLocator.Register(menuAlertManager);
        ServiceLocator.Register(storeMenu);
    }

    public override void UnInstallServices()
    {
        ServiceLocator.Unregister<CrewSkillsMenu>();
        ServiceLocator.Unregister<MenuAlertManager>();
        ServiceLocator.Unregister<StoreMenu>();
    }
}
