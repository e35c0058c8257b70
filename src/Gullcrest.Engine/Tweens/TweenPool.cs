using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Tweens;

/// <summary>
/// Finished tweens and sequences kept for reuse, so that steady tweening allocates nothing. The capacities are
/// the numbers made up front; beyond them new instances are made and the capacity grows.
/// </summary>
internal sealed class TweenPool
{
    private readonly Stack<ValueTween> tweens = new();
    private readonly Stack<SequenceTween> sequences = new();
    private int tweenCapacity;
    private int sequenceCapacity;
    private int tweensMade;
    private int sequencesMade;

    internal bool Recycle { get; private set; } = true;
    internal bool VerboseLogging { get; private set; }

    /// <summary>Instances made since the start, in use or pooled.</summary>
    internal int InstancesMade => tweensMade + sequencesMade;

    internal int PooledCount => tweens.Count + sequences.Count;

    internal void Configure(bool recycle, bool verboseLogging, int tweenRoom, int sequenceRoom)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweenRoom);
        ArgumentOutOfRangeException.ThrowIfNegative(sequenceRoom);
        Recycle = recycle;
        VerboseLogging = verboseLogging;
        tweenCapacity = Math.Max(tweenCapacity, tweenRoom);
        sequenceCapacity = Math.Max(sequenceCapacity, sequenceRoom);
        if (!recycle) return;
        while (tweensMade < tweenCapacity) Prefill(tweens, ref tweensMade);
        while (sequencesMade < sequenceCapacity) Prefill(sequences, ref sequencesMade);
    }

    internal ValueTween RentTween() => Rent(tweens, ref tweensMade, ref tweenCapacity, "tweens");

    internal SequenceTween RentSequence() => Rent(sequences, ref sequencesMade, ref sequenceCapacity, "sequences");

    /// <summary>Takes back a retired instance; without recycling it is only cleared and left to the collector.</summary>
    internal void Return(Tweener tweener)
    {
        tweener.Reset(this);
        tweener.State = TweenerState.Pooled;
        if (!Recycle) return;
        if (tweener is SequenceTween sequence) sequences.Push(sequence);
        else tweens.Push((ValueTween)tweener);
    }

    private static void Prefill<T>(Stack<T> shelf, ref int made) where T : Tweener, new()
    {
        shelf.Push(new T());
        made++;
    }

    private T Rent<T>(Stack<T> shelf, ref int made, ref int capacity, string kind) where T : Tweener, new()
    {
        if (shelf.Count > 0) return shelf.Pop();
        made++;
        if (made > capacity)
        {
            capacity = Math.Max(capacity * 2, made);
            if (VerboseLogging) Log.Info($"Tween capacity raised to {capacity} {kind}.");
        }
        return new T();
    }
}
