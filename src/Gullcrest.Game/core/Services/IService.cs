namespace Gullcrest.Game.Core.Services;

/// <summary>Marks an object that may be registered in the service registry.</summary>
public interface IService
{
}

/// <summary>A scene object that needs the whole registry and the loaded playthrough before it initialises.</summary>
public interface IPreparable
{
    void Prepare();
}

/// <summary>A scene object that must detach from long-lived assets when its scene ends.</summary>
public interface ITerminable
{
    void Terminate();
}
