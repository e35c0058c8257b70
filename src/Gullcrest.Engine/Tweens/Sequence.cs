namespace Gullcrest.Engine.Tweens;

/// <summary>A handle to a sequence; see <see cref="Tween"/> for what happens once it has finished.</summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly UseOf<SequenceTween> use;

    internal Sequence(SequenceTween core) => use = new UseOf<SequenceTween>(core);

    Tweener? ITweenHandle.Live => Live;

    public bool IsActive => Live != null;

    private SequenceTween? Live => use.Live;

    /// <summary>Places a tween or sequence at the current end of this sequence.</summary>
    public Sequence Append<T>(T tween) where T : struct, ITweenHandle
    {
        Editable().Append(ChildOf(tween));
        return this;
    }

    /// <summary>Places a tween or sequence at the start of the item placed last.</summary>
    public Sequence Join<T>(T tween) where T : struct, ITweenHandle
    {
        Editable().Join(ChildOf(tween));
        return this;
    }

    /// <summary>Places a tween or sequence at a time (seconds from the sequence's start, after its delay).</summary>
    public Sequence Insert<T>(float at, T tween) where T : struct, ITweenHandle
    {
        Editable().Insert(at, ChildOf(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Editable().AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Editable().AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        Editable().InsertCallback(at, callback);
        return this;
    }

    private SequenceTween Editable() => Live ?? throw new InvalidOperationException("The sequence has already finished.");

    private static Tweener ChildOf<T>(T handle) where T : struct, ITweenHandle =>
        handle.Live ?? throw new ArgumentException("The tween has already finished.", nameof(handle));
}
