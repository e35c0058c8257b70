/*
 * Checks the effects around the fight in the real main scene: tap bursts, level-up flashes, crew
 * figures, wave strips and the memory use of a quiet frame. Actions go in through the input, the
 * services or the buyable items, and the results are read from the named scene objects. An effect
 * object is switched off when its animation has finished, so the tests run the driver past that
 * point to see it end or to start the next one fresh.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class BattleEffectTests : BattleScene
{
    private SkeletonAnimation Effect(string name) => Component<SkeletonAnimation>(name);

    [Theory]
    [InlineData(false, EffectRigs.RegularTap)]
    [InlineData(true, EffectRigs.CriticalTap)]
    public void A_tap_bursts_under_the_pointer(bool critical, string animation)
    {
        // A base chance of 1 makes the tap critical and 0 makes it regular, which takes chance out
        // of the test.
        Attributes.CriticalTapChance.SetBaseValue(critical ? 1 : 0);
        // The offset moves the press to (730, 730), so the burst has to follow the pointer and not
        // a fixed spot on the enemy.
        var point = OnTheEnemy + new Vector2(40, -30);

        Host.Runtime.Input.Press(point);
        Host.Driver.Frame();

        var burst = Effect("TapEffect");
        Assert.True(burst.GameObject.ActiveSelf);
        Assert.Equal(point, burst.Transform.WorldPosition);
        Assert.Equal(animation, burst.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Theory]
    [InlineData(LevelUpEffect.Regular, "Idle")]
    [InlineData(LevelUpEffect.Special, "Idle_green")]
    public void The_level_up_effect_is_a_service_that_sounds_and_plays_once_over_its_target(string animation, string expectedName)
    {
        // The cast needs the host to run with the recording device, whose `Played` list stands in
        // for hearing the sound.
        var device = (RecordingAudioDevice)Host.Runtime.Audio;
        var target = Find("Captain");

        Service<LevelUpEffect>().Play(target, animation);

        var effect = Effect("LevelUpEffect");
        Assert.Equal(expectedName, effect.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(target.Transform.WorldRect.Center, effect.Transform.WorldPosition);
        Assert.Contains(device.Played, sound => sound.Clip == "sfx/LevelUp");
        Host.Driver.RunFor(1.2f);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hired_crew_stand_on_their_own_slots_with_their_shop_picture_and_a_world_reset_sends_them_off()
    {
        var deck = Component<CrewDisplay>("Crew");
        var hub = Service<ClickerPlayer>();
        // The first and last slots are used, with slot 1 left unhired between them, so a figure
        // shown at the wrong index is noticed.
        var (first, last) = (hub.crewMembers[0], hub.crewMembers[CrewDisplay.CrewCount - 1]);
        Assert.All(Enumerable.Range(0, CrewDisplay.CrewCount), i => Assert.False(deck.FigureOf(i)!.ActiveSelf));

        first.SetLevel(1);
        last.SetLevel(3);
        Host.Driver.RunFor(0.5f);

        var figure = deck.FigureOf(0)!;
        Assert.True(figure.ActiveSelf);
        Assert.False(deck.FigureOf(1)!.ActiveSelf);
        Assert.Equal(first.itemIcon, figure.Find("figure")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(last.itemIcon, deck.FigureOf(CrewDisplay.CrewCount - 1)!.Find("figure")!.GetComponent<Image>()!.Sprite);
        // The figure may stand up to 8 units off its slot. The next check is exact: as many
        // distinct slots as crew members, so no two share a place.
        Assert.True(Vector2.Distance(CrewDisplay.SlotOf(0), figure.Find("figure")!.Transform.WorldPosition) < 8);
        Assert.Equal(CrewDisplay.CrewCount, Enumerable.Range(0, CrewDisplay.CrewCount).Select(CrewDisplay.SlotOf).Distinct().Count());

        hub.ResetWorld();
        // The figures follow the reset on the next frame, not within the call.
        Host.Driver.Frame();
        Assert.False(figure.ActiveSelf);
    }

    [Fact]
    public void A_bought_level_flashes_over_the_captain_and_a_special_crew_level_flashes_green_over_its_figure()
    {
        var hub = Service<ClickerPlayer>();
        var effect = Effect("LevelUpEffect");

        // No frame runs between the purchase and the checks: the effect must start within
        // `LevelUp` itself.
        hub.captain!.LevelUp(1);
        Assert.Equal("Idle", effect.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(Find("Captain").Transform.WorldRect.Center, effect.Transform.WorldPosition);

        var crewMember = hub.crewMembers[0];
        // Level 9 is set directly so that the purchase below reaches 10, a special level. The 1.2
        // s in between let the captain's flash run out and the hired figure appear, so the green
        // flash is a new one with a figure to sit on.
        crewMember.SetLevel(9);
        Host.Driver.RunFor(1.2f);
        crewMember.LevelUp(1);
        Assert.True(crewMember.IsLevelSpecial(10));
        Assert.Equal("Idle_green", effect.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(Component<CrewDisplay>("Crew").FigureOf(0)!.Transform.WorldRect.Center, effect.Transform.WorldPosition);
    }

    [Fact]
    public void Wave_strips_roll_the_waves_of_the_current_world_each_at_its_own_speed()
    {
        // Level 31 is the first of world 3: (31 - 1) / 10 = 3.
        GoTo(31);
        var setter = Component<WavesWorldAnimationSetter>("Battle");

        Assert.All(setter.waves, wave =>
        {
            Assert.Equal("worlds/3/waves", wave.Skeleton.GetAttachment("tileA"));
            Assert.Equal(WaveRig.Idle, wave.AnimationState.GetCurrent(0)!.Animation.Name);
            Assert.InRange(wave.AnimationState.TimeScale, setter.minTimeScale, setter.maxTimeScale);
        });
        Assert.Equal("worlds/3/background", Component<BackgroundWorld>("Battle").background!.Sprite);
    }

    [Fact]
    public void A_battle_frame_in_which_nothing_new_happens_allocates_nothing()
    {
        GoTo(10); // a boss fight: the timer and its bar change every frame
        // At 1/600 s a frame, the 300 measured frames last exactly half a second. Starting with a
        // fraction between 0.40 and 0.45, the timer falls through the whole second to between 0.90
        // and 0.95, so it does not cross a half.
        Host.Driver.FrameTime = 1f / 600;
        // Half a second in which the shown seconds stay the same: they change at the halves.
        Host.Driver.RunUntil(() => Enemy.BossFightTime % 1 is > 0.40f and < 0.45f, 2f);

        // The counter only grows and a collection does not lower it, so the difference is what
        // this thread allocated in between. The warm-up and the waiting lambda lie before the
        // first reading and do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Driver.Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
