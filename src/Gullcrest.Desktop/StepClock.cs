using System.Diagnostics;

namespace Gullcrest.Desktop;

/// <summary>
/// Keeps the main loop at a number of steps a second by sleeping until the next one is due, where a frame
/// limiter that spins would keep a core busy for nothing.
/// </summary>
public sealed class StepClock
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextStep;
    private double lastStep;

    /// <summary>Seconds since the clock started.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next step is due and returns the seconds since the previous one.</summary>
    /// <param name="stepLength">Seconds from this step to the next.</param>
    public float WaitForStep(double stepLength)
    {
        var wait = nextStep - Now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        var now = Now;
        // A step that ran late moves the schedule instead of rushing the steps after it.
        nextStep = now - nextStep > stepLength ? now + stepLength : nextStep + stepLength;
        var elapsed = now - lastStep;
        lastStep = now;
        return (float)elapsed;
    }
}
