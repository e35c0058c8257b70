/*
 * Checks how long tweens live: what ends them, what happens when their target is destroyed or
 * their code throws, and how finished instances are reused. The tests tween a shared "coin" object
 * or plain delegates, step the runtime, and then read handles, positions, captured logs and the
 * InstancesMade and PooledCount counters. A test that depends on safe mode, recycling or capacity
 * calls Setup before it makes any tween.
 */
using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly GameObject target;

    public TweenLifetimeTests()
    {
        target = runtime.CreateObject("coin");
        // Linear easing lets the tests work out positions as a plain share of the distance.
        runtime.Tweens.DefaultEase = Ease.Linear;
    }

    private sealed class Marker : Component;

    [Fact]
    public void Safe_mode_drops_a_tween_whose_target_was_destroyed_without_calling_its_setter_or_callback()
    {
        using var log = Log.Capture();
        runtime.Tweens.Setup(recycle: true, safeMode: true, verboseLogging: true, tweenCapacity: 4, sequenceCapacity: 1);
        var writes = 0;
        var completions = 0;
        var tween = runtime.Tweens.To(() => 0f, _ => writes++, 1f, 1).SetTarget(target).OnComplete(() => completions++);
        runtime.Step(0.25f);

        target.Destroy();
        runtime.Step(0.25f);
        runtime.Step(1);

        // The single write comes from the step before the destruction; the two later steps must
        // add none.
        Assert.Equal(1, writes);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.True(log.Contains("Tween dropped"));
    }

    [Fact]
    public void Without_safe_mode_a_destroyed_target_is_still_written()
    {
        runtime.Tweens.Setup(recycle: true, safeMode: false, verboseLogging: false, tweenCapacity: 0, sequenceCapacity: 0);
        var tween = target.Transform.MoveTo(new Vector2(100, 0), 1);
        target.Destroy();

        runtime.Step(0.25f);

        Assert.True(tween.IsActive);
        // A quarter of the way to 100 is 25, so the tween went on writing to the destroyed
        // object's transform.
        Assert.Equal(25f, target.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void Killing_a_target_stops_its_own_tweens_and_those_of_its_components_only()
    {
        var marker = target.AddComponent<Marker>();
        var other = runtime.CreateObject("other");
        var onObject = target.Transform.MoveTo(Vector2.One, 1);
        // The marker passed first becomes the tween's target, which is how Kill(marker) finds it
        // without SetTarget.
        var onComponent = runtime.Tweens.To(marker, static _ => 0f, static (_, _) => { }, 1f, 1);
        var elsewhere = other.Transform.MoveTo(Vector2.One, 1);
        var completed = 0;
        target.Transform.RotateTo(90, 1).OnComplete(() => completed++);

        Assert.Equal(1, runtime.Tweens.Kill(marker));
        // The marker's tween is already gone, which leaves the move and the rotation. With
        // complete set, both jump to their ends and run their callbacks before Kill returns.
        Assert.Equal(2, runtime.Tweens.Kill(target, complete: true));

        Assert.False(onObject.IsActive);
        Assert.False(onComponent.IsActive);
        Assert.True(elsewhere.IsActive);
        Assert.Equal(1, completed);
        Assert.Equal(Vector2.One, target.Transform.AnchoredPosition);
    }

    [Fact]
    public void Setup_makes_its_capacity_up_front_and_steady_tweening_makes_no_more()
    {
        runtime.Tweens.Setup(recycle: true, safeMode: true, verboseLogging: true, tweenCapacity: 100, sequenceCapacity: 10);
        // The total is 100 tweens plus 10 sequences, all made and pooled before any is used.
        Assert.Equal(110, runtime.Tweens.InstancesMade);
        Assert.Equal(110, runtime.Tweens.PooledCount);

        for (var round = 0; round < 5; round++)
        {
            // Each round uses 60 moves, one scale and one sequence, which stays within the
            // capacity. Everything lasts at most 0.5 s, so the three steps of 0.25 s return it all
            // to the pool before the next round.
            for (var i = 0; i < 60; i++) target.Transform.MoveTo(new Vector2(i, round), 0.5f);
            runtime.Tweens.Sequence().Append(target.Transform.ScaleTo(2, 0.25f)).AppendInterval(0.25f);
            runtime.Step(0.25f);
            runtime.Step(0.25f);
            runtime.Step(0.25f);
        }

        Assert.Equal(110, runtime.Tweens.InstancesMade);
        Assert.Equal(0, runtime.Tweens.RunningCount);
    }

    [Fact]
    public void Going_past_the_capacity_grows_it_and_says_so()
    {
        using var log = Log.Capture();
        runtime.Tweens.Setup(recycle: true, safeMode: true, verboseLogging: true, tweenCapacity: 2, sequenceCapacity: 0);

        for (var i = 0; i < 3; i++) target.Transform.MoveTo(Vector2.One, 1);

        Assert.Equal(3, runtime.Tweens.RunningCount);
        // The third tween exceeds the capacity of 2, and it must still run while the capacity
        // grows to 4.
        Assert.True(log.Contains("Tween capacity raised to 4 tweens"));
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_instance()
    {
        // A tween of zero duration finishes in the next step, which frees its instance for the
        // second tween to reuse.
        var first = target.Transform.MoveTo(new Vector2(10, 0), 0);
        runtime.Step(0.1f);
        var made = runtime.Tweens.InstancesMade;

        var second = target.Transform.MoveTo(new Vector2(50, 0), 1);
        first.Kill();
        first.SetEase(Ease.InQuint).OnComplete(() => throw new InvalidOperationException("stale"));
        runtime.Step(0.25f);

        Assert.Equal(made, runtime.Tweens.InstancesMade);
        Assert.True(second.IsActive);
        // A quarter of the way from 10 to 50 is 20. Had the stale handle's InQuint taken hold, the
        // position would still be close to 10.
        Assert.Equal(20f, target.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void Without_recycling_finished_tweens_are_not_reused()
    {
        runtime.Tweens.Setup(recycle: false, safeMode: true, verboseLogging: false, tweenCapacity: 0, sequenceCapacity: 0);
        target.Transform.MoveTo(Vector2.One, 0);
        runtime.Step(0.1f);

        target.Transform.MoveTo(Vector2.One, 0);

        // The first tween had finished before the second was made, so a count of 2 shows that its
        // instance was not kept for reuse.
        Assert.Equal(2, runtime.Tweens.InstancesMade);
        Assert.Equal(0, runtime.Tweens.PooledCount);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_own_tween()
    {
        using var log = Log.Capture();
        var broken = runtime.Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1);
        var healthy = target.Transform.MoveTo(new Vector2(4, 0), 1);

        runtime.Step(0.25f);
        runtime.Step(0.25f);

        Assert.False(broken.IsActive);
        Assert.True(healthy.IsActive);
        Assert.Equal(2f, target.Transform.AnchoredPosition.X);
        // Exactly one error after two steps shows that the broken tween was not called again. The
        // healthy tween, made after it, still reached 2 of 4.
        Assert.Single(log.Errors, e => e.Contains("broken setter"));
    }

    [Fact]
    public void A_completion_callback_may_start_the_next_tween()
    {
        target.Transform.MoveTo(new Vector2(10, 0), 0.5f).OnComplete(() => target.Transform.MoveTo(new Vector2(10, 10), 0.5f));

        runtime.Step(0.25f);
        runtime.Step(0.25f);
        runtime.Step(0.25f);

        // The first move ends in step 2 and its callback starts the second, which first moves in
        // step 3 and covers half of its 0.5 s, giving a Y of 5.
        Assert.Equal(new Vector2(10, 5), target.Transform.AnchoredPosition);
    }
}
