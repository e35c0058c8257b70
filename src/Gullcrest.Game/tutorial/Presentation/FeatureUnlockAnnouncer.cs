using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Shows the unlock pop-up whenever play unlocks one of the features it watches.</summary>
public sealed class FeatureUnlockAnnouncer : Component
{
    public List<FeatureUnlocker> unlockers = new();

    protected override void OnCreate()
    {
        foreach (var unlocker in unlockers) unlocker.onUnlockedByProgress += Announce;
    }

    protected override void OnDestroy()
    {
        foreach (var unlocker in unlockers) unlocker.onUnlockedByProgress -= Announce;
    }

    private void Announce(FeatureUnlocker unlocker) => Runtime.Instantiate(FeatureUnlockedPopup.Template(unlocker.unlockMessageKey));
}
