using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>Shows a currency's not-enough window in front of whatever scene is open.</summary>
public sealed class NotEnoughCurrencyScreen(EngineRuntime runtime, Func<Prefab> window) : INotEnoughCurrencyScreen
{
    public void Show(PersistentCurrency currency) => runtime.Instantiate(window());
}

/// <summary>The captain tells the player the gems do not suffice; the window also offers the way to the gem shop.</summary>
public sealed class FeedbackNotEnoughHardCurrency : CaptainFeedbackWindow
{
    public const string TermTextFeedBackFail = "FeedBackCurrency";
    public const string ShopButtonName = "NotEnoughShopButton";
    public const string CloseButtonName = "NotEnoughCloseButton";
    private const string termTitle = "PopUp_2";
    private const string termShop = "Store_1";
    private const string termClose = "UI_17";

    public static Prefab Template() => new("NotEnoughGemsWindow", root =>
    {
        var frame = BuildFrame(root, LM.GetText(termTitle), LM.GetText(TermTextFeedBackFail));
        var window = root.AddComponent<FeedbackNotEnoughHardCurrency>();
        window.Bind(frame, PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose)));
        PopupWindowBuilder.AddConfirmButton(frame, ShopButtonName, LM.GetText(termShop)).OnClick += window.OpenShop;
    });

    /// <summary>To the Shop tab, where gems are sold; the window closes at once.</summary>
    public void OpenShop()
    {
        if (Closing) return;
        Destroy();
        if (ServiceLocator.Current!.IsRegistered<StoreMenu>()) ServiceLocator.Current.Get<StoreMenu>().Open();
    }
}
