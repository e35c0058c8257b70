using System.Text;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Purchases;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>
/// A store row's buy button: pressable only while the store is there, showing the store's price or "not
/// connected". The row goes once its product can no longer be bought.
/// </summary>
public abstract class StoreButton : Component
{
    public Button? button;
    public Text? costText;

    protected IAPManager? iAPManager;

    protected abstract IAPItem Item { get; }

    protected override void OnCreate()
    {
        iAPManager = ServiceLocator.Current!.Get<IAPManager>();
        button ??= GetComponent<Button>();
        if (button != null) button.OnClick += Press;
        Item.onItemBought += CanBuyCheck;
    }

    // The store may have answered since the row was last shown.
    protected override void OnEnable()
    {
        if (button != null) button.Interactable = iAPManager!.IsInitialized();
        if (costText != null) costText.Content = iAPManager!.GetLocalizedPrice(Item.itemKey);
        CanBuyCheck();
    }

    protected override void OnDestroy() => Item.onItemBought -= CanBuyCheck;

    protected abstract void Press();

    protected void CanBuyCheck()
    {
        if (!Item.CanBuy) GameObject.Destroy();
    }
}

/// <summary>The buy button of a gem pack or the starter pack, with the gems and treasures it holds.</summary>
public sealed class BuyHardCurrencyButton : StoreButton
{
    public GemsIAPItem? iAPItem;
    public Text? gemAmountText;
    public Text? treasureRaritiesText;
    public GameObject? plusImage;

    protected override IAPItem Item => iAPItem!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (gemAmountText != null) gemAmountText.Content = iAPItem!.gemsAmount.ToString("F0");
        var hasTreasures = iAPItem!.treasureRarities.Count > 0;
        plusImage?.SetActive(hasTreasures);
        if (treasureRaritiesText != null) treasureRaritiesText.Content = hasTreasures ? TreasuresText(iAPItem.treasureRarities) : "";
    }

    public void TryBuy()
    {
        iAPManager!.BuyItem(iAPItem!);
        CanBuyCheck();
    }

    protected override void Press() => TryBuy();

    /// <summary>"3 Treasures (2 Common, 1 Rare)": the count of each rarity, lowest rarity first.</summary>
    public static string TreasuresText(IReadOnlyList<Rarity> rarities)
    {
        var text = new StringBuilder().Append(rarities.Count).Append(' ').Append(LM.GetText("Store", 0)).Append(" (");
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var count = rarities.Count(r => r == rarity);
            if (count > 0) text.Append(count).Append(' ').Append(LM.GetText("ObjectClasses", (int)rarity)).Append(", ");
        }
        text.Length -= 2;
        return text.Append(')').ToString();
    }
}

/// <summary>The buy button of a one-time store item; it goes once the item is owned.</summary>
public sealed class BuyInventoryIAPItemButton : StoreButton
{
    public InventoryIAPItem? inventoryIAPItem;

    protected override IAPItem Item => inventoryIAPItem!;

    public void Buy() => iAPManager!.BuyItem(inventoryIAPItem!, () => GameObject.Destroy());

    protected override void Press() => Buy();
}
