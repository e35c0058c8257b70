using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Core.Services;

/// <summary>
/// The one registry of services, keyed by the simple name of the type a service was registered as. Each game
/// instance has its own: the current registry follows the flow that made it, so games in parallel tests never meet.
/// </summary>
public sealed class ServiceLocator
{
    private static readonly AsyncLocal<ServiceLocator?> current = new();

    private readonly Dictionary<string, IService> services = new();

    private ServiceLocator()
    {
    }

    public static ServiceLocator? Current => current.Value;

    public static void Initialize() => current.Value = new ServiceLocator();

    /// <summary>Drops the registry so the next project context starts from scratch (tests, process end).</summary>
    internal static void Reset() => current.Value = null;

    public T? Register<T>(T? service) where T : class, IService
    {
        if (service == null)
        {
            Log.Error("Attempted to register a null service");
            return null;
        }
        var key = typeof(T).Name;
        if (services.ContainsKey(key))
        {
            Log.Error($"Attempted to register service of type {key} which is already registered with the {nameof(ServiceLocator)}.");
            return null;
        }
        services.Add(key, service);
        return service;
    }

    public T Get<T>() where T : class, IService
    {
        var key = typeof(T).Name;
        if (!services.TryGetValue(key, out var service))
        {
            Log.Error($"{key} not registered with {nameof(ServiceLocator)}");
            throw new InvalidOperationException();
        }
        return (T)service;
    }

    /// <summary>The one registered service that implements <typeparamref name="T"/>, for code that may not name the service's type.</summary>
    public T GetImplementation<T>() where T : class
    {
        var found = services.Values.OfType<T>().ToList();
        if (found.Count != 1)
        {
            Log.Error($"{found.Count} services registered with {nameof(ServiceLocator)} implement {typeof(T).Name}, not one");
            throw new InvalidOperationException();
        }
        return found[0];
    }

    public bool IsRegistered<T>() where T : class, IService => services.ContainsKey(typeof(T).Name);

    public void Unregister<T>() where T : class, IService
    {
        var key = typeof(T).Name;
        if (!services.Remove(key))
            Log.Error($"Attempted to unregister service of type {key} which is not registered with the {nameof(ServiceLocator)}.");
    }

    // The argument is ignored on purpose: the entry is found by type alone.
    public void Unregister<T>(T service) where T : class, IService => Unregister<T>();
}
