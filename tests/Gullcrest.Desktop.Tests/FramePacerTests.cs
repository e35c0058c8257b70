/*
 * Tests which steps FramePacer lets the game draw and how long it makes a step, with invented
 * clock times instead of waiting. The caller asks ShouldDraw on each step and reports back through
 * Drawn only when it did draw, as DrawnSteps does here. Recent input or a fast change holds the
 * full rate for a while, after which the pacer falls back to the idle rate; the background has a
 * lower one.
 */
namespace Gullcrest.Desktop.Tests;

public sealed class FramePacerTests
{
    private const double Step = 1.0 / FramePacer.StepsPerSecond;

    /// <summary>Runs the pacer over a stretch of steps and counts the ones it draws.</summary>
    private static int DrawnSteps(FramePacer pacer, double from, double seconds, bool inBackground = false, bool fastChange = false,
        Func<double, bool>? input = null)
    {
        var drawn = 0;
        // Repeated adding of Step gathers rounding error, so the end lies half a step early;
        // otherwise a stretch of 60 steps could come out as 61.
        for (var now = from; now < from + seconds - Step / 2; now += Step)
        {
            if (!pacer.ShouldDraw(now, input?.Invoke(now) ?? false, inBackground, fastChange)) continue;
            pacer.Drawn(now);
            drawn++;
        }
        return drawn;
    }

    /// <summary>Within one frame: where a stretch starts against the cadence decides the last one.</summary>
    private static void AssertAbout(double expected, int actual) => Assert.InRange(actual, expected - 1, expected + 1);

    [Theory]
    [InlineData(false, false, FramePacer.IdleFramesPerSecond)]
    [InlineData(false, true, FramePacer.StepsPerSecond)]
    [InlineData(true, false, FramePacer.BackgroundFramesPerSecond)]
    public void An_untouched_game_draws_at_the_rate_of_what_it_shows(bool inBackground, bool fastChange, int framesPerSecond)
    {
        var pacer = new FramePacer(enabled: true);

        AssertAbout(framesPerSecond * 2, DrawnSteps(pacer, from: 100, seconds: 2, inBackground, fastChange));
    }

    [Fact]
    public void Input_draws_its_own_step_and_keeps_the_full_rate_for_a_few_seconds()
    {
        var pacer = new FramePacer(enabled: true);
        DrawnSteps(pacer, from: 100, seconds: 1);
        // Marks 101 as just drawn, so the next step is not due at the idle rate and the refusal
        // below does not depend on where the cadence stood.
        pacer.Drawn(101);
        const double tap = 101 + 2 * Step;
        Assert.False(pacer.ShouldDraw(101 + Step, input: false, inBackground: false, fastChange: false));

        Assert.True(pacer.ShouldDraw(tap, input: true, inBackground: false, fastChange: false));
        pacer.Drawn(tap);
        // Counting starts one step after the tap, whose own frame is already reported. No further
        // input is given, so the full rate comes only from the tap.
        AssertAbout(60 * FramePacer.IdleAfter, DrawnSteps(pacer, tap + Step, FramePacer.IdleAfter));
        // Starts at twice IdleAfter, well past the hold, where the idle rate must be back.
        AssertAbout(FramePacer.IdleFramesPerSecond, DrawnSteps(pacer, tap + 2 * FramePacer.IdleAfter, 1));
    }

    [Fact]
    public void The_full_rate_outlasts_a_fast_change_briefly()
    {
        var pacer = new FramePacer(enabled: true);
        DrawnSteps(pacer, from: 100, seconds: 1, fastChange: true);

        // fastChange is false from here on, so these frames are owed only to the change that ended
        // just before 101.
        AssertAbout(60 * FramePacer.FastChangeHold, DrawnSteps(pacer, 101, FramePacer.FastChangeHold));
        AssertAbout(FramePacer.IdleFramesPerSecond, DrawnSteps(pacer, 101 + FramePacer.FastChangeHold, 1));
    }

    [Fact]
    public void Turned_off_it_draws_every_step_even_in_the_background()
    {
        var pacer = new FramePacer(enabled: false);

        // Exact rather than about, since no cadence is involved: 2 seconds at 60 steps are 120
        // frames.
        Assert.Equal(120, DrawnSteps(pacer, from: 100, seconds: 2, inBackground: true));
    }

    [Theory]
    [InlineData(true, false, false, FramePacer.BackgroundStepsPerSecond)]
    [InlineData(true, true, false, FramePacer.StepsPerSecond)]      // a click that brings the window back
    [InlineData(false, false, false, FramePacer.StepsPerSecond)]
    [InlineData(true, false, true, FramePacer.StepsPerSecond)]      // turned off
    public void Steps_come_less_often_only_in_the_background(bool inBackground, bool input, bool turnedOff, int stepsPerSecond)
    {
        var pacer = new FramePacer(enabled: !turnedOff);

        // Called for its effect: it sets StepLength from the state it is given, and the answer
        // about drawing does not matter here.
        pacer.ShouldDraw(100, input, inBackground, fastChange: false);

        Assert.Equal(1.0 / stepsPerSecond, pacer.StepLength);
    }
}
