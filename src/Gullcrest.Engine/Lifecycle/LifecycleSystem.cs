/*
 * Components move through flags that each callback path checks and sets: Wake marks them created,
 * CallEnable marks them enabled and queues them for RunStarts, and only started ones are reached
 * by the frame phases. Object and component changes elsewhere in the engine enter through the
 * On... methods and take effect at once, unless a creation scope holds the waking back.
 * Destruction has two steps: Destroy disables and marks the tree, and FlushDestruction later runs
 * the destroy callbacks and detaches it. Callbacks can re-enter this class at any point, so loops
 * that run them walk copies and flags are set before the call.
 */
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>
/// Keeps every live component in execution order and delivers the lifecycle callbacks:
/// creation, enable, first frame, frame, after-frame, physics step, disable and destruction.
/// </summary>
public sealed class LifecycleSystem
{
    /// <summary>
    /// Sorted by execution order, ties by creation index; InsertInOrder keeps it so, and the phase
    /// lists inherit the order through the snapshot.
    /// </summary>
    private readonly List<Component> components = new();
    private readonly List<Component> pendingCreation = new();
    private readonly List<GameObject> pendingDestruction = new();
    // Enabled since the last start pass and not started yet: most frames start nothing, and walking every component to learn it costs.
    private readonly List<Component> awaitingStart = new();
    private Component[] starting = Array.Empty<Component>();
    private Component[] snapshot = Array.Empty<Component>();
    private int snapshotCount;
    /// <summary>
    /// Set whenever the component list gains or loses an entry; the arrays are rebuilt only at the
    /// next phase or broadcast, so many changes cost one rebuild.
    /// </summary>
    private bool snapshotDirty;
    // Most components (interface elements) have no per-frame work; each frame phase walks only those that do.
    private readonly PhaseList updates = new(FramePhase.Update);
    private readonly PhaseList lateUpdates = new(FramePhase.LateUpdate);
    private readonly PhaseList fixedUpdates = new(FramePhase.FixedUpdate);
    private long nextCreationIndex;
    private int creationDeferrals;

    internal LifecycleSystem()
    {
    }

    public int ComponentCount => components.Count;

    /// <summary>
    /// Holds back the creation callbacks of every component added until the scope ends, so that objects built
    /// in code get all their configuration before they wake, as objects loaded from a scene file would.
    /// </summary>
    public IDisposable DeferCreation()
    {
        // Scopes nest by counting: only the end of the outermost one wakes the waiting components.
        creationDeferrals++;
        return new CreationScope(this);
    }

