namespace Gullcrest.Balance.Simulation;

public enum Stepping
{
    /// <summary>Steps as long as the next thing that can happen, and skips stretches of farming the same level.</summary>
    Fast,
    /// <summary>Every frame at 60 frames a second, with coins flying as they do on screen: the yardstick of the fast runs.</summary>
    EveryFrame,
}
