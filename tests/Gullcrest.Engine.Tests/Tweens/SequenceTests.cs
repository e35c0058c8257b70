/*
 * Checks how sequences place tweens, callbacks and other sequences on one timeline, and how loops,
 * delays, kills and completion act on them. Slot makes a tween over one element of the values
 * array, Frames steps the runtime and samples a slot after each frame, and Note records a label
 * with the frame number. Most expectations are therefore a list of sampled values or a journal of
 * events. A sequence has to be built in full before the first Step that runs it.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// One sixteenth is exact in binary, so summed frame times hit 0.25, 0.5 and 1 s exactly and
    /// the expected frame numbers do not drift.
    /// </summary>
    private const float Sixteenth = 1f / 16;

    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> journal = new();
    private readonly float[] values = new float[4];

    /// <summary>
    /// Linear easing makes every sampled value proportional to the elapsed time.
    /// </summary>
    public SequenceTests() => runtime.Tweens.DefaultEase = Ease.Linear;

    private Tween Slot(int index, float end, float duration, string? label = null)
    {
        // The tween reads its start through the getter, so it can begin from whatever another
        // tween left in the same slot.
        var tween = runtime.Tweens.To(() => values[index], v => values[index] = v, end, duration);
        return label == null ? tween : tween.OnComplete(() => Note(label));
    }

    private void Note(string label) => journal.Add($"{label}@{runtime.Time.FrameCount}");

    private List<float> Frames(int count, int slot = 0, float frameTime = 0.25f)
    {
        var seen = new List<float>();
        for (var i = 0; i < count; i++)
        {
            runtime.Step(frameTime);
            seen.Add(values[slot]);
        }
        return seen;
    }

    [Fact]
    public void Appended_joined_and_inserted_items_run_at_their_places_on_the_timeline()
    {
        runtime.Tweens.Sequence()
            .Append(Slot(0, 1, 0.5f, "A"))
            .Join(Slot(1, 1, 0.25f, "B"))
            .Append(Slot(2, 1, 0.5f, "C"))
            .Insert(0.25f, Slot(3, 1, 0.5f, "D"))
            .AppendCallback(() => Note("callback"))
            .InsertCallback(0.1f, () => Note("early"))
            .OnComplete(() => Note("sequence"));

        Frames(20, frameTime: Sixteenth);

        // A and B start at 0, D at 0.25 s and C at 0.5 s, where A ends; C ends at 1 s, which is
        // frame 16. The callback at 0.1 s falls between frames 1 (0.0625 s) and 2 (0.125 s), so it
        // runs in frame 2.
        Assert.Equal(new[] { "early@2", "B@4", "A@8", "D@12", "C@16", "callback@16", "sequence@16" }, journal);
    }

    [Fact]
    public void A_tween_placed_later_starts_from_the_value_it_finds_when_its_turn_comes()
    {
        runtime.Tweens.Sequence().Append(Slot(0, 8, 0.5f)).Append(Slot(0, 0, 0.5f));

        // The second tween goes from 8 back to 0. Had it read its start when it was made, it would
        // have run from 0 to 0.
        Assert.Equal(new[] { 4f, 8f, 4f, 0f }, Frames(4));
    }

    [Fact]
    public void A_frame_that_passes_several_items_runs_them_in_time_order()
    {
        runtime.Tweens.Sequence()
            .InsertCallback(0.3f, () => journal.Add("late"))
            .InsertCallback(0.1f, () => journal.Add("early"))
            .Insert(0.2f, Slot(0, 1, 0).OnComplete(() => journal.Add("middle")));

        runtime.Step(1f / 3);

        // One frame of a third of a second passes all three times, and the items were inserted out
        // of order, so only sorting by time gives this result.
        Assert.Equal(new[] { "early", "middle", "late" }, journal);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_and_runs_its_callbacks_every_pass()
    {
        var passes = 0;
        var completions = 0;
        runtime.Tweens.Sequence().Append(Slot(0, 10, 0.5f)).AppendCallback(() => passes++).SetLoops(3).OnComplete(() => completions++);

        // A pass lasts two frames. Frame 2 already shows 0 because the next pass has begun by
        // then, while the last pass has no successor and stays at 10.
        Assert.Equal(new[] { 5f, 0f, 5f, 0f, 5f, 10f, 10f }, Frames(7));
        Assert.Equal(3, passes);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start_without_rerunning_callbacks()
    {
        var passes = 0;
        runtime.Tweens.Sequence().Append(Slot(0, 10, 0.5f)).AppendCallback(() => passes++).SetLoops(2, LoopType.Yoyo);

        Assert.Equal(new[] { 5f, 10f, 5f, 0f, 0f }, Frames(5));
        // The callback sits at the end of the forward pass, and the way back does not run it
        // again.
        Assert.Equal(1, passes);
    }

    [Fact]
    public void A_sequence_waits_for_its_own_delay()
    {
        runtime.Tweens.Sequence().Append(Slot(0, 10, 0.5f)).SetDelay(0.5f);

        Assert.Equal(new[] { 0f, 0f, 5f, 10f }, Frames(4));
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_in_its_place()
    {
        var inner = runtime.Tweens.Sequence().Append(Slot(1, 4, 0.5f)).AppendCallback(() => journal.Add("inner"));
        runtime.Tweens.Sequence().Append(Slot(0, 4, 0.5f)).Append(inner).AppendCallback(() => journal.Add("outer"));

        var seen = Frames(4, slot: 1);

        // The inner sequence starts at 0.5 s, so slot 1 stays at 0 for two frames. Both callbacks
        // fall due at 1 s, and the inner one must run first.
        Assert.Equal(new[] { 0f, 0f, 2f, 4f }, seen);
        Assert.Equal(new[] { "inner", "outer" }, journal);
    }

    [Fact]
    public void Killing_a_sequence_freezes_its_tweens_and_completing_it_runs_what_is_left()
    {
        var killed = runtime.Tweens.Sequence().Append(Slot(0, 8, 1, "A")).AppendCallback(() => Note("never")).OnComplete(() => Note("never"));
        var child = Slot(1, 8, 0.5f, "B");
        var completed = runtime.Tweens.Sequence().Append(child).AppendCallback(() => journal.Add("rest")).OnComplete(() => journal.Add("done"));
        // After this frame of 0.25 s, slot 0 has reached 2 of 8 and slot 1 has reached 4 of 8.
        Frames(1);

        killed.Kill();
        completed.Complete();
        Frames(4);

        Assert.Equal(2f, values[0]);
        Assert.Equal(8f, values[1]);
        // B carries frame 1 because Complete finishes the child and runs the remaining callbacks
        // at once, without waiting for a Step.
        Assert.Equal(new[] { "B@1", "rest", "done" }, journal);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_it_there()
    {
        // The lambda below captures this variable, so it needs a value before the sequence is
        // built. By the time the callback runs it holds the real handle.
        Sequence sequence = default;
        sequence = runtime.Tweens.Sequence().Append(Slot(0, 1, 0.25f)).AppendCallback(() => sequence.Kill()).Append(Slot(1, 1, 0.25f));

        Frames(3);

        Assert.Equal(1f, values[0]);
        Assert.Equal(0f, values[1]);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void In_safe_mode_a_child_whose_target_was_destroyed_is_skipped_and_the_sequence_goes_on()
    {
        var doomed = runtime.CreateObject("doomed");
        var writes = 0;
        var finished = false;
        runtime.Tweens.Sequence()
            .Append(runtime.Tweens.To(() => 0f, _ => writes++, 1f, 0.5f).SetTarget(doomed))
            .Append(Slot(0, 8, 0.5f))
            .OnComplete(() => finished = true);
        Frames(1);

        doomed.Destroy();
        Frames(3);

        Assert.Equal(1, writes);
        // Slot 0 gets its full 0.5 s and ends by the fourth frame, so dropping the first child did
        // not stop the timeline.
        Assert.Equal(8f, values[0]);
        Assert.True(finished);
    }

    [Fact]
    public void Sequences_refuse_what_would_break_their_timeline()
    {
        var running = Slot(0, 1, 1);
        var endless = Slot(1, 1, 1).SetLoops(-1);
        var sequence = runtime.Tweens.Sequence();
        var nested = Slot(2, 1, 1);
        sequence.Append(nested);

        // Once appended, a tween belongs to its sequence: it cannot be killed or looped alone, nor
        // added to a second sequence.
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => runtime.Tweens.Sequence().Append(nested));
        // An endless child has no end after which a next item could be placed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentOutOfRangeException>(() => sequence.AppendInterval(-1));

        // After one frame both the sequence and the running tween have started, so the sequence
        // takes no more items and the tween can no longer join one.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Slot(3, 1, 1)));
        Assert.Throws<InvalidOperationException>(() => runtime.Tweens.Sequence().Append(running));
    }
}