    internal void OnComponentAdded(Component component)
    {
        // The index grows with each component added, which makes the order of components with
        // equal execution order definite.
        component.CreationIndex = nextCreationIndex++;
        InsertInOrder(component);
        // On an inactive object outside a scope nothing is called; ActivateTree wakes the
        // component when the object first becomes active.
        if (creationDeferrals > 0) pendingCreation.Add(component);
        else if (component.GameObject.ActiveInHierarchy) Wake(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // Nothing is lost by returning here: Wake and ActivateTree read Enabled themselves when
        // the component's turn comes.
        if (!component.GameObject.ActiveInHierarchy || !component.Created) return;
        if (component.Enabled) CallEnable(component);
        else CallDisable(component);
    }

    internal void OnHierarchyActivityChanged(GameObject root, bool active)
    {
        if (active) ActivateTree(root);
        else DeactivateTree(root);
    }

    public void Destroy(GameObject gameObject)
    {
        // Descendants of a destroyed object are marked too, so destroying one of them afterwards
        // does not queue it a second time.
        if (gameObject.IsDestroyed) return;
        // Disable first, while the tree is still intact, then mark everything so this frame skips it.
        if (gameObject.ActiveInHierarchy) DeactivateTree(gameObject);
        MarkDestroyed(gameObject);
        pendingDestruction.Add(gameObject);
    }

    internal void RunStarts()
    {
        if (awaitingStart.Count == 0) return;
        // Those enabled by a start callback wait for the next frame's pass.
        awaitingStart.Sort(RunOrder);
        var count = awaitingStart.Count;
        // Grows to twice the need and is then reused: 5 waiting components give 10 slots, enough
        // for any later pass of up to 10.
        if (starting.Length < count) starting = new Component[count * 2];
        awaitingStart.CopyTo(starting);
        awaitingStart.Clear();
        for (var i = 0; i < count; i++)
        {
            var component = starting[i];
            starting[i] = null!;
            // A component disabled and enabled again before its start is queued twice, and Started
            // stops the second run. One that is inactive now is dropped, and CallEnable queues it
            // again later because Started is still false.
            if (component.Started || !component.IsActiveAndEnabled) continue;
            component.Started = true;
            Guard(component, static c => c.InvokeStart());
        }
    }

    internal void RunUpdates() => RunPhase(updates, static c => c.InvokeUpdate());
    internal void RunLateUpdates() => RunPhase(lateUpdates, static c => c.InvokeLateUpdate());
    internal void RunFixedUpdates() => RunPhase(fixedUpdates, static c => c.InvokeFixedUpdate());

    internal void Broadcast(Action<Component> callback)
    {
        RefreshSnapshot();
        for (var i = 0; i < snapshotCount; i++)
        {
            var component = snapshot[i];
            // Unlike the frame phases, this also reaches components that are disabled or not
            // started yet, as long as they were created.
            if (!component.DestroyCalled && component.Created) Guard(component, callback);
        }
    }

    internal void FlushDestruction()
    {
        // Destruction callbacks may destroy further objects; keep going until none is left.
        while (pendingDestruction.Count > 0)
        {
            // Callbacks may add to the pending list, so the loop walks a copy and the outer loop
            // picks up the additions.
            var batch = pendingDestruction.ToArray();
            pendingDestruction.Clear();
            foreach (var gameObject in batch)
            {
                CallDestroy(gameObject);
                gameObject.DetachFromParent();
            }
        }
    }

    private void RunPhase(PhaseList phase, Action<Component> callback)
    {
        RefreshSnapshot();
        for (var i = 0; i < phase.Count; i++)
        {
            var component = phase.Items[i];
            // Checked at the moment of the call, so a component disabled by an earlier callback in
            // the same phase is skipped although it is still in the list.
            if (component.Started && component.IsActiveAndEnabled) Guard(component, callback);
        }
    }

    private void ActivateTree(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        using (var components = RentedCopy<Component>.Of(gameObject.Components))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // Components held by a creation scope are left to EndCreationScope; waking them
                // here would run them before their configuration is complete.
                if (component.IsDestroyed || pendingCreation.Contains(component)) continue;
                if (!component.Created) Wake(component);
                else if (component.Enabled) CallEnable(component);
            }
        }
        using var children = RentedCopy<GameObject>.Of(gameObject.Children);
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i]);
    }

    private void DeactivateTree(GameObject gameObject)
    {
        using (var components = RentedCopy<Component>.Of(gameObject.Components))
        {
            for (var i = 0; i < components.Count; i++) CallDisable(components[i]);
        }
        using (var children = RentedCopy<GameObject>.Of(gameObject.Children))
        {
            // A child switched off by itself was already inactive, so its subtree has nothing to
            // disable.
            for (var i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf) DeactivateTree(children[i]);
        }
        gameObject.Runtime.Routines.StopAllOn(gameObject);
    }

    private void Wake(Component component)
    {
        // Set before the callback, so that a create callback that toggles its object's activity
        // does not wake the component again.
        component.Created = true;
        Guard(component, static c => c.InvokeCreate());
        // The create callback may have disabled, deactivated or destroyed the component, so all
        // three are asked afresh.
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed) CallEnable(component);
    }

    private void CallEnable(Component component)
    {
        // EnabledCalled pairs the callbacks: no second enable comes without a disable between, and
        // CallDisable does nothing unless an enable went before.
        if (component.EnabledCalled || component.IsDestroyed) return;
        component.EnabledCalled = true;
        if (!component.Started) awaitingStart.Add(component);
        Guard(component, static c => c.InvokeEnable());
    }

    private void CallDisable(Component component)
    {
        if (!component.EnabledCalled) return;
        component.EnabledCalled = false;
        Guard(component, static c => c.InvokeDisable());
    }

    private static void MarkDestroyed(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var child in gameObject.Children) MarkDestroyed(child);
    }

    private void CallDestroy(GameObject gameObject)
    {
        // Children go first, so a parent's destroy callbacks run after those of its whole subtree.
        foreach (var child in gameObject.Children.ToArray()) CallDestroy(child);
        foreach (var component in gameObject.Components.ToArray())
        {
            if (component.DestroyCalled) continue;
            component.DestroyCalled = true;
            // A component that never woke gets no destroy callback, but is still removed from the
            // lists below.
            if (component.Created) Guard(component, static c => c.InvokeDestroy());
            gameObject.Runtime.DelayedCalls.CancelAll(component);
            components.Remove(component);
            pendingCreation.Remove(component);
            snapshotDirty = true;
        }
        gameObject.Runtime.Routines.StopAllOn(gameObject);
    }

    private void EndCreationScope()
    {
        if (--creationDeferrals > 0) return;
        // Wakes in execution order across all objects built in the scope, not in the order they
        // were added.
        var batch = pendingCreation.OrderBy(c => c.ExecutionOrder).ThenBy(c => c.CreationIndex).ToArray();
        pendingCreation.Clear();
        foreach (var component in batch)
            if (!component.Created && !component.IsDestroyed && component.GameObject.ActiveInHierarchy) Wake(component);
    }

    private void InsertInOrder(Component component)
    {
        // Searches from the end and stops at an equal order, so newcomers follow their equals:
        // adding order 0 to 0, 0, 10 inserts at index 2.
        var index = components.Count;
        while (index > 0 && components[index - 1].ExecutionOrder > component.ExecutionOrder) index--;
        components.Insert(index, component);
        snapshotDirty = true;
    }

    /// <summary>
    /// List.Sort is not stable, so the creation index must decide ties explicitly.
    /// </summary>
    private static readonly Comparison<Component> RunOrder = static (a, b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.CreationIndex.CompareTo(b.CreationIndex);

    private void RefreshSnapshot()
    {
        if (!snapshotDirty) return;
        if (snapshot.Length < components.Count) snapshot = new Component[components.Count * 2];
        components.CopyTo(snapshot);
        // Clears leftover references so that removed components can be collected: going from 8
        // entries to 5 clears the 3 from index 5.
        Array.Clear(snapshot, components.Count, snapshotCount > components.Count ? snapshotCount - components.Count : 0);
        snapshotCount = components.Count;
        updates.Refill(snapshot, snapshotCount);
        lateUpdates.Refill(snapshot, snapshotCount);
        fixedUpdates.Refill(snapshot, snapshotCount);
        snapshotDirty = false;
    }

    /// <summary>
    /// An exception is logged and goes no further, so one failing component does not keep the
    /// others from their callbacks.
    /// </summary>
    private static void Guard(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private sealed class CreationScope(LifecycleSystem owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose must not lower the count again, or it would end another scope that
            // is still open.
            if (disposed) return;
            disposed = true;
            owner.EndCreationScope();
        }
    }
}
