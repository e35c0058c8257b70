using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Interface;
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
        Attributes.CriticalTapChance.SetBaseValue(critical ? 1 : 0);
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
    public void Crew_members_join_the_deck_on_their_own_slots_with_the_picture_given_and_the_deck_starts_empty()
    {
        var crew = Component<CrewDisplay>("Crew");
        Assert.Null(crew.FigureOf(0));
        Assert.Null(Host.Driver.TryFind("CrewMember0"));

        var first = crew.AddCrewMember(0, "crew/4");
        var last = crew.AddCrewMember(CrewDisplay.CrewCount - 1, "crew/17");
        Host.Driver.RunFor(0.5f);

        Assert.Same(first, crew.AddCrewMember(0, "crew/4"));
        Assert.Equal("crew/4", first.Find("figure")!.GetComponent<Image>()!.Sprite);
        Assert.Equal("crew/17", last.Find("figure")!.GetComponent<Image>()!.Sprite);
        Assert.True(Vector2.Distance(CrewDisplay.SlotOf(0), first.Find("figure")!.Transform.WorldPosition) < 8);
        Assert.Throws<ArgumentOutOfRangeException>(() => crew.AddCrewMember(CrewDisplay.CrewCount, "crew/0"));
        Assert.True(Enumerable.Range(0, CrewDisplay.CrewCount).Select(CrewDisplay.SlotOf).Distinct().Count() == CrewDisplay.CrewCount);
    }

    [Fact]
    public void Wave_strips_roll_the_waves_of_the_current_world_each_at_its_own_speed()
    {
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
        Host.Driver.FrameTime = 1f / 600;
        // Half a second in which the shown seconds stay the same: they change at the halves.
        Host.Driver.RunUntil(() => Enemy.BossFightTime % 1 is > 0.40f and < 0.45f, 2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Driver.Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
