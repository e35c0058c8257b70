/*
 * Pays out currency through a callback given to the ads manager, so Press itself adds nothing.
 * Press needs the manager that OnCreate looks up.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>A button that adds an amount of a currency after a watched video; it works once per screen.</summary>
public sealed class AddCurrencyAfterAdButton : Component
{
    public PersistentCurrency? persistentCurrency;
    public double amount;
    public string analyticsID = "";
    public string placementID = "";

    private AdsManager? adsManager;
    private Button? button;

    protected override void OnCreate()
    {
        adsManager = ServiceLocator.Current!.Get<AdsManager>();
        button = GetComponent<Button>();
        if (button != null) button.OnClick += Press;
    }

    public void Press()
    {
        // Disabled before the video is requested, so the player cannot queue a second reward;
        // nothing here enables it again.
        if (button != null) button.Interactable = false;
        adsManager!.ShowVideoAd(() => persistentCurrency!.AddCurrency(amount), placementID, analyticsID);
    }
}
