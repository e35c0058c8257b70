using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Core.Services;

/// <summary>Registers a group of services; removes exactly those again when its context ends.</summary>
public abstract class ServiceInstaller : Component
{
    protected ServiceLocator? serviceLocator;

    public ServiceLocator ServiceLocator => serviceLocator ??= ServiceLocator.Current
        ?? throw new InvalidOperationException("No service registry exists yet.");

    public abstract void InstallServices();

    public virtual void UnInstallServices()
    {
    }
}
