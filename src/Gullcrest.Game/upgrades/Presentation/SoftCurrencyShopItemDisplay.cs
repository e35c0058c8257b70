using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Shows one facet of a shop row's item; the row hands it the item when it binds.</summary>
public abstract class SoftCurrencyShopItemDisplay : Component
{
    public SoftCurrencyBuyable? item;

    /// <summary>The row that holds this display, for displays that show what the row would buy.</summary>
    public SoftCurrencyShopButton? shopButton;

    protected override void Start() => Initialize();

    public virtual void SetItem(SoftCurrencyBuyable newItem)
    {
        item = newItem;
        Initialize();
    }

    public void Initialize()
    {
        if (item != null) UpdateDisplay();
    }

    protected virtual void UpdateDisplay()
    {
    }
}

/// <summary>A display that refreshes on every level change of its item, and leaves the previous item when rebound.</summary>
public abstract class LevelFollowingItemDisplay : SoftCurrencyShopItemDisplay
{
    public override void SetItem(SoftCurrencyBuyable newItem)
    {
        if (item != null) item.OnLevelChanged -= OnLevelChanged;
        newItem.OnLevelChanged += OnLevelChanged;
        base.SetItem(newItem);
    }

    protected override void OnDestroy()
    {
        if (item != null) item.OnLevelChanged -= OnLevelChanged;
    }

    protected virtual void OnLevelChanged(int delta) => UpdateDisplay();
}
