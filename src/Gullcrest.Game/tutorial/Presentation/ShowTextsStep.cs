using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Shows texts in the dialog box one after another and ends when the player has read the last one.</summary>
public class ShowTextsStep : TutorialStep
{
    public List<string> keys = new();

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        ShowTexts();
    }

    protected void ShowTexts() => ServiceLocator.Current!.Get<TypeWriterTextDisplay>().ShowLocalizedTexts(keys, OnTextsShown);

    protected virtual void OnTextsShown() => Terminate();
}
