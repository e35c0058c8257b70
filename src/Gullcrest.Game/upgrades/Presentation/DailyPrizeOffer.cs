/*
 * Waits a moment after its start, then decides once whether to show the daily prize pop-up. Check
 * takes the services from the locator, builds a DailyPrizeController and, if its Initialize
 * returns true, instantiates the pop-up and binds it with Init. A check that stops early is not
 * repeated by this component.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Upgrades.DailyPrizes;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Offers the daily prize shortly after the main scene starts, unless a tutorial is running.</summary>
public sealed class DailyPrizeOffer : Component
{
    public const float CheckDelaySeconds = 0.2f;

    public Prefab? dailyPopUpTemplate;
    public DailyPrizeTable table = new();

    public DailyPrizeController? Controller { get; private set; }

    protected override void Start() => Runtime.Tweens.DelayedCall(CheckDelaySeconds, Check);

    private void Check()
    {
        var registry = ServiceLocator.Current!;
        // The object may be gone by the time the delayed call runs; Controller then stays null, as
        // it does when a tutorial is active.
        if (GameObject.IsDestroyed || registry.Get<TutorialsManager>().AnyTutorialActive) return;
        var services = new DailyPrizeServices(registry.Get<ClickerPlayerAttributes>(), registry.Get<RewardSystem>(), registry.Get<Treasures>());
        Controller = new DailyPrizeController(registry.Get<AdventureDataManager>(), table, registry.Get<ClickerEnemyManager>(), services,
            () => Runtime.LocalNow);
        // Initialize comes first in the condition, so it runs even when no template is set.
        if (!Controller.Initialize() || dailyPopUpTemplate == null) return;
        Runtime.Instantiate(dailyPopUpTemplate).GetComponent<DailyUI>()!.Init(Controller);
    }
}
