using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Animation;

/// <summary>One named state: a clip that poses the object over a duration, looping or moving on when it ends.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float duration = 0f, bool loop = false, Action<GameObject, float>? sample = null, string? next = null)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        Sample = sample;
        Next = next;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    /// <summary>Poses the object at a normalized time from 0 to 1.</summary>
    public Action<GameObject, float>? Sample { get; }

    /// <summary>State entered when a non-looping state ends.</summary>
    public string? Next { get; }
}

/// <summary>States and the triggers that move between them; shared by every animator that plays it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<(string? From, string Trigger, string To)> transitions = new();

    public AnimatorController(string defaultState) => DefaultState = defaultState;

    public string DefaultState { get; }

    public AnimatorController AddState(AnimatorState state)
    {
        states.Add(state.Name, state);
        return this;
    }

    /// <summary>A trigger that moves from a state (or from any state when <paramref name="from"/> is null) to another.</summary>
    public AnimatorController AddTransition(string? from, string trigger, string to)
    {
        transitions.Add((from, trigger, to));
        return this;
    }

    public AnimatorState GetState(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new KeyNotFoundException($"The animator has no state \"{name}\".");

    public bool HasState(string name) => states.ContainsKey(name);

    internal string? FindTransition(string current, IReadOnlyCollection<string> triggers, out string? trigger)
    {
        foreach (var (from, name, to) in transitions)
        {
            if ((from == null || from == current) && triggers.Contains(name))
            {
                trigger = name;
                return to;
            }
        }
        trigger = null;
        return null;
    }
}
