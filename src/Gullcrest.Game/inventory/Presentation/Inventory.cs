using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Tweens;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>A selection view: item buttons, and a panel of displays showing the selected item.</summary>
public sealed class Inventory : Component
{
    /// <summary>The fixed buttons of a shop; lists that grow keep their own.</summary>
    public List<InventoryItemButton> buttons = new();
    public InventoryItemDisplay[] displays = Array.Empty<InventoryItemDisplay>();

    public InventoryItem? SelectedItem { get; private set; }

    private InventoryItemButton? firstSelectedButton;

    public event Action? OnSelectionChanged;

    public void SetSelectedItem(InventoryItem? item)
    {
        SelectedItem = item;
        foreach (var display in displays)
        {
            display.GameObject.SetActive(item != null);
            if (item != null) display.SetItem(item);
        }
        OnSelectionChanged?.Invoke();
    }

    public void InitButton(InventoryItemButton button, InventoryItem? item, bool tryStartAlert)
    {
        button.Initialize(this);
        button.SetItem(item, tryStartAlert);
        if (item != null) firstSelectedButton ??= button;
    }

    protected override void OnEnable()
    {
        // A click, not a bare selection: the first view of the item ends its alert as a tap would.
        if (firstSelectedButton != null) firstSelectedButton.button!.Click();
        else SetSelectedItem(null);
    }

    protected override void OnDisable() => SetSelectedItem(null);
}

/// <summary>A button that shows an item and selects it; a first tap on an item never checked before ends its alert and marks it seen.</summary>
public class InventoryItemButton : Component
{
    public Button? button;
    public InventoryItemDisplay[] buttonDisplays = Array.Empty<InventoryItemDisplay>();

    public InventoryItem? InventoryItem { get; private set; }

    protected Inventory? inventory;
    private MenuAlertManager? menuAlertManager;
    // At most one, and only for an item: a refresh replaces it, an empty slot has none.
    private Action? firstCheck;

    public virtual void Initialize(Inventory owner)
    {
        if (inventory == null) button!.OnClick += SelectItem;
        inventory = owner;
        var registry = ServiceLocator.Current!;
        menuAlertManager = registry.IsRegistered<MenuAlertManager>() ? registry.Get<MenuAlertManager>() : null;
    }

    public void SetItem(InventoryItem? item, bool tryStartAlert)
    {
        InventoryItem = item;
        foreach (var display in buttonDisplays) display.SetItem(item);
        if (firstCheck != null) button!.OnClick -= firstCheck;
        firstCheck = null;
        if (item?.inventoryItemValues is not { } values) return;
        if (tryStartAlert && !values.checkedForFirstTime) menuAlertManager?.StartAlertOnButton(button!, true, true, -1, -1);
        firstCheck = () =>
        {
            values.checkedForFirstTime = true;
            button!.OnClick -= firstCheck;
            firstCheck = null;
        };
        button!.OnClick += firstCheck;
    }

    public virtual void SelectItem() => inventory?.SetSelectedItem(InventoryItem);
}

/// <summary>A shop button that grows while its item is selected and shrinks back when another is.</summary>
public sealed class InventoryItemButtonWithScale : InventoryItemButton
{
    public float smallScale = 0.85f;
    public float bigScale = 1.1f;
    public float animationTime = 0.2f;

    protected override void OnEnable() => GameObject.Transform.LocalScale = new Vector2(smallScale);

    public override void SelectItem()
    {
        foreach (var other in inventory?.buttons ?? [])
        {
            Runtime.Tweens.Kill(other.GameObject);
            other.GameObject.Transform.ScaleTo(other == this ? bigScale : smallScale, animationTime).SetTarget(other.GameObject);
        }
        base.SelectItem();
    }
}
