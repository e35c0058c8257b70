/*
 * Checks the timing of single tweens: duration, delay, loops, scaled and unscaled time, and early
 * completion. Most tests build a linear tween over the shared value field with ValueTo, sample
 * that field after each step with Frames, and compare the samples with a list. ValueTo also counts
 * completions, so a callback that runs twice or not at all shows up. With the default frame of
 * 0.25 s, a tween of one second takes four frames.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Tests.Tweens;

public class TweenTimingTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private float value;
    private int completions;

    private Tween ValueTo(float end, float duration) =>
        runtime.Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear).OnComplete(() => completions++);

    private List<float> Frames(int count, float frameTime = 0.25f)
    {
        var seen = new List<float>();
        for (var i = 0; i < count; i++)
        {
            runtime.Step(frameTime);
            seen.Add(value);
        }
        return seen;
    }

    [Fact]
    public void A_tween_reaches_its_end_after_its_duration_and_completes_exactly_once()
    {
        var tween = ValueTo(8, 1);

        // The value rises by 2 per frame and then holds at 8; the extra frames show that the
        // completion callback does not run again.
        Assert.Equal(new[] { 2f, 4f, 6f, 8f, 8f, 8f }, Frames(6));
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_frame()
    {
        var maker = runtime.CreateObject("maker").AddComponent<OneShot>();
        maker.Action = () => ValueTo(8, 1);

        // The maker creates the tween inside frame 1, which still shows 0; movement starts in
        // frame 2.
        Assert.Equal(new[] { 0f, 2f, 4f, 6f, 8f }, Frames(5));
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds_then()
    {
        ValueTo(10, 1).SetDelay(0.5f);
        runtime.Step(0.25f);
        // This change falls inside the delay, so the tween must start from 6 and not from 0. The
        // delay ends with the next frame, and the remaining 4 units take four frames.
        value = 6;

        Assert.Equal(new[] { 6f, 7f, 8f, 9f, 10f }, Frames(5));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void With_the_clock_stopped_only_unscaled_tweens_move()
    {
        var scaled = 0f;
        runtime.Tweens.To(() => scaled, v => scaled = v, 1f, 1).SetEase(Ease.Linear);
        ValueTo(1, 1).SetUpdate(unscaled: true);
        runtime.Time.TimeScale = 0;

        Frames(4);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_complete_jumps_to_the_end_with_its_callback()
    {
        var killed = ValueTo(8, 1);
        Frames(1);
        killed.Kill();
        Frames(3);
        Assert.Equal(2f, value);
        Assert.Equal(0, completions);

        // The 5 s delay has not passed, yet Complete jumps straight to the end. The second call
        // finds a finished tween and must not run the callback again.
        var completed = ValueTo(20, 1).SetDelay(5);
        completed.Complete();
        completed.Complete();
        Frames(3);
        Assert.Equal(20f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_with_complete_behaves_as_complete()
    {
        ValueTo(8, 1).Kill(complete: true);

        Assert.Equal(8f, value);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Each pass takes two frames. Restart shows 0 in frame 2 because the next pass has already
    /// begun, and it ends on 8; Yoyo turns round at 8 and ends where it began.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 4f, 0f, 4f, 8f, 8f })]
    [InlineData(LoopType.Yoyo, new[] { 4f, 8f, 4f, 0f, 0f })]
    public void Loops_restart_or_come_back(LoopType type, float[] expected)
    {
        ValueTo(8, 0.5f).SetLoops(2, type);

        Assert.Equal(expected, Frames(5));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_pass_plays_the_ease_backwards()
    {
        runtime.Tweens.To(() => value, v => value = v, 1f, 1).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        var seen = Frames(8);

        Assert.Equal(Easing.Evaluate(Ease.InQuad, 0.25f), seen[0], 5);
        // Sample 4 lies 0.25 s into the way back, where the eased value is that of 0.75, about
        // 0.56. Easing the return as a fresh InQuad from 1 to 0 would give about 0.94.
        Assert.Equal(Easing.Evaluate(Ease.InQuad, 0.75f), seen[4], 5);
    }

    [Fact]
    public void An_endless_tween_runs_until_completed_and_then_stops_at_the_end_of_its_pass()
    {
        var tween = ValueTo(8, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // 43 frames make 21 full passes and half of another. That pass runs backwards, so the
        // value is 4 and completing it ends at 0, not at 8.
        Frames(43);
        Assert.True(tween.IsActive);
        Assert.Equal(4f, value);

        tween.Complete();

        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Update_callbacks_run_once_per_rendered_frame()
    {
        var updates = 0;
        ValueTo(8, 1).OnUpdate(() => updates++);

        Frames(6);

        // The tween ends in the fourth frame, which still counts as an update; the last two frames
        // add none.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void Points_and_colours_tween_every_component()
    {
        var point = new Vector2(0, 10);
        var colour = new Vector4(1, 1, 1, 0);
        runtime.Tweens.To(() => point, v => point = v, new Vector2(4, 30), 1).SetEase(Ease.Linear);
        runtime.Tweens.To(() => colour, v => colour = v, new Vector4(0, 0.5f, 1, 1), 1).SetEase(Ease.Linear);

        Frames(2);

        Assert.Equal(new Vector2(2, 20), point);
        Assert.Equal(new Vector4(0.5f, 0.75f, 1, 0.5f), colour);
    }

    [Fact]
    public void Rectangle_helpers_tween_position_scale_and_rotation()
    {
        var transform = runtime.CreateObject("panel").Transform;
        // The transform helpers below are given no ease, so they use this default.
        runtime.Tweens.DefaultEase = Ease.Linear;

        transform.MoveTo(new Vector2(100, -40), 1);
        transform.ScaleTo(3, 1);
        transform.RotateTo(90, 1);
        Frames(2);

        Assert.Equal(new Vector2(50, -20), transform.AnchoredPosition);
        Assert.Equal(new Vector2(2, 2), transform.LocalScale);
        Assert.Equal(45f, transform.Rotation);
    }

    [Fact]
    public void A_delayed_call_on_unscaled_time_runs_once_despite_a_stopped_clock_and_can_be_cancelled()
    {
        var calls = 0;
        var cancelled = 0;
        runtime.Time.TimeScale = 0;
        // No call to SetUpdate is needed here: DelayedCall counts unscaled time unless told
        // otherwise.
        runtime.Tweens.DelayedCall(0.5f, () => calls++);
        runtime.Tweens.DelayedCall(0.5f, () => cancelled++).Kill();

        Frames(1);
        Assert.Equal(0, calls);
        Frames(4);

        Assert.Equal(1, calls);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Bad_timings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, -1));
        // NaN makes every ordering comparison false, so a plain check for a duration below zero
        // would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, 1).SetDelay(-0.1f));
        // Zero loops are refused, while -1 is accepted elsewhere as endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, 1).SetLoops(0));

        var started = ValueTo(1, 1);
        Frames(1);
        // A delay can be set only before the tween has started.
        Assert.Throws<InvalidOperationException>(() => started.SetDelay(1));
    }

    private sealed class OneShot : Component
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            Action?.Invoke();
            // Clearing the action keeps later frames from making another tween each time Update
            // runs.
            Action = null;
        }
    }
}
