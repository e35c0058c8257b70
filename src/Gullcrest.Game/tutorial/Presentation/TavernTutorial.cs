using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Leads to the tavern once its boss is open and not yet entered in this run, before the first world reset.</summary>
public sealed class TavernTutorial : Tutorial
{
    public TavernBossData? tavernBoss;
    public ClickerLevelManager? clickerLevelManager;
    public AdventureDataManager? adventureDataManager;

    private bool listening;

    public override bool ActiveCondition =>
        base.ActiveCondition && clickerLevelManager!.WorldLevel >= tavernBoss!.unlockLevel
        && adventureDataManager!.StatusOf(tavernBoss) == TavernBossStatus.NotEntered;

    public override void Construct()
    {
        base.Construct();
        var registry = ServiceLocator.Current!;
        clickerLevelManager = registry.Get<ClickerLevelManager>();
        adventureDataManager = registry.Get<AdventureDataManager>();
        clickerLevelManager.OnLevelChanged += CheckStartTutorial;
        listening = true;
    }

    // Once running, the steps go on whatever the level does.
    public override void StartTutorial()
    {
        base.StartTutorial();
        StopListening();
    }

    public override void Terminate()
    {
        StopListening();
        base.Terminate();
    }

    private void StopListening()
    {
        if (listening) clickerLevelManager!.OnLevelChanged -= CheckStartTutorial;
        listening = false;
    }
}
