using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tavern;

/// <summary>Keeps a hit area on an animated part of the boss, the size of the picture that part shows.</summary>
public sealed class TavernBossAttachment : Component
{
    private GameObject? bone;

    /// <param name="slot">The part whose picture sets the hit area's size.</param>
    /// <param name="followedBone">The part whose animated position the hit area follows; it shares the hit area's parent.</param>
    public void Initialize(GameObject slot, GameObject followedBone)
    {
        bone = followedBone;
        Transform.SizeDelta = slot.Transform.LocalRect.Size;
        UpdatePosition();
    }

    protected override void OnEnable() => UpdatePosition();

    protected override void Update() => UpdatePosition();

    public void UpdatePosition()
    {
        if (bone != null) Transform.AnchoredPosition = bone.Transform.AnchoredPosition;
    }
}
