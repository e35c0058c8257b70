namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>A new treasure that found every slot full: swapped into a slot, given a bought slot, or thrown away.</summary>
public sealed class TreasureReplacement
{
    private readonly Treasures owner;

    internal TreasureReplacement(Treasures owner, Treasure newTreasure)
    {
        this.owner = owner;
        cachedTreasure = newTreasure;
    }

    public Treasure cachedTreasure { get; }

    /// <summary>The slot on view.</summary>
    public int currentIndex { get; private set; }

    public Treasure? SlotOnView => owner.treasures[currentIndex];

    public double SlotCost => owner.GetSlotCost();

    /// <summary>Steps through the slots, wrapping at both ends.</summary>
    public void MoveSelectedItemIndex(int movement)
    {
        var count = owner.treasures.Length;
        currentIndex = ((currentIndex + movement) % count + count) % count;
    }

    /// <summary>Puts the new treasure in the slot on view; the old one stops counting.</summary>
    public void Swap() => owner.AddTreasureToInventorySlot(cachedTreasure, currentIndex);

    /// <summary>Pays for a new slot (the currency may confirm first) and stores the treasure there; nothing happens unless it is paid.</summary>
    public void TryBuy(Action onStored) => owner.SlotCurrency.BuyWithCurrency(owner.GetSlotCost(), () =>
    {
        owner.AddSlot();
        owner.AddTreasureToInventorySlot(cachedTreasure, owner.treasures.Length - 1);
        onStored();
    });

    public void DestroyNewTreasure() => cachedTreasure.WithdrawBoosts();
}
