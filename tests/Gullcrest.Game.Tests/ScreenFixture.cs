using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests;

/// <summary>
/// A bare headless runtime whose registry holds only the services a test provides, to mount one screen on:
/// no content, scenes or save files are loaded, so the screen builds in a moment and nothing else answers it.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public ScreenFixture()
    {
        ServiceLocator.Reset();
        ServiceLocator.Initialize();
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-screens", Guid.NewGuid().ToString("N")));
        Runtime = new EngineRuntime(folder, preferences: new Preferences());
        Driver = new HeadlessDriver(Runtime);
    }

    public EngineRuntime Runtime { get; }
    public HeadlessDriver Driver { get; }

    /// <summary>Puts a service (a real one or a stand-in) where the screen will look it up.</summary>
    public T Provide<T>(T service) where T : class, IService =>
        ServiceLocator.Current!.Register(service) ?? throw new InvalidOperationException($"{typeof(T).Name} is provided already.");

    public T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    /// <summary>Builds the screen and lets it wake.</summary>
    public GameObject Mount(Prefab screen)
    {
        var root = Runtime.Instantiate(screen);
        Driver.Frame();
        return root;
    }

    public void Dispose()
    {
        Runtime.Scenes.UnloadAll();
        ServiceLocator.Reset();
        Directory.Delete(Runtime.DataFolder.Path, recursive: true);
    }
}
