/*
 * Starts a purchase lesson from gold changes: Construct subscribes to the money service, each
 * change calls the start check, and ActiveCondition adds affordability to the base's own
 * conditions. Terminate ends the subscription.
 */
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>A tutorial that waits until the gold held can pay for the next level of an item.</summary>
public class BuySoftCurrencyShopItemTutorial : Tutorial
{
    public SoftCurrencyBuyable? item;
    public ClickerPlayerMoney? clickerPlayerMoney;

    private bool listening;

    public override bool ActiveCondition => base.ActiveCondition && ItemAffordable;

    protected bool ItemAffordable => item!.CanBuy(clickerPlayerMoney!.SoftCurrency);

    public override void Construct()
    {
        base.Construct();
        clickerPlayerMoney = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        clickerPlayerMoney.onMoneyChanged += OnMoneyChanged;
        listening = true;
    }

    public override void Terminate()
    {
        // Skipped on a repeated call, or when Construct has not run and clickerPlayerMoney may
        // still be null.
        if (listening) clickerPlayerMoney!.onMoneyChanged -= OnMoneyChanged;
        listening = false;
        base.Terminate();
    }

    private void OnMoneyChanged(double change) => CheckStartTutorial();
}
