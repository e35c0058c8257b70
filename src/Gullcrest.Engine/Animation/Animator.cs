/*
 * Runs one state at a time: Update advances its clock, poses the object and moves on when a
 * non-looping state ends. Every state change goes through Enter, which then tries the triggers
 * still waiting, so one trigger can set off a chain of states within a single call.
 */
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Animation;

/// <summary>Plays an <see cref="AnimatorController"/>: triggers stay set until a transition uses them.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> triggers = new();
    private AnimatorState? current;
    private float elapsed;

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Runs on unscaled time, for menus that animate while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentStateName => current?.Name;

    public float NormalizedTime => current == null || current.Duration <= 0 ? 1f : Math.Min(1f, elapsed / current.Duration);

    public event Action<string>? StateEntered;

    public void SetTrigger(string trigger)
    {
        triggers.Add(trigger);
        ApplyTriggers();
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool IsInState(string name) => current?.Name == name;

    public void Play(string stateName)
    {
        if (Controller == null) throw new InvalidOperationException($"The animator on \"{Name}\" has no controller.");
        Enter(Controller.GetState(stateName));
    }

    protected override void OnEnable()
    {
        // A state survives disabling, so enabling again resumes it instead of restarting the
        // default.
        if (current == null && Controller != null) Play(Controller.DefaultState);
    }

    protected override void Update()
    {
        if (current == null) return;
        elapsed += (UnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime) * Speed;
        if (current.Loop && current.Duration > 0) elapsed %= current.Duration;
        current.Sample?.Invoke(GameObject, NormalizedTime);
        // The last pose is sampled before moving on, and Enter restarts the clock: with a duration
        // of 0.5, reaching 0.52 samples 1, then the next state starts at 0.
        if (!current.Loop && elapsed >= current.Duration && current.Next != null) Play(current.Next);
    }

    private void ApplyTriggers()
    {
        if (Controller == null || current == null) return;
        var target = Controller.FindTransition(current.Name, triggers, out var used);
        if (target == null) return;
        // Removed before Play, because Enter calls back here and would otherwise find the same
        // trigger still set.
        triggers.Remove(used!);
        Play(target);
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        elapsed = 0;
        state.Sample?.Invoke(GameObject, 0f);
        StateEntered?.Invoke(state.Name);
        ApplyTriggers();
    }
}
