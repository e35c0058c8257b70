using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Pooling;

/// <summary>
/// Keeps released objects for reuse. <c>onGet</c> prepares an object as it is handed out, <c>onRelease</c> resets it
/// as it comes back. Objects that <c>isGone</c> reports as dead (a destroyed scene object, say) are dropped,
/// never handed out again.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> create;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRelease;
    private readonly Predicate<T>? isGone;
    private readonly List<T> inactive = new();
    private readonly HashSet<T> handedOut = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, int initialSize = 0, Func<T, bool>? isGone = null)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        this.create = create;
        this.onGet = onGet;
        this.onRelease = onRelease;
        if (isGone != null) this.isGone = new Predicate<T>(isGone);
        for (var i = 0; i < initialSize; i++) inactive.Add(create());
    }

    /// <summary>Names the pool in its log lines.</summary>
    public string Name { get; init; } = typeof(T).Name;

    /// <summary>Objects handed out and not yet released (dead ones not counted).</summary>
    public int CountActive
    {
        get
        {
            if (isGone != null) handedOut.RemoveWhere(isGone);
            return handedOut.Count;
        }
    }

    /// <summary>Objects waiting in the pool (dead ones not counted).</summary>
    public int CountInactive
    {
        get
        {
            if (isGone != null) inactive.RemoveAll(isGone);
            return inactive.Count;
        }
    }

    public T Get()
    {
        var item = TakeLiveInactive() ?? create();
        handedOut.Add(item);
        onGet?.Invoke(item);
        return item;
    }

    /// <summary>Returns an object; one that is not out (released twice, or never taken) is logged and ignored.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!handedOut.Remove(item))
        {
            Log.Error($"Pool \"{Name}\": an object was released that is not out of the pool (released twice, or never taken from it).");
            return;
        }
        if (isGone?.Invoke(item) == true) return;
        onRelease?.Invoke(item);
        inactive.Add(item);
    }

    private T? TakeLiveInactive()
    {
        while (inactive.Count > 0)
        {
            var item = inactive[^1];
            inactive.RemoveAt(inactive.Count - 1);
            if (isGone?.Invoke(item) != true) return item;
        }
        return null;
    }
}
