namespace Gullcrest.Balance.Simulation;

public enum Stepping
{
    /// <summary>Steps as long as the next thing that can happen, and skips stretches of farming the same level.</summary>
    Fast,
    /// <summary>Every frame of the whole scene at 60 frames a second: the yardstick of the fast runs.</summary>
    EveryFrame,
}
