/*
 * Shows a price and an amount on its labels and, when pressed, passes the reward to the chosen
 * currency as a callback. The labels are filled once on creation, so numbers changed later are not
 * shown.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Sells an amount of fame for another currency.</summary>
public sealed class BuyFameButton : Component
{
    public double quantity;
    public double cost;
    public PersistentCurrency? buyCurrency;
    public Text? costText;
    public Text? quantityText;

    private RewardSystem? rewardSystem;

    protected override void OnCreate()
    {
        rewardSystem = ServiceLocator.Current!.Get<RewardSystem>();
        if (costText != null) costText.Content = Utilities.ParseNumber(cost);
        if (quantityText != null) quantityText.Content = Utilities.ParseNumber(quantity);
        if (GetComponent<Button>() is { } button) button.OnClick += Buy;
    }

    /// <summary>
    /// Without a buyCurrency a press does nothing. The quantity is read when the callback runs.
    /// </summary>
    public void Buy() => buyCurrency?.BuyWithCurrency(cost, () => rewardSystem!.RewardPrestigeCurrency(quantity));
}
