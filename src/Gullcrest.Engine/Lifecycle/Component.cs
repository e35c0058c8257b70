using System.Collections;
using Gullcrest.Engine.Routines;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>
/// Behaviour attached to a scene object. Override the callbacks the object needs; each one is
/// guarded, so an exception is logged and never stops the other components.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public EngineRuntime Runtime => GameObject.Runtime;
    public RectTransform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>Components with a lower order run earlier in every phase; ties go by creation order.</summary>
    public virtual int ExecutionOrder => 0;

    internal long CreationIndex { get; set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool DestroyCalled { get; set; }

    /// <summary>Destroyed, or marked for destruction at the end of this frame.</summary>
    public bool IsDestroyed => DestroyCalled || GameObject.IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the tree.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    /// <summary>Once, when first created in an active object (or when its object first becomes active).</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame step in which the component is enabled.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>After every frame step and every routine resumed this frame.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void InvokeCreate() => OnCreate();
    internal void InvokeEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeDestroy() => OnDestroy();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Runs a routine on this component until its first wait; it stops when the object goes inactive or is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Runs an action once after some scaled seconds, unless cancelled by name or the component is destroyed.</summary>
    public void Schedule(string name, float seconds, Action action) => Runtime.DelayedCalls.Add(this, name, seconds, -1, action);

    public void ScheduleRepeating(string name, float seconds, float interval, Action action) =>
        Runtime.DelayedCalls.Add(this, name, seconds, interval, action);

    public void CancelScheduled(string name) => Runtime.DelayedCalls.Cancel(this, name);

    public void CancelAllScheduled() => Runtime.DelayedCalls.CancelAll(this);

    public bool IsScheduled(string name) => Runtime.DelayedCalls.IsScheduled(this, name);
}
