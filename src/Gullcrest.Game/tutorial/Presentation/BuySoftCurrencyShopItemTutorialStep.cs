/*
 * Guides a purchase through two event streams. Changes in the shop row run CheckSelectButton,
 * which ends the step, withdraws the hand or selects the buy button; each new selection runs
 * UpdateDisplay, which lifts the row or a menu button on the way to it. Initialize must run first,
 * as it fetches the guidance services and records the starting level.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Ends when the player has bought some levels of a shop row's item (or pressed its buy button, for a row that
/// asks first). The hand points at the buy button while the gold pays for it, and the whole row is lifted.
/// </summary>
public class BuySoftCurrencyShopItemTutorialStep : GuidedTutorialStep
{
    public SoftCurrencyShopButton? softCurrencyShopButton;
    public int levelUpAmount = 1;
    public ScrollView? scrollRect;
    public float animationTime = 0.3f;
    /// <summary>Where the list is scrolled to once the row is lifted: 1 is its top, 0 its bottom.</summary>
    public float scrollPosition = 1;

    private int levelAtStart;
    private bool selecting;
    private bool ended;
    private Tween scroll;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        var row = softCurrencyShopButton!;
        row.GameObject.SetActive(true);
        TakeGuidance();
        var money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        ended = false;
        selecting = false;
        row.OnValueChanged += CheckSelectButton;
        cursorSelector!.onSelectionChanged += UpdateDisplay;
        levelAtStart = row.item!.Level;
        money.SetBuyAmount(1);
        // Runs after both subscriptions because selecting raises onSelectionChanged at once, and
        // that first event lifts the item. It may also end the step, hence the check of ended
        // below.
        CheckSelectButton();
        if (!ended && row.hasConfirmationScreen) row.buyButton!.OnClick += OnConfirmedBuyPressed;
    }

    public override void Terminate()
    {
        // Set before the cleanup, so a repeated or nested call does nothing.
        if (ended) return;
        ended = true;
        var row = softCurrencyShopButton!;
        row.OnValueChanged -= CheckSelectButton;
        cursorSelector!.onSelectionChanged -= UpdateDisplay;
        if (row.buyButton != null) row.buyButton.OnClick -= OnConfirmedBuyPressed;
        cursorSelector.Deselect();
        blockingDisplay!.ReturnActiveItemToOriginalParent();
        base.Terminate();
    }

    private void CheckSelectButton()
    {
        var row = softCurrencyShopButton!;
        // Counts levels gained since the start: from level 4 with levelUpAmount 2, the step ends
        // at level 6.
        if (row.item!.Level >= levelAtStart + levelUpAmount)
        {
            Terminate();
            return;
        }
        if (!row.CanBuy)
        {
            // Deselect raises no selection event, so the lifted item has to be put back here.
            cursorSelector!.Deselect();
            selecting = false;
            blockingDisplay!.ReturnActiveItemToOriginalParent();
            return;
        }
        // Further changes while the row stays affordable keep the current selection; losing
        // affordability clears the flag, so the hand can return.
        if (selecting) return;
        selecting = true;
        blockingDisplay!.ReturnActiveItemToOriginalParent();
        cursorSelector!.SelectTransform(row.buyButton!.Transform);
    }

    protected override void UpdateDisplay()
    {
        var current = cursorSelector!.CurrentTarget;
        var row = softCurrencyShopButton!;
        if (current == null) return;
        if (current != row.buyButton!.Transform)
        {
            blockingDisplay!.SetItem(current);
            return;
        }
        ScrollToRow();
        blockingDisplay!.SetItem(row.Transform);
    }

    private void ScrollToRow()
    {
        if (scrollRect == null) return;
        scroll.Kill();
        var view = scrollRect;
        // Turns the fraction into a distance from the top: 0.25 with an overflow of 400 gives 300.
        var offset = (1 - scrollPosition) * view.Overflow.Y;
        scroll = Runtime.Tweens.To(() => view.Offset.Y, y => view.ScrollTo(new Vector2(0, y)), offset, animationTime).SetUpdate(unscaled: true);
    }

    private void OnConfirmedBuyPressed() => Terminate();
}
