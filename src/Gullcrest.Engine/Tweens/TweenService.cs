using System.Numerics;
using System.Runtime.CompilerServices;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Time;

namespace Gullcrest.Engine.Tweens;

/// <summary>
/// Runs every tween and sequence once per frame, after the delayed calls and before the after-frame step.
/// A tween made during a frame renders its start in that frame and first moves on the next one, so that a
/// one-second tween ends one second after it was made.
/// </summary>
public sealed class TweenService
{
    private readonly GameTime time;
    private readonly TweenPool pool = new();
    private readonly List<Tweener> running = new();

    internal TweenService(GameTime time) => this.time = time;

    /// <summary>Tweens whose target object or component was destroyed are dropped without touching the target.</summary>
    public bool SafeMode { get; private set; } = true;

    public bool Recycle => pool.Recycle;
    public bool VerboseLogging => pool.VerboseLogging;

    /// <summary>The ease every new tween starts with.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences running on their own (their children not counted).</summary>
    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var tweener in running)
                if (tweener.State == TweenerState.Running) count++;
            return count;
        }
    }

    /// <summary>Instances made so far, in use or waiting in the pool; steady tweening keeps it still.</summary>
    public int InstancesMade => pool.InstancesMade;

    public int PooledCount => pool.PooledCount;

    /// <summary>Configures the service; the capacities are the tweens and sequences made up front.</summary>
    public void Setup(bool recycle, bool safeMode, bool verboseLogging, int tweenCapacity, int sequenceCapacity)
    {
        SafeMode = safeMode;
        pool.Configure(recycle, verboseLogging, tweenCapacity, sequenceCapacity);
        running.Capacity = Math.Max(running.Capacity, tweenCapacity + sequenceCapacity);
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(ValueKind.Float, Require(getter), Require(setter), null, false, new Vector4(endValue, 0, 0, 0), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(ValueKind.Vector2, Require(getter), Require(setter), null, false, new Vector4(endValue, 0, 0), duration);

    /// <summary>A four-part value, such as a colour as red, green, blue and alpha from 0 to 1.</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Start(ValueKind.Vector4, Require(getter), Require(setter), null, false, endValue, duration);

    /// <summary>
    /// The accessors receive <paramref name="target"/>, so static lambdas serve and nothing is allocated. A target
    /// that is a scene object or a component is bound as by <see cref="TweenSettings.SetTarget{T}(T, GameObject)"/>.
    /// </summary>
    public Tween To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        StartBound(target, ValueKind.Float, Require(getter), Require(setter), new Vector4(endValue, 0, 0, 0), duration);

    public Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        StartBound(target, ValueKind.Vector2, Require(getter), Require(setter), new Vector4(endValue, 0, 0), duration);

    public Tween To(object target, Func<object, Vector4> getter, Action<object, Vector4> setter, Vector4 endValue, float duration) =>
        StartBound(target, ValueKind.Vector4, Require(getter), Require(setter), endValue, duration);

    /// <summary>Runs an action once after some seconds, unscaled unless told otherwise; kill the handle to cancel it.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = true) =>
        Start(ValueKind.None, null, null, null, false, default, seconds).SetUpdate(unscaled).OnComplete(Require(action));

    public Sequence Sequence()
    {
        var sequence = pool.RentSequence();
        Launch(sequence);
        return new Sequence(sequence);
    }

    /// <summary>Kills (or completes) every running tween bound to the object, also those bound to its components.</summary>
    public int Kill(GameObject target, bool complete = false) => StopWhere(target, complete);

    /// <summary>Kills (or completes) every running tween bound to the component.</summary>
    public int Kill(Component target, bool complete = false) => StopWhere(target, complete);

    public int KillAll(bool complete = false) => StopWhere(null, complete);

    internal void Update()
    {
        var frame = time.FrameCount;
        // Tweens started by callbacks join the end of the list and get their first render in this same pass.
        for (var i = 0; i < running.Count; i++)
        {
            var tweener = running[i];
            if (tweener.State != TweenerState.Running) continue;
            if (SafeMode && tweener.IsTargetDestroyed)
            {
                Drop(tweener);
                continue;
            }
            var delta = tweener.CreatedFrame == frame ? 0f : tweener.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            Guarded(tweener, static (t, d) => t.Advance(d) && t.State == TweenerState.Running, delta);
        }
        ReturnRetired();
    }

    internal void Stop(Tweener tweener, bool complete)
    {
        if (tweener.State == TweenerState.Nested)
            throw new InvalidOperationException("A tween inside a sequence is killed or completed through its sequence.");
        if (tweener.State != TweenerState.Running) return;
        if (!complete) tweener.Retire();
        else if (SafeMode && tweener.IsTargetDestroyed) Drop(tweener);
        else Guarded(tweener, static (t, _) =>
        {
            t.JumpToEnd();
            return t.State == TweenerState.Running;
        }, 0);
    }

    /// <summary>Runs one step of a tween; a fault in its accessors is logged and ends the tween.</summary>
    private static void Guarded(Tweener tweener, Func<Tweener, float, bool> step, float delta)
    {
        bool finished;
        try
        {
            finished = step(tweener, delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tweener.Retire();
            return;
        }
        if (!finished) return;
        var completed = tweener.Completed;
        tweener.Retire();
        Tweener.Invoke(completed);
    }

    private int StopWhere(object? target, bool complete)
    {
        var count = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tweener = running[i];
            if (tweener.State != TweenerState.Running || !IsBoundTo(tweener, target)) continue;
            Stop(tweener, complete);
            count++;
        }
        return count;
    }

    private static bool IsBoundTo(Tweener tweener, object? target) =>
        target == null || ReferenceEquals(tweener.TargetObject, target) || ReferenceEquals(tweener.TargetComponent, target);

    private void Drop(Tweener tweener)
    {
        if (VerboseLogging) Log.Info($"Tween dropped: its target \"{tweener.TargetObject?.Name}\" was destroyed.");
        tweener.Retire();
    }

    private void ReturnRetired()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tweener = running[i];
            if (tweener.State == TweenerState.Running) running[kept++] = tweener;
            // Children of sequences leave the list here; they go back to the pool with their sequence.
            else if (tweener.State == TweenerState.Finished) pool.Return(tweener);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private Tween StartBound(object target, ValueKind kind, Delegate getter, Delegate setter, Vector4 endValue, float duration)
    {
        var tween = Start(kind, getter, setter, Require(target), true, endValue, duration);
        return target switch
        {
            Component component => tween.SetTarget(component),
            GameObject gameObject => tween.SetTarget(gameObject),
            _ => tween,
        };
    }

    private Tween Start(ValueKind kind, Delegate? getter, Delegate? setter, object? state, bool takesState, Vector4 endValue, float duration)
    {
        if (!(duration >= 0) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is a finite number of seconds, not negative.");
        var tween = pool.RentTween();
        tween.Bind(kind, getter, setter, state, takesState, endValue, duration);
        tween.Ease = DefaultEase;
        Launch(tween);
        return new Tween(tween);
    }

    private void Launch(Tweener tweener)
    {
        tweener.Owner = this;
        tweener.State = TweenerState.Running;
        tweener.CreatedFrame = time.FrameCount;
        running.Add(tweener);
    }

    private static T Require<T>(T value, [CallerArgumentExpression(nameof(value))] string? name = null) where T : class =>
        value ?? throw new ArgumentNullException(name);
}
