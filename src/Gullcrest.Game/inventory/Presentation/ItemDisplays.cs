/*
 * Components that each write one aspect of an inventory item into a text, image or button. The
 * simple ones copy a value when SetItem is called. Those based on FollowingItemDisplay also
 * subscribe to the item's level events and redraw through Refresh until they get another item or
 * are destroyed. The level-up button closes the loop: it spends currency and raises the artifact's
 * level, and the displays following that artifact redraw on its level event.
 */
using System.Text;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Boosts;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>Shows one side of an inventory item; none is passed for an empty slot.</summary>
public abstract class InventoryItemDisplay : Component
{
    public abstract void SetItem(InventoryItem? item);

    /// <summary>
    /// Out-of-range rarities take the nearest colour: with five colours, 7 becomes index 4 and -1
    /// becomes 0. The palette needs at least one entry, because Math.Clamp throws when its maximum
    /// is below its minimum.
    /// </summary>
    protected static Color RarityColor(InventoryItem item) => Palette.Rarities[Math.Clamp((int)item.itemRarity, 0, Palette.Rarities.Count - 1)];
}

public sealed class InventoryItemNameDisplay : InventoryItemDisplay
{
    public Text? text;

    public override void SetItem(InventoryItem? item)
    {
        // For an empty slot the colour is left as it was, since no text shows it.
        text!.Content = item?.fullName ?? "";
        if (item != null) text.Color = RarityColor(item);
    }
}

public sealed class InventoryItemRarityTextDisplay : InventoryItemDisplay
{
    // Numbered by the rarity's value.
    private const string RarityNames = "ObjectClasses";

    public Text? text;

    public override void SetItem(InventoryItem? item)
    {
        text!.Content = item == null ? "" : LM.GetText(RarityNames, (int)item.itemRarity);
        if (item != null) text.Color = RarityColor(item);
    }
}

public sealed class InventoryItemFrameDisplay : InventoryItemDisplay
{
    public Image? image;
    /// <summary>
    /// In rarity order, and to be filled before the first item arrives: clamping against an empty
    /// array throws.
    /// </summary>
    public string[] frames = Array.Empty<string>();
    public string emptyFrame = "";

    public override void SetItem(InventoryItem? item) =>
        image!.Sprite = item == null ? emptyFrame : frames[Math.Clamp((int)item.itemRarity, 0, frames.Length - 1)];
}

public sealed class InventoryItemIconDisplay : InventoryItemDisplay
{
    public Image? image;

    public override void SetItem(InventoryItem? item)
    {
        // An empty slot loses its sprite and is also made invisible, so just the frame remains.
        image!.Sprite = item?.icon;
        image.Color = item == null ? Palette.Invisible : Palette.Untinted;
    }
}

/// <summary>A display that follows changes of the item it shows until it is given another.</summary>
public abstract class FollowingItemDisplay<TItem> : InventoryItemDisplay where TItem : InventoryItem
{
    /// <summary>
    /// Null for an empty slot, and also when the item given is not a TItem.
    /// </summary>
    protected TItem? Item { get; private set; }

    public override void SetItem(InventoryItem? item)
    {
        // Leaves the old item before taking the new one, or the old one would go on triggering
        // refreshes. Setting the same item twice therefore still leaves a single subscription.
        if (Item != null) Unfollow(Item);
        Item = item as TItem;
        if (Item != null) Follow(Item);
        Refresh();
    }

    /// <summary>
    /// The item can outlive this display, and its event would keep calling into it. An override has
    /// to call this base method.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Item != null) Unfollow(Item);
    }

    protected abstract void Follow(TItem item);

    /// <summary>
    /// Must undo exactly what Follow subscribed.
    /// </summary>
    protected abstract void Unfollow(TItem item);

    /// <summary>
    /// Runs after each SetItem, so it has to cope with a null Item.
    /// </summary>
    protected abstract void Refresh();
}

/// <summary>One line per boost: its description and its effect at the shown level.</summary>
public sealed class InventoryItemEffectDisplay : FollowingItemDisplay<InventoryItem>
{
    public Text? text;
    /// <summary>The level to describe instead of the applied one; -1 for none.</summary>
    public int overrideLevel = -1;

    protected override void Follow(InventoryItem item)
    {
        // Each boost reports its own level, so each needs a subscription. Unfollow walks the same
        // array, which must hold the same boosts by then.
        foreach (var boost in item.boosts) boost.onLevelChanged += Refresh;
    }

    protected override void Unfollow(InventoryItem item)
    {
        foreach (var boost in item.boosts) boost.onLevelChanged -= Refresh;
    }

