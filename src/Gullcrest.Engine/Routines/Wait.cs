namespace Gullcrest.Engine.Routines;

/// <summary>What a routine waits for before its next step. Yield one of these (or null for one frame).</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume right after the next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);

    public static Wait UnscaledSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class FrameWait : Wait;

    internal sealed class PhysicsWait : Wait;

    internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Unscaled { get; } = unscaled;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
