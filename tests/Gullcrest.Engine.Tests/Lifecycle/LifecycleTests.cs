/*
 * Pins down when the engine calls a component's callbacks and in which order. Recorder components
 * append entries such as "a.update" to one shared journal, the tests advance time with
 * runtime.Step, and the journal is compared with the expected sequence. Small private components
 * cover what a recorder does not, such as inherited callbacks or an action run during an update.
 * The step length matters: 0.05 s is long enough for fixed updates, while the shorter steps keep
 * them out of the expected entries.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Tests.Lifecycle;

public class LifecycleTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> journal = new();

    /// <summary>
    /// Recorders share the journal, so its entries show the order across components and objects,
    /// not just within one.
    /// </summary>
    private Recorder Add(GameObject target, string label, int order = 0) =>
        target.AddComponent(new Recorder { Journal = journal, Label = label, Order = order });

    [Fact]
    public void Callbacks_follow_creation_first_frame_frame_after_frame_and_destruction()
    {
        var host = runtime.CreateObject("host");
        Add(host, "a");
        // This step holds two fixed updates, which run after start and before the frame's single
        // update.
        runtime.Step(0.05f);
        host.Destroy();
        // Runs after Destroy to show that a destroyed component gets no further update.
        runtime.Step(0.01f);

        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.fixed", "a.fixed", "a.update", "a.late", "a.disable", "a.destroy" }, journal);
    }

    [Fact]
    public void Execution_order_beats_creation_order_in_every_phase()
    {
        // Creation is held back until the block ends, so all three components are known and can be
        // sorted before the first one wakes. Each is created and enabled before the next, which is
        // why the entries come in pairs.
        using (runtime.Lifecycle.DeferCreation())
        {
            var host = runtime.CreateObject("host");
            Add(host, "late", order: 10);
            Add(host, "early", order: -10);
            Add(host, "middle");
        }
        runtime.Step(0.01f);

        Assert.Equal(new[] { "early.create", "early.enable", "middle.create", "middle.enable", "late.create", "late.enable" }, journal.Take(6));
        Assert.Equal(new[] { "early.update", "middle.update", "late.update" }, journal.Where(e => e.EndsWith(".update")));
    }

    [Fact]
    public void Deferred_creation_lets_configuration_happen_before_the_component_wakes()
    {
        Recorder recorder;
        using (runtime.Lifecycle.DeferCreation())
        {
            recorder = Add(runtime.CreateObject("host"), "x");
            // Nothing has run yet, so the label set next is the one that the create callback
            // records.
            Assert.Empty(journal);
            recorder.Label = "configured";
        }
        Assert.Equal(new[] { "configured.create", "configured.enable" }, journal);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        var host = runtime.CreateObject("host");
        // Added first with the same order as the good one, so its exception comes before the good
        // update and would prevent it if it were not caught.
        Add(host, "bad").ThrowOnUpdate = true;
        Add(host, "good");
        // Capturing has to begin before the step, since the error is logged during it.
        using var log = Log.Capture();

        runtime.Step(0.01f);

        Assert.Contains("good.update", journal);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    private class Ticking : Component
    {
        public int Ticks;

        protected override void Update() => Ticks++;
    }

    /// <summary>
    /// Declares no Update of its own, so it ticks only if the engine also recognises an override
    /// made in a base class.
    /// </summary>
    private sealed class InheritsTicking : Ticking;

    /// <summary>
    /// Has a Start but no frame callback: it must still be started, though it has nothing to run in
    /// a frame.
    /// </summary>
    private sealed class Idle : Component
    {
        public bool HasStarted;

        protected override void Start() => HasStarted = true;
    }

    [Fact]
    public void A_frame_callback_inherited_from_a_base_class_runs_and_components_without_one_stay_out_of_the_way()
    {
        var host = runtime.CreateObject("host");
        var inherited = host.AddComponent<InheritsTicking>();
        var idle = host.AddComponent<Idle>();
        Add(host, "r");

        runtime.Step(0.01f);
        runtime.Step(0.01f);

        Assert.Equal(2, inherited.Ticks);
        Assert.True(idle.HasStarted);
        Assert.Equal(2, journal.Count(e => e == "r.update"));
    }

    [Fact]
    public void Hierarchy_activity_follows_every_ancestor_through_switches_moves_and_destruction()
    {
        var top = runtime.CreateObject("top");
        var middle = runtime.CreateObject("middle", top);
        var leaf = runtime.CreateObject("leaf", middle);
        var elsewhere = runtime.CreateObject("elsewhere");

        // An object is active in the hierarchy only while it and every ancestor are switched on.
        // Turning top back on is not enough while middle is off, since each object keeps its own
        // switch.
        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        middle.SetActive(false);
        top.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        middle.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        elsewhere.SetActive(false);
        // Activity follows the new parent at once: off under the inactive one, on again as a root
        // because the leaf itself was never switched off.
        leaf.SetParent(elsewhere);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);

        leaf.SetParent(middle);
        // Destroying the top takes the whole subtree with it, so the leaf two levels down is no
        // longer active.
        top.Destroy();
        Assert.False(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_creation_waits_for_first_activation()
    {
        var parent = runtime.CreateObject("parent");
        var child = runtime.CreateObject("child", parent);
        // Switched off before the component is added, so its creation has to wait for the first
        // activation. The journal stays empty until then.
        parent.SetActive(false);
        Add(child, "c");
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        runtime.Step(0.01f);
        parent.SetActive(false);
        // A frame with the parent switched off adds nothing after the disable entry.
        runtime.Step(0.01f);

        Assert.Equal(new[] { "c.create", "c.enable", "c.start", "c.update", "c.late", "c.disable" }, journal);
    }

    [Fact]
    public void A_component_created_during_a_frame_starts_before_its_first_frame_step_in_the_next_frame()
    {
        var host = runtime.CreateObject("host");
        runtime.Step(0.005f);
        // Added between two steps, so it takes no part in the first. Start then comes directly
        // before its first update, and the two steps of 0.005 s are too short together for a fixed
        // update.
        Add(host, "n");
        runtime.Step(0.005f);

        Assert.Equal(new[] { "n.create", "n.enable", "n.start", "n.update", "n.late" }, journal);
    }

    [Fact]
    public void A_component_starts_once_in_the_first_frame_it_is_enabled_in_execution_order_however_often_it_was_switched_before()
    {
        var shown = runtime.CreateObject("shown");
        var hidden = runtime.CreateObject("hidden");
        hidden.SetActive(false);
        var late = Add(shown, "late", order: 5);
        Add(hidden, "waits");
        var early = Add(shown, "early", order: -5);
        late.Enabled = false;
        late.Enabled = true;
        early.Enabled = false;
        // Only the late component is enabled in an active object here, so it alone starts in this
        // frame despite its higher order. The other two start in the next frame, with order -5
        // before 0.
        runtime.Step(0.005f);
        early.Enabled = true;
        early.Enabled = false;
        early.Enabled = true;
        hidden.SetActive(true);
        runtime.Step(0.005f);
        runtime.Step(0.005f);

        Assert.Equal(new[] { "late.start", "early.start", "waits.start" }, journal.Where(e => e.EndsWith(".start")));
        // Three frames ran; the other two components missed the first, so they have two updates
        // each.
        Assert.Equal(3, journal.Count(e => e == "late.update"));
        Assert.Equal(2, journal.Count(e => e == "early.update"));
        Assert.Equal(2, journal.Count(e => e == "waits.update"));
    }

    [Fact]
    public void Destroyed_objects_are_skipped_for_the_rest_of_the_frame()
    {
        var victim = runtime.CreateObject("victim");
        Add(victim, "v");
        var killer = runtime.CreateObject("killer");
        // Order -1 puts the killer's update before the victim's although it was created later, so
        // the victim is destroyed while its own update is still due in the same frame.
        killer.AddComponent(new ActionOnUpdate(() => victim.Destroy()) { Order = -1 });
        runtime.Step(0.01f);

        Assert.DoesNotContain("v.update", journal);
        Assert.Equal("v.destroy", journal[^1]);
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component()
    {
        Add(runtime.CreateObject("a"), "a");
        var inactive = runtime.CreateObject("b");
        Add(inactive, "b");
        inactive.SetActive(false);
        // Drops the entries from creation and deactivation so that only the notifications are
        // compared. The inactive object must receive them too.
        journal.Clear();

        runtime.NotifyPause(true);
        runtime.NotifyQuit();

        Assert.Equal(new[] { "a.pause", "b.pause", "a.quit", "b.quit" }, journal);
    }

    private sealed class ActionOnUpdate(Action action) : Component
    {
        public int Order { get; init; }
        public override int ExecutionOrder => Order;
        protected override void Update() => action();
    }
}
