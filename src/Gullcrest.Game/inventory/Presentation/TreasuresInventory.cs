/*
 * Keeps the inventory's row of treasure buttons in step with the player's slots. Prepare fetches
 * the services, makes a button for each slot already owned and subscribes UpdateButtons to the
 * events that change slots or treasures. UpdateButtons can run at any time after that: it adds
 * missing buttons, binds each to its slot and lays out the grid again. BuyInventorySlotButton
 * takes the payment and adds the slot.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>One button per treasure slot, in rows, ending with the button that buys another slot.</summary>
public sealed class TreasuresInventory : Component, IPreparable
{
    public const float PopInTime = 0.5f;

    public Inventory? inventory;
    public Prefab? buttonTemplate;
    public BuyInventorySlotButton? buyInventorySlotButton;
    /// <summary>Lays out the buttons, which it may move between its rows.</summary>
    public ButtonGrid? grid;

    /// <summary>
    /// The position in this list is the slot's index; MakeButton only appends, so the two stay
    /// matched.
    /// </summary>
    public readonly List<InventoryItemButton> inventoryButtons = new();

    private Treasures.Treasures? treasureCreator;
    private InventoryDataManager? inventoryDataManager;

    public void Prepare()
    {
        var registry = ServiceLocator.Current!;
        treasureCreator = registry.Get<Treasures.Treasures>();
        inventoryDataManager = registry.Get<InventoryDataManager>();
        treasureCreator.OnSlotBought += UpdateButtons;
        treasureCreator.OnTreasureAddedToInventory += UpdateButtons;
        // A world reset builds the stored treasures anew.
        registry.Get<ClickerPlayer>().OnWorldReseted += UpdateButtons;
        buyInventorySlotButton!.treasures = treasureCreator;
        while (inventoryButtons.Count < inventoryDataManager.Data.treasureSlots) MakeButton();
        // The buttons for owned slots exist by now, so this call binds them without the pop-in
        // that later slots get.
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var slots = treasureCreator!.treasures;
        for (var i = 0; i < inventoryDataManager!.Data.treasureSlots; i++)
        {
            if (i >= inventoryButtons.Count)
            {
                var made = MakeButton();
                // Read before the scale is zeroed, so the button grows back to the template's own
                // size and not simply to 1.
                var size = made.GameObject.Transform.LocalScale;
                made.GameObject.Transform.LocalScale = System.Numerics.Vector2.Zero;
                made.GameObject.Transform.ScaleTo(size, PopInTime).SetEase(Ease.OutBack).SetTarget(made.GameObject);
            }
            // The saved slot count and the treasure array are separate values; a button without an
            // array entry is left unbound.
            if (i < slots.Length) inventory!.InitButton(inventoryButtons[i], slots[i], tryStartAlert: true);
        }
        // Passes the buy button last, so it follows the slots however many there are.
        grid!.Arrange([.. inventoryButtons.Select(button => button.GameObject), buyInventorySlotButton!.GameObject]);
    }

    protected override void OnEnable()
    {
        // Selects the first slot whenever the inventory is shown; before Prepare there are no
        // buttons and nothing is clicked.
        if (inventoryButtons.Count > 0) inventoryButtons[0].button!.Click();
    }

    private InventoryItemButton MakeButton()
    {
        var made = Runtime.Instantiate(buttonTemplate!, grid!.GameObject).GetComponent<InventoryItemButton>()!;
        made.Initialize(inventory!);
        // Prepare's loop counts this list, so without the append it would never end.
        inventoryButtons.Add(made);
        return made;
    }
}

/// <summary>Buys a treasure slot for its price; the inventory then adds the slot's button.</summary>
public sealed class BuyInventorySlotButton : Component
{
    public Button? button;
    public Text? costText;
    public Treasures.Treasures? treasures;

    protected override void OnCreate() => button!.OnClick += Buy;

    protected override void OnEnable() => ShowPrice();

    /// <summary>
    /// The callback runs only on payment. The price is shown again after AddSlot, so it is the one
    /// for the next slot.
    /// </summary>
    public void Buy() => treasures!.SlotCurrency.BuyWithCurrency(treasures.GetSlotCost(), () =>
    {
        treasures.AddSlot();
        ShowPrice();
    });

    private void ShowPrice()
    {
        // The button can be enabled before Prepare has given it the treasures; the price text is
        // then left as it is.
        if (treasures?.inventoryDataManager != null) costText!.Content = ParseNumber(treasures.GetSlotCost());
    }
}
