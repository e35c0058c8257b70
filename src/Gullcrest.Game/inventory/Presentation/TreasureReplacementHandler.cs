/*
 * Runs the choice a player faces when a new treasure finds no free slot. SetUp fills both cards
 * and keeps the buttons off until Arrive has finished. Swapping, buying or throwing away turns
 * them off again and plays an animation that ends in Close, which slides the panel out and
 * destroys the window. The TreasureReplacement does the actual storing and remembers the slot on
 * view.
 */
using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Ui.Popups;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>
/// Every slot is full: the player swaps the new treasure for the one on view, buys a slot for it, or throws it
/// away. A swap takes effect when its flight lands; a bought slot is stored before it flies.
/// </summary>
public sealed class TreasureReplacementHandler : PopUp
{
    /// <summary>
    /// Covers the 0.15 s delay and the 0.75 s growth in Arrive.
    /// </summary>
    public const float ArrivingTime = 0.9f;
    /// <summary>
    /// Time from the start of Fly to the landing action; its three moves take 1.1 s of it and the
    /// rest is a pause.
    /// </summary>
    public const float FlightTime = 2.1f;
    public const float ThrowTime = 0.5f;
    public const float ClosingTime = 0.75f;
    private const float ClosingShift = 1500;

    public RectTransform? panel;
    public Button[] buttons = Array.Empty<Button>();
    public Text? costText;
    /// <summary>Which slot is on view, of how many.</summary>
    public Text? slotText;
    public InventoryItemDisplay[] selectedItemDisplays = Array.Empty<InventoryItemDisplay>();
    public InventoryItemDisplay[] newItemDisplays = Array.Empty<InventoryItemDisplay>();
    /// <summary>The new treasure's card, which flies.</summary>
    public RectTransform? newItem;
    /// <summary>Where a swapped or stored treasure flies to: the card of the slot on view.</summary>
    public RectTransform? inventoryItemTransform;

    private TreasureReplacement? replacement;

    public TreasureReplacement? Replacement => replacement;

    public void SetUp(TreasureReplacement shown)
    {
        replacement = shown;
        newItemDisplays.Show(shown.cachedTreasure);
        costText!.Content = ParseNumber(shown.SlotCost);
        ShowSlot();
        SetButtonsUsable(false);
        StartRoutine(Arrive());
    }

    public void MoveSelectedItemIndex(int movement)
    {
        // Wraps around: with 5 slots, -1 from index 0 gives (-1 % 5 + 5) % 5 = 4.
        replacement!.MoveSelectedItemIndex(movement);
        ShowSlot();
    }

    public void ChangeTreasureAnimation()
    {
        // Swap reads the slot index only at landing, so the step buttons must stay off during the
        // flight.
        SetButtonsUsable(false);
        StartRoutine(Fly(replacement!.Swap));
    }

    /// <summary>
    /// The callback runs once the slot is paid for and the treasure stored, so an unpaid attempt
    /// leaves the buttons usable. Fly gets no landing action here, since Swap would also overwrite
    /// the slot on view.
    /// </summary>
    public void TryBuy() => replacement!.TryBuy(() =>
    {
        SetButtonsUsable(false);
        ShowSlot();
        StartRoutine(Fly(null));
    });

    public void DestroyNewTreasure()
    {
        // Turned off first, so a second press can't withdraw the treasure's boosts again.
        SetButtonsUsable(false);
        replacement!.DestroyNewTreasure();
        StartRoutine(Throw());
    }

    private IEnumerator Arrive()
    {
        newItem!.LocalScale = new Vector2(0.6f);
        newItem.ScaleTo(1f, 0.75f).SetDelay(0.15f).SetEase(Ease.OutBack).SetTarget(this);
        yield return Wait.Seconds(ArrivingTime);
        SetButtonsUsable(true);
    }

    private IEnumerator Fly(Action? atLanding)
    {
        // Both cards sit in the same row, so the slot card's anchored position can serve directly
        // as the target.
        var target = inventoryItemTransform!.AnchoredPosition;
        var flying = newItem!;
        flying.ScaleTo(1.5f, 0.3f).SetTarget(this);
        yield return Wait.Seconds(0.3f);
        flying.MoveTo(target, 0.5f).SetEase(Ease.InOutQuad).SetTarget(this);
        yield return Wait.Seconds(0.5f);
        flying.ScaleTo(1f, 0.3f).SetTarget(this);
        // The first three steps used 0.8 s of waiting or less, leaving 1.3 s: 0.3 s for shrinking
        // back and 1 s at rest before the action runs.
        yield return Wait.Seconds(FlightTime - 0.8f);
        atLanding?.Invoke();
        yield return Close();
    }

    private IEnumerator Throw()
    {
        newItem!.ScaleTo(0f, ThrowTime).SetEase(Ease.InQuad).SetTarget(this);
        yield return Wait.Seconds(ThrowTime);
        yield return Close();
    }

    private IEnumerator Close()
    {
        var moving = panel!;
        moving.MoveTo(moving.AnchoredPosition + new Vector2(ClosingShift, 0), ClosingTime).SetEase(Ease.InQuad).SetTarget(this);
        yield return Wait.Seconds(ClosingTime);
        // Comes after the slide has had its full time; destroying earlier would cut it short.
        base.Destroy();
    }

    private void ShowSlot()
    {
        selectedItemDisplays.Show(replacement!.SlotOnView);
        // The index counts from zero, so index 0 of 5 slots reads 1 / 5.
        slotText!.Content = $"{replacement.currentIndex + 1} / {replacement.SlotCount}";
    }

    private void SetButtonsUsable(bool usable)
    {
        foreach (var button in buttons) button.Interactable = usable;
    }
}
