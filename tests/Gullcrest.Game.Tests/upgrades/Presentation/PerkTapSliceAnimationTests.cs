/*
 * Checks the trail drawn while a slice perk is running, by pressing, moving and releasing the
 * pointer and reading the blade positions. Input is set first and frames run after it, because the
 * trail picks up the pointer as frames pass.
 */
using System.Numerics;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

public sealed class PerkTapSliceAnimationTests : IDisposable
{
    private readonly GameTestHost host = new();

    public PerkTapSliceAnimationTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    [Fact]
    public void While_a_slice_perk_runs_the_trail_follows_the_held_finger_and_a_new_hold_starts_where_the_finger_is()
    {
        var perk = ServiceLocator.Current!.Get<ClickerPlayer>().perks.Single(p => p.boost is HoldTapAttributeSumBoost);
        perk.StartPerk();
        var input = host.Runtime.Input;
        input.Press(new Vector2(500, 700));
        host.Driver.Frame();
        host.Driver.Frame();
        var trail = host.Runtime.Scenes.Find("SliceTrail")!.GetComponent<PerkTapSliceAnimation>()!;
        input.Move(new Vector2(560, 720));
        host.Driver.Frame();
        Assert.Equal(new Vector2(560, 720), trail.blades[0].AnchoredPosition);
        // After one frame of movement the first blade is at the finger and the second still holds
        // the earlier point, which is what gives the trail its length.
        Assert.Equal(new Vector2(500, 700), trail.blades[1].AnchoredPosition);

        input.Release();
        host.Driver.Frame();
        host.Driver.Frame();
        Assert.True(trail.Paused);

        input.Press(new Vector2(100, 900));
        host.Driver.Frame();
        host.Driver.Frame();
        Assert.False(trail.Paused);
        // With every blade at the new point, no streak runs across the screen from where the last
        // hold ended.
        Assert.All(trail.blades, blade => Assert.Equal(new Vector2(100, 900), blade.AnchoredPosition));
    }
}
