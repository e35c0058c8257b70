/*
 * Drives coroutines whose bodies are enumerators kept on a per-routine stack, the innermost on
 * top. Starting a routine runs it at once to its first wait; after that, a frame pass and a
 * physics pass poll the list and advance the routines whose wait is over. Advancing turns the
 * yielded value into a wait kind plus the matching deadline, condition or awaited routine, which
 * the next pass checks. Stopping leaves a routine in the list until the end of a pass sweeps it
 * out.
 */
using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Time;

namespace Gullcrest.Engine.Routines;

/// <summary>Resumes routines in the frame phase after the frame steps, and physics waits after the physics step.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly List<Routine> routines = new();

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int RunningCount => routines.Count;

    public Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!host.GameObject.ActiveInHierarchy || host.IsDestroyed)
        {
            // A routine cannot start on an inactive object.
            Log.Error($"Routine could not be started because the object \"{host.Name}\" is inactive.");
            // The caller still gets a routine, already stopped, so another routine that yields it
            // is not held up.
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        // Runs the first step before returning, so the result may already have finished.
        Advance(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var routine in routines)
            if (routine.Host == host) routine.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var routine in routines)
            if (routine.Host.GameObject == gameObject) routine.Stop();
    }

    internal void ResumeFrameWaits() => Resume(physicsStep: false);

    internal void ResumePhysicsWaits() => Resume(physicsStep: true);

    private void Resume(bool physicsStep)
    {
        // Routines started during the pass join the end of the list and wait for the next one; none is removed until it ends.
        var count = routines.Count;
        // The fixed count bounds the pass: with 3 routines, one started meanwhile lands at index 3
        // and is not visited.
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsReady(routine, physicsStep)) Advance(routine);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsReady(Routine routine, bool physicsStep)
    {
        if (physicsStep) return routine.WaitKind == RoutineWaitKind.PhysicsStep;
        // Deadlines are polled: a wait until 2.5 with passes at 2.48 and 2.51 ends at 2.51. An
        // awaited routine that was stopped counts as over, just like one that ran out.
        return routine.WaitKind switch
        {
            RoutineWaitKind.Frame => time.FrameCount >= routine.ResumeFrame,
            RoutineWaitKind.ScaledTime => time.Time >= routine.ResumeAt,
            RoutineWaitKind.UnscaledTime => time.UnscaledTime >= routine.ResumeAt,
            RoutineWaitKind.Condition => SafeCheck(routine),
            RoutineWaitKind.Routine => !routine.Awaited!.IsRunning,
            _ => false,
        };
    }

    private static bool SafeCheck(Routine routine)
    {
        try
        {
            return routine.ResumeWhen!();
        }
        catch (Exception exception)
        {
            // A throwing condition ends its own routine only; the pass goes on.
            Log.Exception(exception);
            routine.Stop();
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        // Entering or leaving a nested enumerator costs no frame: the loop continues until
        // something yields a wait or the stack is empty.
        while (routine.IsRunning && routine.Steps.Count > 0)
        {
            var step = routine.Steps.Peek();
            bool moved;
            try
            {
                moved = step.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                routine.Stop();
                return;
            }
            // The step may have stopped its own routine, for example through StopAll, so its yield
            // is ignored.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Steps.Pop();
                continue;
            }
            if (step.Current is IEnumerator nested)
            {
                routine.Steps.Push(nested);
                continue;
            }
            SetWait(routine, step.Current);
            return;
        }
        routine.Stop();
    }

    private void SetWait(Routine routine, object? yielded)
    {
        switch (yielded)
        {
            case Wait.SecondsWait seconds:
                routine.WaitKind = seconds.Unscaled ? RoutineWaitKind.UnscaledTime : RoutineWaitKind.ScaledTime;
                routine.ResumeAt = (seconds.Unscaled ? time.UnscaledTime : time.Time) + seconds.Duration;
                break;
            case Wait.PhysicsWait:
                routine.WaitKind = RoutineWaitKind.PhysicsStep;
                break;
            case Wait.ConditionWait condition:
                routine.WaitKind = RoutineWaitKind.Condition;
                routine.ResumeWhen = condition.Condition;
                break;
            case Routine awaited:
                routine.WaitKind = RoutineWaitKind.Routine;
                routine.Awaited = awaited;
                break;
            // Null, Wait.Frame and unrecognised values wait one frame: yielded in frame 10, ready
            // from frame 11.
            default:
                routine.WaitKind = RoutineWaitKind.Frame;
                routine.ResumeFrame = time.FrameCount + 1;
                break;
        }
    }
}
