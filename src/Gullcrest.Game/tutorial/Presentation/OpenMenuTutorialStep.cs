using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Ends when the menu is opened by its first button, or at once if it is open already.</summary>
public sealed class OpenMenuTutorialStep : ClickButtonTutorialStep
{
    public Menu? menu;

    public override void Initialize(Tutorial owner)
    {
        targetButton = menu!.buttonsToLoadMenu[0];
        targetRectTransform = targetButton.Transform;
        if (!menu.GameObject.ActiveInHierarchy)
        {
            base.Initialize(owner);
            return;
        }
        tutorial = owner;
        owner.AddStep();
    }
}
