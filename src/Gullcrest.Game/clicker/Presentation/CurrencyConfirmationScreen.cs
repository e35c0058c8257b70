/*
 * Formats an amount into a localized message and opens a confirmation window with it; the title
 * and message keys come from the constructor, so one class serves different currencies.
 */
using System.Globalization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Asks before a currency is spent ("Spend gems?") with the amount; yes runs the stored purchase.</summary>
public sealed class CurrencyConfirmationScreen(EngineRuntime runtime, string termTitle, string termMessage) : IConfirmationScreen
{
    public const string termGemsTitle = "PopUp_22";
    public const string termGemsMessage = "PopUp_25";
    public const string termEventPointsTitle = "PopUp_23";
    public const string termEventPointsMessage = "PopUp_26";

    public void Show(PersistentCurrency currency, double amount)
    {
        // ParseNumber has already made the amount a string, so a numeric format specifier in the
        // localized placeholder would have no effect.
        var message = string.Format(CultureInfo.CurrentCulture, LM.GetText(termMessage), Utilities.ParseNumber(amount));
        runtime.Instantiate(ConfirmationWindow.Template(LM.GetText(termTitle), message));
    }
}
