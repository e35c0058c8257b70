using System.Collections.Concurrent;
using System.Reflection;

namespace Gullcrest.Engine.Lifecycle;

internal enum FramePhase { Update, LateUpdate, FixedUpdate }

/// <summary>The components, in run order, whose type overrides the callback of one frame phase.</summary>
internal sealed class PhaseList(FramePhase phase)
{
    private static readonly ConcurrentDictionary<(Type, FramePhase), bool> Overrides = new();

    public Component[] Items { get; private set; } = Array.Empty<Component>();
    public int Count { get; private set; }

    /// <summary>Takes, in order, the components of the snapshot that have work in this phase.</summary>
    public void Refill(Component[] snapshot, int count)
    {
        if (Items.Length < count) Items = new Component[snapshot.Length];
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (HasWork(snapshot[i].GetType(), phase)) Items[kept++] = snapshot[i];
        Array.Clear(Items, kept, Math.Max(0, Count - kept));
        Count = kept;
    }

    public static bool HasWork(Type type, FramePhase phase) => Overrides.GetOrAdd((type, phase), static key =>
    {
        var method = key.Item1.GetMethod(key.Item2.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method == null || method.DeclaringType != typeof(Component);
    });
}
