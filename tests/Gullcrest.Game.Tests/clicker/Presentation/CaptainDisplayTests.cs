/*
 * Checks how the captain answers taps in the real main scene: animation speed, the cycle of
 * attacks, the return to idle and the slash effect. The display keeps the taps of the last second,
 * and their number sets the speed. Attacks go through the animation track's queue, so the tests
 * read both the current entry and the one behind it.
 */
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Presentation;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class CaptainDisplayTests : BattleScene
{
    /// <summary>
    /// Runs after the base constructor has started the scene, and so before every test here.
    /// </summary>
    public CaptainDisplayTests() => GoTo(10); // a boss with health enough for every tap below

    private ClickerCaptainDisplay Captain => Component<ClickerCaptainDisplay>("Captain");
    private AnimationState State => Captain.skeleton!.AnimationState;

    /// <summary>
    /// The pairs sit on both sides of each step, at 6, 12, 20, 30 and 40 entries: 5 still gives 1
    /// and 6 gives 1.6.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1f)]
    [InlineData(6, 1.6f)]
    [InlineData(11, 1.6f)]
    [InlineData(12, 2.3f)]
    [InlineData(19, 2.3f)]
    [InlineData(20, 3f)]
    [InlineData(29, 3f)]
    [InlineData(30, 3.5f)]
    [InlineData(39, 3.5f)]
    [InlineData(40, 4.5f)]
    [InlineData(400, 4.5f)]
    public void The_animation_speed_steps_up_with_the_taps_of_the_last_second(int entries, float speed) =>
        Assert.Equal(speed, CaptainDisplay.SpeedFor(entries));

    [Fact]
    public void Ten_taps_within_one_second_run_the_captain_at_speed_three()
    {
        for (var i = 0; i < 10; i++) Tap();

        // A tap counts as two entries, so ten taps make 20, the first count that gives speed 3.
        Assert.Equal(20, Captain.TapsPerSecond);
        Assert.Equal(3f, Captain.AnimationSpeed);
    }

    [Fact]
    public void Taps_play_the_attacks_in_turn_queueing_one_behind_the_current()
    {
        Tap();
        Assert.Equal("a_attack_1", State.GetCurrent(0)!.Animation.Name);
        // The second tap queues attack 2 behind the running attack 1. The third finds that place
        // taken and must not lengthen the queue.
        Tap();
        Tap();
        Assert.Equal("a_attack_2", State.GetCurrent(0)!.Next?.Animation.Name);
        Assert.Null(State.GetCurrent(0)!.Next!.Next);

        var seen = new List<string>();
        // Sixteen taps 0.2 s apart leave time for queued attacks to come up, so the whole cycle is
        // seen. `Order` sorts the names found, which means `CaptainRig.Attacks` has to be listed
        // in sorted order.
        for (var i = 0; i < 16; i++)
        {
            Tap();
            Host.Driver.RunFor(0.2f);
            seen.Add(State.GetCurrent(0)!.Animation.Name);
        }

        Assert.Equal(CaptainRig.Attacks, seen.Distinct().Order());
    }

    [Fact]
    public void A_second_without_taps_sends_the_captain_back_to_idle_and_the_cycle_starts_again()
    {
        Tap();
        Tap();
        Host.Driver.RunFor(0.5f);
        Assert.NotEqual(CaptainRig.Idle, State.GetCurrent(0)!.Animation.Name);

        // Together with the 0.5 s above this makes 1.1 s since the last tap, just past the
        // one-second window.
        Host.Driver.RunFor(0.6f);

        Assert.Equal(0, Captain.TapsPerSecond);
        Assert.Equal(CaptainRig.Idle, State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, Captain.AnimationSpeed);
        Tap();
        Assert.Equal("a_attack_1", State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_captain_goes_without_the_beard_and_restarts_the_slash_on_every_tap()
    {
        Assert.False(Captain.skeleton!.Skeleton.IsAttachmentVisible(CaptainRig.Beard));
        Assert.False(Find(CaptainRig.Beard).GetComponent<Image>()!.Enabled);
        var slash = Captain.slash!;
        Assert.False(slash.GameObject.ActiveSelf);

        Tap();
        Assert.True(slash.GameObject.ActiveSelf);
        // `Tap` takes two frames, so with this one the slash would stand at 2 + 1 + 2 = 5 frames
        // if the second tap did not restart it.
        Host.Driver.Frame();
        Tap();

        // Two frames have passed since the second tap; without the restart it would be five.
        Assert.InRange(slash.AnimationState.GetCurrent(0)!.TrackTime, 0, 2.5f * Host.Driver.FrameTime);
        Host.Driver.RunFor(0.5f);
        Assert.False(slash.GameObject.ActiveSelf);
    }
}
