/*
 * Keeps one label in step with the fame held and the fame queued. OnCreate finds the sources,
 * subscribes to their changes and draws once; each later event redraws the whole text from current
 * values, and OnDestroy takes the same three subscriptions back.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The fame held and, after it, the fame queued for the next world reset.</summary>
public sealed class FameTextDisplay : Component
{
    public Text? text;

    private PersistentCurrency? fame;
    private ClickerPlayerFameGain? fameGain;
    private ClickerPlayer? hub;
    private AdventureDataManager? adventure;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        fame = registry.Get<PersistentCurrencies>().PrestigeCurrency;
        fameGain = registry.Get<ClickerPlayerFameGain>();
        hub = registry.Get<ClickerPlayer>();
        adventure = registry.Get<AdventureDataManager>();
        fame.OnCurrencyChanged += Refresh;
        fameGain.onQueuedFameAdded += OnQueuedFameAdded;
        hub.OnWorldReseted += Refresh;
        // Comes last because Refresh reads both the currency and the save data fetched above.
        Refresh();
    }

    protected override void OnDestroy()
    {
        fame!.OnCurrencyChanged -= Refresh;
        fameGain!.onQueuedFameAdded -= OnQueuedFameAdded;
        hub!.OnWorldReseted -= Refresh;
    }

    /// <summary>
    /// The amount is ignored: the queued total is read again from the save data, so nothing is
    /// summed here.
    /// </summary>
    private void OnQueuedFameAdded(double amount) => Refresh();

    /// <summary>
    /// With 12 held and 3 queued the parts join as 12(+3), without a space; the bracket is written
    /// even when nothing is queued.
    /// </summary>
    private void Refresh() =>
        text!.Content = Utilities.ParseNumber(fame!.Currency) + string.Format(Utilities.Culture, "(+{0})", Utilities.ParseNumber(adventure!.Data.queuedFame));
}
