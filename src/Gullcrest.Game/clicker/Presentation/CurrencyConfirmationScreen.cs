/*
 * Turns a spending request into a confirmation window. Show takes two localized terms, puts the
 * formatted amount into the message, and has the engine runtime instantiate the template built
 * from them.
 */
using System.Globalization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Asks before gems are spent: "Spend gems?" with the amount; yes runs the stored purchase.</summary>
public sealed class CurrencyConfirmationScreen : IConfirmationScreen
{
    private const string termTitle = "PopUp_22";
    private const string termMessage = "PopUp_25";

    private readonly EngineRuntime runtime;

    public CurrencyConfirmationScreen(EngineRuntime runtime) => this.runtime = runtime;

    public void Show(PersistentCurrency currency, double amount)
    {
        // The localized message is a format string whose first placeholder receives the amount,
        // already turned to text by ParseNumber, so the current culture does not reformat the
        // number.
        var message = string.Format(CultureInfo.CurrentCulture, LM.GetText(termMessage), Utilities.ParseNumber(amount));
        runtime.Instantiate(ConfirmationWindow.Template(LM.GetText(termTitle), message));
    }
}