    protected override void Refresh()
    {
        var lines = new StringBuilder();
        // Each line ends in a line break, the last one included; without an item the text is
        // empty.
        foreach (var boost in Item?.boosts ?? Array.Empty<NumberBoost>())
            lines.Append(boost.GetDescription(overrideLevel != -1 ? overrideLevel : boost.CurrentLevel)).Append('\n');
        text!.Content = lines.ToString();
    }
}

/// <summary>A display of an artifact that refreshes whenever its level changes.</summary>
public abstract class ArtifactDisplay : FollowingItemDisplay<Artifact>
{
    protected override void Follow(Artifact item) => item.onLevelChanged += OnLevelChanged;

    protected override void Unfollow(Artifact item) => item.onLevelChanged -= OnLevelChanged;

    /// <summary>
    /// A named method and not a lambda, so that Unfollow removes the same handler. The level passed
    /// in is not needed, as Refresh reads it from Item.
    /// </summary>
    private void OnLevelChanged(int level) => Refresh();
}

public sealed class ArtifactDescriptionText : ArtifactDisplay
{
    public Text? text;

    protected override void Refresh() => text!.Content = Item == null ? "" : LM.GetText(Item.descriptionKey);
}

public sealed class ArtifactLevelText : ArtifactDisplay
{
    public Text? text;

    protected override void Refresh() => text!.Content = Item == null ? "" : "LVL" + Item.Level;
}

public sealed class ArtifactMaxLevelText : ArtifactDisplay
{
    private const string termNoCap = "UI_7";

    public Text? text;
    /// <summary>Says what the number is, before it.</summary>
    public string prefix = "";

    /// <summary>
    /// A maxLevel of -1 means no cap and shows a word instead of a number.
    /// </summary>
    protected override void Refresh() =>
        text!.Content = Item == null ? "" : prefix + (Item.maxLevel == -1 ? LM.GetText(termNoCap) : Item.maxLevel.ToString(Culture));
}

public sealed class ArtifactNextLevelEffectText : ArtifactDisplay
{
    public Text? text;
    /// <summary>Says what the number is, before it.</summary>
    public string prefix = "";

    protected override void Refresh()
    {
        // Blank at the last level. An uncapped artifact keeps the line, as level 3 differs from
        // -1. The length check guards the access to the first boost, the one described here.
        var shown = Item != null && Item.Level != Item.maxLevel && Item.boosts.Length > 0;
        text!.Content = shown ? prefix + Item!.boosts[0].EffectPerLevelFormat : "";
    }
}

/// <summary>Levels the shown artifact for its next level's price, unless it is at its cap.</summary>
public sealed class ArtifactLevelUpButton : ArtifactDisplay
{
    private const string termLevelUp = "UI_8";
    private const string termAtCap = "UI_22";

    public Button? button;
    public Text? text;
    public string currencyId = "";

    /// <summary>
    /// Set in OnCreate, which has to run before Refresh meets an artifact. Inventory activates the
    /// display's object before it passes the item.
    /// </summary>
    private PersistentCurrency? currency;

    protected override void OnCreate()
    {
        currency = ServiceLocator.Current!.Get<PersistentCurrencies>().currencies[currencyId];
        button!.OnClick += LevelUp;
        // The balance decides whether the button can be pressed, so a change of currency refreshes
        // it too.
        currency.OnCurrencyChanged += Refresh;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        currency!.OnCurrencyChanged -= Refresh;
    }

    /// <summary>
    /// The price of the next level: at level 3 it asks for level 4. Needs an Item, and callers
    /// check the cap first.
    /// </summary>
    private double Cost => Item!.GetCost(Item.Level + 1);

    protected override void Refresh()
    {
        if (Item == null)
        {
            button!.Interactable = false;
            return;
        }
        // A balance equal to the price is enough. At the cap the check stops before asking for the
        // price of a level beyond it.
        button!.Interactable = !Item.IsAtCap && Cost <= currency!.Currency;
        text!.Content = Item.IsAtCap ? LM.GetText(termAtCap) : LM.GetText(termLevelUp) + $" <color={Palette.Light.ToHex()}>" + ParseNumber(Cost) + "</color>";
    }

    private void LevelUp()
    {
        // The local copy ties the purchase to this artifact: the callback raises the one paid for
        // even if Item has changed when it runs.
        var artifact = Item;
        if (artifact == null || artifact.IsAtCap) return;
        currency!.SpendCurrency(Cost, () => artifact.SetLevel(artifact.Level + 1));
    }
}
