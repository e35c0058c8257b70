using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>The one tutorial for after the first world reset: it needs no menu open and waits for a reset.</summary>
public sealed class ArtifactBuyTutorial : Tutorial
{
    public ClickerPlayer? clickerPlayer;

    private bool listening;

    public override bool ActiveCondition =>
        GameObject.ActiveInHierarchy && !Completed && !tutorialsManager!.AnyTutorialActive && !popupManager!.AnyPopUpActive
        && Statistics.worldResets > 0;

    public override bool TerminateCondition => Completed;

    public override void Construct()
    {
        base.Construct();
        clickerPlayer = ServiceLocator.Current!.Get<ClickerPlayer>();
        clickerPlayer.OnWorldReseted += CheckStartTutorial;
        listening = true;
    }

    public override void Terminate()
    {
        if (listening) clickerPlayer!.OnWorldReseted -= CheckStartTutorial;
        listening = false;
        base.Terminate();
    }
}
