using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>What an alert needs of a shop row: whether its item can be bought now, and when that may change.</summary>
public interface IShopItemButton
{
    bool CanBuy { get; }

    event Action? OnValueChanged;
}

/// <summary>Alerts a shop row's button while the row's item can be bought.</summary>
public class ShopItemAlert : ButtonAlert
{
    public SoftCurrencyBuyable? item;
    public IShopItemButton? softCurrencyShopButton;

    public void SetButton(IShopItemButton shopButton) => softCurrencyShopButton = shopButton;

    public void SetItem(SoftCurrencyBuyable newItem)
    {
        // Hooked once, when the row gets its first item; later items reuse the same row.
        if (item == null && softCurrencyShopButton != null) softCurrencyShopButton.OnValueChanged += CheckStatus;
        item = newItem;
        CheckStatus();
    }

    public override bool GetAlertCondition() => softCurrencyShopButton?.CanBuy == true;

    protected override void OnDestroy()
    {
        if (softCurrencyShopButton != null) softCurrencyShopButton.OnValueChanged -= CheckStatus;
    }
}
