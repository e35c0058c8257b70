using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Tweens;

/// <summary>
/// Settings and controls that tweens and sequences share. Timing settings (delay, loops, time kind) must come
/// before the tween starts and before it joins a sequence, because a sequence lays out its children by them.
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, not negative.");
        if (TimingEditable(handle) is { } tween) tween.Delay = seconds;
        return handle;
    }

    /// <summary>Plays <paramref name="count"/> passes in all; -1 loops until killed.</summary>
    public static T SetLoops<T>(this T handle, int count, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a positive count, or -1 for endless.");
        if (TimingEditable(handle) is { } tween)
        {
            tween.Loops = count;
            tween.LoopType = type;
        }
        return handle;
    }

    /// <summary>Runs on unscaled time (ignoring the time scale and its cap) when true, on game time otherwise.</summary>
    public static T SetUpdate<T>(this T handle, bool unscaled) where T : struct, ITweenHandle
    {
        if (TimingEditable(handle) is { } tween) tween.Unscaled = unscaled;
        return handle;
    }

    /// <summary>Binds the tween to an object: it is dropped once the object is destroyed, and killed with it.</summary>
    public static T SetTarget<T>(this T handle, GameObject target) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(target);
        if (handle.Live is { } tween)
        {
            tween.TargetObject = target;
            tween.TargetComponent = null;
        }
        return handle;
    }

    /// <summary>Binds the tween to a component and its object: it is dropped once either is destroyed.</summary>
    public static T SetTarget<T>(this T handle, Component target) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(target);
        if (handle.Live is { } tween)
        {
            tween.TargetObject = target.GameObject;
            tween.TargetComponent = target;
        }
        return handle;
    }

    /// <summary>Runs once when the tween reaches its end or is completed; never when it is killed or dropped.</summary>
    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween) tween.Completed = callback;
        return handle;
    }

    /// <summary>Runs every time the tween renders a new value.</summary>
    public static T OnUpdate<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween) tween.Updated = callback;
        return handle;
    }

    /// <summary>Stops the tween where it is, or, with <paramref name="complete"/>, as <see cref="Complete{T}"/>.</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween) tween.Owner.Stop(tween, complete);
    }

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public static void Complete<T>(this T handle) where T : struct, ITweenHandle => handle.Kill(complete: true);

    private static Tweener? TimingEditable<T>(T handle) where T : struct, ITweenHandle
    {
        var tween = handle.Live;
        if (tween != null && (tween.HasStarted || tween.State == TweenerState.Nested))
            throw new InvalidOperationException("A tween's timing cannot change once it has started or joined a sequence.");
        return tween;
    }
}
