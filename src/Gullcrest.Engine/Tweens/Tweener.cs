using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Tweens;

/// <summary>How a tween that plays more than once starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass plays from the start to the end.</summary>
    Restart,

    /// <summary>Passes alternate: forwards, then backwards to the start.</summary>
    Yoyo,
}

internal enum TweenerState { Pooled, Running, Nested, Finished }

/// <summary>
/// Timing shared by value tweens and sequences: an optional delay, then one or more passes of equal length
/// (-1 loops: endless). Time is kept as a position so that a sequence can place its children anywhere.
/// </summary>
internal abstract class Tweener
{
    private double elapsed;

    internal int Version { get; private set; }
    internal TweenService Owner { get; set; } = null!;
    internal TweenerState State { get; set; }
    internal bool HasStarted { get; private set; }
    internal long CreatedFrame { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal bool Unscaled { get; set; }
    internal GameObject? TargetObject { get; set; }
    internal Component? TargetComponent { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Updated { get; set; }

    /// <summary>The pass the tween rendered last.</summary>
    protected long CurrentPass { get; private set; }

    /// <summary>Length of one pass, without the delay.</summary>
    internal abstract float PassDuration { get; }

    internal bool IsEndless => Loops < 0;

    /// <summary>Delay plus every pass; only meaningful for a tween that ends.</summary>
    internal float FullDuration => Delay + PassDuration * Math.Max(Loops, 1);

    internal bool IsTargetDestroyed => TargetObject?.IsDestroyed == true || TargetComponent?.IsDestroyed == true;

    /// <summary>Moves the tween's own clock on; true once its last pass has ended.</summary>
    internal bool Advance(float deltaTime)
    {
        elapsed += deltaTime;
        return Goto(elapsed);
    }

    /// <summary>Renders the tween at a time measured from its creation (delay included); true at or past its end.</summary>
    internal bool Goto(double time)
    {
        if (time < Delay)
        {
            if (HasStarted) RenderPass(0, 0);
            return false;
        }
        EnsureStarted();
        var span = PassDuration;
        var intoPasses = time - Delay;
        // A pass of no length cannot loop: it ends at once, whatever its loop count.
        if (span <= 0 || (!IsEndless && intoPasses >= (double)span * Loops))
        {
            RenderPass(Math.Max(Loops, 1) - 1, span);
            return true;
        }
        var pass = (long)(intoPasses / span);
        RenderPass(pass, (float)(intoPasses - pass * (double)span));
        return false;
    }

    /// <summary>Renders the end of the last pass, or of the current pass for an endless tween.</summary>
    internal void JumpToEnd()
    {
        EnsureStarted();
        RenderPass(IsEndless ? CurrentPass : Math.Max(Loops, 1) - 1, PassDuration);
    }

    /// <summary>Ends the tween's current use; the service hands it back to the pool after the frame's update.</summary>
    internal void Retire()
    {
        Invalidate();
        State = TweenerState.Finished;
    }

    /// <summary>Makes every handle to this use of the instance stale.</summary>
    internal virtual void Invalidate() => Version++;

    /// <summary>Clears everything a caller set, so that a pooled instance starts like a new one.</summary>
    internal virtual void Reset(TweenPool pool)
    {
        elapsed = 0;
        HasStarted = false;
        CurrentPass = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        TargetObject = null;
        TargetComponent = null;
        Completed = null;
        Updated = null;
    }

    /// <summary>The start of the first pass: value tweens read their start value here.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at a position (0 to pass duration) of a pass.</summary>
    protected abstract void Render(long pass, float position);

    protected bool IsBackwardPass(long pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    /// <summary>Runs a caller's callback; a fault in it is logged and never stops the tweens.</summary>
    internal static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void EnsureStarted()
    {
        if (HasStarted) return;
        HasStarted = true;
        Begin();
    }

    private void RenderPass(long pass, float position)
    {
        Render(pass, position);
        CurrentPass = pass;
    }
}
