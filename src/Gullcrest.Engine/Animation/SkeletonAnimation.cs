using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Animation;

/// <summary>
/// Plays skeletal animations on an object's child parts: the animation state advances in the frame step and
/// the pose is written after all frame updates, so animations started by other components show in the same frame.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? pendingData;
    private Skeleton? skeleton;

    public AnimationState AnimationState { get; } = new();

    /// <summary>The parts and their pose; exists once the component sits on an object.</summary>
    public Skeleton Skeleton =>
        skeleton ??= GameObject != null ? new Skeleton(GameObject) : throw new InvalidOperationException("The skeleton animation is not on an object yet.");

    /// <summary>Runs on unscaled time, for screens that animate while the game's time stands still.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The look and the animations. Swapping it rebinds the parts, clears the tracks and shows the setup pose.</summary>
    public SkeletonData? SkeletonData
    {
        get => skeleton?.Data ?? pendingData;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            pendingData = value;
            if (GameObject != null) Bind();
        }
    }

    protected override void OnCreate()
    {
        if (pendingData != null && skeleton?.Data != pendingData) Bind();
    }

    protected override void Update() =>
        AnimationState.Update(UnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);

    protected override void LateUpdate()
    {
        if (skeleton?.Data == null) return;
        skeleton.BeginPose();
        AnimationState.Apply(skeleton.Poses);
        skeleton.WritePose();
    }

    private void Bind()
    {
        AnimationState.Data = pendingData;
        Skeleton.Bind(pendingData!);
    }
}
