namespace Gullcrest.Engine.Tweens;

/// <summary>
/// Implemented by <see cref="Tween"/> and <see cref="Sequence"/>, so that the settings they share are written once
/// (<see cref="TweenSettings"/>).
/// </summary>
public interface ITweenHandle
{
    /// <summary>The tween this handle points at, or null once that tween has finished (its instance may be reused).</summary>
    internal Tweener? Live { get; }

    /// <summary>Running, waiting for its delay, or playing inside a running sequence.</summary>
    bool IsActive { get; }
}

/// <summary>
/// A handle to a value tween. Finished tweens are recycled, so a handle remembers which use of the instance it
/// belongs to: once its tween has finished, every call on the handle does nothing.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly UseOf<ValueTween> use;

    internal Tween(ValueTween core) => use = new UseOf<ValueTween>(core);

    Tweener? ITweenHandle.Live => Live;

    public bool IsActive => Live != null;

    private ValueTween? Live => use.Live;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } tween) tween.Ease = ease;
        return this;
    }
}

/// <summary>One use of a pooled instance: the instance while that use lasts, null once it has been retired.</summary>
internal readonly struct UseOf<T>(T instance) where T : Tweener
{
    private readonly int version = instance.Version;

    public T? Live => instance != null && instance.Version == version ? instance : null;
}
