using System.Collections;
using Gullcrest.Engine.Routines;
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
        StartRoutine(CheckEverySecond());
    }

    protected override void OnDestroy()
    {
        foreach (var chest in chests) chest.OnChestOpened -= CheckStatus;
    }

    public override bool GetAlertCondition() => chests.Any(chest => chest.isFreeChest && chest.IsReady);

    private IEnumerator CheckEverySecond()
    {
        var wait = Wait.UnscaledSeconds(1);
        while (true)
        {
            CheckStatus();
            yield return wait;
        }
    }

    public void ShowChests() => Runtime.Instantiate(chestWindow!);
}
