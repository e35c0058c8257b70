using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Leads to the first world reset once the fame waiting to be claimed would buy an artifact and the reset is
/// affordable; its row is shown even if the list has not reached it yet.
/// </summary>
public sealed class PrestigeTutorial : BuySoftCurrencyShopItemTutorial
{
    /// <summary>The shop list that sells the world reset.</summary>
    public ShopButtonUnlocker? worldResetButton;
    public Artifacts? artifactsManager;
    public AdventureDataManager? adventureDataManager;
    public ClickerPlayerFameGain? clickerPlayerFameGain;
    public ClickerLevelManager? clickerLevelManager;

    private bool listening;

    public override bool ActiveCondition => base.ActiveCondition && adventureDataManager!.Data.queuedFame >= artifactsManager!.GetNewArtifactCost();

    public override void Construct()
    {
        base.Construct();
        var registry = ServiceLocator.Current!;
        artifactsManager = registry.Get<Artifacts>();
        adventureDataManager = registry.Get<AdventureDataManager>();
        clickerPlayerFameGain = registry.Get<ClickerPlayerFameGain>();
        clickerLevelManager = registry.Get<ClickerLevelManager>();
        clickerPlayerFameGain.onQueuedFameAdded += OnQueuedFameAdded;
        clickerLevelManager.OnLevelChanged += CheckStartTutorial;
        listening = true;
    }

    public override void Terminate()
    {
        if (listening)
        {
            clickerPlayerFameGain!.onQueuedFameAdded -= OnQueuedFameAdded;
            clickerLevelManager!.OnLevelChanged -= CheckStartTutorial;
        }
        listening = false;
        base.Terminate();
    }

    public override void StartTutorial()
    {
        worldResetButton!.ShowRow(item!, keepScroll: false);
        base.StartTutorial();
    }

    private void OnQueuedFameAdded(double amount) => CheckStartTutorial();
}
