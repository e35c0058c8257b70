using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Engine.Tests;

/// <summary>A runtime over a throwaway data folder with in-memory preferences.</summary>
public static class TestRuntime
{
    public static EngineRuntime Create(TimeProvider? clock = null)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-tests", Guid.NewGuid().ToString("N")));
        return new EngineRuntime(folder, clock, preferences: new Preferences());
    }
}
