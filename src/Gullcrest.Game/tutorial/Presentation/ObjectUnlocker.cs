namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Shows its own object only once the feature is unlocked.</summary>
public sealed class ObjectUnlocker : FeatureUnlocker
{
    public override void Unlock()
    {
        base.Unlock();
        GameObject.SetActive(true);
    }

    public override void Lock()
    {
        base.Lock();
        GameObject.SetActive(false);
    }
}
