using Gullcrest.Engine.Animation;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Gives every wave strip the waves of the current world, each rolling at a speed of its own.</summary>
public sealed class WavesWorldAnimationSetter : WorldDisplay
{
    public SkeletonAnimation[] waves = Array.Empty<SkeletonAnimation>();
    public float minTimeScale = 0.7f;
    public float maxTimeScale = 1.3f;

    protected override void ShowWorld(int world)
    {
        if (world < 0) return;
        var data = WaveRig.ForWorld(world);
        foreach (var wave in waves)
        {
            wave.SkeletonData = data;
            wave.AnimationState.SetAnimation(0, WaveRig.Idle, loop: true);
            wave.AnimationState.TimeScale = Runtime.Random.Range(minTimeScale, maxTimeScale);
        }
    }
}
