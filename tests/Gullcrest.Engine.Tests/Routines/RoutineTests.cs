/*
 * Runs coroutine-style routines and scheduled calls on a real runtime and checks when they resume
 * and what stops them. Each test starts iterators on a host component, moves time on by calling
 * runtime.Step with chosen frame lengths, and then compares the shared journal, to which the
 * iterators add a line as they resume. The iterators at the end of the class are the reusable
 * scripts for this.
 */
using System.Collections;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;

namespace Gullcrest.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the runtime and the journal
    /// start fresh every time.
    /// </summary>
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> journal = new();
    private readonly Host host;

    public RoutineTests() => host = runtime.CreateObject("host").AddComponent<Host>();

    private sealed class Host : Component;

    private IEnumerator Steps()
    {
        journal.Add("begin");
        yield return Wait.Frame;
        journal.Add($"frame {runtime.Time.FrameCount}");
        yield return Wait.Seconds(1f);
        journal.Add($"scaled {runtime.Time.Time:0.00}");
        yield return Wait.UnscaledSeconds(1f);
        journal.Add($"unscaled {runtime.Time.UnscaledTime:0.00}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_on_frames_and_seconds()
    {
        host.StartRoutine(Steps());
        Assert.Equal(new[] { "begin" }, journal);

        for (var i = 0; i < 20; i++) runtime.Step(0.25f);

        // With 0.25 s steps the frame wait ends in step 1 at 0.25 s, the scaled second at 1.25 s,
        // and the unscaled second, counted from there, at 2.25 s.
        Assert.Equal(new[] { "begin", "frame 1", "scaled 1.25", "unscaled 2.25" }, journal);
    }

    [Fact]
    public void Unscaled_waits_ignore_a_stopped_clock_while_scaled_waits_do_not()
    {
        runtime.Time.TimeScale = 0;
        var scaled = host.StartRoutine(WaitThen(Wait.Seconds(0.5f), "scaled"));
        var unscaled = host.StartRoutine(WaitThen(Wait.UnscaledSeconds(0.5f), "unscaled"));
        for (var i = 0; i < 10; i++) runtime.Step(0.1f);

        // Ten steps add 1 s of unscaled time, enough for the 0.5 s wait, while scaled time stays
        // at zero and keeps the other routine waiting.
        Assert.Equal(new[] { "unscaled" }, journal);
        Assert.True(scaled.IsRunning);
        Assert.False(unscaled.IsRunning);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate parent")]
    public void A_routine_stops_for_good_when_its_host_leaves_the_active_tree(string how)
    {
        var parent = runtime.CreateObject("parent");
        var child = runtime.CreateObject("child", parent).AddComponent<Host>();
        var routine = child.StartRoutine(Forever());
        runtime.Step(0.01f);
        var countBefore = journal.Count;

        switch (how)
        {
            case "deactivate": child.GameObject.SetActive(false); break;
            case "destroy": child.GameObject.Destroy(); break;
            default: parent.SetActive(false); break;
        }
        runtime.Step(0.01f);
        // Reactivating both objects shows that the stop is permanent and not a pause. In the
        // destroy case this also calls SetActive on a destroyed object, which must not throw.
        child.GameObject.SetActive(true);
        parent.SetActive(true);
        runtime.Step(0.01f);

        Assert.False(routine.IsRunning);
        Assert.Equal(countBefore, journal.Count);
        Assert.Equal(0, runtime.Routines.RunningCount);
    }

    [Fact]
    public void Nested_routines_and_awaited_routines_finish_before_the_caller_goes_on()
    {
        var inner = host.StartRoutine(WaitThen(Wait.Seconds(0.3f), "inner"));
        host.StartRoutine(Outer(inner));
        for (var i = 0; i < 10; i++) runtime.Step(0.1f);

        // Nested ends in the first step and inner after about 0.3 s, so outer comes last only if
        // the caller waits for both.
        Assert.Equal(new[] { "nested", "inner", "outer" }, journal);
    }

    [Fact]
    public void Physics_waits_resume_after_the_physics_step_and_catch_up_on_long_frames()
    {
        host.StartRoutine(CountPhysicsSteps());
        runtime.Step(0.1f);

        // The single 0.1 s frame holds five physics steps, and the routine must resume after each
        // of them, not once per frame.
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void Delayed_calls_run_once_or_repeat_until_cancelled_and_die_with_their_component()
    {
        var count = 0;
        var repeats = 0;
        host.Schedule("once", 0.5f, () => count++);
        host.ScheduleRepeating("tick", 0.2f, 0.2f, () => repeats++);
        // Disabling the component does not stop its scheduled calls; cancelling them or destroying
        // the object does.
        host.Enabled = false;

        for (var i = 0; i < 10; i++) runtime.Step(0.1f);
        host.CancelScheduled("tick");
        for (var i = 0; i < 10; i++) runtime.Step(0.1f);
        host.Schedule("never", 0.1f, () => count += 100);
        host.GameObject.Destroy();
        for (var i = 0; i < 5; i++) runtime.Step(0.1f);

        Assert.Equal(1, count);
        // The repeats fall at 0.2, 0.4, 0.6, 0.8 and 1.0 s, all before the cancel after ten steps.
        Assert.Equal(5, repeats);
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            journal.Add("tick");
            yield return null;
        }
    }

    private IEnumerator WaitThen(Wait wait, string label)
    {
        yield return wait;
        journal.Add(label);
    }

    private IEnumerator Outer(Routine inner)
    {
        // Yielding an IEnumerator runs it to its end first, while yielding a Routine waits for one
        // that was started elsewhere.
        yield return Nested();
        yield return inner;
        journal.Add("outer");
    }

    private IEnumerator Nested()
    {
        yield return Wait.Frame;
        journal.Add("nested");
    }

    private IEnumerator CountPhysicsSteps()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            journal.Add("physics");
        }
    }
}
