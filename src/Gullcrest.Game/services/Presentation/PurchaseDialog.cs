/*
 * Asks the player to confirm a purchase and reports the choice through a callback. Ask resolves
 * the product's display name and opens a window whose buttons all lead to Answer. Answer and
 * OnDestroy both end in Tell, which passes on just the first answer it gets, so the purchase code
 * hears back once per window.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>The desktop store's own question before a purchase, in front of whatever scene is open.</summary>
public sealed class PurchaseDialog : IPurchaseDialog
{
    private readonly EngineRuntime runtime;
    private readonly IReadOnlyList<IAPItem> items;

    public PurchaseDialog(EngineRuntime runtime, IReadOnlyList<IAPItem> items)
    {
        this.runtime = runtime;
        this.items = items;
    }

    public void Ask(Product product, Action<PurchaseDialogAnswer> answered)
    {
        // The name comes from the item whose key equals the product's id; a product without such
        // an item is shown by its raw id.
        var name = items.FirstOrDefault(item => item.itemKey == product.definitionId) is { } item ? LM.GetText(item.nameKey) : product.definitionId;
        runtime.Instantiate(PurchaseDialogWindow.Template(name, product.localizedPriceString, answered));
    }
}

/// <summary>"Buy … for …?" with Buy, Cancel and, for trying the failure path, Fail. A window that goes unanswered cancels.</summary>
public sealed class PurchaseDialogWindow : PopUp
{
    public const string BuyButtonName = "PurchaseBuyButton";
    public const string CancelButtonName = "PurchaseCancelButton";
    public const string FailButtonName = "PurchaseFailButton";
    private const string termTitle = "UI_39";
    private const string termQuestion = "Store_27";
    private const string termBuy = "UI_5";
    private const string termCancel = "UI_38";
    private const string termFail = "Store_28";
    // Three buttons share the row that two fill elsewhere.
    private static readonly Vector2 ButtonSize = new(216, PopupWindowBuilder.ButtonSize.Y);

    /// <summary>
    /// Holds the callback until an answer is given; null means it has already been told.
    /// </summary>
    public Action<PurchaseDialogAnswer>? answered;

    public static Prefab Template(string productName, string price, Action<PurchaseDialogAnswer> answered) => new("PurchaseDialog", root =>
    {
        // The translated question takes the product name as {0} and the price as {1}. The price is
        // already formatted text, so the culture does not change it.
        var question = string.Format(CultureInfo.CurrentCulture, LM.GetText(termQuestion), productName, price);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), question);
        // Created before the buttons, since their handlers capture this window.
        var window = root.AddComponent(new PurchaseDialogWindow { answered = answered });
        PopupWindowBuilder.AddButton(frame, CancelButtonName, LM.GetText(termCancel), Palette.Decline, PopupWindowBuilder.DeclineSprite, ButtonSize)
            .OnClick += () => window.Answer(PurchaseDialogAnswer.Cancel);
        PopupWindowBuilder.AddButton(frame, FailButtonName, LM.GetText(termFail), Palette.Untinted, PopupWindowBuilder.WarningSprite, ButtonSize)
            .OnClick += () => window.Answer(PurchaseDialogAnswer.Fail);
        PopupWindowBuilder.AddButton(frame, BuyButtonName, LM.GetText(termBuy), Palette.Confirm, PopupWindowBuilder.ConfirmSprite, ButtonSize)
            .OnClick += () => window.Answer(PurchaseDialogAnswer.Buy);
    });

    public void Answer(PurchaseDialogAnswer answer)
    {
        // The order relies on OnDestroy not running before Destroy returns. If it did, Cancel
        // would be told first and the player's real choice would be dropped.
        Destroy();
        Tell(answer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a window removed without a button press, such as when its scene goes away. After
        // a button press the callback is already gone and this does nothing.
        Tell(PurchaseDialogAnswer.Cancel);
    }

    private void Tell(PurchaseDialogAnswer answer)
    {
        // The field is cleared before the call, so a callback that itself closes the window cannot
        // be told twice. Pressing Buy, for example, invokes it with Buy, and the Cancel from
        // OnDestroy then finds null.
        var telling = answered;
        answered = null;
        telling?.Invoke(answer);
    }
}
