using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Core.Services;

/// <summary>Runs a scene's installers in their configured order, and uninstalls them in the same order when destroyed.</summary>
public abstract class ServiceContext : Component
{
    public ServiceLocator? serviceLocator;
    public ServiceInstaller[] serviceInstallers = Array.Empty<ServiceInstaller>();
    public bool servicesInstalled;

    public override int ExecutionOrder => ExecutionOrders.ServiceContext;

    public virtual void InstallServices()
    {
        serviceLocator = ServiceLocator.Current;
        foreach (var installer in serviceInstallers) installer.InstallServices();
        servicesInstalled = true;
    }

    public virtual void UninstallServices()
    {
        if (!servicesInstalled) return;
        foreach (var installer in serviceInstallers) installer.UnInstallServices();
    }

    protected override void OnDestroy() => UninstallServices();
}

/// <summary>Created once for the whole run: makes the registry and the project-wide services, then outlives every scene.</summary>
public sealed class ProjectContext : ServiceContext
{
    protected override void OnCreate()
    {
        if (ServiceLocator.Current != null)
        {
            // The scene that holds the project context was opened again; the first one stays in charge.
            GameObject.Destroy();
            return;
        }
        ServiceLocator.Initialize();
        Runtime.Scenes.MarkPersistent(GameObject);
        InstallServices();
    }
}

/// <summary>Installs the services of one scene when the scene starts.</summary>
public sealed class SceneContext : ServiceContext
{
    protected override void OnCreate() => InstallServices();
}
