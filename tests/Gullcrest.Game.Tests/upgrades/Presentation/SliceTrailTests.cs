/*
 * Checks how a SliceTrailFollower answers level changes of the boost it follows. The one test
 * gives the follower a template that counts how often it is built, moves the boost's level up and
 * down, and compares the calls kept by RecordingTrail. UpgradeFixture supplies the runtime that
 * owns the follower's object and steps its frames.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public class SliceTrailTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_trail_is_made_once_when_the_boost_first_carries_its_sum_then_paused_and_resumed_with_it()
    {
        var made = 0;
        var trail = new RecordingTrail();
        var follower = fixture.Runtime.CreateObject("Trail follower").AddComponent(new SliceTrailFollower
        {
            sliceTrailTemplate = new Prefab("Trail", o =>
            {
                made++;
                o.AddComponent(trail);
            }),
        });
        var boost = new HoldTapAttributeSumBoost { attributeName = "TapDamage", baseValue = 50, incrementPerLevel = 0 };
        boost.Initialize();
        follower.Follow(boost);

        // Level 1 must build the trail without a call on it, 0 pause it, 2 resume the same trail
        // and 0 pause it again.
        boost.SetLevel(1);
        boost.SetLevel(0);
        boost.SetLevel(2);
        boost.SetLevel(0);
        // With the follower gone, the last SetLevel(1) must add nothing; a follower still
        // listening would leave a second "resume" in the list.
        follower.GameObject.Destroy();
        fixture.Frames(1);
        boost.SetLevel(1);

        Assert.Equal(1, made);
        Assert.Same(trail, follower.sliceAnimation);
        Assert.Equal(new[] { "pause", "resume", "pause" }, trail.Calls);
    }

    private sealed class RecordingTrail : Component, ISliceTrail
    {
        public List<string> Calls { get; } = new();

        public void PauseTrail() => Calls.Add("pause");

        public void ResumeTrail() => Calls.Add("resume");
    }
}
