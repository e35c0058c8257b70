using Gullcrest.Engine.Animation;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>A skeleton effect that is shown for one play of an animation and hidden again once that animation completes.</summary>
public sealed class OneShotEffect
{
    private readonly SkeletonAnimation skeleton;
    private readonly Action<TrackEntry> hide;

    public OneShotEffect(SkeletonAnimation skeleton)
    {
        this.skeleton = skeleton;
        hide = _ => skeleton.GameObject.SetActive(false);
        skeleton.GameObject.SetActive(false);
    }

    public SkeletonAnimation Skeleton => skeleton;

    public bool IsPlaying => skeleton.GameObject.ActiveSelf;

    /// <summary>Plays from the setup pose, restarting the effect if it was still playing.</summary>
    public TrackEntry Play(string animation)
    {
        skeleton.GameObject.SetActive(true);
        skeleton.Skeleton.SetToSetupPose();
        var entry = skeleton.AnimationState.SetAnimation(0, animation, loop: false);
        entry.Complete += hide;
        return entry;
    }
}
