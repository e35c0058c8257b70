/*
 * Holds the state of one routine, its stack of nested enumerators and its current wait, while
 * RoutineScheduler does the stepping.
 */
using System.Collections;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Routines;

/// <summary>A running step-wise procedure hosted by a component. Yielding another routine waits for it to end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Steps = new();

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Steps.Push(body);
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// WaitKind decides which of the fields below counts; the others may hold leftovers from
    /// earlier waits.
    /// </summary>
    internal RoutineWaitKind WaitKind { get; set; }
    internal long ResumeFrame { get; set; }
    internal double ResumeAt { get; set; }
    internal Func<bool>? ResumeWhen { get; set; }
    internal Routine? Awaited { get; set; }

    /// <summary>
    /// Final: nothing sets IsRunning back to true. The scheduler drops the routine in its next
    /// pass.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        Steps.Clear();
    }
}

internal enum RoutineWaitKind { Frame, ScaledTime, UnscaledTime, Condition, PhysicsStep, Routine }
