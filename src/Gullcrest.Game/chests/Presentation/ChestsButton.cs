using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>The round Chests button over the battle: it opens the chest window and is alerted while a free chest is ready.</summary>
public sealed class ChestsButton : ButtonAlert
{
    public EventCurrencyChest[] chests = Array.Empty<EventCurrencyChest>();
    public Prefab? chestWindow;

    // Built with the scene, before the menus register their alerts; it starts with the first frame instead.
    protected override void OnCreate()
    {
    }

    protected override void Start()
    {
        Initialize();
        foreach (var chest in chests) chest.OnChestOpened += CheckStatus;
        button!.OnClick += ShowChests;
        CheckStatus();
        // A cooldown runs out with no event to tell.
        ScheduleRepeating(nameof(CheckStatus), 1, 1, CheckStatus);
    }

    protected override void OnDestroy()
    {
        foreach (var chest in chests) chest.OnChestOpened -= CheckStatus;
    }

    public override bool GetAlertCondition() => chests.Any(chest => chest.isFreeChest && chest.IsReady);

    public void ShowChests() => Runtime.Instantiate(chestWindow!);
}
