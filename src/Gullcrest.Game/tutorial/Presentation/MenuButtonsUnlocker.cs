using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Keeps the buttons that open a menu from being pressed until the feature unlocks; some objects show only when
/// unlocked, others (a padlock) only while locked.
/// </summary>
public sealed class MenuButtonsUnlocker : FeatureUnlocker
{
    public List<GameObject> gameObjects = new();
    public List<GameObject> lockedObjects = new();
    public Menu? menu;

    public override void Unlock()
    {
        base.Unlock();
        Show(unlocked: true);
    }

    public override void Lock()
    {
        base.Lock();
        Show(unlocked: false);
    }

    private void Show(bool unlocked)
    {
        var target = menu ?? GetComponent<Menu>() ?? throw new InvalidOperationException($"The unlocker \"{Name}\" has no menu to lock.");
        foreach (var button in target.buttonsToLoadMenu) button.Interactable = unlocked;
        foreach (var shown in gameObjects) shown.SetActive(unlocked);
        foreach (var shown in lockedObjects) shown.SetActive(!unlocked);
    }
}
