/*
 * Test component that turns lifecycle callbacks into text entries, which tests compare as an
 * ordered list. Components given the same Journal instance interleave their entries in call order;
 * one left with the default writes to a list of its own.
 */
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

    /// <summary>
    /// Reads Label and Journal at the time of the call, so changing either affects later entries
    /// only.
    /// </summary>
    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void Start() => Note("start");

    protected override void Update()
    {
        // Noted before the throw, so a failing update still leaves its entry in the journal.
        Note("update");
        if (ThrowOnUpdate) throw new InvalidOperationException("boom");
    }

    protected override void LateUpdate() => Note("late");
    protected override void FixedUpdate() => Note("fixed");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");
    protected override void OnApplicationQuit() => Note("quit");
}
