namespace Gullcrest.Engine.Time;

/// <summary>Frame times of the running game: scaled for gameplay, unscaled for menus and timers that ignore pauses.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Scaled duration of the current frame, capped so a hitch never becomes a huge step.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Sum of scaled frame times since the start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the current physics step while physics runs.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0)) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Math.Min(unscaledDelta * timeScale, MaximumDeltaTime);
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}
