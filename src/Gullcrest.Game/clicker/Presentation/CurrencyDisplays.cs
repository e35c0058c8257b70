/*
 * Binds single numbers to text fields. Both components look up their source once in OnCreate,
 * subscribe to its change event, draw first in Start and unsubscribe in OnDestroy. Their Refresh
 * methods read the value from the source again and pass it to a NumberText.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The amount of one persistent currency (gems, fame, event points), kept up to date.</summary>
public sealed class PersistentCurrencyDisplay : Component
{
    /// <summary>
    /// Read once, in OnCreate, so it must be set before then; a later change does not switch the
    /// currency.
    /// </summary>
    public string currencyId = PersistentCurrencies.HardCurrencyId;
    public Text? amountText;

    private PersistentCurrency? currency;
    private NumberText? amount;

    protected override void OnCreate()
    {
        amount = new NumberText(amountText);
        currency = ServiceLocator.Current!.Get<PersistentCurrencies>().currencies[currencyId];
        currency.OnCurrencyChanged += Refresh;
    }

    /// <summary>
    /// The event reports only changes, so the starting amount has to be drawn here.
    /// </summary>
    protected override void Start() => Refresh();

    protected override void OnDestroy() => currency!.OnCurrencyChanged -= Refresh;

    private void Refresh() => amount!.Show(currency!.Currency);
}

/// <summary>The value of one player attribute, named by its key, followed by a suffix.</summary>
public sealed class AttributeTextDisplay : Component
{
    public string attributeName = "TapDamage";
    public string suffix = "";
    public Text? valueText;

    private ClickerAttribute? attribute;
    private NumberText? value;

    protected override void OnCreate()
    {
        // The suffix is handed over here, so it too must be set before OnCreate.
        value = new NumberText(valueText, suffix);
        attribute = ServiceLocator.Current!.Get<ClickerPlayerAttributes>()[attributeName];
        attribute.OnValueChanged += Refresh;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => attribute!.OnValueChanged -= Refresh;

    private void Refresh() => value!.Show(attribute!.Value);
}
