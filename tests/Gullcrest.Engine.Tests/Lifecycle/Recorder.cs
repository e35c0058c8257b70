using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Tests.Lifecycle;

/// <summary>Writes every callback it receives, tagged with its label, into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    public int Order { get; set; }
    public bool ThrowOnUpdate { get; set; }

    public override int ExecutionOrder => Order;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void Start() => Note("start");

    protected internal override void Update()
    {
        Note("update");
        if (ThrowOnUpdate) throw new InvalidOperationException("boom");
    }

    protected internal override void LateUpdate() => Note("late");
    protected internal override void FixedUpdate() => Note("fixed");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");
    protected internal override void OnApplicationQuit() => Note("quit");
}
