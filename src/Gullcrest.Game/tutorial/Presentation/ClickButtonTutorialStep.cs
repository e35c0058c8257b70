/*
 * Waits for one press of targetButton, whose handler unsubscribes itself and then calls Terminate.
 * The guidance services are fetched in either case, but the hand and lifting are used only with
 * selectButton.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Ends when the player presses a button; with <see cref="selectButton"/>, the hand leads them to it.</summary>
public class ClickButtonTutorialStep : GuidedTutorialStep
{
    public Button? targetButton;
    public RectTransform? targetRectTransform;
    public bool selectButton;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        TakeGuidance();
        targetButton!.OnClick += OnTargetClicked;
        // The hand points at the button, while the lifted item may be a larger area around it.
        if (selectButton) Guide(targetButton.Transform, targetRectTransform ?? targetButton.Transform);
    }

    public override void Terminate()
    {
        if (selectButton) StopGuiding();
        base.Terminate();
    }

    private void OnTargetClicked()
    {
        targetButton!.OnClick -= OnTargetClicked;
        Terminate();
    }
}
