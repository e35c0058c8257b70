using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>As its base, for an item whose row the shop list makes as it goes: the row is looked up when the step starts.</summary>
public sealed class BuySoftCurrencyItemFromInstantiatedButtonTutorialStep : BuySoftCurrencyShopItemTutorialStep
{
    public ShopButtonUnlocker? shopButtonUnlocker;
    public SoftCurrencyBuyable? softCurrencyBuyable;

    public override void Initialize(Tutorial owner)
    {
        softCurrencyShopButton = shopButtonUnlocker!.ShopButtons.Find(button => button.item == softCurrencyBuyable)
            ?? throw new InvalidOperationException($"The shop list \"{shopButtonUnlocker.Name}\" has no row for \"{softCurrencyBuyable!.ID}\" yet.");
        base.Initialize(owner);
    }
}
