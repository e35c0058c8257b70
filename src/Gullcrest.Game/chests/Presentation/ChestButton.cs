using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>A chest's entry in the chest window: its price or "Free", alerted while it can be opened or paid for; it opens the chest's window.</summary>
public sealed class ChestButton : ButtonAlert
{
    private const string termFree = "Free";

    public EventCurrencyChest? eventCurrencyChest;
    public Prefab? openChestScreen;
    public Text? costText;

    private PersistentCurrency? eventCurrency;

    protected override void OnCreate()
    {
        base.OnCreate();
        var chest = eventCurrencyChest!;
        costText!.Content = chest.isFreeChest ? LM.GetText(termFree) : Utilities.ParseNumber(chest.cost);
        eventCurrency = ServiceLocator.Current!.Get<PersistentCurrencies>().EventCurrency;
        eventCurrency.OnCurrencyChanged += CheckStatus;
        chest.OnChestOpened += CheckStatus;
        button!.OnClick += InitializeOpenChestScreen;
        CheckStatus();
        // The cooldown runs out with no event to tell.
        if (chest.isFreeChest) ScheduleRepeating(nameof(CheckStatus), 1, 1, CheckStatus);
    }

    protected override void OnDestroy()
    {
        if (eventCurrency != null) eventCurrency.OnCurrencyChanged -= CheckStatus;
        if (eventCurrencyChest != null) eventCurrencyChest.OnChestOpened -= CheckStatus;
    }

    /// <summary>A paid chest the event points cover, or a free chest past its cooldown.</summary>
    public override bool GetAlertCondition() =>
        eventCurrencyChest!.isFreeChest ? eventCurrencyChest.IsReady : eventCurrencyChest.cost <= eventCurrency!.Currency;

    public void InitializeOpenChestScreen() =>
        Runtime.Instantiate(openChestScreen!).GetComponent<ChestDescriptionScreen>()!.Initialize(eventCurrencyChest!);
}
