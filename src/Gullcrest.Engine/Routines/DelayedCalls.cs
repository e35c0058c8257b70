/*
 * Each call is stored with an absolute due time on the scaled clock, and RunDue fires those whose
 * time has come. Calls are matched by owner and name; several may share both, and Cancel then
 * removes them together.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Time;

namespace Gullcrest.Engine.Routines;

/// <summary>Named calls that run after some scaled seconds, once or repeatedly, until cancelled or their component is destroyed.</summary>
public sealed class DelayedCalls
{
    private readonly GameTime time;
    private readonly List<DelayedCall> calls = new();
    private readonly List<DelayedCall> due = new();

    internal DelayedCalls(GameTime time) => this.time = time;

    internal void Add(Component owner, string name, float seconds, float interval, Action action) =>
        calls.Add(new DelayedCall(owner, name, time.Time + seconds, interval, action));

    internal void Cancel(Component owner, string name) => calls.RemoveAll(c => c.Owner == owner && c.Name == name);

    internal void CancelAll(Component owner) => calls.RemoveAll(c => c.Owner == owner);

    internal bool IsScheduled(Component owner, string name) => calls.Exists(c => c.Owner == owner && c.Name == name);

    internal void RunDue()
    {
        // The pass works from a snapshot because an action may add or cancel calls, and changing a
        // list while enumerating it throws.
        due.Clear();
        foreach (var call in calls)
            if (time.Time >= call.DueAt && !call.Owner.IsDestroyed) due.Add(call);
        foreach (var call in due)
        {
            // An action earlier in this pass may have cancelled this call.
            if (!calls.Contains(call)) continue;
            // A negative interval means run once. A repeat counts from its old due time, so
            // lateness does not add up: due at 2.0 with interval 0.5 and run at 2.1, it is next
            // due at 2.5. This happens before the action, so the action can cancel its own call or
            // add it anew.
            if (call.Interval >= 0) call.DueAt += Math.Max(call.Interval, 1e-4);
            else calls.Remove(call);
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private sealed class DelayedCall(Component owner, string name, double dueAt, float interval, Action action)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public double DueAt { get; set; } = dueAt;
        public float Interval { get; } = interval;
        public Action Action { get; } = action;
    }
}
