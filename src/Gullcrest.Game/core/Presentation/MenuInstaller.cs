using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>Registers the services that live in the main scene's menus.</summary>
public sealed class MenuInstaller : ServiceInstaller
{
    public CrewSkillsMenu? crewSkillsMenu;
    public MenuAlertManager? menuAlertManager;

    public override void InstallServices()
    {
        ServiceLocator.Register(crewSkillsMenu);
        ServiceLocator.Register(menuAlertManager);
    }

    public override void UnInstallServices()
    {
        ServiceLocator.Unregister<CrewSkillsMenu>();
        ServiceLocator.Unregister<MenuAlertManager>();
    }
}
