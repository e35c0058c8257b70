using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The trail drawn under the finger while a hold-tap boost carries its sum.</summary>
public interface ISliceTrail
{
    void PauseTrail();

    void ResumeTrail();
}

/// <summary>Makes the slice trail the first time its boost carries the sum, then resumes and pauses it with the boost.</summary>
public sealed class SliceTrailFollower : Component
{
    /// <summary>Template of the trail object; its root or a child has an <see cref="ISliceTrail"/>.</summary>
    public Prefab? sliceTrailTemplate;

    public ISliceTrail? sliceAnimation;

    private HoldTapAttributeSumBoost? boost;

    public void Follow(HoldTapAttributeSumBoost followed)
    {
        StopFollowing();
        boost = followed;
        boost.OnSumCarried += OnSumCarried;
    }

    protected override void OnDestroy() => StopFollowing();

    private void StopFollowing()
    {
        if (boost != null) boost.OnSumCarried -= OnSumCarried;
        boost = null;
    }

    private void OnSumCarried(bool carried)
    {
        if (!carried) sliceAnimation?.PauseTrail();
        else if (sliceAnimation != null) sliceAnimation.ResumeTrail();
        else if (sliceTrailTemplate != null) sliceAnimation = Runtime.Instantiate(sliceTrailTemplate).GetComponentInChildren<ISliceTrail>();
    }
}
