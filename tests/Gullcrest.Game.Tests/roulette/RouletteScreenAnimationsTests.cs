/*
 * Checks how RouletteScreenAnimations leads the crew figures through their animations: Montaje on
 * opening, then one drawn idle after another, and Premio for a prize. Mount has to come first in
 * each test, since it builds the headless runtime, the two figures and the component that the
 * other helpers use. Played then steps frame by frame and lists what each figure starts. The idles
 * depend only on the scripted draws, so the expected names are exact.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Testing;
using Gullcrest.Game.Roulette.Presentation;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Roulette;

public sealed class RouletteScreenAnimationsTests
{
    /// <summary>
    /// Twenty frames make a second.
    /// </summary>
    private const float FrameTime = 0.05f;

    private GameObject screen = null!;
    private HeadlessDriver driver = null!;
    private RouletteScreenAnimations dressing = null!;
    private SkeletonAnimation[] crew = [];

    /// <summary>A screen with two crew figures and the dressing over them; the idles drawn come from the draws given.</summary>
    private void Mount(params float[] draws)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-wheel-crew", Guid.NewGuid().ToString("N")));
        // Tests that give a single value expect it to serve for every draw.
        var runtime = new EngineRuntime(folder, random: new ScriptedRandom(draws), preferences: new Preferences());
        driver = new HeadlessDriver(runtime, FrameTime);
        screen = runtime.CreateObject("Screen");
        crew =
        [
            WheelCrewRig.Build(runtime, "Left", screen, new Vector2(0, 1), new Vector2(120, 0), 200, "crew/0"),
            WheelCrewRig.Build(runtime, "Right", screen, new Vector2(1, 1), new Vector2(-120, 0), 200, "crew/1", mirrored: true),
        ];
        // The figures are assigned before the component is added, so they are in place when it
        // first runs.
        dressing = screen.AddComponent(new RouletteScreenAnimations { skeletonAnimations = crew });
    }

    private static TrackEntry Current(SkeletonAnimation figure) => figure.AnimationState.GetCurrent(0)!;

    /// <summary>Each animation a figure starts over some time, in order, a replay of the same one included.</summary>
    private List<string>[] Played(float seconds)
    {
        // The list opens with the animation already on the track, so a figure that starts nothing
        // new yields exactly one name.
        var played = crew.Select(figure => new List<string> { Current(figure).Animation.Name }).ToArray();
        var times = crew.Select(figure => Current(figure).TrackTime).ToArray();
        for (var t = 0f; t < seconds; t += FrameTime)
        {
            driver.Frame();
            for (var i = 0; i < crew.Length; i++)
            {
                var entry = Current(crew[i]);
                // A replay keeps the same name, so it shows only by its track time falling, for
                // instance from 1.9 to 0. The name check catches a switch where the time did not
                // fall.
                if (entry.TrackTime < times[i] || entry.Animation.Name != played[i][^1]) played[i].Add(entry.Animation.Name);
                times[i] = entry.TrackTime;
            }
        }
        return played;
    }

    /// <summary>
    /// A track time of exactly zero means that no frame has advanced the animation since it was
    /// set.
    /// </summary>
    private void AssertAllStartedAfresh(string animation) => Assert.All(crew, figure =>
    {
        Assert.Equal(animation, Current(figure).Animation.Name);
        Assert.Equal(0f, Current(figure).TrackTime);
    });

    [Theory]
    [InlineData(0f, "Idle_1")]
    [InlineData(0.34f, "Idle_2")]
    [InlineData(0.67f, "Idle_3")]
    [InlineData(1f, "Idle_4")]
    public void Once_the_set_up_pose_has_played_every_figure_idles_on_with_a_fresh_draw_after_each_idle(float draw, string idle)
    {
        Mount(draw);

        // Six seconds must cover the set-up pose and the start of two idles, or the first three
        // names would not be there to compare.
        var played = Played(6f);

        Assert.All(played, figure =>
        {
            Assert.Equal(["Montaje", idle, idle], figure.Take(3));
            Assert.All(figure.Skip(1), name => Assert.Equal(idle, name));
        });
    }

    [Fact]
    public void Idles_are_drawn_for_each_figure_on_its_own()
    {
        // The left figure takes 0 and the right one takes 1. The third value is for a later draw
        // and would give Idle_2, so a wrong order of draws would show.
        Mount(0f, 1f, 0.34f);

        driver.RunFor(0.6f);

        Assert.Equal(["Idle_1", "Idle_4"], crew.Select(figure => Current(figure).Animation.Name));
    }

    [Fact]
    public void An_inactive_dressing_freezes_every_figure_in_its_set_up_pose_until_it_wakes_again()
    {
        Mount(0.67f);
        // The rest position has to be read before the first frame moves the hand.
        var hand = crew[0].GameObject.Find("hand_right")!;
        var handAtRest = hand.Transform.AnchoredPosition;
        driver.RunFor(1f);
        Assert.NotEqual(handAtRest, hand.Transform.AnchoredPosition);

        dressing.Enabled = false;
        // No frame has run since the switch, so disabling must itself put the pose back at once.
        Assert.Equal(handAtRest, hand.Transform.AnchoredPosition);
        var played = Played(3f);
        // A single name over 60 frames means that nothing was restarted; the next line shows that
        // nothing advanced either.
        Assert.All(played, figure => Assert.Equal(["Montaje"], figure));
        Assert.All(crew, figure => Assert.Equal(0f, Current(figure).TrackTime));
        Assert.Equal(handAtRest, hand.Transform.AnchoredPosition);

        dressing.Enabled = true;
        // Waking plays the whole opening again, not the idle that was interrupted.
        Assert.All(Played(1f), figure => Assert.Equal(["Montaje", "Idle_3"], figure));
    }

    [Fact]
    public void The_prize_makes_every_figure_cheer_at_once_until_idle_is_called_back_and_a_new_opening_forgets_it()
    {
        Mount(0.34f);
        driver.RunFor(1f);

        dressing.SwitchToPrize();
        // No frame lies between the call and this check, so the cheer cuts into the running idle
        // instead of waiting for its end.
        AssertAllStartedAfresh("Premio");
        Assert.All(Played(2f), figure => Assert.All(figure, name => Assert.Equal("Premio", name)));

        dressing.SwitchToIdle();
        // Calling idle back goes straight to a drawn idle and skips the set-up pose.
        AssertAllStartedAfresh("Idle_2");

        dressing.SwitchToPrize();
        // This switches the whole object off while the cheer is on. The reopened screen must begin
        // with Montaje and show no trace of Premio.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.All(Played(1f), figure => Assert.Equal(["Montaje", "Idle_2"], figure));
    }
}
