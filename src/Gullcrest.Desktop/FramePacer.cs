namespace Gullcrest.Desktop;

/// <summary>
/// Decides which of the game's steps, sixty a second, are also drawn. While the player is at it or something on
/// screen changes fast, every step is; once the scene only idles for a few seconds, fewer; in the background, a
/// few a second, and the steps themselves come less often. Game time runs at its speed whatever the rate: each
/// step takes the time since the one before.
/// </summary>
public sealed class FramePacer(bool enabled)
{
    public const int StepsPerSecond = 60;
    public const int IdleFramesPerSecond = 20;
    public const int BackgroundFramesPerSecond = 2;

    /// <summary>Steps a second while the window is in the background: nobody watches them closely.</summary>
    public const int BackgroundStepsPerSecond = 20;

    /// <summary>Seconds without input before the idle rate.</summary>
    public const double IdleAfter = 3;

    /// <summary>Seconds the full rate stays after the last fast change, so a pause in an animation does not stutter.</summary>
    public const double FastChangeHold = 0.5;


    private double lastInput = double.NegativeInfinity;
    private double lastFastChange = double.NegativeInfinity;
    private double lastDrawn = double.NegativeInfinity;
    private bool inBackground;

    /// <summary>Seconds until the next step, for the window's state at the last <see cref="ShouldDraw"/>.</summary>
    public double StepLength => 1.0 / (enabled && inBackground ? BackgroundStepsPerSecond : StepsPerSecond);

    /// <summary>Whether the step at <paramref name="now"/> (seconds) is drawn; a drawn step must be reported with <see cref="Drawn"/>.</summary>
    /// <param name="input">The player touched the mouse or keyboard since the last step.</param>
    /// <param name="inBackground">The window lost the focus or is minimised.</param>
    /// <param name="fastChange">The last drawn frame changed fast somewhere.</param>
    public bool ShouldDraw(double now, bool input, bool inBackground, bool fastChange)
    {
        if (input) lastInput = now;
        if (fastChange) lastFastChange = now;
        this.inBackground = inBackground && !input;
        if (!enabled) return true;
        var interval = 1.0 / FramesPerSecond(now, input, inBackground);
        // Half a step of slack, so a rate that divides sixty keeps its exact cadence despite timer jitter.
        return now - lastDrawn >= interval - StepLength / 2;
    }

    public void Drawn(double now) => lastDrawn = now;

    private int FramesPerSecond(double now, bool input, bool inBackground)
    {
        if (input) return StepsPerSecond;
        if (inBackground) return BackgroundFramesPerSecond;
        return now - lastInput < IdleAfter || now - lastFastChange < FastChangeHold ? StepsPerSecond : IdleFramesPerSecond;
    }
}
