/*
 * Checks how skeleton animations pose a small tree of game objects: a rig, a body inside it and an
 * arm inside the body. Each test starts clips on tracks of the AnimationState, steps the headless
 * driver and reads the transforms, images and event counts. A driver frame lasts 0.25 s, so the
 * clips "hit" and "short" take two frames and "wave" takes four. The expected numbers follow from
 * the setup values in the constructor and the keys in Data.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Testing;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly HeadlessDriver driver;
    private readonly GameObject rig;
    private readonly GameObject body;
    private readonly GameObject arm;
    private readonly SkeletonAnimation skeleton;

    /// <summary>
    /// The part objects and their setup values are in place before the skeleton is added, because
    /// it finds its parts by name and treats those values as the pose to return to.
    /// </summary>
    public SkeletonAnimationTests()
    {
        driver = new HeadlessDriver(runtime, frameTime: 0.25f);
        rig = runtime.CreateObject("rig");
        rig.Transform.AnchoredPosition = new Vector2(300, 400);
        body = runtime.CreateObject("body", rig);
        body.AddComponent(new Image { Sprite = "body/plain" });
        arm = runtime.CreateObject("arm", body);
        arm.Transform.AnchoredPosition = new Vector2(50, 10);
        arm.AddComponent<Image>();
        skeleton = rig.AddComponent(new SkeletonAnimation { SkeletonData = Data("rig") });
    }

    /// <summary>
    /// Builds the same three clips for each look. A null bodySprite keeps the picture the body
    /// object already has. "wave" moves both parts, "hit" keys only the body and "short" only the
    /// arm, so tests can see which track drives what.
    /// </summary>
    private static SkeletonData Data(string name, string? bodySprite = null) => new SkeletonData(name)
        .AddPart("body", bodySprite)
        .AddPart("arm")
        .AddAnimation(new SkeletonClip("wave", 1f)
            .Offset("arm", Key.At(0f, Vector2.Zero), Key.At(1f, new Vector2(100, 0)))
            .Rotation("arm", Key.At(0f, 0f), Key.At(1f, 90f, Ease.OutQuad))
            .Scale("body", Key.At(0f, Vector2.One), Key.At(1f, new Vector2(2, 2)))
            .Alpha("body", Key.At(0f, 1f), Key.At(1f, 0f))
            .Tint("body", Key.At(0f, Color.White), Key.At(1f, Red)))
        .AddAnimation(new SkeletonClip("hit", 0.5f)
            .Scale("body", Key.At(0f, new Vector2(1.2f, 0.8f)), Key.At(0.5f, Vector2.One))
            .Sprite("body", Key.At<string?>(0f, "body/hurt"), Key.At<string?>(0.25f, null)))
        .AddAnimation(new SkeletonClip("short", 0.5f).Offset("arm", Key.At(0f, Vector2.Zero), Key.At(0.5f, new Vector2(0, 40))));

    private AnimationState State => skeleton.AnimationState;
    private Image BodyImage => body.GetComponent<Image>()!;

    [Fact]
    public void Channels_pose_named_parts_between_keys_with_their_eases_and_leave_the_skeleton_object_alone()
    {
        State.SetAnimation(0, "wave", loop: false);

        driver.Frames(2);

        // Offsets add to the setup position: halfway through, 50 of the 100 is added to the arm's
        // 50.
        Assert.Equal(new Vector2(100, 10), arm.Transform.AnchoredPosition);
        // The ease on the arriving key shapes the way to it: OutQuad at 0.5 is 1 - 0.5 * 0.5 =
        // 0.75.
        Assert.Equal(90f * 0.75f, arm.Transform.Rotation, 3);
        Assert.Equal(new Vector2(1.5f, 1.5f), body.Transform.LocalScale);
        Assert.Equal(0.5f, body.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(new Color(1, 0.5f, 0.5f), BodyImage.Color);
        Assert.Equal(new Vector2(300, 400), rig.Transform.AnchoredPosition);
        Assert.Equal(Vector2.One, rig.Transform.LocalScale);
    }

    [Fact]
    public void A_non_looping_animation_completes_once_and_holds_its_last_pose()
    {
        var entry = State.SetAnimation(0, "short", loop: false);
        var started = 0;
        var completed = 0;
        var ended = 0;
        entry.Start += _ => started++;
        entry.Complete += _ => completed++;
        entry.End += _ => ended++;

        driver.Frames(6);

        // Six frames run a full second past the clip's end, yet Complete is raised once. End stays
        // at 0 because nothing has taken the entry off the track.
        Assert.Equal((1, 1, 0), (started, completed, ended));
        Assert.True(entry.IsComplete);
        Assert.Same(entry, State.GetCurrent(0));
        Assert.Equal(new Vector2(50, 50), arm.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_looping_animation_wraps_round_and_completes_at_the_end_of_every_pass()
    {
        var entry = State.SetAnimation(0, "short", loop: true);
        var completed = 0;
        entry.Complete += _ => completed++;

        driver.Frames(5);

        // Five frames make 1.25 s, with passes ending at 0.5 and 1.0. The remaining 0.25 s is half
        // of a third pass, so the arm is 20 above its setup height of 10.
        Assert.Equal(2, completed);
        Assert.Equal(0.25f, entry.AnimationTime, 4);
        Assert.Equal(new Vector2(50, 30), arm.Transform.AnchoredPosition);
    }

    /// <summary>
    /// Looping or not, the first clip hands over at 0.5 s; the third frame then puts the queued one
    /// at 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queued_animation_follows_the_end_of_the_current_pass(bool currentLoops)
    {
        var first = State.SetAnimation(0, "short", currentLoops);
        var firstEnded = 0;
        first.End += _ => firstEnded++;
        var queued = State.AddAnimation(0, "wave", loop: false);
        var queuedStarted = 0;
        queued.Start += _ => queuedStarted++;

        driver.Frames(3);

        Assert.Same(queued, State.GetCurrent(0));
        Assert.Equal(0.25f, queued.TrackTime, 4);
        Assert.Equal((1, 1), (firstEnded, queuedStarted));
    }

    [Fact]
    public void Adding_to_an_empty_track_plays_at_once_and_to_a_finished_one_starts_with_the_next_frame()
    {
        var first = State.AddAnimation(0, "short", loop: false);
        Assert.Same(first, State.GetCurrent(0));
        // Eight frames are 2 s, far past the end of "short". The new entry must still start from
        // zero and not be credited with the idle time.
        driver.Frames(8);

        var next = State.AddAnimation(0, "wave", loop: false);
        driver.Frame();

        Assert.Same(next, State.GetCurrent(0));
        Assert.Equal(0.25f, next.TrackTime, 4);
    }

    [Fact]
    public void A_higher_track_overrides_what_it_keys_and_clearing_it_gives_the_lower_track_back()
    {
        State.SetAnimation(0, "wave", loop: true);
        State.SetAnimation(1, "hit", loop: false);

        driver.Frame();

        // One frame is halfway through "hit", so the scale is midway between (1.2, 0.8) and (1,
        // 1). The comparison is loose because those fractions are not exact in floating point.
        AssertNear(new Vector2(1.1f, 0.9f), body.Transform.LocalScale);
        // Track 1 has no keys for the arm, so "wave" still moves it: 50 + 25.
        Assert.Equal(new Vector2(75, 10), arm.Transform.AnchoredPosition);
        // The null picture key at 0.25 s is reached exactly, and a null picture switches the image
        // off.
        Assert.False(BodyImage.Enabled);

        State.ClearTrack(1);
        driver.Frame();

        // "wave" kept running under the other track and is now at 0.5 s.
        Assert.Equal(new Vector2(1.5f, 1.5f), body.Transform.LocalScale);
        Assert.Equal("body/plain", BodyImage.Sprite);
        Assert.True(BodyImage.Enabled);
    }

    [Fact]
    public void Picture_keys_swap_and_hide_the_attachment_and_the_setup_pose_brings_it_back()
    {
        State.SetAnimation(0, "hit", loop: false);
        driver.Frame();
        Assert.False(BodyImage.Enabled);
        State.ClearTracks();
        // An attachment set by hand is not undone by the next frame when no clip keys it; it lasts
        // until SetToSetupPose.
        skeleton.Skeleton.SetAttachment("arm", null);
        driver.Frame();

        Assert.Equal("body/plain", BodyImage.Sprite);
        Assert.False(arm.GetComponent<Image>()!.Enabled);
        Assert.False(skeleton.Skeleton.IsAttachmentVisible("arm"));

        skeleton.Skeleton.SetToSetupPose();

        // No frame is stepped in between: the setup pose has to reach the objects at once.
        Assert.True(arm.GetComponent<Image>()!.Enabled);
        Assert.Equal(new Vector2(50, 10), arm.Transform.AnchoredPosition);
    }

    [Fact]
    public void The_first_frame_of_a_new_animation_shows_its_first_picture_key()
    {
        State.SetAnimation(0, "hit", loop: false);
        // A driver frame of 0.25 s would already land on the null key, so a much shorter step is
        // used.
        runtime.Step(0.01f);

        Assert.Equal("body/hurt", BodyImage.Sprite);
        Assert.True(BodyImage.Enabled);
    }

    /// <summary>
    /// The two scales multiply. At 0.5 and 1 a frame advances 0.125 s, so the one-second clip needs
    /// 8 frames; at 1 and 4 it needs just one.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2)]
    [InlineData(1f, 4f, 1)]
    [InlineData(0.5f, 1f, 8)]
    public void Time_scales_of_the_state_and_of_the_entry_speed_the_animation_up(float stateScale, float entryScale, int framesToEnd)
    {
        State.TimeScale = stateScale;
        var entry = State.SetAnimation(0, "wave", loop: false);
        entry.TimeScale = entryScale;

        driver.Frames(framesToEnd - 1);
        Assert.False(entry.IsComplete);
        driver.Frame();
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void Flipping_mirrors_part_positions_turns_and_pictures_about_the_skeleton()
    {
        skeleton.Skeleton.FlipX = true;
        State.SetAnimation(0, "wave", loop: false);

        driver.Frames(2);

        // The mirrored value is the whole position, setup part included: 50 + 50 becomes -100,
        // while y is unchanged.
        Assert.Equal(new Vector2(-100, 10), arm.Transform.AnchoredPosition);
        Assert.Equal(-90f * 0.75f, arm.Transform.Rotation, 3);
        Assert.True(BodyImage.FlipX);
    }

    [Fact]
    public void Swapping_the_data_changes_the_look_clears_the_tracks_and_keeps_the_original_setup_pose()
    {
        State.SetAnimation(0, "wave", loop: true);
        driver.Frames(2);

        // The arm stands at (100, 10) at this moment. Taking that as the new setup pose would make
        // every later offset start from the wrong place.
        skeleton.SkeletonData = Data("other look", "body/other");

        Assert.Null(State.GetCurrent(0));
        Assert.Equal("body/other", BodyImage.Sprite);
        Assert.Equal(new Vector2(50, 10), arm.Transform.AnchoredPosition);
        Assert.Equal(Vector2.One, body.Transform.LocalScale);
    }

    [Fact]
    public void Unknown_animations_parts_and_missing_part_objects_are_named_in_the_errors()
    {
        var animation = Assert.Throws<KeyNotFoundException>(() => State.SetAnimation(0, "dance", loop: false));
        Assert.Contains("dance", animation.Message);

        // Parts are checked when the clip is added, so AddPart has to come before AddAnimation.
        var part = Assert.Throws<ArgumentException>(() => new SkeletonData("x").AddPart("body")
            .AddAnimation(new SkeletonClip("a", 1).Alpha("tail", Key.At(0f, 1f))));
        Assert.Contains("tail", part.Message);

        var lonely = runtime.CreateObject("lonely").AddComponent<SkeletonAnimation>();
        var missing = Assert.Throws<InvalidOperationException>(() => lonely.SkeletonData = new SkeletonData("needs a leg").AddPart("leg"));
        Assert.Contains("leg", missing.Message);

        // The key at 1.5 s lies beyond the clip's length of 1 s.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SkeletonClip("late", 1).Alpha("body", Key.At(1.5f, 0f)));
    }

    [Fact]
    public void A_listener_that_replaces_the_animation_on_completion_takes_over_the_track()
    {
        var entry = State.SetAnimation(0, "short", loop: false);
        // The listener runs during the second frame, while the track is being advanced. The entry
        // it sets must survive that update, and its own queued follower must stay in place.
        entry.Complete += _ =>
        {
            State.SetAnimation(0, "wave", loop: true);
            State.AddAnimation(0, "hit", loop: false);
        };

        driver.Frames(3);

        Assert.Equal("wave", State.GetCurrent(0)!.Animation.Name);
        // "wave" starts from zero at the end of frame two and gets one frame of 0.25 s.
        Assert.Equal(0.25f, State.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal("hit", State.GetCurrent(0)!.Next!.Animation.Name);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
