using System.Buffers;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>
/// A copy of a list in a pooled array, for walking a list that the callbacks on its items may change, without
/// allocating each time pooled objects are shown or hidden.
/// </summary>
internal readonly struct RentedCopy<T> : IDisposable where T : class
{
    private readonly T[] items;

    private RentedCopy(IReadOnlyList<T> source)
    {
        Count = source.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) items[i] = source[i];
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public static RentedCopy<T> Of(IReadOnlyList<T> source) => new(source);

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
